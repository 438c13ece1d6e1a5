using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.TimedEvents;

/// <summary>Brings a new piece into a socket after a wait, which counts only while all its conditions hold.</summary>
public sealed class PieceSpawnTimer : SocketDriver
{
    [Stored] internal Socket? m_SpawnInSocket;
    [Stored] internal bool m_RandomizeOrder;

    /// <summary>Seconds to wait: for the first piece at 0, and at 1 once so many have come.</summary>
    [Stored] internal MinMaxCurve m_SpawnTimeCurve = 1;
    [Stored] internal int m_SpawnsUntilMaxTime;
    private readonly List<Func<bool>> m_SpawnConditions = [];

    public event Action<IPiece>? OnPieceSpawned;

    public ListPieceSpawner? ListPieceSpawner => Below(ref field);

    public int SpawnCount { get; set; }

    /// <summary>Seconds to go.</summary>
    public float Timer { get; set; }

    public bool IsEligibleToSpawnPiece => m_SpawnConditions.TrueForAll(static holds => holds());

    private bool HasRoom => m_SpawnInSocket.OrNull() is { IsEmpty: true };

    public void AddSpawnCondition(Func<bool> predicate) => m_SpawnConditions.Add(predicate);

    public void RemoveSpawnCondition(Func<bool> predicate) => m_SpawnConditions.Remove(predicate);

    public void ResetTimer() =>
        Timer = m_SpawnTimeCurve.Evaluate(Maths.InverseLerp(0, m_SpawnsUntilMaxTime, SpawnCount));

    public override void UpdateDriver()
    {
        if (IsEligibleToSpawnPiece && (Timer -= Clock.DeltaTime) <= 0)
        {
            SpawnPiece();
            ResetTimer();
        }
    }

    public void SpawnPiece()
    {
        // Room comes first: a piece taken from stock with nowhere to go would be lost for good.
        if (HasRoom && ListPieceSpawner is { } spawner
            && (m_RandomizeOrder ? spawner.SpawnRandomPiece() : spawner.SpawnNextPiece()) is { } piece)
        {
            m_SpawnInSocket!.Attach(piece);
            SpawnCount++;
            OnPieceSpawned?.Invoke(piece);
        }
    }

    protected override void OnCreated()
    {
        m_SpawnConditions.Insert(0, () => HasRoom);
        ResetTimer();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        m_SpawnInSocket?.OnDidAttach += OnSocketChanged;
        m_SpawnInSocket?.OnDidDetach += OnSocketChanged;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        m_SpawnInSocket?.OnDidAttach -= OnSocketChanged;
        m_SpawnInSocket?.OnDidDetach -= OnSocketChanged;
    }

    private void OnSocketChanged(Socket socket, ISocketable piece) => ResetTimer();
}
