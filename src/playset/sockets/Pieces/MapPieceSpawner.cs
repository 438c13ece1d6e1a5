/*
 * Looks up a piece's SKU in the map and fetches a piece of the mapped kind, straight from
 * PieceManager for a single output, or by a random deal through a ListPieceSpawner, added on
 * demand, for a list.
 */
namespace PimoPlayset.Pieces;

/// <summary>Takes from stock what a map makes of a given piece.</summary>
public sealed class MapPieceSpawner : Component
{
    [Stored] internal PieceSKUMap? m_Map;
    [Stored] internal ListPieceSpawner? m_Spawner;

    public PieceSKUMap? Map => Below(ref m_Map);

    public ListPieceSpawner Spawner => m_Spawner = m_Spawner.OrNull() ?? SceneObject.Add<ListPieceSpawner>();

    public bool IsMapped(IPiece? source) => Map?.GetMapping(source?.SKU) is not null;

    public Piece? Spawn(IPiece? source)
    {
        if (Map?.GetMapping(source?.SKU) is not { } mapping)
        {
            return null;
        }

        if (!mapping.HasMultipleOutput)
        {
            return PieceManager.Instance?.GetPiece(mapping.OutputSKU);
        }

        // One spawner serves all rules, so its list must be set before each deal.
        Spawner.SKUList = mapping.OutputList;
        return Spawner.SpawnRandomPiece();
    }
}
