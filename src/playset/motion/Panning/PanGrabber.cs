/*
 * Follows a finger for panning without taking it from others at once. OnTouchBegan grabs the touch
 * but returns false, and OnUnboundTouchMoved then adds up its sideways travel until Claim accepts
 * it and stores it in Touch. Until then, OnUpdate lets go of the held touch as soon as it has been
 * bound elsewhere. A grab resets DistanceDragged and a release clears Touch, so neither carries
 * over to the next finger.
 */
using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Panning;

/// <summary>
/// Takes every finger for the pan on trial. It claims one only after it has travelled a little while still free, and
/// lets go of one that something else takes first.
/// </summary>
public sealed class PanGrabber : Component, IGrabbable, IUnboundSingleTouchObserver
{
    [Stored] internal Camera? m_Camera;
    [Stored] internal Grabbable? m_Grabbable;
    [Stored] internal bool m_IsGrabEnabled;
    [Stored] internal float m_DragOverAllowance;
    [Stored] internal int m_Priority;

    public Camera? Camera => Below(ref m_Camera);

    public Grabbable? Grabbable => Own(ref m_Grabbable);

    public bool IsGrabEnabled
    {
        get => m_IsGrabEnabled;
        set => m_IsGrabEnabled = value;
    }

    public float DragOverAllowance => m_DragOverAllowance;

    public int Priority => m_Priority;

    /// <summary>Sideways travel in either direction while the touch was free.</summary>
    public float DistanceDragged { get; set; }

    /// <summary>The touch it has claimed.</summary>
    public Touch? Touch { get; set; }

    public Vector2 Position => Transform.Position.XY;

    public bool IsGrabbed => GrabbableUtil.IsGrabbed(this);

    public void Grab(Touch touch)
    {
        // Stops new grabs only; a touch already held stays until it is released.
        if (m_IsGrabEnabled)
        {
            Grabbable?.Grab(Camera, touch);
        }
    }

    public void Release(Touch touch) => Grabbable?.Release(touch);

    public bool Claim(Touch touch)
    {
        // The travel must exceed the allowance, so even an allowance of 0 needs some movement. A
        // touch that Grabbable does not hold is never claimed.
        var isPan = Grabbable?.Touch == touch && DistanceDragged > m_DragOverAllowance;
        Touch = isPan ? touch : Touch;
        return isPan;
    }

    public void UpdateDistanceDragged(Touch touch)
    {
        if (Grabbable?.Touch == touch)
        {
            // Both points go through the camera as it is now, so only the finger's own movement
            // counts. Without a camera both become Position, and the travel is 0.
            var move = ScreenToWorldPosition(touch.Position) - ScreenToWorldPosition(touch.PreviousPosition);
            // Adds up without sign: 0.3 to the right and 0.3 back make 0.6, not 0.
            DistanceDragged += MathF.Abs(move.X);
        }
    }

    public Vector2 ScreenToWorldPosition(Vector2 point) => Camera?.ScreenToWorldPoint(point) ?? Position;

    public void ReleaseBoundTouch()
    {
        // The claimed touch is spared, or the pan would drop its own finger once that is bound.
        if (Grabbable?.Touch is { HasEverBeenBound: true } held && held != Touch)
        {
            Release(held);
        }
    }

    public bool OnTouchBegan(Touch touch)
    {
        Grab(touch);
        return false;
    }

    public void OnTouchMoved(Touch touch) { }

    public void OnTouchEnded(Touch touch) => Release(touch);

    public void OnTouchCancelled(Touch touch) => Release(touch);

    public bool OnUnboundTouchBegan(Touch touch) => Claim(touch);

    public bool OnUnboundTouchMoved(Touch touch)
    {
        // Counted before the claim, so the very move that passes the allowance can win the touch.
        UpdateDistanceDragged(touch);
        return Claim(touch);
    }

    public bool OnUnboundTouchEnded(Touch touch)
    {
        Release(touch);
        return false;
    }

    public bool OnUnboundTouchCancelled(Touch touch) => OnUnboundTouchEnded(touch);

    protected override void OnEnabled()
    {
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
        // Comes after the handlers are attached, so the first touch sent here already resets
        // DistanceDragged.
        TouchDispatcher.Instance?.Add(this, m_Priority, swallowsTouches: true);
    }

    protected override void OnUpdate() => ReleaseBoundTouch();

    protected override void OnDisabled()
    {
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
        TouchDispatcher.Instance?.Remove(this);
    }

    private void OnGrab(Grabbable grabbable, Touch touch) => DistanceDragged = 0;

    private void OnRelease(Grabbable grabbable, Touch touch) => Touch = null;
}
