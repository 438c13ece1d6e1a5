using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Trashing;

namespace PimoPlayset.Sockets;

/// <summary>
/// Tells whether a falling piece is out of sight. It discards none: nothing can be lost by throwing it.
/// </summary>
public sealed class TossedPieceDiscarder : SocketListener
{
    [Stored] internal Camera? m_Camera;
    [Stored] internal float m_ScreenRectPadding;
    private Rect m_ScreenRect;

    public Camera? Camera => m_Camera = m_Camera.OrNull() ?? Camera.Main;

    /// <summary>The rubbish in the socket that has been out of sight at a side.</summary>
    public HashSet<IPiece> CheckedPieces { get; } = [];

    /// <summary>The view, widened by the padding; measured once.</summary>
    public Rect ScreenRect => m_ScreenRect.Size.IsNearZero ? m_ScreenRect = MeasureScreen() : m_ScreenRect;

    public bool IsOffscreenSide(IPiece? piece) =>
        MoveableUtil.GetMoveable(piece)?.Position.X is { } x && (x < ScreenRect.X || x > ScreenRect.XMax);

    public bool IsOffscreenTop(IPiece? piece) =>
        AlignableUtil.GetAnchor(piece, typeof(FootAnchor))?.Position.Y > ScreenRect.YMax;

    /// <summary>Whether the piece is gone, which it never is.</summary>
    public bool ApplyDiscarder(IPiece? piece)
    {
        if (piece is not null && TrashableUtil.IsTrashable(piece) && IsOffscreenSide(piece))
        {
            CheckedPieces.Add(piece);
        }

        return false;
    }

    protected override void OnPieceDetached(Socket socket, ISocketable piece)
    {
        if (piece is IPiece left)
        {
            CheckedPieces.Remove(left);
        }
    }

    private Rect MeasureScreen()
    {
        var padding = new Vector2(m_ScreenRectPadding, 0);
        return Rect.Between(Corner(Vector2.Zero) - padding, Corner(Vector2.One) + padding);

        Vector2 Corner(Vector2 corner) => Camera?.ViewportToWorldPoint(corner) ?? Vector2.Zero;
    }
}
