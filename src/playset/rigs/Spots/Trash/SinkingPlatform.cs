/*
 * Takes one piece at a time through a timed ride on a sprung socket. Attaching a piece that Takes
 * accepts makes it the Passenger and zeroes the clock; each step then advances the clock, eases
 * the target, springs the platform after it and swallows the piece once its time is up. Whatever
 * stood on the piece is detached first and attached in its turn, so a stack goes down piece by
 * piece. StartPosition, read in OnStart, is the rest height for all of this.
 */
using PimoEasing;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Trash;

/// <summary>
/// A sprung socket that takes pieces in: it waits, lifts a little, sinks by the piece's height and swallows it, and
/// goes on with whatever stood on top. Subclasses say which pieces, and what swallowing one means.
/// </summary>
public abstract class SinkingPlatform : SpotDriver
{
    /// <summary>
    /// Divides the spring's pull and outside forces, so it must not be 0.
    /// </summary>
    [Stored] internal float m_Mass = 1;
    [Stored] internal float m_SpringStiffness;
    [Stored] internal float m_SpringDamping;
    [Stored] internal float m_Delay;
    [Stored] internal float m_AnticipationTime;
    [Stored] internal float m_AnticipationDistance;
    [Stored] internal float m_PrincipalTime;
    [Stored] internal float m_RecoveryTime;
    [Stored] internal float m_StretchResponse;
    [Stored] internal float m_StretchLimit;
    [Stored] internal float m_TeeterResponse;
    [Stored] internal Stretchable? m_Stretchable;

    private Moveable? m_Moveable;

    public SnappingForce SnappingForce => Own(ref field)!;

    /// <summary>
    /// Only the first socket is used, and SnappingForce must have at least one.
    /// </summary>
    public Socket Socket => SnappingForce.Sockets[0];

    public SocketSnapper? Snapper => field ??= SocketSnapper.FindInstance(Socket);

    /// <summary>The platform itself.</summary>
    public Moveable Moveable => m_Moveable ??= Socket.Get<Moveable>()!;

    public Stretchable? Stretchable => Below(ref m_Stretchable);

    public Vector2 StartPosition { get; set; }

    public Vector2 TargetPosition { get; set; }

    /// <summary>The piece that is on its way down. Setting it restarts the clock.</summary>
    protected IPiece? Passenger
    {
        get;
        set => (field, TimeOnBoard) = (value, 0);
    }

    protected float TimeOnBoard { get; set; }

    /// <summary>From the piece's base to where others stack on it.</summary>
    public static float HeightOf(IPiece? piece) =>
        SocketUtil.GetSocket(piece)?.Position.Y - MoveableUtil.GetMoveable(piece)?.Position.Y ?? 0;

    public override void UpdateDriver()
    {
        // The clock moves before the target is worked out from it. The swallow comes last, because
        // it can change the passenger, the clock and the platform's position.
        UpdateTimer();
        UpdateTargetPosition();
        UpdateMoveable();
        UpdateStretchable();
        TeeterStack();
        SwallowIfDue();
    }

    public virtual void UpdateTimer()
    {
        if (Passenger is not null)
        {
            TimeOnBoard += Clock.FixedDeltaTime;
        }
    }

    public void UpdateTargetPosition()
    {
        // With a delay of 1, an anticipation of 0.2 over 0.5 seconds, a principal time of 1 and a
        // piece 1 high, the platform rises 0.2 between 1 and 1.5 seconds. It then falls 1.2 by 2.5
        // seconds, which ends 1 below the start, just the piece's height.
        var rise = Eased(m_AnticipationDistance, m_Delay, m_AnticipationTime);
        var fall = Eased(m_AnticipationDistance + HeightOf(Passenger), m_Delay + m_AnticipationTime, m_PrincipalTime);
        TargetPosition = StartPosition + new Vector2(0, Passenger is null ? 0 : rise - fall);

        // Progress is 0 up to the start and is held at 1 after the end. A duration of 0 jumps to
        // the end as soon as the start is passed.
        float Eased(float distance, float start, float duration) =>
            Sine.EaseInOut(0, distance, TimeOnBoard > start ? MathF.Min((TimeOnBoard - start) / duration, 1) : 0);
    }

    public void UpdateMoveable()
    {
        // Damping takes its share of the old speed before the spring adds to it. A gap of 1 with a
        // stiffness of 0.2 and a mass of 2 adds 0.1.
        Moveable.LocalVelocity *= 1 - m_SpringDamping;
        Moveable.LocalVelocity += (TargetPosition - Moveable.LocalPosition) * m_SpringStiffness / m_Mass;
        Moveable.ApplyVelocity();
    }

    /// <summary>
    /// Follows how far the platform is from its target: 0.5 above it with a response of 0.4 gives
    /// 0.2, if the limit allows.
    /// </summary>
    public void UpdateStretchable() => Stretchable?.StretchDistance =
        ((Moveable.LocalPosition - TargetPosition) * m_StretchResponse).ClampLength(m_StretchLimit).Y;

    public void TeeterStack()
    {
        if (Passenger is not null)
        {
            // An even count pushes right and an odd one left, so the side changes as pieces go.
            // The push grows with vertical speed and is 0 at rest.
            var side = Socket.NestedChildCount % 2 == 0 ? Vector2.UnitX : -Vector2.UnitX;
            Moveable.TriggerAccelerationEvent(Moveable, side * m_TeeterResponse * MathF.Abs(Moveable.Velocity.Y));
        }
    }

    /// <summary>Swallows the piece, and returns what stood on it.</summary>
    public ISocketable? DetachNestedPiece(IPiece piece)
    {
        var top = SocketUtil.GetSocket(piece);
        var next = top?.GetFirstContent();
        if (next is not null)
        {
            // Freed before the swallow, so that the rest of the stack does not go with the piece.
            top!.Detach(next);
        }

        Swallow(piece);
        return next;
    }

    /// <summary>Takes the next piece of a stack on board, without the first wait.</summary>
    public void AttachPiece(ISocketable? piece)
    {
        if (piece is not null)
        {
            Handover.RaiseToAndAttach(Socket, Moveable, piece);
            // Has to follow the attach, because OnAttach sets Passenger and so puts the clock back
            // to 0.
            TimeOnBoard = m_Delay;
        }
    }

    /// <summary>
    /// Only the vertical part of the force counts, and the point is not used.
    /// </summary>
    public void OnForceAt(Vector2 force, Vector2 point) => Moveable.Velocity += new Vector2(0, force.Y) / m_Mass;

    public virtual void OnAttach(Socket socket, ISocketable piece)
    {
        // A piece that is refused may sit in the socket, but no clock runs for it.
        if (piece is IPiece arrival && Takes(arrival))
        {
            Passenger = arrival;
        }
    }

    public virtual void OnDetach(Socket socket, ISocketable piece)
    {
        // Puts the platform back at once rather than by the spring, ready for the next piece.
        Moveable.LocalPosition = TargetPosition = StartPosition;
        Passenger = null;
    }

    protected void SwallowIfDue()
    {
        if (Passenger is { } piece && TimeOnBoard > m_Delay + m_AnticipationTime + m_PrincipalTime + m_RecoveryTime)
        {
            AttachPiece(DetachNestedPiece(piece));
        }
    }

    protected abstract bool Takes(IPiece piece);

    /// <summary>Returns the piece to the inventory. One that is refused there comes back up.</summary>
    protected virtual void Swallow(IPiece piece)
    {
        PieceManager.Instance?.StashPiece(piece);
        // With no passenger the target is StartPosition again, so the spring lifts the platform
        // even if the piece is still in the socket.
        Passenger = null;
    }

    protected override void OnStart() => StartPosition = TargetPosition = Moveable.LocalPosition;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SnappingForce.OnForceAt += OnForceAt;
        Socket.OnDidAttach += OnAttach;
        Socket.OnDidDetach += OnDetach;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        SnappingForce.OnForceAt -= OnForceAt;
        Socket.OnDidAttach -= OnAttach;
        Socket.OnDidDetach -= OnDetach;
    }
}
