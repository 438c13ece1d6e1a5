namespace Glenmo.Engine;

/// <summary>
/// An orthographic view along +z. Enabled cameras draw every picture, lowest <see cref="Order"/> first.
/// </summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    private float? m_Aspect;

    /// <summary>Raised after the scene, to add meshes in world space on top of it.</summary>
    public event Action<DrawList>? Drawn;

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in World.Current.Cameras)
            {
                if (camera.SceneObject.Tag == MainTag)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>The enabled cameras.</summary>
    public static IReadOnlyList<Camera> All => World.Current.Cameras;

    /// <summary>Half the height of the view, in world units.</summary>
    [Stored] public float Size { get; set; } = 4;

    [Stored] public float Order { get; set; }

    /// <summary>The colour it clears to; null to draw over what earlier cameras drew.</summary>
    [Stored] public Rgba? Background { get; set; }

    /// <summary>One bit for each render layer it sees.</summary>
    [Stored] public int CullingMask { get; set; } = ~0;

    [Stored] public float Near { get; set; }

    [Stored] public float Far { get; set; } = 10_000;

    /// <summary>Its share of the target, from (0, 0) at the bottom left to (1, 1).</summary>
    [Stored] public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>The viewport in pixels of the screen or the target.</summary>
    public Rect PixelRect
    {
        get
        {
            var size = Target.IsAlive() ? new Vector2(Target.Width, Target.Height) : Screen.Size;
            return new Rect(Viewport.Min * size, Viewport.Size * size);
        }
    }

    /// <summary>Width over height: the viewport's, unless set.</summary>
    public float Aspect
    {
        get => m_Aspect ?? (PixelRect is { Height: > 0 } pixels ? pixels.Width / pixels.Height : 1);
        set => m_Aspect = value;
    }

    /// <summary>From world space to the square from (-1, -1) to (1, 1), with z the distance from the camera.</summary>
    public Matrix4x4 WorldToClip =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation))
        * Matrix4x4.CreateScale(new Vector3(Vector2.One / HalfView, 1));

    private Vector2 HalfView => Vector2.Max(new Vector2(Size * Aspect, Size), new Vector2(1e-6f));

    /// <summary>Takes the other's settings and its place in the world.</summary>
    public void CopyFrom(Camera other)
    {
        (Size, Order, Background, CullingMask) = (other.Size, other.Order, other.Background, other.CullingMask);
        (Near, Far, Viewport, Target, m_Aspect) = (other.Near, other.Far, other.Viewport, other.Target, other.m_Aspect);
        (Transform.Position, Transform.Rotation) = (other.Transform.Position, other.Transform.Rotation);
    }

    /// <summary>In all these conversions z is the distance from the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 point) =>
        Transform.Position + Transform.TransformDirection(((point.XY * 2 - Vector2.One) * HalfView).WithZ(point.Z));

    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        var clip = Vector3.Transform(point, WorldToClip);
        return clip.WithXY((clip.XY + Vector2.One) / 2);
    }

    public Vector3 ScreenToViewportPoint(Vector3 point) => point.WithXY((point.XY - PixelRect.Min) / PixelRect.Size);

    public Vector3 ViewportToScreenPoint(Vector3 point) => point.WithXY(PixelRect.Min + point.XY * PixelRect.Size);

    public Vector3 ScreenToWorldPoint(Vector3 point) => ViewportToWorldPoint(ScreenToViewportPoint(point));

    public Vector3 WorldToScreenPoint(Vector3 point) => ViewportToScreenPoint(WorldToViewportPoint(point));

    public Vector2 ViewportToWorldPoint(Vector2 point) => ViewportToWorldPoint(point.WithZ(0)).XY;

    public Vector2 WorldToViewportPoint(Vector2 point) => WorldToViewportPoint(point.WithZ(0)).XY;

    public Vector2 ScreenToWorldPoint(Vector2 point) => ScreenToWorldPoint(point.WithZ(0)).XY;

    public Vector2 WorldToScreenPoint(Vector2 point) => WorldToScreenPoint(point.WithZ(0)).XY;

    /// <summary>Starts on the near plane.</summary>
    public Ray ScreenPointToRay(Vector2 point) =>
        new(ScreenToWorldPoint(point.WithZ(Near)), Transform.TransformDirection(Vector3.UnitZ));

    public bool Sees(Drawable drawable) => SeesLayerOf(drawable) && Contains(drawable.Bounds.Transformed(WorldToClip));

    /// <summary>Draws now, into its target, even while disabled.</summary>
    public void Render() => Graphics.Render(this, Drawn);

    internal bool SeesLayerOf(Drawable drawable) => (CullingMask & (1 << drawable.SceneObject.RenderLayer)) != 0;

    internal bool Contains(Bounds clip)
    {
        // What lies exactly on the near plane must not flicker in and out by rounding.
        const float Slack = 0.01f;
        return clip.Intersects(Bounds.Between(new Vector3(-1, -1, Near - Slack), new Vector3(1, 1, Far + Slack)));
    }

    protected override void OnEnabled() => World.Current.Cameras.Add(this);

    protected override void OnDisabled() => World.Current.Cameras.Remove(this);
}
