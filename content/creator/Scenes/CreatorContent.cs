/*
 * Registers both scenes under their asset paths, passing the Build methods as delegates, so AddTo
 * builds nothing itself.
 */
namespace Glenmo.Content.Creator;

/// <summary>The dressing room's two scenes.</summary>
public static class CreatorContent
{
    public static void AddTo(Catalog catalog)
    {
        catalog.AddScene("Assets/Plix/Chooser.scene", ChooserScene.Build);
        catalog.AddScene("Assets/Plix/Creator.scene", CreatorScene.Build);
    }
}
