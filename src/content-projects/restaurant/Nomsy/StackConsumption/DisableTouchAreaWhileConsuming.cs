using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoTouch;

namespace Nomsy.StackConsumption;

/// <summary>Keeps fingers off a piece that is on its way in.</summary>
public sealed class DisableTouchAreaWhileConsuming : PieceConsumer
{
    public TouchArea? TouchArea { get => field.OrNull(); private set; }

    public override void BeginConsume(Socket socket, Piece piece)
    {
        TouchArea = piece.FindBelow<TouchArea>();
        TouchArea?.Enabled = false;
    }

    public override void EndConsume(Socket socket, Piece piece) => TouchArea?.Enabled = true;
}
