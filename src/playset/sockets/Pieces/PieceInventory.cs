/*
 * Finds the PieceInventoryEntry that stocks a SKU and passes supply queries, requests and returns
 * on to it. OnEnabled first wraps each piece below Singles in an entry of its own, then builds the
 * catalog from the pools of all entries below. An unknown or null SKU gives a supply of 0 and no
 * piece.
 */
namespace PimoPlayset.Pieces;

/// <summary>The scene's stock: the entries at and below its object, by kind.</summary>
public sealed class PieceInventory : Component
{
    /// <summary>Each piece below this object gets an entry of its own, with a supply of one.</summary>
    [Stored] public SceneObject? Singles { get; internal set; }

    public IReadOnlyDictionary<string, PieceInventoryEntry> Catalog => field ??= BuildCatalog();

    public int GetSupply(string? sku) => EntryOf(sku)?.Supply ?? 0;

    public Piece? GetPiece(string? sku) => EntryOf(sku)?.GetPiece(sku!);

    public bool StashPiece(IPiece piece)
    {
        if (EntryOf(piece.SKU) is { } entry)
        {
            return entry.StashPiece(piece);
        }

        Log.Warning($"No PieceInventoryEntry found for SKU {piece.SKU}", piece);
        return false;
    }

    protected override void OnEnabled()
    {
        foreach (var piece in Singles.OrNull()?.FindAllBelow<Piece>() ?? [])
        {
            // The entry takes the piece's place under its old parent, and the piece then moves
            // below it, where BuildPools will look for it.
            var entry = new SceneObject(piece.Name, piece.Transform.Parent).Add<PieceInventoryEntry>();
            piece.Transform.SetParent(entry.Transform, keepWorldPlacement: false);
        }

        // The first read fixes the catalog for good, so it has to come after the singles have
        // their entries.
        _ = Catalog;
    }

    private PieceInventoryEntry? EntryOf(string? sku) => sku is null ? null : Catalog.GetValueOrDefault(sku);

    private Dictionary<string, PieceInventoryEntry> BuildCatalog()
    {
        Dictionary<string, PieceInventoryEntry> catalog = [];
        foreach (var entry in FindAllBelow<PieceInventoryEntry>())
        {
            foreach (var sku in entry.Pools.Keys)
            {
                // The first entry found keeps the SKU, and requests for it never reach a later
                // one.
                if (!catalog.TryAdd(sku, entry))
                {
                    Log.Warning($"Inventory already contains PieceSKU {sku}", entry);
                }
            }
        }

        return catalog;
    }
}
