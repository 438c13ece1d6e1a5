/*
 * Runs the photo through the material and puts the result back into the same target, or logs an
 * error and leaves the photo unchanged.
 */
namespace PimoPhoto.Presets;

/// <summary>Passes the whole photo through a material, as its "_MainTex".</summary>
public class MaterialPreset(PhotoPresetResolution resolution = PhotoPresetResolution.High)
    : PhotoPreset(resolution), IPhotoPreset
{
    public Material? Material { get; set; }

    private protected override void Draw(RenderTexture photo, SceneObject camera)
    {
        if (!Material.IsAlive())
        {
            Log.Error("Material hasn't been set on the MaterialPreset!");
            return;
        }

        // The photo is both source and destination, so the pass goes through a temporary target.
        var changed = new RenderTexture(photo.Width, photo.Height, samples: 1);
        Graphics.Copy(photo, changed, Material);
        Graphics.Copy(changed, photo);
        changed.DestroyNow();
    }
}
