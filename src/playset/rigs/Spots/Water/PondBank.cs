using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Water;

/// <summary>For a pond that a floor runs through: what is put down there, or slides there, goes into the water.</summary>
public sealed class PondBank : SpotDriver
{
    [Stored] internal Socket m_Floor = null!;

    public PondDriver Pond => Own(ref field)!;

    public override void UpdateDriver()
    {
        foreach (var content in m_Floor.Contents)
        {
            if (Pond.IsInWater(content.Moveable) && content is Piece piece && !piece.Grabbable!.IsGrabbed)
            {
                piece.Floorable?.ClearFloor();
                Pond.SocketDriver?.TemporarilySocketPiece(piece);
            }
        }
    }
}
