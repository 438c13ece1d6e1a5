/*
 * Adds a condition to a PieceSpawner that fails once SpawnCount reaches the limit, and counts up
 * on each OnSpawnedPiece. The spawner's timer stands still while it fails, until ResetSpawnCount.
 */
namespace PimoPlayset.Pieces;

/// <summary>Stops a spawner after so many attempts, whether or not they gave a piece.</summary>
public sealed class PieceSpawnCountCondition : Component
{
    [Stored] internal PieceSpawner? m_PieceSpawner;
    [Stored] internal int m_SpawnCountLimit;

    public PieceSpawner? PieceSpawner => Below(ref m_PieceSpawner);

    public int SpawnCount { get; set; }

    public void ResetSpawnCount() => SpawnCount = 0;

    protected override void OnEnabled()
    {
        PieceSpawner?.OnSpawnedPiece += OnSpawnedPiece;
        PieceSpawner?.AddCondition(IsBelowLimit);
    }

    protected override void OnDisabled()
    {
        PieceSpawner?.OnSpawnedPiece -= OnSpawnedPiece;
        // While this is disabled the limit is lifted and attempts go uncounted, but the earlier
        // count is kept.
        PieceSpawner?.RemoveCondition(IsBelowLimit);
    }

    private bool IsBelowLimit() => SpawnCount < m_SpawnCountLimit;

    private void OnSpawnedPiece(PieceSpawner spawner, IPiece? piece) => SpawnCount++;
}
