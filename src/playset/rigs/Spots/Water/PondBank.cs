using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace PimoPlayset.Spots.Water;

/// <summary>
/// For a pond that a floor runs through: what is put down there, or slides there, goes into the water, and what
/// floats too near the edge drifts away from it.
/// </summary>
public sealed class PondBank : SpotDriver
{
    private const float Drift = 0.06f;

    [Stored] internal Socket m_Floor = null!;
    [Stored] internal float m_Margin = 0.55f;

    public PondDriver Pond => Own(ref field)!;

    public override void UpdateDriver()
    {
        TakeFromFloor();
        foreach (var raft in Pond.SocketDriver!.Moveables.Values)
        {
            var x = raft.Position.X;
            var clear = Maths.Clamp(x, Pond.LeftBound + m_Margin, Pond.RightBound - m_Margin);
            raft.Move(new Vector2(Drift * (clear - x), 0));
        }
    }

    private void TakeFromFloor()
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
