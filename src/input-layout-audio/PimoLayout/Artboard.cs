namespace PimoLayout;

/// <summary>
/// Frames a design rectangle with its own camera, at the design's height and the screen's aspect. Its object is the
/// rectangle's top left corner.
/// </summary>
public sealed class Artboard : LayoutComponent
{
    private Camera? m_Camera;

    [Stored] public Rgba BackgroundColor { get; set; } = Rgba.White;

    /// <summary>Off, it draws over what earlier cameras drew.</summary>
    [Stored] public bool BackgroundOpaque { get; set; } = true;

    [Stored] public int CameraDepth { get; set; } = -1;

    [Stored] public int Layer { get; set; }

    /// <summary>Puts all its active objects on <see cref="Layer"/>, and lets the camera see only that.</summary>
    [Stored] public bool LockToLayer { get; set; } = true;

    [Stored] public Vector2 Size { get; set; } = new(1136, 640);

    public float Aspect => Size.X / Size.Y;

    public Camera Camera => m_Camera = m_Camera.OrNull() ?? GetCamera();

    /// <summary>What the screen shows of it.</summary>
    public Bounds Bounds => CalculateBounds(useCameraAspect: true);

    public override void Apply()
    {
        var camera = Camera;
        (camera.Background, camera.Order, camera.Size) = (GetCameraClearFlags(), CameraDepth, GetCameraSize());
        camera.Transform.Position = GetCameraPosition();
        if (LockToLayer)
        {
            camera.CullingMask = 1 << Layer;
            SceneObject.Tree(includeInactive: false).ForEach(place => place.RenderLayer = Layer);
        }
    }

    /// <summary>The design's height, and the width either of the design or of what the screen shows.</summary>
    public Bounds CalculateBounds(bool useCameraAspect)
    {
        var (size, screenAspect) = (Camera.Size, SettledAspect());
        return new Bounds(
            Transform.Position + size * new Vector3(Aspect, -1, 0),
            size * new Vector3(useCameraAspect ? screenAspect : Aspect, 1, 0));
    }

    /// <summary>The first camera at or below it, made if there is none.</summary>
    public Camera GetCamera()
    {
        if (FindBelow<Camera>() is { } camera)
        {
            return camera;
        }

        return new SceneObject("Camera", Transform) { Position = new Vector3(0, 0, -10) }.Add(new Camera { Near = 1 });
    }

    public Vector3 GetCameraPosition() => Camera.Transform.Position.WithXY(Bounds.Center.XY);

    /// <summary>The colour the camera clears to; none if it leaves the picture as it is.</summary>
    public Rgba? GetCameraClearFlags() => BackgroundOpaque ? BackgroundColor : null;

    public float GetCameraSize() => Size.Y / 2;

    /// <summary>The camera's aspect once the screen has turned to an orientation that the app allows.</summary>
    private float SettledAspect()
    {
        var (aspect, allowed) = (Camera.Aspect, Device.Current.AutoRotation);
        if (allowed.Contains(ScreenOrientation.LandscapeLeft) || allowed.Contains(ScreenOrientation.LandscapeRight))
        {
            return MathF.Max(aspect, 1 / aspect);
        }

        if (allowed.Contains(ScreenOrientation.Portrait) || allowed.Contains(ScreenOrientation.PortraitUpsideDown))
        {
            return MathF.Min(aspect, 1 / aspect);
        }

        Log.Warning("Invalid auto rotation setting, camera aspect may not be correct.", this);
        return aspect;
    }
}
