/*
 * Keeps one supply count for several kinds of piece, each with its own PiecePool. GetPiece takes a
 * piece from the pool of its kind, notes it in m_HandedOut and lowers the supply, and StashPiece
 * reverses this. Pools are built on first use from the pieces found below.
 */
namespace PimoPlayset.Pieces;

/// <summary>The kinds of the pieces below it, which share one supply. Each gets a pool on first use.</summary>
public sealed class PieceInventoryEntry : Component
{
    [Stored] internal int m_Supply = 1;
    private readonly HashSet<IPiece> m_HandedOut = [];

    public event Action<int>? OnSupplyUpdate;

    /// <summary>How many more it may hand out.</summary>
    public int Supply
    {
        get => m_Supply;
        set
        {
            // Negative values count as 0, and the event is raised only on a real change: setting
            // -2 at a supply of 0 does nothing.
            if (m_Supply != Math.Max(0, value))
            {
                m_Supply = Math.Max(0, value);
                OnSupplyUpdate?.Invoke(m_Supply);
            }
        }
    }

    public IReadOnlyDictionary<string, PiecePool> Pools => field ??= BuildPools();

    public Piece? GetPiece(string sku)
    {
        // Supply is checked before Depool, which clones the source piece when the pool is empty
        // and so sets no limit itself.
        if (m_Supply <= 0 || Pools.GetValueOrDefault(sku)?.Depool() is not { } piece)
        {
            return null;
        }

        m_HandedOut.Add(piece);
        Supply--;
        return piece;
    }

    /// <summary>False, and no credit, for a piece that is back in stock already.</summary>
    public bool StashPiece(IPiece piece)
    {
        if (piece is not Piece stashed || !Pools.TryGetValue(piece.SKU, out var pool))
        {
            Log.Warning($"No PiecePool found for SKU {piece.SKU}", this);
            return false;
        }

        // Being in m_HandedOut proves a piece is out, even if it was never moved from the
        // container. One not listed there is still taken in and credited, unless it already lies
        // in the pool.
        if (!m_HandedOut.Remove(piece) && stashed.Transform.Parent == pool.PoolContainer)
        {
            return false;
        }

        // It must leave its socket before it is pooled, or the socket would still count it as
        // content.
        stashed.Socketable.Socket.OrNull()?.Detach(stashed);
        pool.Pool(stashed);
        Supply++;
        return true;
    }

    private Dictionary<string, PiecePool> BuildPools()
    {
        Dictionary<string, PiecePool> pools = [];
        foreach (var piece in FindAllBelow<Piece>())
        {
            if (string.IsNullOrEmpty(piece.SKU))
            {
                Log.Warning($"No SKU found on {piece}", piece);
            }
            else if (pools.ContainsKey(piece.SKU))
            {
                Log.Warning($"{this} already contains Piece with SKU {piece.SKU}", this);
            }
            else
            {
                pools[piece.SKU] = new SceneObject($"{piece.Name}Pool", Transform, active: false).Add<PiecePool>();
                // The supply at this moment decides: with exactly 1 the piece itself is handed
                // out, otherwise it stays behind as the model for clones.
                pools[piece.SKU].Initialize(piece, single: m_Supply == 1);
            }
        }

        return pools;
    }
}
