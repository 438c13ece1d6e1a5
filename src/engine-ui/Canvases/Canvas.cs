namespace Glenmo.Engine.UI;

public enum CanvasMode
{
    /// <summary>Fills the screen, over all cameras. Its world space is the screen's pixels.</summary>
    Overlay,

    /// <summary>
    /// Fills the view of one camera, and shows only while that is on and sees the canvas's render layer.
    /// </summary>
    Camera,

    /// <summary>Lies in the scene like any mesh.</summary>
    World,
}

/// <summary>
/// The root of an interface: lays out and draws the graphics below it. One inside another only groups them.
/// </summary>
[Requires(typeof(RectTransform))]
public sealed class Canvas : Drawable
{
    [Stored] public CanvasMode Mode { get; set; }

    /// <summary>Whose view it fills, or, in the world, through which it is touched (the main one by default).</summary>
    [Stored] public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera it stands.</summary>
    [Stored] public float PlaneDistance { get; set; } = 1;

    public RectTransform RectTransform => Own(ref field)!;

    public Canvas Root => RootOf(SceneObject) ?? this;

    public bool IsRoot => Root == this;

    /// <summary>The camera between this canvas and the screen; null for an overlay.</summary>
    public Camera? Viewer => !IsRoot ? Root.Viewer : Mode switch
    {
        CanvasMode.Camera => Camera.OrNull(),
        CanvasMode.World => Camera.OrNull() ?? Camera.Main,
        _ => null,
    };

    /// <summary>The part of the screen it fills.</summary>
    public Rect PixelRect => Viewer?.PixelRect ?? new Rect(Vector2.Zero, Screen.Size);

    /// <summary>Screen pixels to each of its units.</summary>
    public float ScaleFactor =>
        Root.Get<CanvasScaler>() is { Enabled: true } scaler ? scaler.ScaleFor(PixelRect.Size) : 1;

    public override Bounds Bounds =>
        Bounds.OfSize(RectTransform.Rect.Center.WithZ(0), RectTransform.Size.WithZ(0))
            .Transformed(Transform.LocalToWorld);

    /// <summary>How often it has been laid out.</summary>
    public int LayoutCount { get; private set; }

    internal bool NeedsLayout { get; set; } = true;

    internal bool IsOverlay => Mode != CanvasMode.World && Viewer is null;

    internal bool IsShown => IsActiveAndEnabled && IsRoot && (IsOverlay || Viewer is { IsActiveAndEnabled: true });

    /// <summary>
    /// Brings the layout and the meshes of every canvas up to date now, instead of before the next picture.
    /// </summary>
    public static void UpdateAll() => CanvasList.Current.Update();

    public static Canvas? RootOf(SceneObject? place) =>
        place is null ? null : RootOf(place.Parent) ?? place.Get<Canvas>();

    public Vector2 WorldToScreen(Vector3 point) => (Viewer?.WorldToScreenPoint(point) ?? point).XY;

    public Vector3 ScreenToWorld(Vector2 pixel) =>
        (Viewer?.ScreenToWorldPoint(pixel) ?? pixel).WithZ(Transform.Position.Z);

    internal void Refresh()
    {
        FitToView();
        if (NeedsLayout)
        {
            LayoutCount++;
            Layout.Rebuild(RectTransform);
            NeedsLayout = false;
        }

        CanvasWalk.Rebuild(SceneObject);
    }

    protected override void Draw(DrawList list)
    {
        if (IsRoot && (Mode == CanvasMode.World || (list.Camera is not null && list.Camera == Viewer)))
        {
            CanvasWalk.Draw(SceneObject, list, 1);
        }
    }

    protected override void OnCreated() => FitToView();

    protected override void OnEnabled()
    {
        FitToView();
        CanvasList.Current.Add(this);
    }

    protected override void OnDisabled() => CanvasList.Current.Remove(this);

    private void FitToView()
    {
        if (Mode == CanvasMode.World || !IsRoot)
        {
            return;
        }

        var (pixels, scale, camera) = (PixelRect, ScaleFactor, Viewer);
        (RectTransform.Pivot, RectTransform.Size) = (new Vector2(0.5f), pixels.Size / scale);
        Transform.LocalScale =
            new Vector3(camera is null ? scale : scale * 2 * camera.Size / MathF.Max(pixels.Height, 1));
        if (camera is null)
        {
            Transform.Position = pixels.Center.WithZ(0);
        }
        else if (!camera.SceneObject.IsAtOrBelow(SceneObject))
        {
            Transform.Rotation = camera.Transform.Rotation;
            Transform.Position = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, camera.Near + PlaneDistance));
        }
    }
}
