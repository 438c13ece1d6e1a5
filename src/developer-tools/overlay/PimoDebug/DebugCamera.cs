using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>A small view, in the corner away from the overlay's window, that glides after one object.</summary>
internal sealed class DebugCamera(DevUI overlay)
{
    private const float SmoothTime = 0.25f;
    private const float ViewShare = 0.25f;
    private const float OverTheAppsCameras = 1000;

    private Camera? m_Camera;
    private Vector3 m_Speed;

    public SceneObject? DebugCameraTarget
    {
        get => field.OrNull();
        set;
    }

    private Rect View => new(Corner, new Vector2(ViewShare));

    private Vector2 Corner => (1 - ViewShare) * overlay.Settings.WindowDockLocation switch
    {
        WindowLocation.Top => Vector2.Zero,
        WindowLocation.Bottom => Vector2.One,
        WindowLocation.Left => Vector2.UnitX,
        _ => Vector2.UnitY,
    };

    /// <summary>Lets go of the target, and puts the view away before it is drawn again.</summary>
    public void Release()
    {
        DebugCameraTarget = null;
        m_Camera.OrNull()?.Enabled = false;
    }

    /// <summary>Null for a context that is nowhere in the scene.</summary>
    public static SceneObject? PlaceOf(object? context) =>
        (context as Component)?.SceneObject ?? context as SceneObject;

    /// <summary>Each update of the overlay. The first makes the view, which is on only while it has a target.</summary>
    public void Follow()
    {
        var camera = m_Camera = m_Camera.OrNull() ?? Create();
        if (DebugCameraTarget is not { } target)
        {
            camera.Enabled = false;
            return;
        }

        (camera.Enabled, camera.Viewport) = (true, View);

        // One exact step of a critically damped spring.
        var (goal, stiffness) = (target.Position - 5 * Vector3.UnitZ, 2 / SmoothTime);
        var (offset, decay) = (camera.Transform.Position - goal, MathF.Exp(-stiffness * Clock.DeltaTime));
        var drift = (m_Speed + stiffness * offset) * Clock.DeltaTime;
        m_Speed = (m_Speed - stiffness * drift) * decay;
        camera.Transform.Position = goal + (offset + drift) * decay;
    }

    private Camera Create()
    {
        var place = new SceneObject("DevUI Debug Camera", overlay.SceneObject);
        if (DebugCameraTarget is { } target)
        {
            place.Position = target.Position - Vector3.UnitZ;
        }

        return place.Add(new Camera
        {
            Order = OverTheAppsCameras,
            Background = Rgba.Black,
            Viewport = View,
            Enabled = DebugCameraTarget is not null,
        });
    }
}
