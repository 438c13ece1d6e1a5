using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>Returns each finished piece to the stock.</summary>
public sealed class StashPieceAfterConsuming : PieceConsumer
{
    public override void EndConsume(Socket socket, Piece piece) => PieceManager.Instance?.StashPiece(piece);
}
