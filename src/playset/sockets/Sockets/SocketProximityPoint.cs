using PimoPlayset.Core;
using PimoPlayset.Proximity;

namespace PimoPlayset.Sockets;

/// <summary>Lists its socket in the nearest map above, while enabled, so that pieces can snap into it.</summary>
public sealed class SocketProximityPoint : Component, IProximityPoint
{
    [Stored] internal Socket? m_Socket;
    private Moveable? m_Moveable;

    public Socket? Socket => IsProbe ? null : Above(ref m_Socket);

    /// <summary>A socket that moves needs one on its own object, or the map never learns of its moves.</summary>
    public Moveable? Moveable => m_Moveable ??= Socket?.Get<Moveable>();

    public SocketProximityMap? ProximityMap { get; private set; }

    public Vector2 Position => Socket?.Position ?? Transform.Position.XY;

    /// <summary>It only marks the end of a query.</summary>
    internal bool IsProbe { get; init; }

    public static SocketProximityPoint? FindInstance(Socket? socket) =>
        socket.FindAccessory<SocketProximityPoint>(point => point.Socket);

    protected override void OnEnabled()
    {
        OnDisabled();
        Moveable?.OnDidMove += OnDidMove;
        Moveable?.OnDidMoveInHierarchy += OnDidMoveInHierarchy;
        Join(FindAbove<SocketProximityMap>());
    }

    protected override void OnDisabled()
    {
        Moveable?.OnDidMove -= OnDidMove;
        Moveable?.OnDidMoveInHierarchy -= OnDidMoveInHierarchy;
        Join(null);
    }

    private void OnDidMove(Moveable moveable, Vector2 delta) => ProximityMap?.UpdatePoint(this);

    private void OnDidMoveInHierarchy(Moveable moveable, Moveable root) => Join(FindAbove<SocketProximityMap>());

    private void Join(SocketProximityMap? map)
    {
        if (map != ProximityMap)
        {
            ProximityMap?.RemovePoint(this);
            ProximityMap = map;
            if (Socket is not null)
            {
                map?.AddPoint(this);
            }
        }
    }
}
