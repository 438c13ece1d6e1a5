using PimoPlayset.Core;

namespace PimoPlayset.Sockets;

/// <summary>Decides when a finger takes a piece out of a socket.</summary>
public abstract class Detacher : SocketListener
{
    public void Detach(Socket socket, ISocketable piece) => DetacherUtil.Detach(socket, piece);

    private protected static ISocketable PieceOf(Grabbable grabbable) => grabbable.FindAbove<ISocketable>()!;
}

public static class DetacherUtil
{
    /// <summary>Takes the piece out and hands it to whichever socket accepts it now, if any does.</summary>
    public static void Detach(Socket socket, ISocketable piece)
    {
        socket.Detach(piece);
        SocketManager.Instance?.FindAcceptingSocket(piece)?.Attach(piece);
    }
}
