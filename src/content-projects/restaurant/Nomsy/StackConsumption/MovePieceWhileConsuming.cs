/*
 * Moves a piece during its meal by evaluating two curves at the meal's progress and giving the
 * piece the velocity that leads from where it is to that point.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>Leads a piece along a path in its socket's space.</summary>
public sealed class MovePieceWhileConsuming : PieceConsumer
{
    [Stored] internal KeyCurve m_PositionCurveX = KeyCurve.Constant(0);

    /// <summary>In heights of the piece.</summary>
    [Stored] internal KeyCurve m_PositionCurveY = KeyCurve.Constant(0);

    public override void UpdateConsume(Socket socket, Piece piece, float progress)
    {
        if (piece.Socket is not { } top)
        {
            return;
        }

        // The height runs from the piece to the socket on its top, so a curve value of -0.5 on a
        // piece 2 high aims at y = -1.
        var (moveable, height) = (piece.Moveable, top.Position.Y - piece.Moveable.Position.Y);
        var target = new Vector2(m_PositionCurveX.Evaluate(progress), m_PositionCurveY.Evaluate(progress) * height);
        moveable.LocalVelocity = target - moveable.LocalPosition;
        moveable.ApplyVelocity();
    }
}
