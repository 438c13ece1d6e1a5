namespace PimoPhoto.Presets;

/// <summary>Stamps a mesh that is centred on its origin, such as a frame, onto the photo.</summary>
public class MeshOverlayPreset(PhotoPresetResolution resolution = PhotoPresetResolution.High)
    : PhotoPreset(resolution), IPhotoPreset
{
    public PhotoAnchor MeshAlignment { get; set; } = PhotoAnchor.MiddleCenter;

    /// <summary>The mesh's share of the photo's width.</summary>
    public float MeshScale { get; set; } = 1;

    /// <summary>A share of the photo's width, on both axes.</summary>
    public float Padding { get; set; } = 0.05f;

    public Material? Material { get; set; }

    public Mesh? Mesh { get; set; }

    /// <summary>The photo's size then reads as the stamped mesh's.</summary>
    public bool CropToMesh { get; set; }

    public override int PhotoWidth => IsCropped ? (int)SizeOf(Mesh, MeshScale).X : m_PhotoWidth;

    public override int PhotoHeight => IsCropped ? (int)SizeOf(Mesh, MeshScale).Y : m_PhotoHeight;

    public float MeshSizeToPhotoRatio => RatioOf(Mesh);

    private bool IsCropped => CropToMesh && Mesh.IsAlive();

    public Vector3 GetMeshPosition(float scale) =>
        CenterOf(SizeOf(Mesh, scale), MeshAlignment, new Vector2(Padding * PhotoWidth));

    private protected override void Draw(RenderTexture photo, SceneObject camera)
    {
        if (Mesh.IsAlive() && Material.IsAlive())
        {
            Stamp(photo, Mesh, Material, GetMeshPosition(MeshScale), MeshScale * MeshSizeToPhotoRatio);
        }
        else
        {
            Log.Error("Mesh or material hasn't been set.");
        }
    }
}
