using PimoPlayset.Sockets;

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

    /// <summary>
    /// What stands on the piece falls wherever it would fall, once the piece has gone. Taken along, it would be in the
    /// stock without being counted, and come back out on top of the piece.
    /// </summary>
    public bool StashPiece(IPiece? piece)
    {
        var stack = SocketUtil.GetSocket(piece);
        var riders = stack?.GetContents() ?? [];
        Array.ForEach(riders, rider => stack!.Detach(rider));
        var isStashed = piece is not null && Inventory?.StashPiece(piece) == true;
        if (isStashed)
        {
            ActivePieces.Remove(piece!);
            OnStashed?.Invoke(piece!);
        }

        foreach (var rider in riders)
        {
            var landing = isStashed ? SocketManager.Instance?.FindAcceptingSocket(rider) : stack;
            if (landing is not null)
            {
                landing.Attach(rider);
            }
            else
            {
                StashPiece(rider as IPiece);
            }
        }

        return isStashed;
    }

    protected override void OnCreated() => s_Instance = this;
}
