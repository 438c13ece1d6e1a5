using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Panning;

/// <summary>Makes the world follow the finger that pans, softly at first.</summary>
public sealed class PanDragger : Component, IMoveable
{
    [Stored] internal PanBounds? m_Bounds;
    [Stored] internal PanGrabber? m_Grabber;
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal PanTargetTracker? m_TargetTracker;
    [Stored] internal float m_MotionScale;
    [Stored] internal float m_Stiffness;

    public PanBounds Bounds => Own(ref m_Bounds)!;

    public PanGrabber? Grabber => Own(ref m_Grabber);

    public Grabbable? Grabbable => Grabber?.Grabbable;

    public Moveable Moveable => Below(ref m_Moveable)!;

    public PanTargetTracker? TargetTracker => m_TargetTracker.OrNull();

    /// <summary>The pan's velocity over the distance that it moves in a step.</summary>
    public float MotionScale => m_MotionScale;

    /// <summary>Where the finger wants the world to be.</summary>
    public Vector2 TargetPosition
    {
        get;
        set => field = ClampedTargetPosition(value);
    }

    /// <summary>Where the finger was a step ago.</summary>
    public Vector2 TouchPosition { get; set; }

    public bool IsGrabbed => GrabbableUtil.IsGrabbed(Grabber);

    public float Response => Grabber is { DragOverAllowance: not 0 } grabber
        ? m_Stiffness * Maths.Clamp01(grabber.DistanceDragged / grabber.DragOverAllowance)
        : m_Stiffness;

    /// <summary>
    /// The margins have no height, so the finger's rise and fall takes nothing from the bleed allowed.
    /// </summary>
    public Vector2 ClampedTargetPosition(Vector2 point) => point - Bounds.GetOverbleed(point with { Y = 0 });

    public void UpdateTouchPosition() => TouchPosition = Grabbable?.TouchPosition ?? TouchPosition;

    public void ApplyDragForce()
    {
        if (IsGrabbed)
        {
            TargetPosition += Grabbable!.TouchPosition - TouchPosition;
            Moveable.Velocity = new Vector2(m_MotionScale * Response * (TargetPosition.X - Moveable.Position.X), 0);
            UpdateTouchPosition();
        }
    }

    protected override void OnEnabled()
    {
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
    }

    protected override void OnDisabled()
    {
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
    }

    private void OnGrab(Grabbable grabbable, Touch touch)
    {
        TargetPosition = Moveable.Position;
        Moveable.Velocity = Vector2.Zero;
        UpdateTouchPosition();
    }

    private void OnRelease(Grabbable grabbable, Touch touch) => TargetTracker?.RecalculateAnchors();
}
