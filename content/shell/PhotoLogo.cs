using PimoPhoto.Presets;

namespace Glenmo.Content.Shell;

/// <summary>The title's lettering as the sticker in the corner of every photo.</summary>
internal static class PhotoLogo
{
    public static void AddTo(Catalog catalog)
    {
        // The shadows are the blue of the title's sky; the cream rim alone reads on any background.
        var lettering = Art.Load("shell/title-lettering");
        var logo = lettering with { Children = [.. lettering.Children.Where(part => !part.Name.StartsWith("shadow"))] };
        catalog.AddResource(CameraRollPhotoPreset.LogoMeshPath, logo.Flat.Moved(-logo.Bounds.Center));
        catalog.AddResource(CameraRollPhotoPreset.LogoMaterialPath, new Material());
    }
}
