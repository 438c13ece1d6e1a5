/*
 * Moves a strip of cells by setting the velocity of ElementsMoveable, and leaves to subclasses
 * where it should rest and what a tap does. Grab records the touch and its place on the strip, and
 * UpdateScroll turns that into velocity on each call until Release clears it. A tether is a scroll
 * position that pulls the strip like a damped spring. Subclasses set ElementsRange, choose tethers
 * and call UpdateScroll regularly.
 */
namespace PimoPlix.Creator.Views.Controls;

/// <summary>A strip that follows a finger, coasts, gives a little at its ends and springs to a tether.</summary>
public abstract class MomentumList : Component
{
    private const float ElasticBand = 0.2f;

    [Stored] internal Camera? m_Camera;

    [Stored] public float DragResponse { get; internal set; } = 0.2f;

    [Stored] public float Damping { get; internal set; } = 0.05f;

    [Stored] public float TetheredResponse { get; internal set; } = 0.1f;

    [Stored] public float TetheredDamping { get; internal set; } = 0.4f;

    [Stored] public float MinTetherSpeed { get; internal set; } = 0.025f;

    /// <summary>The container of all the cells, which is what moves.</summary>
    [Stored] public Moveable ElementsMoveable { get; internal set; } = null!;

    [Stored] public Grabbable? ElementsGrabbable { get; internal set; }

    public Layer ElementsLayer => field ??= ElementsMoveable.SceneObject.GetOrAdd<Layer>();

    public Camera? Camera => m_Camera ??= Camera.Main;

    public abstract bool IsVertical { get; }

    public bool IsHorizontal => !IsVertical;

    public Vector2 ScrollVector => IsVertical ? -Vector2.UnitY : Vector2.UnitX;

    public bool CanGrab { get; set; } = true;

    public bool IsGrabbed => ElementsGrabbable is { IsGrabbed: true };

    public bool IsTethered { get; set; }

    public float TetherScrollPosition { get; set; }

    /// <summary>The lower limit in x and the upper in y.</summary>
    public Vector2 ElementsRange { get; set; }

    public Touch? Touch { get; private set; }

    public float TouchStartScroll { get; private set; }

    /// <summary>
    /// Runs against the strip's own movement: at 2, a vertical strip stands at y = 2 and a
    /// horizontal one at x = -2.
    /// </summary>
    public float ScrollPosition
    {
        get => -ScrollValue(ElementsMoveable.LocalPosition);
        set => ElementsMoveable.LocalPosition = ScrollVector * -value;
    }

    public float ScrollVelocity
    {
        get => -ScrollValue(ElementsMoveable.Velocity);
        set => ElementsMoveable.Velocity = ScrollVector * -value;
    }

    protected bool IsReadyToTether => !IsGrabbed && !IsTethered && MathF.Abs(ScrollVelocity) < MinTetherSpeed;

    protected float ScrollValue(Vector2 point) => Vector2.Dot(point, ScrollVector);

    protected float AlongAxis(Vector2 vector) => IsVertical ? vector.Y : vector.X;

    protected Vector2 WorldPoint(Touch touch) => Camera?.ScreenToWorldPoint(touch.Position) ?? default;

    protected float ScrollValue(Touch touch) =>
        ScrollValue(ElementsMoveable.Transform.InverseTransformPoint(WorldPoint(touch)));

    protected void TetherTo(float position) => (IsTethered, TetherScrollPosition) = (true, position);

    /// <summary>
    /// Touch is cleared before the grabbable is released, so a Release handler that runs from that
    /// call finds no held touch and reports no tap.
    /// </summary>
    protected void JumpTo(float position)
    {
        Touch = null;
        ElementsGrabbable?.Release(ElementsGrabbable.Touch);
        (ScrollPosition, ScrollVelocity, IsTethered) = (position, 0, false);
    }

    protected void UpdateScroll()
    {
        var (position, velocity, range) = (ScrollPosition, ScrollVelocity, ElementsRange);
        // Both tests are needed: with CanGrab off, the grabbable may be grabbed while Touch is
        // still null.
        if (IsGrabbed && Touch is { } touch)
        {
            // Measured in the strip's own space, so the difference shrinks to zero as the strip
            // catches up with the finger. Beyond an end the drag weakens: with a lower limit of 0
            // it is halved at -0.1 and gone at -0.2.
            var delta = TouchStartScroll - ScrollValue(touch);
            velocity = delta * DragResponse * (delta < 0
                ? Maths.InverseLerp(range.X - ElasticBand, range.X, position)
                : Maths.InverseLerp(range.Y + ElasticBand, range.Y, position));
        }

        // With the default values, a strip at rest 1 away from its tether gets 1 * 0.1 * 0.6 =
        // 0.06.
        velocity += IsTethered ? (TetherScrollPosition - position) * TetheredResponse : 0;
        ScrollVelocity = velocity * Maths.Clamp01(1 - (IsTethered ? TetheredDamping : Damping));
        // Sends a strip that has coasted past an end back to it. The pull starts with the next
        // call, as this velocity is already set.
        if (!IsGrabbed && !IsTethered && (position < range.X || position > range.Y))
        {
            TetherTo(Maths.Clamp(position, range.X, range.Y));
        }

        ElementsMoveable.ApplyVelocity();
    }

    protected virtual void OnTap(Touch touch)
    {
    }

    protected void Release(Grabbable? grabbable, Touch? touch)
    {
        // Touch is cleared before OnTap, while the local copy still tells what was held.
        var held = Touch;
        Touch = null;
        if (held is { IsTap: true })
        {
            OnTap(held);
        }

        // A tether set by OnTap survives a normal release, but is dropped if the held touch is
        // still grabbing.
        IsTethered &= held is null || !IsGrabbed;
    }

    protected override void OnEnabled()
    {
        ElementsGrabbable?.OnGrab += Grab;
        ElementsGrabbable?.OnRelease += Release;
    }

    protected override void OnDisabled()
    {
        ElementsGrabbable?.OnGrab -= Grab;
        ElementsGrabbable?.OnRelease -= Release;
    }

    private void Grab(Grabbable grabbable, Touch touch)
    {
        if (CanGrab)
        {
            (Touch, TouchStartScroll, ScrollVelocity, IsTethered) = (touch, ScrollValue(touch), 0, false);
        }
    }
}
