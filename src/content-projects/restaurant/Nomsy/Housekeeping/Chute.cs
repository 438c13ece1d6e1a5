using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Housekeeping;

/// <summary>Passes every piece on to the top of another socket's stack, so that a near miss still goes in.</summary>
public sealed class Chute : SocketListener
{
    [Stored] internal Socket m_Destination = null!;

    protected override void OnPieceAttached(Socket socket, ISocketable piece) =>
        (StackUtil.SocketsAbove(m_Destination).LastOrDefault() ?? m_Destination).Attach(piece);
}
