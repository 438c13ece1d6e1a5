namespace PimoDrawing;

/// <summary>
/// A unit quad, stretched over its camera's view, whose texture keeps what was drawn. Its parent must lie at the
/// centre of that view, and its material must show "_MainTex".
/// </summary>
public sealed class DrawingSurface : Component
{
    private MeshRenderer? m_Renderer;

    public enum StartMode
    {
        InitializeSurfaceAndRenderTexture,
        InitializeSurface,
        None,
    }

    [Stored] public Camera? Camera { get => field.OrNull(); set; }

    /// <summary>What it is cleared to.</summary>
    [Stored] public Rgba Color { get; set; } = Rgba.White;

    [Stored] public StartMode StartupMode { get; set; }

    public RenderTexture? RenderTexture { get => field.OrNull(); set; }

    /// <summary>The copy in memory that outlasts a pause, which the GPU's contents need not.</summary>
    public Texture? TemporaryTexture { get => field.OrNull(); set; }

    public MeshRenderer? Renderer => Own(ref m_Renderer);

    /// <summary>Lets the action draw into the texture, in clip space; nothing happens without one.</summary>
    public void Invoke(Action<DrawList> action) => Paint(null, action);

    public void Clear() => Paint(Color, null);

    /// <summary>A new, opaque picture of the drawing; null without a texture.</summary>
    public Texture? SaveToTexture2D()
    {
        var picture = Read();
        for (var alpha = 3; alpha < picture?.Pixels.Length; alpha += 4)
        {
            picture.Pixels[alpha] = byte.MaxValue;
        }

        return picture;
    }

    /// <summary>Fits the surface to its camera and gives it a texture; without a camera it stays as it is.</summary>
    public void InitializeSurfaceAndRenderTexture()
    {
        if (Camera is not null)
        {
            InitializeSurface();
            CreateRenderTexture();
        }
    }

    public void InitializeSurface()
    {
        if (Camera is { } camera)
        {
            Transform.LocalScale = new Vector3(2 * camera.Size * camera.Aspect, 2 * camera.Size, 1);
        }
        else
        {
            Log.Warning("Cannot initialize DrawingSurface without a camera", this);
        }
    }

    public void CreateRenderTexture()
    {
        DestroyRenderTexture();
        RenderTexture = new RenderTexture(Screen.Width, Screen.Height, samples: 1);
        Renderer?.Properties.SetTexture("_MainTex", RenderTexture);
        Clear();
    }

    public void DestroyRenderTexture()
    {
        RenderTexture?.DestroyNow();
        RenderTexture = null;
    }

    public void SaveToTemporaryTexture() => TemporaryTexture = Read();

    public void RestoreFromTemporaryTexture()
    {
        if (TemporaryTexture is { } saved && RenderTexture is { } target)
        {
            Graphics.Copy(saved, target);
        }

        TemporaryTexture?.DestroyNow();
        TemporaryTexture = null;
    }

    protected override void OnStart()
    {
        if (StartupMode == StartMode.InitializeSurfaceAndRenderTexture)
        {
            InitializeSurfaceAndRenderTexture();
        }
        else if (StartupMode == StartMode.InitializeSurface)
        {
            InitializeSurface();
        }
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
        {
            StartRoutine(RestoreNextFrame());
        }
        else
        {
            SaveToTemporaryTexture();
        }
    }

    protected override void OnDestroyed() => DestroyRenderTexture();

    private Texture? Read() => RenderTexture is { } drawing ? Graphics.Read(drawing) : null;

    private void Paint(Rgba? clear, Action<DrawList>? action)
    {
        if (RenderTexture is { } target)
        {
            Graphics.Draw(target, Matrix4x4.Identity, clear, action);
        }
    }

    private IEnumerator RestoreNextFrame()
    {
        yield return null;
        RestoreFromTemporaryTexture();
    }
}
