/*
 * Pulls a moveable towards one target at a time with a damped spring. MoveTo sets the target and,
 * without animation, puts the moveable there at once; otherwise OnUpdate moves it step by step.
 * Arrival is reported once, either by MoveTo if the moveable is there already or by the update in
 * which it comes to rest.
 */
namespace PimoPlix.Creator.Views.Controls;

/// <summary>Springs a moveable from one fixed place to another, and says when it has come to rest there.</summary>
public sealed class WaypointMover : Component
{
    /// <summary>
    /// Compared with squared lengths, which saves the root: the distance limit is 0.01 units, the
    /// speed limit about 0.032.
    /// </summary>
    private const float RestingSpeedSquared = 0.001f;
    private const float RestingDistanceSquared = 0.0001f;

    [Stored] internal bool m_MoveOnStart;

    /// <summary>With -1 for a target that is none of the waypoints.</summary>
    public event Action<int, SceneObject?>? DidReachWaypoint;

    [Stored] public Moveable? Moveable { get; set; }

    [Stored] public float Spring { get; set; }

    [Stored] public float Damping { get; set; }

    [Stored] public bool UseLocalPositions { get; set; }

    [Stored] public SceneObject[] WaypointTransforms { get; set; } = [];

    public SceneObject? TargetTransform { get => field.OrNull(); set; }

    public Vector2 TargetPosition =>
        (UseLocalPositions ? TargetTransform?.LocalPosition : TargetTransform?.Position)?.XY ?? default;

    public Vector2 MoveablePosition
    {
        get => (UseLocalPositions ? Moveable?.LocalPosition : Moveable?.Position) ?? default;
        set => _ = UseLocalPositions ? Moveable?.LocalPosition = value : Moveable?.Position = value;
    }

    public Vector2 MoveableVelocity
    {
        get => (UseLocalPositions ? Moveable?.LocalVelocity : Moveable?.Velocity) ?? default;
        set => _ = UseLocalPositions ? Moveable?.LocalVelocity = value : Moveable?.Velocity = value;
    }

    public bool IsAtTargetPosition => TargetTransform is null || IsAtPosition(TargetPosition);

    public SceneObject? GetWaypointTransform(int index) => WaypointTransforms.ElementAtOrDefault(index);

    public int GetWaypointIndex(SceneObject? transform) => Array.IndexOf(WaypointTransforms, transform);

    /// <summary>
    /// Looks only at which waypoint is the target, so it is true while the moveable is still on its
    /// way.
    /// </summary>
    public bool IsAtWaypoint(int index) => TargetTransform is { } target && GetWaypointIndex(target) == index;

    public bool IsAtPosition(Vector2 point) => Moveable is null
        || (MoveableVelocity.LengthSquared() < RestingSpeedSquared
            && Vector2.DistanceSquared(MoveablePosition, point) < RestingDistanceSquared);

    public void MoveTo(int waypointIndex, bool animated) => MoveTo(GetWaypointTransform(waypointIndex), animated);

    public void MoveTo(Moveable? moveable, bool animated)
    {
        if (moveable.IsAlive())
        {
            MoveTo(moveable.Transform, animated);
        }
    }

    public void MoveTo(SceneObject? transform, bool animated)
    {
        TargetTransform = transform;
        if (!animated && TargetTransform is not null)
        {
            (MoveablePosition, MoveableVelocity) = (TargetPosition, Vector2.Zero);
        }

        // OnUpdate reports only a change from not there to there, so a move that is over already
        // must be reported here. A null target counts as reached and is reported too.
        if (IsAtTargetPosition)
        {
            Report();
        }
    }

    /// <summary>
    /// With three waypoints, 2 leads to 0. A target outside the list counts as waypoint 0, so 1
    /// comes next. An empty list gives index 0, which finds nothing and clears the target.
    /// </summary>
    public void MoveToNext(bool animated) => MoveTo(
        (Math.Max(GetWaypointIndex(TargetTransform), 0) + 1) % Math.Max(WaypointTransforms.Length, 1), animated);

    /// <summary>
    /// A target set before the start is kept.
    /// </summary>
    protected override void OnStart() => TargetTransform ??= m_MoveOnStart ? GetWaypointTransform(0) : null;

    protected override void OnUpdate()
    {
        if (TargetTransform is null || Moveable is null)
        {
            return;
        }

        // Taken before the step, so that the event comes only in the update that arrives.
        var wasThere = IsAtTargetPosition;
        MoveableVelocity = (MoveableVelocity + (TargetPosition - MoveablePosition) * Spring) * (1 - Damping);
        Moveable.ApplyVelocity();
        if (!wasThere && IsAtTargetPosition)
        {
            MoveableVelocity = Vector2.Zero;
            Report();
        }
    }

    private void Report() => DidReachWaypoint?.Invoke(GetWaypointIndex(TargetTransform), TargetTransform);
}
