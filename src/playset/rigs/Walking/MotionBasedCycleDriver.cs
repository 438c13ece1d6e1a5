using PimoPlayset.Core;
using PimoPlayset.Rigs;

namespace PimoPlayset.Walking;

/// <summary>Turns a cycle by the distance that a body travels, so that planted feet sweep backwards.</summary>
public sealed class MotionBasedCycleDriver : RigPartDriver
{
    [Stored] internal float m_DistancePerCycle = 1;

    [Stored] public Moveable? MotionSource { get => field.OrNull(); internal set; }

    [Stored] public ICycle? Cycle { get => field.OrNull(); internal set; }

    public override void UpdateDriver()
    {
        if (MotionSource is { } body && MathF.Abs(m_DistancePerCycle) > 0)
        {
            Cycle?.Phase -= body.LocalVelocity.X / m_DistancePerCycle;
        }
    }
}
