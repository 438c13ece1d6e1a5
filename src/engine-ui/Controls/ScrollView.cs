namespace Glenmo.Engine.UI;

/// <summary>What happens when the content is pulled past its end.</summary>
public enum ScrollEdge
{
    Elastic,
    Clamped,
    Unrestricted,
}

/// <summary>
/// Lets fingers and the wheel move a content rectangle inside a viewport; add a <see cref="RectClip"/> to hide the
/// rest. It only ever nudges the content from where it is, so code may move that too.
/// </summary>
public sealed class ScrollView
    : Widget, IPotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IWheelHandler
{
    private const float SpeedKeptEachSecond = 0.135f;
    private const float SpringShareEachStep = 0.2f;
    private const float Overpull = 0.4f;
    private const float RevealMargin = 16;

    private PointerEvent? m_Pointer;
    private Vector2 m_LastPoint;
    private Vector2 m_DraggedInStep;

    [Stored] public RectTransform? Content { get; set; }

    /// <summary>Its own rectangle by default.</summary>
    [Stored] public RectTransform? Viewport { get; set; }

    [Stored] public bool Horizontal { get; set; }

    [Stored] public bool Vertical { get; set; } = true;

    [Stored] public bool Inertia { get; set; } = true;

    [Stored] public ScrollEdge Edge { get; set; }

    /// <summary>Units for each notch of the wheel.</summary>
    [Stored] public float WheelStep { get; set; } = 60;

    /// <summary>Units a second.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>
    /// (0, 0) shows the content's bottom left, (1, 1) its top right. An axis it cannot scroll stays put.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (view, content) = Areas();
            var travel = content.Size - view.Size;
            return Vector2.ConditionalSelect(
                Vector2.GreaterThan(travel, new Vector2(0.01f)), (view.Min - content.Min) / travel, Vector2.UnitY);
        }

        set
        {
            Canvas.UpdateAll();
            var (view, content) = Areas();
            Move(view.Min - value * (content.Size - view.Size) - content.Min);
        }
    }

    private RectTransform View => Viewport.OrNull() ?? RectTransform;

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>Scrolls just far enough to show something inside the content.</summary>
    public void Reveal(RectTransform part)
    {
        var (view, area, margin) = (View.Rect, part.RectIn(View.SceneObject), new Vector2(RevealMargin));
        var least = Vector2.Max(view.Min + margin - area.Min, Vector2.Zero);
        MoveWithinEdges(Vector2.Min(least, view.Max - margin - area.Max));
    }

    public void OnPotentialDrag(PointerEvent pointer) => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEvent pointer) =>
        (m_Pointer, m_LastPoint) = (pointer, pointer.PositionIn(View.SceneObject));

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer != m_Pointer)
        {
            return;
        }

        var point = pointer.PositionIn(View.SceneObject);
        var step = point - m_LastPoint;
        var beyond = Vector2.Clamp(-Overshoot(step), Vector2.Min(step, Vector2.Zero), Vector2.Max(step, Vector2.Zero));
        step -= beyond * (Edge == ScrollEdge.Elastic ? 1 - Overpull : 1);
        Move(step);
        (m_LastPoint, m_DraggedInStep) = (point, m_DraggedInStep + step * Axes);
    }

    public void OnEndDrag(PointerEvent pointer) => m_Pointer = pointer == m_Pointer ? null : m_Pointer;

    public void OnWheel(Vector2 notches) =>
        MoveWithinEdges((Vertical ? -notches : new Vector2(notches.Y - notches.X, 0)) * WheelStep);

    protected override void OnLateUpdate()
    {
        if (m_Pointer is not null)
        {
            Velocity = Inertia ? Maths.Lerp(Velocity, m_DraggedInStep / Clock.UnscaledDeltaTime, 0.3f) : Vector2.Zero;
        }
        else
        {
            Glide();
        }

        m_DraggedInStep = Vector2.Zero;
    }

    protected override void OnDisabled() => (m_Pointer, Velocity) = (null, Vector2.Zero);

    private void Glide()
    {
        Move(Velocity * Clock.UnscaledDeltaTime);
        var back = Overshoot(Vector2.Zero) * Axes;
        var springs = Edge == ScrollEdge.Elastic && back.Length() > 0.5f;
        Move(springs ? back * SpringShareEachStep : back);
        var kept = back.IsNearZero ? MathF.Pow(SpeedKeptEachSecond, Clock.UnscaledDeltaTime) : springs ? 0.6f : 0;
        Velocity = Velocity.Length() < 2 ? Vector2.Zero : Velocity * kept;
    }

    /// <summary>
    /// The viewport and the content in the viewport's space. A small content counts as filling the view.
    /// </summary>
    private (Rect View, Rect Content) Areas()
    {
        var view = View.Rect;
        if (!Content.IsAlive() || View.Transform.WorldScale is { X: 0 } or { Y: 0 })
        {
            return (view, view);
        }

        var content = Content.RectIn(View.SceneObject);
        var lack = Vector2.Max(view.Size - content.Size, Vector2.Zero);
        return (view, new Rect(content.Min - lack * Content.Pivot, content.Size + lack));
    }

    /// <summary>The way back within the edges, were the content moved by this much.</summary>
    private Vector2 Overshoot(Vector2 step)
    {
        var (view, content) = Areas();
        var back = Vector2.Min(view.Min - content.Min - step, Vector2.Zero)
            + Vector2.Max(view.Max - content.Max - step, Vector2.Zero);
        return Edge == ScrollEdge.Unrestricted || back.Length() < 0.01f ? Vector2.Zero : back;
    }

    private void MoveWithinEdges(Vector2 step)
    {
        Velocity = Vector2.Zero;
        Move(step + Overshoot(step));
    }

    private void Move(Vector2 step)
    {
        if (Content.IsAlive() && step * Axes != Vector2.Zero)
        {
            Content.AnchoredPosition += step * Axes;
        }
    }
}
