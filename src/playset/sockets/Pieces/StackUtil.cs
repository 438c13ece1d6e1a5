using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

public static class PieceUtil
{
    /// <summary>The piece stacked directly on the item.</summary>
    public static IPiece? GetChild(ISocket? item) => SocketUtil.GetSocket(item)?.GetFirstContent() as IPiece;
}

/// <summary>Walks a stack from the bottom up, through the first content of each socket.</summary>
public static class StackUtil
{
    public static void ForEachPiece(IPiece? piece, Action<IPiece> action)
    {
        for (; piece is not null; piece = PieceUtil.GetChild(piece as ISocket))
        {
            action(piece);
        }
    }

    /// <summary>The base itself, if it is a piece, when nothing stands on it.</summary>
    public static IPiece? GetTopPiece(ISocket? stackBase) =>
        PieceUtil.GetChild(stackBase) is { } child ? GetTopPiece(child as ISocket) ?? child : stackBase as IPiece;

    public static Socket? GetTopSocket(ISocket? stackBase) => SocketUtil.GetSocket(GetTopPiece(stackBase));

    /// <summary>The sockets of the pieces that stand in this one.</summary>
    public static IEnumerable<Socket> SocketsAbove(Socket? socket)
    {
        while ((socket = SocketUtil.GetSocket(socket?.GetFirstContent())) is not null)
        {
            yield return socket;
        }
    }
}
