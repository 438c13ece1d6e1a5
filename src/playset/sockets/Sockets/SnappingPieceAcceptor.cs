/*
 * Answers which socket a loose piece should snap into, or null for none. GetAcceptingSocket turns
 * away pieces that are held or floored, collects the sockets within the piece's reach from the
 * proximity maps, and ranks them by squared distance. CalculateSqrDistance also does the
 * filtering, by giving unfit sockets an infinite distance.
 */
using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;

namespace PimoPlayset.Sockets;

/// <summary>Snaps a free piece into the nearest socket that has room for it.</summary>
public sealed class SnappingPieceAcceptor : NearbyPieceAcceptor
{
    [Stored] internal List<SocketProximityMap> m_ProximityMaps = [];
    [Stored] internal bool m_AllowMultipleOccupancy;

    /// <summary>Every handler has to agree before a socket takes a piece.</summary>
    public Func<Socket, ISocketable, bool>? Validation { get; set; }

    public List<SocketProximityMap> ProximityMaps => m_ProximityMaps;

    public bool AllowMultipleOccupancy
    {
        get => m_AllowMultipleOccupancy;
        set => m_AllowMultipleOccupancy = value;
    }

    public List<SocketProximityPoint> GetPointsBetween(Vector2 min, Vector2 max) =>
        SocketProximityUtil.GetPoints(min, max, m_ProximityMaps);

    public override Socket? GetAcceptingSocket(ISocketable piece)
    {
        if (SocketableUtil.GetSocketable(piece) is null
            || GrabbableUtil.IsGrabbed(piece) || FloorableUtil.IsFloored(piece))
        {
            return null;
        }

        // A piece with a socket of its own carries a stack whose top may be the nearest socket of
        // all, so it is left out. For a piece without one this is null and excludes nothing.
        var ownTop = StackUtil.GetTopSocket(piece as ISocket);
        var (min, max) = ReachOf(piece);
        var sockets = GetPointsBetween(min, max).Select(point => point.Socket).OfType<Socket>();
        return Nearest(sockets.Where(socket => socket != ownTop), socket => CalculateSqrDistance(socket, piece));
    }

    private float CalculateSqrDistance(Socket socket, ISocketable piece)
    {
        // A socket without a snapper is refused too, since the snapper names the anchor to measure
        // from.
        if ((!m_AllowMultipleOccupancy && !socket.IsEmpty) || BlockerMap?.IsBlocked(socket) == true
            || SocketSnapper.FindInstance(socket) is not { } snapper)
        {
            return float.PositiveInfinity;
        }

        var anchor = AlignableUtil.GetAnchor(piece, snapper.AnchorType);
        var gap = (anchor?.Position ?? piece.Moveable.Position) - socket.Position;
        // The handlers are asked last, only for a gap within the limits. A gap of (3, 4) gives 25.
        return IsWithinLimits(piece, gap) && IsValid(socket, piece) ? gap.LengthSquared() : float.PositiveInfinity;
    }

    private bool IsValid(Socket socket, ISocketable piece)
    {
        // Calling the delegate directly would return just the last handler's answer. With no
        // handlers the loop is empty and the socket is valid.
        foreach (var agrees in Delegate.EnumerateInvocationList(Validation))
        {
            if (!agrees(socket, piece))
            {
                return false;
            }
        }

        return true;
    }
}
