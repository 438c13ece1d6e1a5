using PimoPlayset.Flooring;

namespace PimoPlayset.Sockets;

/// <summary>Moves a falling piece on to the socket of the floor that it lands on.</summary>
public sealed class AttachToFloor : SocketListener
{
    /// <summary>False when the floor has no socket.</summary>
    public static bool Attach(IFloor? floor, ISocketable? piece)
    {
        var socket = SocketUtil.GetSocket(floor);
        socket?.Attach(piece);
        return socket is not null;
    }

    protected override void OnPieceAttached(Socket socket, ISocketable piece)
    {
        if (FloorableUtil.GetFloorable(piece) is { } floorable && !Attach(floorable.CurrentFloor, piece))
        {
            floorable.OnDidApplyFloor += OnDidApplyFloor;
        }
    }

    protected override void OnPieceDetached(Socket socket, ISocketable piece) =>
        FloorableUtil.GetFloorable(piece)?.OnDidApplyFloor -= OnDidApplyFloor;

    private void OnDidApplyFloor(Floorable floorable, FloorPoint point) =>
        Attach(point.Floor, floorable.FindAbove<ISocketable>());
}
