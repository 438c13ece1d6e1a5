/*
 * Adds the wave's swing to a base height read on enabling, and moves the prop there through its
 * velocity. PeriodicDriver counts the steps, evaluates the wave and calls Pose.
 */
using PimoPlayset.Core;
using PimoPlayset.Spots.PeriodicMotion.Utils;

namespace PimoPlayset.Spots.PeriodicMotion;

/// <summary>Bobs a prop about the height at which it was enabled.</summary>
public sealed class PeriodicBobDriver : PeriodicDriver
{
    public SineWave BobWave => m_Wave;

    public Moveable Moveable => Above(ref field)!;

    public Vector2 BasePosition { get; set; }

    public Vector2 TargetPosition { get; private set; }

    public void EnableBob(bool flipDirection)
    {
        FrameCount = 0;
        Run(flipDirection);
    }

    public void DisableBob() => IsRunning = false;

    public void Reset(bool resetBasePosition)
    {
        FrameCount = 0;
        if (resetBasePosition)
        {
            // Without this the bob goes on about the old height, even if the prop has since been
            // moved.
            BasePosition = Moveable.LocalPosition;
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        BasePosition = Moveable.LocalPosition;
        if (m_StartEnabled)
        {
            EnableBob(flipDirection: false);
        }
    }

    protected override void Pose(float swing)
    {
        // X comes from the current position, so sideways motion from elsewhere is kept and only
        // the height is driven.
        TargetPosition = Moveable.LocalPosition with { Y = BasePosition.Y + swing };
        Moveable.LocalVelocity = TargetPosition - Moveable.LocalPosition;
        Moveable.ApplyVelocity();
    }
}
