using PimoPlayset.Flooring;

namespace PimoPlayset.Sockets;

/// <summary>Lifts a piece that arrives below the floor onto it; otherwise it would fall for ever.</summary>
public sealed class StartAboveFloor : SocketListener
{
    [Stored] internal Floorer? m_Floorer;

    public Floorer? Floorer => m_Floorer.OrNull();

    public static void ApplyFloor(IFloor? floor, ISocketable piece)
    {
        if (FloorableUtil.GetFloorable(piece)?.FootAnchor is { } foot
            && floor?.GetFloorAt(piece.Moveable.Position.X) is { Floor: not null } point
            && point.Position.Y > foot.Position.Y)
        {
            piece.Moveable.Move(point.Position - foot.Position);
        }
    }

    protected override void OnPieceAttached(Socket socket, ISocketable piece) =>
        ApplyFloor(Floorer?.GetFloor(piece as IFloorable), piece);
}
