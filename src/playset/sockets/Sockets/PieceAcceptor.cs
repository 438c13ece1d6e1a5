using PimoPlayset.Core;
using PimoPlayset.Flooring;

namespace PimoPlayset.Sockets;

/// <summary>A component that the socket manager asks while it is enabled.</summary>
public abstract class PieceAcceptor : Component, IPieceAcceptor
{
    [Stored] internal int m_AcceptorPriority;
    private SocketManager? m_Manager;

    public int AcceptorPriority => m_AcceptorPriority;

    public abstract Socket? GetAcceptingSocket(ISocketable piece);

    protected override void OnEnabled() => (m_Manager = SocketManager.Instance)?.AddAcceptor(this);

    protected override void OnDisabled() => m_Manager?.RemoveAcceptor(this);
}

/// <summary>Takes the pieces that a finger holds.</summary>
public sealed class GrabbedPieceAcceptor : PieceAcceptor
{
    [Stored] internal Socket? m_Socket;

    public Socket? Socket => Above(ref m_Socket);

    public override Socket? GetAcceptingSocket(ISocketable piece) => GrabbableUtil.IsGrabbed(piece) ? Socket : null;
}

/// <summary>Gives a piece that touches a floor to that floor's socket.</summary>
public sealed class FlooredPieceAcceptor : PieceAcceptor
{
    public override Socket? GetAcceptingSocket(ISocketable piece) => FloorableUtil.GetFloorSegment(piece)?.Socket;
}

/// <summary>Takes every free piece, so that it falls.</summary>
public sealed class DroppedPieceAcceptor : PieceAcceptor
{
    [Stored] internal Socket? m_Socket;

    public Socket? Socket => Above(ref m_Socket);

    public override Socket? GetAcceptingSocket(ISocketable piece) =>
        FloorableUtil.IsFloored(piece) || GrabbableUtil.IsGrabbed(piece) ? null : Socket;
}
