using PimoPlayset.Spots;

namespace PimoPlayset.Pieces;

/// <summary>Steps the spawners at and below its object.</summary>
public sealed class PieceSpawnerDriver : SpotDriver
{
    public PieceSpawner[] PieceSpawners => field ??= [.. FindAllBelow<PieceSpawner>()];

    public override void UpdateDriver()
    {
        foreach (var spawner in PieceSpawners)
        {
            spawner.UpdateSpawner();
        }
    }
}
