using PimoPlayset.Pieces;

namespace Nomsy.Spots.Garden;

/// <summary>A cloud that rains while it is held. It lies in no socket: its mover keeps it in the sky.</summary>
public sealed class Raincloud : Piece
{
    public BobbingCloud? BobbingCloud => Below(ref field);
    public RaincloudMover? Mover => Own(ref field);
    public RaincloudDeformer? Deformer => Own(ref field);

    public void UpdateRaincloud()
    {
        BobbingCloud?.UpdateBob();
        Mover?.UpdateMover();
        Deformer?.UpdateDeformer();
    }
}
