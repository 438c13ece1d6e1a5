/*
 * Follows a piece from the moment it leaves a listened socket until it reaches the pond or
 * attaches elsewhere. Attaching arms a detach handler; detaching arms a move handler, which tests
 * each move against the water and hands the piece to the pond's socket driver.
 */
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Water;

/// <summary>Watches pieces that leave a socket, and puts them into a pond if they reach its water.</summary>
public sealed class AttachToPond : SocketListener
{
    /// <summary>A piece may go through this one, usually the air, and still be watched.</summary>
    [Stored] internal Socket? m_PassThroughSocket;
    [Stored] internal PondDriver? m_PondDriver;

    public void OnPieceAttachedToSocket(Socket socket, ISocketable piece) =>
        piece.Socketable?.OnWillDetach += OnWillDetachFromSocket;

    public void OnWillDetachFromSocket(Socket socket, Socketable socketable)
    {
        // Serves one detach only; the next attach arms it again, so handlers do not add up.
        socketable.OnWillDetach -= OnWillDetachFromSocket;
        if (socketable.Get<IPiece>() is not null)
        {
            // Drops an earlier watch first, so that a piece is not watched twice.
            StopWatching(socketable);
            socketable.Moveable.OnDidMove += OnMove;
            socketable.OnWillAttach += OnPieceWillAttachToSocket;
        }
    }

    public void OnPieceWillAttachToSocket(Socket socket, Socketable socketable)
    {
        // Entering the pass-through socket leaves the watch running; any other socket ends it.
        if (socket != m_PassThroughSocket)
        {
            StopWatching(socketable);
        }
    }

    public void OnMove(Moveable moveable, Vector2 delta)
    {
        if (m_PondDriver.IsAlive() && m_PondDriver.IsInWater(moveable))
        {
            // Removed before the piece is socketed, so that moves made while attaching cannot
            // start this again.
            moveable.OnDidMove -= OnMove;
            PutInPond(moveable);
        }
    }

    public void PutInPond(Moveable moveable)
    {
        if (moveable.FindAbove<IPiece>() is { } piece)
        {
            m_PondDriver?.SocketDriver?.TemporarilySocketPiece(piece);
        }
    }

    protected override void OnPieceAttached(Socket socket, ISocketable piece) => OnPieceAttachedToSocket(socket, piece);

    private void StopWatching(Socketable socketable)
    {
        socketable.Moveable.OnDidMove -= OnMove;
        socketable.OnWillAttach -= OnPieceWillAttachToSocket;
    }
}
