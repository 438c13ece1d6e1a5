using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.Housekeeping;

/// <summary>
/// Keeps the stock from running dry: when a kind is short, the one that has been dropped on the floor farthest from
/// the view goes back.
/// </summary>
public sealed class FloorSweeper : SocketDriver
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

    private void Sweep(PieceManager stock)
    {
        foreach (var content in m_Floor.Contents)
        {
            // The top, since a piece takes its stack with it; and not out of a pot or off a customer's head.
            if (content is Piece bottom && m_Kinds.Contains(bottom.SKU)
                && StackUtil.GetTopPiece(bottom) is Piece top && IsWanted(top, stock)
                && (!m_Farthest.TryGetValue(top.SKU, out var other) || DistanceOf(top) > DistanceOf(other)))
            {
                m_Farthest[top.SKU] = top;
            }
        }

        foreach (var piece in m_Farthest.Values)
        {
            stock.StashPiece(piece);
        }

        m_Farthest.Clear();
    }

    private bool IsWanted(Piece piece, PieceManager stock) =>
        stock.GetInventorySupply(piece.SKU) < m_Reserve
        && m_Kinds.Contains(piece.SKU)
        && DistanceOf(piece) >= m_SparedDistance
        && !GrabbableUtil.IsGrabbed(piece);
}
