/*
 * Steers a cloud in two stages: forces and fingers set the velocity of a target, and the cloud
 * then closes part of its distance to it. Grab, release and detach events keep ActiveGrabbables up
 * to date, and UpdateMover reads it to drag the target and to run the rain emitters. Positions are
 * copied and compared between cloud and target as local ones, so both need the same local space.
 * Limits are checked in the space that m_BoundSpace selects.
 */
using PimoPlayset.Core;
using PimoPlayset.Sockets;
using PimoTouch;

namespace Nomsy.Spots.Garden;

/// <summary>
/// Moves an invisible target by fingers, load and lift, and lets the cloud chase it. The bounds have to straddle 0.
/// </summary>
public sealed class RaincloudMover : Component
{
    [Stored] internal Moveable m_Cloud = null!;
    [Stored] internal Moveable m_Target = null!;
    [Stored] internal float m_RightBound;
    [Stored] internal float m_LeftBound;

    /// <summary>How far it can go up and down. It rests at the top.</summary>
    [Stored] internal float m_VerticalExtents;
    [Stored] internal BoundSpace m_BoundSpace;
    [Stored] internal SceneObject? m_CustomBoundSpace;
    [Stored] internal float m_Response;
    [Stored] internal float m_Friction;
    [Stored] internal float m_Gravity;
    [Stored] internal float m_Lift;
    /// <summary>
    /// Divides each force, so it must not be 0. A force of 3 on a mass of 2 adds 1.5 to the
    /// velocity.
    /// </summary>
    [Stored] internal float m_Mass = 1;

    public enum BoundSpace
    {
        Local,
        World,
        Custom,
    }

    public Moveable Cloud => m_Cloud;
    public Moveable Target => m_Target;

    /// <summary>What is held, and where the finger took hold, measured from the target.</summary>
    public Dictionary<Grabbable, Vector2> ActiveGrabbables { get; } = [];
    public bool IsGrabbed => ActiveGrabbables.Count > 0;

    public Grabbable? Grabbable => Below(ref field);
    public DetachOnPluck[] Plucks => field ??= [.. FindAllBelow<DetachOnPluck>()];
    public SnappingForce? SnappingForce => Below(ref field);
    public RaindropEmitter[] Emitters => field ??= [.. FindAllBelow<RaindropEmitter>()];

    /// <summary>
    /// A custom space whose object is missing gives null here, and the bounds then count as local.
    /// </summary>
    private SceneObject? CustomSpace => m_BoundSpace == BoundSpace.Custom ? m_CustomBoundSpace.OrNull() : null;
    private bool HasLocalBounds => m_BoundSpace != BoundSpace.World && CustomSpace is null;

    public void UpdateMover()
    {
        ApplyLoadAndLift();
        // While something is held this replaces the velocity, so the load, the lift and earlier
        // pushes have no effect. Friction comes after it and slows the drag too: at 0.1 the target
        // gets 90% of the way.
        ApplyDrag();
        m_Target.LocalVelocity *= 1 - Maths.Clamp01(m_Friction);
        KeepInBounds();
        m_Target.ApplyVelocity();
        // With a response of 0.2 and a gap of 5, the velocity is 1.
        m_Cloud.LocalVelocity = m_Response * (m_Target.LocalPosition - m_Cloud.LocalPosition);
        m_Cloud.ApplyVelocity();
        if (IsGrabbed)
        {
            Array.ForEach(Emitters, static emitter => emitter.UpdateEmitter());
        }
    }

    public void ApplyForce(Vector2 force) => m_Target.Velocity += force / m_Mass;

    public void OnForceAt(Vector2 force, Vector2 point) => ApplyForce(force);

    public void OnGrab(Grabbable grabbable, Touch touch)
    {
        // The target may be ahead of the cloud. It is brought back first, so that the hold is
        // measured from where the cloud is seen.
        m_Target.LocalPosition = m_Cloud.LocalPosition;
        ActiveGrabbables[grabbable] = grabbable.TouchPosition - m_Target.Position;
    }

    public void OnRelease(Grabbable grabbable, Touch touch) => ActiveGrabbables.Remove(grabbable);

    public void OnDetach(Socket socket, ISocketable piece)
    {
        if (GrabbableUtil.GetGrabbable(piece) is { } grabbable)
        {
            // A piece that has come off must no longer pull the cloud. If its release is reported
            // as well, the second removal does nothing.
            ActiveGrabbables.Remove(grabbable);
        }
    }

    protected override void OnEnabled()
    {
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
        SnappingForce?.OnForceAt += OnForceAt;
        foreach (var pluck in Plucks)
        {
            pluck.OnGrab += OnGrab;
            pluck.OnRelease += OnRelease;
            pluck.OnDetach += OnDetach;
        }
    }

    protected override void OnDisabled()
    {
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
        SnappingForce?.OnForceAt -= OnForceAt;
        foreach (var pluck in Plucks)
        {
            pluck.OnGrab -= OnGrab;
            pluck.OnRelease -= OnRelease;
            pluck.OnDetach -= OnDetach;
        }
    }

    private void ApplyLoadAndLift()
    {
        // The lift is 0 at the top and grows with the distance below it. With a lift of 0.1, a
        // gravity of 0.05 and a load of 2, the two balance 1 unit below the top.
        var force = m_Lift * (m_VerticalExtents - m_Target.LocalPosition.Y);
        foreach (var socket in SnappingForce?.Sockets ?? [])
        {
            force -= m_Gravity * socket.NestedChildMass;
        }

        m_Target.LocalVelocity += new Vector2(0, force / m_Mass);
    }

    private void ApplyDrag()
    {
        if (!IsGrabbed)
        {
            return;
        }

        var wanted = m_Target.LocalPosition;
        foreach (var (grabbable, offset) in ActiveGrabbables)
        {
            // Adds how far the finger has strayed from its hold. A finger at 3, with the target at
            // 0 and an offset of 1, asks for a move of 2.
            wanted += grabbable.TouchPosition - m_Target.Position - offset;
        }

        m_Target.LocalVelocity = FromBoundSpace(Clamped(ToBoundSpace(wanted))) - m_Target.LocalPosition;
    }

    private void KeepInBounds()
    {
        var place = HasLocalBounds ? m_Target.LocalPosition : FromWorld(m_Target.Position);
        // Comparing sizes works only if clamping keeps the sign, hence bounds on both sides of 0.
        // With bounds of 2 and 6, a point at 1 would give 1 - 2, cut to 0, and stay outside.
        var excess = Vector2.Max(Vector2.Zero, Vector2.Abs(place) - Vector2.Abs(Clamped(place)));
        var overshoot = excess * new Vector2(Maths.Sign(place.X), Maths.Sign(place.Y));
        var velocity = m_Target.LocalVelocity;
        // Only motion further outwards is stopped. At 5 with a right bound of 4 the overshoot is
        // 1: a velocity of 0.5 becomes 0, while -0.5 is kept.
        m_Target.LocalVelocity = new Vector2(
            velocity.X * overshoot.X > 0 ? 0 : velocity.X, velocity.Y * overshoot.Y > 0 ? 0 : velocity.Y);
        m_Target.LocalPosition -= overshoot;
    }

    private Vector2 Clamped(Vector2 point) => new(
        MathF.Max(MathF.Min(point.X, m_RightBound), m_LeftBound),
        Maths.Sign(point.Y) * MathF.Min(MathF.Abs(point.Y), m_VerticalExtents));

    private Vector2 FromWorld(Vector2 point) => CustomSpace?.InverseTransformPoint(point) ?? point;

    private Vector2 ToBoundSpace(Vector2 local) => HasLocalBounds ? local : FromWorld(Transform.TransformPoint(local));

    /// <summary>
    /// Undoes ToBoundSpace. World bounds have no custom space, so the point goes straight from
    /// world to local.
    /// </summary>
    private Vector2 FromBoundSpace(Vector2 point) =>
        HasLocalBounds ? point : Transform.InverseTransformPoint(CustomSpace?.TransformPoint(point) ?? point);
}
