using PimoPlayset.Sockets;

namespace Nomsy.Holding;

/// <summary>Stops the acceptor beside it from snapping into a hand what cannot be held.</summary>
public sealed class HoldingValidation : Component
{
    [Stored] internal SnappingPieceAcceptor? m_SnappingPieceAcceptor;

    public static bool IsValidSocket(Socket socket, ISocketable piece) =>
        socket.Get<HoldingSocket>() is not { Enabled: true } || Holdable.Marks(piece);

    protected override void OnEnabled() => Own(ref m_SnappingPieceAcceptor)?.Validation += IsValidSocket;

    protected override void OnDisabled() => m_SnappingPieceAcceptor?.Validation -= IsValidSocket;
}
