/*
 * Keeps a raft for each socket that carries something and moves it in each step, either on a
 * spring or sinking. Attach and detach events keep two tables in step: Moveables for the rafts and
 * SinkingSockets for the arrival times of trashable pieces. A sinking piece passes from its float
 * to SubmergedSocket once its top is low enough, sinks on there by itself and is finally stashed.
 * What was stacked on it inherits the float. Floats made for fallen pieces are destroyed when they
 * are left empty.
 */
using PimoCore.Depth;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Trashing;

namespace PimoPlayset.Spots.Water;

/// <summary>
/// Bobs the pond's floats: its own sockets, and one made for each piece that falls in. What may be thrown away sinks
/// after a while and goes back to the inventory; the rest stays afloat.
/// </summary>
public sealed class PondSocketDriver : Component
{
    [Stored] internal float m_Mass = 1;
    [Stored] internal float m_Gravity;

    /// <summary>The most that a load may push in a step; 0 for no limit.</summary>
    [Stored] internal float m_FloatWeightLimit;
    [Stored] internal float m_FloatStiffness;
    [Stored] internal float m_FloatDamping;
    [Stored] internal float m_SinkDelay;
    [Stored] internal float m_SinkWeightLimit;
    [Stored] internal float m_SinkDamping;
    [Stored] internal float m_SubmergedDepth;
    [Stored] internal bool m_ImpartVelocityOnAttach;
    [Stored] internal float m_VelocityLimit;

    /// <summary>A layer whose child carries a socket and a moveable.</summary>
    [Stored] internal SceneObject? m_ClonablePondSocket;

    /// <summary>
    /// A copy of the keys, since updating a float can detach pieces and so change Moveables during
    /// the walk.
    /// </summary>
    private readonly List<Socket> m_FloatsOfThisStep = [];

    /// <summary>Takes pieces over once their top is below it.</summary>
    [Stored] public Socket SubmergedSocket { get; internal set; } = null!;

    /// <summary>The floats that carry something.</summary>
    public Dictionary<Socket, Moveable> Moveables { get; } = [];

    /// <summary>When each float got a piece that will sink.</summary>
    public Dictionary<Socket, float> SinkingSockets { get; } = [];

    public SnappingForce? SnappingForce => Own(ref field);

    public static void ApplyDamping(Moveable moveable, float damping) => moveable.Velocity *= 1 - damping;

    /// <summary>
    /// Only the vertical part counts, divided by the one mass that the floats share and not by the
    /// piece's own.
    /// </summary>
    public void PushMoveable(Moveable? moveable, Vector2 force) =>
        moveable?.Velocity += new Vector2(0, force.Y) / m_Mass;

    public void ApplyGravity(Moveable moveable, float mass, float limit)
    {
        var weight = new Vector2(0, -m_Gravity * mass);
        PushMoveable(moveable, limit > 0 ? weight.ClampLength(limit) : weight);
    }

    /// <summary>
    /// Pulls towards a local height of 0, the level at which an unloaded raft rests.
    /// </summary>
    public void ApplySpringForce(Moveable moveable) =>
        PushMoveable(moveable, -m_FloatStiffness * moveable.LocalPosition);

    public void UpdateSockets()
    {
        m_FloatsOfThisStep.Clear();
        m_FloatsOfThisStep.AddRange(Moveables.Keys);
        // Submerged pieces go first, so a piece handed over by its float later in this step is not
        // sunk twice in it.
        foreach (var piece in SubmergedSocket.GetContents())
        {
            UpdateSubmergedPiece(piece);
        }

        foreach (var socket in m_FloatsOfThisStep)
        {
            UpdateSocket(socket);
        }
    }

    public void UpdateSocket(Socket socket)
    {
        if (IsSinking(socket))
        {
            UpdateSinkingSocket(socket);
        }
        else
        {
            UpdateFloatingSocket(socket);
        }
    }

    public void UpdateFloatingSocket(Socket socket)
    {
        // Null when the float was unregistered after the keys were copied; it is then skipped.
        if (GetMoveable(socket) is { } raft)
        {
            ApplyDamping(raft, m_FloatDamping);
            ApplyGravity(raft, socket.NestedChildMass, m_FloatWeightLimit);
            ApplySpringForce(raft);
            raft.ApplyVelocity();
        }
    }

    public void UpdateSinkingSocket(Socket socket)
    {
        if (GetMoveable(socket) is { } raft)
        {
            Sink(raft, socket.NestedChildMass);
            if (socket.GetFirstContent() is { } piece && IsSubmerged(piece))
            {
                DetachSubmergedPiece(socket, piece);
            }
        }
    }

    public void UpdateSubmergedPiece(ISocketable piece)
    {
        Sink(piece.Moveable, piece.Mass);
        if (IsSunk(piece))
        {
            StashSunkPiece(piece);
        }
    }

    public void DetachSubmergedPiece(Socket socket, ISocketable piece)
    {
        // Closes the piece's own socket to new stacking while it sinks; StashSunkPiece opens it
        // again.
        AllowStacking(piece, false);
        // Read before attaching, because OnDetach may reset and unregister the raft. The piece so
        // goes on at the speed it had on its float.
        piece.Moveable.Velocity = GetMoveable(socket)?.Velocity ?? default;
        SubmergedSocket.Attach(piece);
        ReattachNestedPiece(socket, StackedOn(piece));
    }

    /// <summary>What stood on a sunken piece takes over its float.</summary>
    public void ReattachNestedPiece(Socket socket, ISocketable? piece)
    {
        if (piece is not null)
        {
            Handover.RaiseToAndAttach(socket, GetMoveable(socket), piece);
        }
    }

    public void StashSunkPiece(ISocketable piece)
    {
        // The cast needs each piece in SubmergedSocket to be an IPiece as well.
        PieceManager.Instance?.StashPiece((IPiece)piece);
        AllowStacking(piece, true);
    }

    /// <summary>
    /// Comparing with null gives false, so a float without an arrival time or a raft does not sink.
    /// The rest is asked anew in each step: after the delay, a float above its rest level keeps
    /// bobbing until it dips below 0, and one pushed back up floats again.
    /// </summary>
    public bool IsSinking(Socket socket) =>
        GetTimeSinceAttached(socket) > m_SinkDelay && GetMoveable(socket)?.LocalPosition.Y < 0;

    public bool IsSubmerged(ISocketable piece) => TopOf(piece) <= SubmergedSocket.Position.Y;

    /// <summary>
    /// With the submerged socket at -3 and a depth of 2, a piece is taken over when its top reaches
    /// -3 and stashed at -5.
    /// </summary>
    public bool IsSunk(ISocketable piece) => TopOf(piece) <= SubmergedSocket.Position.Y - m_SubmergedDepth;

    public void TemporarilySocketPiece(IPiece piece)
    {
        // Without a socket in the template or on a piece that cannot be socketed, nothing is made
        // and the piece stays as it is.
        if (piece is not ISocketable swimmer || m_ClonablePondSocket?.FindBelow<Socket>() is null)
        {
            return;
        }

        var copy = m_ClonablePondSocket.Clone(Transform);
        var socket = copy.FindBelow<Socket>()!;
        // Must come before the next subscription. Handlers run in the order they were added, and
        // DestroyTemporarySocket relies on OnDetach having already decided whether the raft stays
        // registered.
        Watch(socket);
        socket.OnDidDetach += DestroyTemporarySocket;
        copy.SetActive(true);
        // The float appears beneath the piece's X but at the pond's own height.
        copy.Position = new Vector3(swimmer.Moveable.Position.X, Transform.Position.Y, 0);
        Get<Layer>()?.Add(copy.Get<Layer>()!);

        // Kept from before the attach, so that the raft gets the speed of the fall whatever
        // attaching does to the piece.
        var velocity = swimmer.Moveable.Velocity;
        socket.Attach(swimmer);
        if (m_ImpartVelocityOnAttach)
        {
            socket.FindBelow<Moveable>()?.Velocity += velocity.ClampLength(m_VelocityLimit);
        }
    }

    public void OnAttach(Socket socket, ISocketable piece)
    {
        AddMoveable(socket);
        AddTimeAttached(socket, piece);
    }

    public void OnDetach(Socket socket, ISocketable piece)
    {
        // Worked out before any removal, since IsSinking reads both tables. Only a piece that goes
        // under leaves its float to what stood on it; one taken out earlier has no successor.
        var successor = IsSinking(socket) && IsSubmerged(piece) ? StackedOn(piece) : null;
        // A trashable successor keeps the old arrival time, so it does not wait out a new delay.
        if (!TrashableUtil.IsTrashable(successor))
        {
            RemoveTimeAttached(socket);
        }

        if (successor is null)
        {
            // Must precede the removal, because it finds the raft through Moveables.
            ResetMoveable(socket);
            RemoveMoveable(socket);
        }
    }

    public void OnForceAtSocket(Vector2 force, Socket socket) => PushMoveable(GetMoveable(socket), force);

    public void DestroyTemporarySocket(Socket socket, ISocketable socketable)
    {
        // The float stays registered only when it waits for the piece that stood on the sunken one.
        if (GetMoveable(socket) is null)
        {
            socket.OnDidDetach -= DestroyTemporarySocket;
            StartRoutine(DestroySocketAsync(socket));
        }
    }

    public IEnumerator DestroySocketAsync(Socket socket)
    {
        // Waits one turn, so that a socket filled again in the meantime is kept and gets its
        // handler back.
        yield return null;
        if (socket.IsEmpty)
        {
            RemoveMoveable(socket);
            // The parent is the cloned layer, so the whole copy goes and not just its socket.
            socket.Transform.Parent?.Destroy();
        }
        else
        {
            socket.OnDidDetach += DestroyTemporarySocket;
        }
    }

    public Moveable? GetMoveable(Socket socket) => Moveables.GetValueOrDefault(socket);

    public void AddMoveable(Socket socket)
    {
        if (socket.Get<Moveable>() is { } raft)
        {
            Moveables.TryAdd(socket, raft);
        }
    }

    public void ResetMoveable(Socket socket)
    {
        if (GetMoveable(socket) is { } raft)
        {
            raft.LocalPosition = raft.LocalPosition with { Y = 0 };
            raft.LocalVelocity = Vector2.Zero;
        }
    }

    public void RemoveMoveable(Socket socket) => Moveables.Remove(socket);

    public void AddTimeAttached(Socket socket, ISocketable piece)
    {
        if (TrashableUtil.IsTrashable(piece))
        {
            // Leaves an existing time alone: with an arrival at 10, a successor that attaches at
            // 13 has already waited 3.
            SinkingSockets.TryAdd(socket, Clock.FixedTime);
        }
        else
        {
            RemoveTimeAttached(socket);
        }
    }

    /// <summary>Null for a float that will not sink.</summary>
    public float? GetTimeSinceAttached(Socket socket) =>
        SinkingSockets.TryGetValue(socket, out var arrival) ? Clock.FixedTime - arrival : null;

    public void RemoveTimeAttached(Socket socket) => SinkingSockets.Remove(socket);

    protected override void OnEnabled()
    {
        SnappingForce?.OnForceAtSocket -= OnForceAtSocket;
        SnappingForce?.OnForceAtSocket += OnForceAtSocket;
        Array.ForEach(SnappingForce?.Sockets ?? [], Watch);
    }

    protected override void OnDisabled()
    {
        SnappingForce?.OnForceAtSocket -= OnForceAtSocket;
        foreach (var socket in SnappingForce?.Sockets ?? [])
        {
            socket.OnDidAttach -= OnAttach;
            socket.OnDidDetach -= OnDetach;
        }
    }

    /// <summary>
    /// The top is the piece's own socket, where others stand, or its position if it has none.
    /// </summary>
    private static float TopOf(ISocketable piece) =>
        (SocketUtil.GetSocket(piece)?.Position ?? piece.Moveable.Position).Y;

    private static ISocketable? StackedOn(ISocketable piece) => SocketUtil.GetSocket(piece)?.GetFirstContent();

    private static void AllowStacking(ISocketable piece, bool isAllowed)
    {
        if (SocketUtil.GetSocket(piece) is { } top)
        {
            SocketProximityPoint.FindInstance(top)?.Enabled = isAllowed;
        }
    }

    /// <summary>
    /// Removing before adding keeps each handler subscribed once, however often a socket is
    /// watched.
    /// </summary>
    private void Watch(Socket socket)
    {
        socket.OnDidAttach -= OnAttach;
        socket.OnDidDetach -= OnDetach;
        socket.OnDidAttach += OnAttach;
        socket.OnDidDetach += OnDetach;
    }

    /// <summary>
    /// Has no spring, so the speed settles where damping eats the push: 0.01 a step at a damping of
    /// 0.1 tends to 0.1 a step.
    /// </summary>
    private void Sink(Moveable moveable, float mass)
    {
        ApplyDamping(moveable, m_SinkDamping);
        ApplyGravity(moveable, mass, m_SinkWeightLimit);
        moveable.ApplyVelocity();
    }
}
