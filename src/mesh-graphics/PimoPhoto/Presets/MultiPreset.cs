namespace PimoPhoto.Presets;

/// <summary>Runs several presets in order, each at its own size. It cannot itself be one of another's.</summary>
public class MultiPreset(PhotoPresetResolution resolution = PhotoPresetResolution.High) : PhotoPreset(resolution)
{
    public List<IPhotoPreset> Presets { get; } = [];

    private protected override void Draw(RenderTexture photo, SceneObject camera)
    {
        foreach (var preset in Presets)
        {
            (preset.PhotoWidth, preset.PhotoHeight) = (PhotoWidth, PhotoHeight);
            preset.OnPostRender(photo, camera);
        }
    }
}
