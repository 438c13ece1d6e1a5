/*
 * Refills a socket after a delay. UpdateSpawner is called once per step, moves the scale spring
 * and then, if all conditions hold, advances the timer. When the timer passes m_SpawnDelay, a
 * piece is requested from the PieceSpawnerLists above and PopIn attaches it, growing from nothing.
 * An empty socket is a condition from the start, and others may add more through AddCondition.
 */
using PimoPlayset.Audio;
using PimoPlayset.Effects;
using PimoPlayset.Sockets;

namespace PimoPlayset.Pieces;

/// <summary>A socket that pops in a new piece a while after its last one was taken.</summary>
public sealed class PieceSpawner : Component
{
    [Stored] internal float m_SpawnDelay;
    [Stored] internal Vector2 m_AudioRolloffOrigin;
    [Stored] internal Socket? m_Socket;
    [Stored] internal PieceSpawnerLists? m_Spawner;

    /// <summary>After each attempt; the piece is null when the stock had none.</summary>
    public event Action<PieceSpawner, IPiece?>? OnSpawnedPiece;

    [Stored] public ParallaxParticles? Particles { get; internal set; }

    [Stored] public SceneObject? Audio { get; internal set; }

    [Stored] public float AudioRolloffDistance { get; internal set; } = 5;

    public Socket Socket => Below(ref m_Socket)!;

    public SocketSnapper? Snapper => field ??= SocketSnapper.FindInstance(Socket);

    public PieceSpawnerLists? Spawner => Above(ref m_Spawner);

    public SocketScaleSpring? Spring => Own(ref field);

    public float TimeSinceSpawn { get; set; }

    /// <summary>Time counts only while all of them hold.</summary>
    public List<Func<bool>> Conditions { get; } = [];

    public void AddCondition(Func<bool> condition) => Conditions.Add(condition);

    public void RemoveCondition(Func<bool> condition) => Conditions.Remove(condition);

    public void ResetSpawnTimer() => TimeSinceSpawn = 0;

    public void UpdateSpawnTimer() => TimeSinceSpawn += Clock.FixedDeltaTime;

    public void UpdateSpawner()
    {
        UpdateScale();
        UpdateSpawn();
    }

    public void UpdateScale() => Spring?.UpdateSpring();

    public void UpdateSpawn()
    {
        // A failing condition pauses the timer without resetting it, so the wait resumes where it
        // stopped.
        if (!Conditions.TrueForAll(static holds => holds()))
        {
            return;
        }

        UpdateSpawnTimer();
        if (TimeSinceSpawn > m_SpawnDelay)
        {
            var piece = Spawner?.Spawn();
            if (piece is not null)
            {
                PopIn(piece);
            }

            // The timer restarts even when no piece came, so an empty stock is tried again only
            // after another full delay. This happens before the event, so handlers see a fresh
            // timer.
            ResetSpawnTimer();
            OnSpawnedPiece?.Invoke(this, piece);
        }
    }

    /// <summary>
    /// Added once at creation, not on enabling, so that turning the spawner off and on does not add
    /// it twice.
    /// </summary>
    protected override void OnCreated() => AddCondition(EmptySocketCondition);

    protected override void OnEnabled()
    {
        Socket.OnDidAttach += OnDidAttach;
        Socket.OnDidDetach += OnDidDetach;
    }

    protected override void OnDisabled()
    {
        Socket.OnDidAttach -= OnDidAttach;
        Socket.OnDidDetach -= OnDidDetach;
    }

    private bool EmptySocketCondition() => Socket.IsEmpty;

    private void OnDidAttach(Socket socket, ISocketable piece) => Spring?.Reset(scale: 1);

    private void OnDidDetach(Socket socket, ISocketable piece)
    {
        // A piece taken while still growing would otherwise leave at partial scale.
        Spring?.Reset(scale: 1);
        ResetSpawnTimer();
    }

    private void PopIn(Piece piece)
    {
        // The snap from below is what makes a springy mount bounce.
        var anchor = piece.Alignable?.GetAnchor(Snapper?.AnchorType);
        // The anchor that the snapper uses is placed one unit below the socket.
        piece.Alignable?.AlignAnchorWithPoint(anchor, Socket.Position - Vector2.UnitY);
        Socket.Attach(piece);
        // This must follow Attach, because OnDidAttach sets the scale to 1 and would undo the
        // start from 0.
        Spring?.Reset(scale: 0);
        AudioUtil.PlayAudio(Audio, AudioUtil.Falloff(Socket.Position.X, m_AudioRolloffOrigin, AudioRolloffDistance));
        Particles.OrNull()?.Play();
    }
}
