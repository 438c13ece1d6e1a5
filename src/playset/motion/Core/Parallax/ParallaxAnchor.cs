/*
 * Remembers where a moveable sits in its dock's space and puts it back there after each parallax
 * event. Enabling records the point and subscribes; each event then sets the velocity and closes
 * the gap.
 */
using PimoPlayset.Parallax;

namespace PimoPlayset.Core.Parallax;

/// <summary>Glues a moveable to a point of a parallax layer; its velocity then tells how the layer moves.</summary>
public sealed class ParallaxAnchor : Component, IMoveable
{
    [Stored] internal ParallaxTransform? m_Dock;
    [Stored] internal float m_MotionScale = 1;
    [Stored] internal Moveable? m_Moveable;

    public event Action<ParallaxAnchor>? OnDidApplyAnchor;

    public ParallaxTransform? Dock => m_Dock.OrNull();

    public Moveable Moveable => Own(ref m_Moveable)!;

    /// <summary>In the dock's space.</summary>
    public Vector2 AnchorPoint { get; set; }

    private bool IsComplete => Dock is not null && Moveable.IsAlive();

    /// <summary>
    /// Call this after moving the moveable on purpose, or the next ApplyAnchor pulls it back to the
    /// old point.
    /// </summary>
    public void RefreshAnchorPoint()
    {
        if (IsComplete)
        {
            AnchorPoint = Dock!.Transform.InverseTransformPoint(Moveable.Position);
        }
    }

    public Vector2 CalculateVelocity(float scale) =>
        IsComplete ? scale * (Dock!.Transform.TransformPoint(AnchorPoint) - Moveable.Position) : Vector2.Zero;

    public void ApplyAnchor()
    {
        if (IsComplete)
        {
            // The velocity must be set before the move, since both come from the same gap, which
            // the move closes. A gap of 4 with m_MotionScale 0.5 gives velocity 2 and a move of 4.
            Moveable.Velocity = CalculateVelocity(m_MotionScale);
            Moveable.Move(CalculateVelocity(1));
            OnDidApplyAnchor?.Invoke(this);
        }
    }

    protected override void OnEnabled()
    {
        RefreshAnchorPoint();
        Dock?.OnDidParallax += OnParallax;
    }

    protected override void OnDisabled() => Dock?.OnDidParallax -= OnParallax;

    private void OnParallax(ParallaxTransform dock) => ApplyAnchor();
}
