using PimoPlayset.Core;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots;

/// <summary>Passes a stack on to a moving socket when the piece under it goes.</summary>
internal static class Handover
{
    /// <summary>The socket's carrier comes up to the piece, so that the piece does not jump.</summary>
    public static void RaiseToAndAttach(Socket socket, Moveable? carrier, ISocketable piece)
    {
        var anchor = AlignableUtil.GetAnchor(piece, SocketSnapper.FindInstance(socket)?.AnchorType);
        carrier?.Position = carrier.Position with { Y = (anchor?.Position ?? piece.Moveable.Position).Y };
        socket.Attach(piece);
    }
}
