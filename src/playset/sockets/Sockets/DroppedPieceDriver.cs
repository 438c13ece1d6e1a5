/*
 * Steps the contents of a socket of falling pieces. Each piece is first offered to the discarder;
 * if that declines, it is confined, dropped, braked when out of sight, and floored, in that order.
 * Nothing moves unless the confiner, dropper, floorer and socket are all present.
 */
using PimoPlayset.Core;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;

namespace PimoPlayset.Sockets;

/// <summary>Lets pieces fall. Those thrown out of sight are braked, so that they come down soon and near.</summary>
public sealed class DroppedPieceDriver : LoosePieceDriver
{
    [Stored] internal Dropper? m_Dropper;
    [Stored] internal Floorer? m_Floorer;
    [Stored] internal float m_BoundaryBounciness;
    [Stored] internal float m_OffscreenFriction;
    [Stored] internal float m_OffscreenGravityScale;
    private TossedPieceDiscarder? m_Discarder;

    public Dropper? Dropper => m_Dropper.OrNull();

    public Floorer? Floorer => m_Floorer.OrNull();

    public TossedPieceDiscarder Discarder => Own(ref m_Discarder)!;

    public override void UpdateDriver()
    {
        if (Confiner is null || Dropper is null || Floorer is null || Socket is null)
        {
            return;
        }

        var boundary = Confiner.CalculateBoundary(0);
        foreach (var piece in Socket.Contents)
        {
            // True means that the discarder has dealt with the piece, so the remaining steps are
            // skipped.
            if (!Discarder.ApplyDiscarder(piece as IPiece))
            {
                Confiner.ApplyConfiner(piece, boundary, m_BoundaryBounciness);
                Dropper.ApplyDropper(piece);
                BrakeOffscreen(piece, Dropper.Gravity);
                Floorer.ApplyFloorer(piece as IFloorable);
            }
        }
    }

    private void BrakeOffscreen(ISocketable piece, Vector2 gravity)
    {
        if (Discarder.IsOffscreenSide(piece as IPiece))
        {
            // Beyond the sides, sideways speed fades and extra gravity is added: with a friction
            // of 0.1, a speed of 10 becomes 9, then 8.1.
            piece.Moveable.Velocity *= new Vector2(1 - m_OffscreenFriction, 1);
            Dropper.ApplyDropForce(piece, m_OffscreenGravityScale * gravity);
        }
        else if (piece.Moveable.Velocity.Y > 0 && Discarder.IsOffscreenTop(piece as IPiece))
        {
            // Above the top, a rising piece loses upward speed, while one already coming down is
            // left alone.
            piece.Moveable.Velocity *= new Vector2(1, 1 - m_OffscreenFriction);
        }
    }
}
