/*
 * Asks the PieceManager for a piece of each kind in turn until one is in stock. The two public
 * methods differ just in the first kind tried.
 */
namespace PimoPlayset.Pieces;

/// <summary>Takes pieces of a list's kinds from stock, passing over those that have run out.</summary>
public sealed class ListPieceSpawner : Component
{
    [Stored] public PieceSKUList? SKUList { get; set; }

    public Piece? SpawnNextPiece() => Spawn(list => list.GetNext());

    public Piece? SpawnRandomPiece() => Spawn(list => list.GetRandom());

    private Piece? Spawn(Func<PieceSKUList, string?> firstChoice)
    {
        if (SKUList.OrNull() is not { } list)
        {
            Log.Warning($"No PieceSKUList provided for PieceSpawner {this}", this);
            return null;
        }

        var sku = firstChoice(list);
        // Makes at most Count tries, moving on with GetNext even after a random start. An empty
        // list or a missing manager ends in null.
        for (var attempt = 0; attempt < list.Count; attempt++, sku = list.GetNext())
        {
            if (PieceManager.Instance?.GetPiece(sku) is { } piece)
            {
                return piece;
            }
        }

        return null;
    }
}
