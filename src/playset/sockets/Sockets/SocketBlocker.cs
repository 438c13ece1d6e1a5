/*
 * Registers with a blocker map while enabled, and answers whether a point of a given layer rank
 * lies behind it and inside its colliders.
 */
using PimoCore.Depth;
using PimoPlayset.Core;

namespace PimoPlayset.Sockets;

/// <summary>A region, outlined by its colliders, in which the sockets and mouths behind it take no piece.</summary>
public sealed class SocketBlocker : Component
{
    [Stored] internal bool m_AllowsEating;
    [Stored] internal Layer? m_Layer;
    [Stored] internal SocketBlockerMap? m_Map;

    public bool AllowsEating => m_AllowsEating;

    public IReadOnlyList<Collider2D> Colliders => field ??= FindAllBelow<Collider2D>();

    public Layer? Layer => Above(ref m_Layer);

    public SocketBlockerMap? Map => Above(ref m_Map);

    public bool IsBlocking(Socket? socket) => socket.IsAlive() && IsBlocking(socket.Position, socket.Layer.Rank);

    /// <summary>
    /// A blocker of rank 5 blocks rank 4 but not 5. Without a layer the comparison is false, so
    /// nothing is blocked.
    /// </summary>
    public bool IsBlocking(Vector2 point, int rank) => rank < Layer?.Rank && Colliders.Cover(point);

    protected override void OnEnabled()
    {
        Colliders.SetEnabled(false);
        Map?.Add(this);
    }

    protected override void OnDisabled() => Map?.Remove(this);
}
