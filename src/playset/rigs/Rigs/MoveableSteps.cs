using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Moves that go through the velocity, so that whatever rides along feels them.</summary>
public static class MoveableSteps
{
    /// <summary>Covers a share of the way to a world point in one step.</summary>
    public static void StepTo(this Moveable moveable, Vector2 target, float share = 1)
    {
        moveable.Velocity = (target - moveable.Position) * share;
        moveable.ApplyVelocity();
    }
}
