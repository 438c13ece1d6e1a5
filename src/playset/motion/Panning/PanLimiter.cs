/*
 * Turns the distance the pan has overshot its margins into a change of velocity, one step per call
 * to ApplyLimiter. It leaves the position alone, and does nothing during a grab or when there is
 * no bleed.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Panning;

/// <summary>Springs the pan back inside its margins once the finger lets go.</summary>
public sealed class PanLimiter : Component
{
    [Stored] internal PanBounds? m_Bounds;
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal Grabbable? m_Grabbable;
    [Stored] internal float m_SpringStiffness;
    [Stored] internal float m_SpringDamping;
    [Stored] internal float m_BleedStepLimit;

    public PanBounds Bounds => Own(ref m_Bounds)!;

    public Moveable Moveable => Below(ref m_Moveable)!;

    public bool IsGrabbed => m_Grabbable.OrNull() is { IsGrabbed: true };

    public void ApplyLimiter()
    {
        var bleed = Bounds.GetBleed(Moveable.Position);
        if (IsGrabbed || bleed.IsNearZero)
        {
            return;
        }

        var velocity = Moveable.Velocity - m_SpringStiffness * bleed;
        // Still heading outward, the velocity is cut to at most the remaining bleed times
        // m_BleedStepLimit; otherwise it is damped, so a damping of 0.2 keeps 80 percent.
        Moveable.Velocity = Vector2.Dot(velocity, bleed) > 0
            ? velocity.ClampLength(Bounds.GetBleedRemaining(Moveable.Position).Length() * m_BleedStepLimit)
            : velocity * (1 - m_SpringDamping);
    }
}
