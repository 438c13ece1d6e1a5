using PimoPlayset.Flooring;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlayset.Stagings;

/// <summary>Puts a piece straight into its place, for stagings and for restoring a scene.</summary>
public static class PieceAttacherUtil
{
    /// <summary>Asked for a kind before the stock is.</summary>
    public static Func<string, IPiece?>? OverrideGetPiece { get; set; }

    public static Piece? Attach(
        IPieceSocketMapping mapping, Action<IPiece>? willAttach = null, Action<IPiece>? didAttach = null)
    {
        if (TakePiece(mapping) is not { } piece)
        {
            return null;
        }

        if ((mapping.Socket.OrNull() ?? SocketManager.Instance?.FindAcceptingSocket(piece)) is not { } socket)
        {
            // Loose in the scene rather than in its pool, so that stock does not hand it out again from there.
            piece.Moveable.SetParent(null);
            return piece;
        }

        var wasTaken = false;
        void Taken(Socket socket, Socketable socketable) => wasTaken = true;
        piece.Socketable.OnDidAttach += Taken;
        willAttach?.Invoke(piece);
        AttachPiece(socket, piece);
        didAttach?.Invoke(piece);
        piece.Socketable.OnDidAttach -= Taken;
        if (piece.FindAbove<PiecePool>() is null)
        {
            return piece;
        }

        // Back in its pool, it was either passed straight on, as a mouth does with food, or it never left. Left there,
        // it would be handed out again, with whatever had been put on it meanwhile.
        if (wasTaken)
        {
            PieceManager.Instance?.StashPiece(piece);
        }
        else
        {
            SendBack(piece);
        }

        return null;
    }

    /// <summary>A piece of the mapping's kind, still in stock's keeping, where the mapping puts it and at rest.
    /// </summary>
    public static Piece? TakePiece(IPieceSocketMapping mapping)
    {
        if ((OverrideGetPiece?.Invoke(mapping.SKU) ?? PieceManager.Instance?.GetPiece(mapping.SKU)) is not Piece piece)
        {
            Log.Warning($"Could not attach mapped piece {mapping.SKU}", mapping as Component);
            return null;
        }

        (piece.Moveable.Position, piece.Moveable.Velocity) = (mapping.Position, Vector2.Zero);
        return piece;
    }

    /// <summary>Returns a piece that nothing took to stock, with the stack on it, top first.</summary>
    public static void SendBack(Piece piece)
    {
        Log.Warning($"Mapped piece {piece.SKU} found no place, and goes back to stock", piece);
        List<IPiece> stack = [];
        StackUtil.ForEachPiece(piece, stack.Add);
        stack.Reverse();
        stack.ForEach(each => PieceManager.Instance?.StashPiece(each));
    }

    public static void AttachPiece(Socket socket, Piece piece)
    {
        if (!SnapPiece(SocketSnapper.FindInstance(socket), piece)
            && !FloorPiece(FloorSegment.FindInstance(socket), piece))
        {
            socket.Attach(piece);
        }
    }

    /// <summary>Onto the top of whatever stands in the snapper's socket already.</summary>
    public static bool SnapPiece(SocketSnapper? snapper, Piece piece)
    {
        if (snapper.OrNull()?.Socket?.GetFirstContent() is Piece bottom)
        {
            snapper = SocketSnapper.FindInstance(StackUtil.GetTopSocket(bottom));
        }

        if (!snapper.IsAlive() || snapper.Socket is not { } socket)
        {
            return false;
        }

        piece.Alignable?.AlignAnchorWithPoint(piece.Alignable.GetAnchor(snapper.AnchorType), socket.Position);
        socket.Attach(piece);
        return true;
    }

    public static bool FloorPiece(FloorSegment? floor, Piece piece)
    {
        if (!floor.IsAlive())
        {
            return false;
        }

        floor.Socket?.Attach(piece);
        piece.Floorable?.SnapToFloor(floor);
        return true;
    }
}
