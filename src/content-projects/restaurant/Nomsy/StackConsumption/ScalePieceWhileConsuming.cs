/*
 * Scales the rig below a piece while it is eaten, then restores it at the end, so that a piece
 * that is used again comes back whole. A curve value of 0.25 leaves a scale of 0.75.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>Shrinks a piece's rig away. The curves say how much of it is gone.</summary>
public sealed class ScalePieceWhileConsuming : PieceConsumer
{
    [Stored] internal KeyCurve m_ScaleCurveX = KeyCurve.Constant(0);
    [Stored] internal KeyCurve m_ScaleCurveY = KeyCurve.Constant(0);

    public SceneObject? Rig { get => field.OrNull(); private set; }

    public override void BeginConsume(Socket socket, Piece piece) => Rig = piece.FindBelow<RigDriver>()?.SceneObject;

    public override void UpdateConsume(Socket socket, Piece piece, float progress) =>
        Rig?.LocalScale = new Vector3(1 - m_ScaleCurveX.Evaluate(progress), 1 - m_ScaleCurveY.Evaluate(progress), 1);

    public override void EndConsume(Socket socket, Piece piece)
    {
        Rig?.LocalScale = Vector3.One;
        // The docks are brought up to date only once the scale is back at one, so that they take
        // their places from the full-sized rig.
        Rig?.FindAllBelow<MoveableDock>().ForEach(dock => dock.UpdateDock());
        Rig = null;
    }
}
