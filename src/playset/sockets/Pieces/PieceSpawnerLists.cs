/*
 * Chooses between a regular and a special ListPieceSpawner by a countdown, and Mode decides
 * whether the chosen one deals in order or at random. With a rarity of 3, three regular pieces
 * bring SpawnsUntilSpecial from 3 to 0, the fourth is special, and the count returns to 3.
 */
namespace PimoPlayset.Pieces;

/// <summary>Deals from a regular list, and from a special one after every so many pieces.</summary>
public class PieceSpawnerLists : Component
{
    [Stored] internal ListPieceSpawner? m_RegularSpawner;
    [Stored] internal ListPieceSpawner? m_SpecialSpawner;
    [Stored] internal int m_SpecialRarity;

    public enum Modes
    {
        Cycle,
        Random,
    }

    [Stored] public Modes Mode { get; set; }

    public int SpawnsUntilSpecial { get; set; }

    public Piece? Spawn()
    {
        var special = SpawnsUntilSpecial <= 0 ? SpawnFrom(m_SpecialSpawner) : null;
        // If the special list gives nothing, a regular piece stands in and the count drops below
        // 0, so the special one is tried again next time.
        var piece = special ?? SpawnFrom(m_RegularSpawner);
        if (piece is not null)
        {
            UpdateSpawnCount(didSpawnSpecial: special is not null);
        }

        return piece;
    }

    public void ResetSpawnCount() => SpawnsUntilSpecial = m_SpecialRarity;

    public void UpdateSpawnCount(bool didSpawnSpecial) =>
        SpawnsUntilSpecial = didSpawnSpecial ? m_SpecialRarity : SpawnsUntilSpecial - 1;

    protected override void OnCreated() => ResetSpawnCount();

    private Piece? SpawnFrom(ListPieceSpawner? spawner) => Mode switch
    {
        Modes.Cycle => spawner.OrNull()?.SpawnNextPiece(),
        Modes.Random => spawner.OrNull()?.SpawnRandomPiece(),
        _ => null,
    };
}
