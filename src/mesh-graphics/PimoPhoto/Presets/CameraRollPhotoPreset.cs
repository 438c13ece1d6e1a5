namespace PimoPhoto.Presets;

/// <summary>Stamps the built-in logo, whose mesh is centred on its origin, onto the photo.</summary>
public class CameraRollPhotoPreset(PhotoPresetResolution resolution = PhotoPresetResolution.High)
    : PhotoPreset(resolution), IPhotoPreset
{
    public const string LogoMeshPath = "LogoMesh";
    public const string LogoMaterialPath = "LogoMaterial";

    public PhotoAnchor LogoAlignment { get; set; } = PhotoAnchor.LowerRight;

    /// <summary>The logo's share of the photo's width.</summary>
    public float LogoScale { get; set; } = 0.29f;

    /// <summary>Shares of the photo's width and height.</summary>
    public Vector2 LogoPadding { get; set; } = new(0.05f);

    public Mesh? LogoMesh => Resources.Load<Mesh>(LogoMeshPath);

    public Material? LogoMaterial => Resources.Load<Material>(LogoMaterialPath);

    public float LogoSizeToPhotoRatio => RatioOf(LogoMesh);

    public Vector3 GetLogoPosition(float scale) =>
        CenterOf(SizeOf(LogoMesh, scale), LogoAlignment, LogoPadding * new Vector2(PhotoWidth, PhotoHeight));

    private protected override void Draw(RenderTexture photo, SceneObject camera)
    {
        if (LogoMesh is { } mesh && LogoMaterial is { } material)
        {
            Stamp(photo, mesh, material, GetLogoPosition(LogoScale), LogoScale * LogoSizeToPhotoRatio);
        }
        else
        {
            Log.Error("Mesh or material couldn't be found.");
        }
    }
}
