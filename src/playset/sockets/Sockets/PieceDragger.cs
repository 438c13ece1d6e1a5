/*
 * Moves the pieces in a socket towards the fingers that hold them. Each step takes a drag
 * velocity, corrects it for the world's ends and the floor, applies it, and then decays the grab
 * offset and floors the piece.
 */
using PimoPlayset.Core;
using PimoPlayset.Flooring;

namespace PimoPlayset.Sockets;

/// <summary>Pulls held pieces after their fingers, but not out of the world or into the floor.</summary>
public sealed class PieceDragger : LoosePieceDriver
{
    [Stored] internal Dragger? m_Dragger;
    [Stored] internal Floorer? m_Floorer;

    public Dragger? Dragger => m_Dragger.OrNull();

    public Floorer? Floorer => m_Floorer.OrNull();

    public override void UpdateDriver()
    {
        if (Confiner is null || Dragger is null || Floorer is null || Socket is null)
        {
            Log.Info($"{Confiner} {Dragger} {Floorer} {Socket}", this);
            return;
        }

        var boundary = Confiner.CalculateBoundary(0);
        foreach (var piece in Socket.Contents)
        {
            UpdatePiece(piece, boundary);
        }
    }

    public void UpdatePiece(ISocketable piece, Vector2 boundary)
    {
        var (draggable, x) = (piece as IDraggable, piece.Moveable.Position.X);
        var velocity = Dragger.CalculateDragVelocity(draggable, Dragger!.Stiffness);
        // Corrects the speed so that the step ends on the boundary: with ends 0 and 10, a piece at
        // 9 moving by 3 is cut to 1.
        velocity.X += MathF.Max(0, boundary.X - (x + velocity.X)) + MathF.Min(boundary.Y - (x + velocity.X), 0);
        if (FloorableUtil.GetFloorSegment(piece)?.GetFloorAt(x).Normal is { } normal)
        {
            // Removes just the part that points into the floor: with a normal of (0, 1), (1, -2)
            // becomes (1, 0), so the piece slides along.
            velocity -= MathF.Min(Vector2.Dot(velocity, normal), 0) * normal;
        }

        piece.Moveable.Velocity = velocity;
        piece.Moveable.ApplyVelocity();
        Dragger.DecayGrabOffset(draggable);
        Floorer!.ApplyFloorer(piece as IFloorable);
    }
}
