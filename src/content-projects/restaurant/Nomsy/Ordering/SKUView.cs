using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Ordering;

/// <summary>
/// Shows a kind by borrowing a real piece from stock, which it keeps until the bubble closes. While the stock has none,
/// it asks again after each delay, and tells the log each time.
/// </summary>
public sealed class SKUView : Component
{
    /// <summary>Before the piece is taken, and between attempts while the stock has none.</summary>
    [Stored] internal float m_AppearDelay;

    private CountedTime m_Timer;

    public IPiece? Piece { get; set; }

    public float Timer { get => (float)m_Timer.Elapsed; set => m_Timer.Elapsed = value; }

    public Socket Socket => Below(ref field)!;

    public SocketScaleSpring ScaleSpring => Below(ref field)!;

    public void UpdatePieceView(string sku, bool showing)
    {
        if (showing)
        {
            UpdatePiece(sku);
            ScaleSpring.UpdateSpring();
        }
        else
        {
            StashCurrentPiece();
        }
    }

    public void UpdatePiece(string sku)
    {
        if (Piece is not null)
        {
            return;
        }

        if (sku == "")
        {
            Timer = 0;
            return;
        }

        m_Timer.Count();
        if (m_Timer.Reaches(m_AppearDelay))
        {
            (Piece, Timer) = (CreatePiece(sku), 0);
        }
    }

    public IPiece? CreatePiece(string sku)
    {
        StashCurrentPiece();
        if (PieceManager.Instance?.GetPiece(sku) is not { } piece)
        {
            Log.Warning($"OrderBubbleSKUView - Couldn't get piece from inventory: {sku}", this);
            return null;
        }

        ResetPlacement(piece.Transform);
        SocketProximityPoint.FindInstance(piece.Socket)?.Enabled = false;
        ScaleSpring.Scale = 1;
        Socket.Attach(piece);
        ScaleSpring.Reset(scale: 0);
        ResetPlacement(piece.Transform);
        return piece;
    }

    public void StashCurrentPiece()
    {
        Timer = 0;
        if (Piece is Piece piece)
        {
            Socket.Detach(piece);
            SocketProximityPoint.FindInstance(piece.Socket)?.Enabled = true;
            PieceManager.Instance?.StashPiece(piece);
            Piece = null;
        }
    }

    // Depth belongs to the layers, which must find it as they left it.
    private static void ResetPlacement(SceneObject piece) => (piece.LocalPosition, piece.LocalScale, piece.Rotation) =
        (piece.LocalPosition.WithXY(Vector2.Zero), Vector3.One, Quaternion.Identity);
}
