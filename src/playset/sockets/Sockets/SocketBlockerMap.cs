namespace PimoPlayset.Sockets;

/// <summary>All the blockers below it.</summary>
public sealed class SocketBlockerMap : Component
{
    public HashSet<SocketBlocker> Blockers { get; } = [];

    /// <summary>Lets every socket take pieces, as while a scene is restored. Mouths stay blocked.</summary>
    public bool IsDisabled { get; set; }

    public void Add(SocketBlocker blocker) => Blockers.Add(blocker);

    public void Remove(SocketBlocker blocker) => Blockers.Remove(blocker);

    public bool IsBlocked(Socket? socket) => socket.IsAlive() && IsBlocked(socket.Position, socket.Layer.Rank);

    public bool IsBlocked(Vector2 point, int rank) =>
        !IsDisabled && Blockers.Any(blocker => blocker.IsBlocking(point, rank));

    public bool IsEaterBlocked(Vector2 point, int rank) =>
        Blockers.Any(blocker => !blocker.AllowsEating && blocker.IsBlocking(point, rank));
}
