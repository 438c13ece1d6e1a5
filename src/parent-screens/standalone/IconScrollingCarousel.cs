/*
 * Tracks swipes for carousels and drives a scroll view's strip between them. SwipedCarousel holds
 * the start and direction of a drag, which its subclasses update through SetSwipingDirection.
 * IconScrollingCarousel leaves flings to ScrollRect and moves Content itself once the delay has
 * passed and the velocity is zero. Its drag handlers steer OnUpdate through AutoMoving, Scrolling
 * and DelayTimer.
 */
namespace StandaloneStore;

public enum MovementDirection
{
    None,
    Right,
    Left,
}

/// <summary>A row of icons that remembers which way it was last swiped.</summary>
public abstract class SwipedCarousel : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector2 DragStartPosition { get; private set; }

    public MovementDirection MovementDirection { get; private set; }

    /// <summary>
    /// A drag that ends exactly where it began counts as Left.
    /// </summary>
    public void SetSwipingDirection(float start, float end) =>
        MovementDirection = end > start ? MovementDirection.Right : MovementDirection.Left;

    public virtual void OnBeginDrag(PointerEvent pointer) =>
        (MovementDirection, DragStartPosition) = (MovementDirection.None, pointer.Position);

    public abstract void OnDrag(PointerEvent pointer);

    public abstract void OnEndDrag(PointerEvent pointer);
}

/// <summary>Makes a scroll view's strip drift when left alone and wrap round, and limits its speed.</summary>
public sealed class IconScrollingCarousel : SwipedCarousel
{
    [Stored] public RectTransform Content { get; set; } = null!;

    [Stored] public ScrollView ScrollRect { get; set; } = null!;

    /// <summary>
    /// Distance from zero at which the strip jumps back. The jump goes unseen only if the strip
    /// looks the same at both places.
    /// </summary>
    [Stored] public float ContainerSize { get; set; } = 1200;

    /// <summary>
    /// Applied once at the start; a wrap returns to zero, not to this offset.
    /// </summary>
    [Stored] public float StartingOffset { get; set; }

    [Stored] public float MaxVelocity { get; set; } = 1000;

    [Stored] public float DelayUntilAutoMovement { get; set; } = 2;

    [Stored] public float MovementSpeed { get; set; } = 10;

    [Stored] public List<Mesh> Icons { get; set; } = [];

    public bool AutoMoving { get; private set; }

    public bool Scrolling { get; private set; }

    public float DelayTimer { get; private set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        (AutoMoving, Scrolling) = (false, true);
    }

    public override void OnDrag(PointerEvent pointer) => SetSwipingDirection(DragStartPosition.X, pointer.Position.X);

    /// <summary>
    /// The clamp uses the direction of the last OnDrag. The release position then updates it for
    /// the clamps made at later wraps.
    /// </summary>
    public override void OnEndDrag(PointerEvent pointer)
    {
        ClampScrollRectVelocity();
        (Scrolling, DelayTimer) = (false, 0);
        OnDrag(pointer);
    }

    protected override void OnStart() => Content.AnchoredPosition += new Vector2(StartingOffset, 0);

    protected override void OnUpdate()
    {
        // With a size of 1200, a strip at 1203 goes to 0, and a fling carries on at the clamped
        // velocity.
        if (MathF.Abs(Content.AnchoredPosition.X) > ContainerSize)
        {
            ClampScrollRectVelocity();
            Content.AnchoredPosition = Content.AnchoredPosition with { X = 0 };
        }

        if (AutoMoving && ScrollRect.Velocity == Vector2.Zero)
        {
            Content.AnchoredPosition += new Vector2(Clock.DeltaTime * MovementSpeed, 0);
        }
        else if (AutoMoving)
        {
            // The delay ran out during a fling. AutoMoving stays on, so the drift begins as soon
            // as the velocity is zero, with no second delay.
            DelayTimer = 0;
        }
        else if (!Scrolling)
        {
            // Counts from the release, even while a fling is still running.
            DelayTimer += Clock.DeltaTime;
            AutoMoving = DelayTimer >= DelayUntilAutoMovement;
        }
    }

    /// <summary>
    /// With a limit of 1000, a velocity of -1500 is cut to -1000, and after a swipe to the right it
    /// becomes 1000.
    /// </summary>
    private void ClampScrollRectVelocity() => ScrollRect.Velocity = ScrollRect.Velocity with
    {
        X = CorrectBounceBackVelocity(Maths.Clamp(ScrollRect.Velocity.X, -MaxVelocity, MaxVelocity)),
    };

    /// <summary>A fling keeps the direction of its swipe.</summary>
    private float CorrectBounceBackVelocity(float velocity) => MovementDirection switch
    {
        MovementDirection.Right => MathF.Abs(velocity),
        MovementDirection.Left => -MathF.Abs(velocity),
        _ => velocity,
    };
}
