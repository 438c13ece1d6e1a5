namespace PimoPlayset.Pieces;

/// <summary>Hands out the scene's pieces by kind, and takes them back.</summary>
public sealed class PieceManager : Component
{
    private static PieceManager? s_Instance;

    [Stored] internal PieceInventory? m_Inventory;

    public event Action<IPiece>? OnStashed;

    public static PieceManager? Instance => Singleton.Find(ref s_Instance);

    public PieceInventory? Inventory => Below(ref m_Inventory);

    /// <summary>Handed out and not yet back.</summary>
    public HashSet<IPiece> ActivePieces { get; } = [];

    public int GetInventorySupply(string? sku) => Inventory?.GetSupply(sku) ?? 0;

    /// <summary>
    /// Null when out of stock. The piece is still inactive in its pool: attach or re-parent it at once, or the next
    /// request gets the same one.
    /// </summary>
    public Piece? GetPiece(string? sku)
    {
        var piece = Inventory?.GetPiece(sku);
        if (piece is not null)
        {
            ActivePieces.Add(piece);
        }

        return piece;
    }

    /// <summary>Whatever stands on the piece goes along and is not credited: take a stack apart first.</summary>
    public bool StashPiece(IPiece? piece)
    {
        if (piece is null || Inventory?.StashPiece(piece) != true)
        {
            return false;
        }

        ActivePieces.Remove(piece);
        OnStashed?.Invoke(piece);
        return true;
    }

    protected override void OnCreated() => s_Instance = this;
}
