using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoTouch;

namespace Nomsy.Housekeeping;

/// <summary>
/// Keeps the stock from running dry: when a kind is short, the one that lies farthest from the view goes back, be it
/// on the floor, on a table, in a pile or in a customer's hand.
/// </summary>
public sealed class Sweeper : SocketDriver
{
    [Stored] internal Socket m_Floor = null!;
    [Stored] internal PieceSKUList m_Kinds = null!;

    /// <summary>A kind is short when fewer than this are in stock.</summary>
    [Stored] internal int m_Reserve = 1;

    /// <summary>Seconds between rounds. Each takes back one piece of every kind that is short.</summary>
    [Stored] internal float m_Interval = 1;

    /// <summary>Pieces this near to the middle of the view are left alone.</summary>
    [Stored] internal float m_SparedDistance;

    private readonly Dictionary<string, Piece> m_Farthest = [];
    private float m_Timer;

    public override void UpdateDriver()
    {
        if ((m_Timer += Clock.DeltaTime) >= m_Interval && PieceManager.Instance is { } stock)
        {
            m_Timer = 0;
            Sweep(stock);
        }
    }

    private static float DistanceOf(Piece piece) => MathF.Abs(piece.Moveable.Position.X);

    // What stands on the piece would go into the stock with it and be lost.
    private static void TakeBack(Piece piece, PieceManager stock)
    {
        var rider = piece.Socket?.GetFirstContent();
        piece.Socket?.Detach(rider);
        stock.StashPiece(piece);
        if (rider is not null)
        {
            SocketManager.Instance?.FindAcceptingSocket(rider)?.Attach(rider);
        }
    }

    private void Sweep(PieceManager stock)
    {
        foreach (var each in stock.ActivePieces)
        {
            if (each is Piece piece && IsWanted(piece, stock) && IsLyingAbout(piece)
                && (!m_Farthest.TryGetValue(piece.SKU, out var other) || DistanceOf(piece) >= DistanceOf(other)))
            {
                m_Farthest[piece.SKU] = piece;
            }
        }

        foreach (var piece in m_Farthest.Values)
        {
            // The one below may have gone just now, and dropped it.
            if (IsLyingAbout(piece))
            {
                TakeBack(piece, stock);
            }
        }

        m_Farthest.Clear();
    }

    private bool IsWanted(Piece piece, PieceManager stock) =>
        stock.GetInventorySupply(piece.SKU) < m_Reserve
        && m_Kinds.Contains(piece.SKU)
        && DistanceOf(piece) >= m_SparedDistance;

    // Put down by the child: not on offer, on show, in the air, under a finger or on its way into a dish.
    private bool IsLyingAbout(Piece piece) =>
        piece.Socketable.Socket is { } socket
        && (socket == m_Floor || (socket.Get<SocketProximityPoint>() is not null && socket.Get<PieceSpawner>() is null))
        && piece.Get<TouchArea>() is { Enabled: true }
        && !IsCarried(piece);

    private static bool IsCarried(Piece? piece) =>
        piece is not null && (GrabbableUtil.IsGrabbed(piece) || IsCarried(piece.Transform.Parent?.FindAbove<Piece>()));
}
