namespace PimoPhoto.Presets;

public enum PhotoPresetResolution
{
    High,
    Low,
}

/// <summary>Where on the photo a mesh is stamped.</summary>
public enum PhotoAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>A photo's size, and a step that draws into it before it is read.</summary>
public interface IPhotoPreset
{
    int PhotoHeight { get; set; }

    int PhotoWidth { get; set; }

    void OnPostRender(RenderTexture renderTexture, SceneObject camera);
}

/// <summary>The sizes of the resolutions, in pixels.</summary>
public static class PhotoPresetResolutionExtensions
{
    public static int GetWidth(this PhotoPresetResolution resolution) =>
        resolution == PhotoPresetResolution.High ? 1024 : 512;

    public static int GetHeight(this PhotoPresetResolution resolution) => resolution.GetWidth();
}

/// <summary>What all presets share: the size, its check, and the stamping of a mesh.</summary>
public abstract class PhotoPreset(PhotoPresetResolution resolution)
{
    private protected int m_PhotoWidth = resolution.GetWidth();
    private protected int m_PhotoHeight = resolution.GetHeight();

    public virtual int PhotoWidth { get => m_PhotoWidth; set => m_PhotoWidth = value; }

    public virtual int PhotoHeight { get => m_PhotoHeight; set => m_PhotoHeight = value; }

    public virtual void OnPostRender(RenderTexture renderTexture, SceneObject camera)
    {
        if (renderTexture.Width != m_PhotoWidth || renderTexture.Height != m_PhotoHeight)
        {
            Log.Warning("Render textures width or height does not match the preset.");
        }

        Draw(renderTexture, camera);
    }

    /// <summary>Draws the mesh with its origin at a pixel, counted from the lower left.</summary>
    private protected static void Stamp(RenderTexture photo, Mesh mesh, Material material, Vector3 at, float scale) =>
        Graphics.Draw(photo, Graphics.Framing(new Rect(0, 0, photo.Width, photo.Height)), clear: null, list =>
            list.Add(mesh, Matrix4x4.Compose(at, Quaternion.Identity, new Vector3(scale)), material));

    private protected abstract void Draw(RenderTexture photo, SceneObject camera);

    /// <summary>The scale at which the mesh is as wide as the photo.</summary>
    private protected float RatioOf(Mesh? mesh) => mesh?.Bounds.Size.X is { } width and > 0 ? m_PhotoWidth / width : 0;

    /// <summary>The mesh's size in pixels when it takes this share of the photo's width.</summary>
    private protected Vector2 SizeOf(Mesh? mesh, float scale) =>
        (mesh?.Bounds.Size.XY ?? default) * RatioOf(mesh) * scale;

    private protected Vector3 CenterOf(Vector2 size, PhotoAnchor anchor, Vector2 padding)
    {
        if (!Enum.IsDefined(anchor))
        {
            return Vector3.Zero;
        }

        var (row, column) = Math.DivRem((int)anchor, 3);
        var middle = new Vector2(PhotoWidth, PhotoHeight) / 2;
        return (middle + new Vector2(column - 1, 1 - row) * (middle - size / 2 - padding)).WithZ(0);
    }
}
