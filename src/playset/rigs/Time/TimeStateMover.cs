/*
 * Picks the target for the new time of day and springs the object there over many steps. Each run
 * starts from rest at the object's present position, gathers velocity towards the goal and loses
 * some to damping.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Time;

/// <summary>Where a mover belongs at a time of day.</summary>
public sealed record TimeStateMoveTarget(TimeState TimeState, SceneObject TargetTransform);

/// <summary>Springs an object to another place for each time of day: the sun, the moon.</summary>
public sealed class TimeStateMover : SprungTimeStateTransition
{
    /// <summary>
    /// Compared with squared lengths: distance and speed must both fall to about 0.003, since a
    /// springing object can cross its goal at full speed.
    /// </summary>
    private const float SettledSquare = 0.00001f;

    [Stored] public Moveable Moveable { get; set; } = null!;

    [Stored] public List<TimeStateMoveTarget> Targets { get; set; } = [];

    public TimeStateMoveTarget? MoveTarget { get; private set; }

    /// <summary>
    /// Read afresh in each step, so a moving target is followed. Needs MoveTarget to be set.
    /// </summary>
    private Vector2 Goal => MoveTarget!.TargetTransform.Position.XY;

    public override void TimeStateChanged(TimeState timeState)
    {
        // The last match wins; a time without one keeps the former target.
        MoveTarget = Targets.FindLast(target => target.TimeState == timeState) ?? MoveTarget;
        MoveTowardsTarget();
    }

    public void MoveTowardsTarget() => Begin(MoveTowardsTargetAsync());

    public IEnumerator MoveTowardsTargetAsync()
    {
        if (MoveTarget is null)
        {
            yield break;
        }

        Vector2 delta, velocity = default;
        do
        {
            delta = Goal - Moveable.Position;
            velocity += delta * Response;
            Moveable.Position += velocity;
            velocity *= Damping;
            yield return null;
        }
        while (delta.LengthSquared() > SettledSquare || velocity.LengthSquared() > SettledSquare);

        Moveable.Position = Goal;
    }
}
