/*
 * Turns a body's sideways speed into a blend for its target. While the body is grabbed or the
 * blend is forced, speed adds to the blend; otherwise a nearly still body lets it decay. Without a
 * body or a positive blend distance nothing changes.
 */
using PimoEasing;
using PimoPlayset.Core;
using PimoPlayset.Rigs;

namespace PimoPlayset.Walking;

/// <summary>Fades a gait in as a body is carried along, and out as it comes to rest.</summary>
public sealed class MotionBasedBlendDriver : RigPartDriver
{
    [Stored] internal float m_BlendDistance = 0.3f;
    [Stored] internal float m_BlendDecay = 0.1f;
    [Stored] internal float m_MotionSourceFriction = 0.1f;

    [Stored] public Moveable? MotionSource { get => field.OrNull(); internal set; }

    [Stored] public Grabbable? Grabbable { get => field.OrNull(); internal set; }

    [Stored] public IBlend? Target { get => field.OrNull(); internal set; }

    [Stored] public bool IsBlendInForced { get; set; }

    public float Blend
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            // The field keeps the linear value and the target gets the eased one, so easing
            // doesn't build up from step to step.
            Target?.Blend = Sine.EaseInOut(0, 1, field);
        }
    }

    public override void UpdateDriver()
    {
        if (MotionSource is not { } body || m_BlendDistance <= 0)
        {
            return;
        }

        var speed = MathF.Abs(body.LocalVelocity.X);
        if (IsBlendInForced || Grabbable is { IsGrabbed: true })
        {
            // At a distance of 0.3, a speed of 0.03 adds 0.1, so ten such steps fade in fully.
            Blend += speed / m_BlendDistance;
        }
        else if (speed < m_BlendDistance * m_MotionSourceFriction)
        {
            // An ungrabbed body at or above the threshold, 0.03 by default, holds its blend.
            Blend *= 1 - m_BlendDecay;
        }
    }
}
