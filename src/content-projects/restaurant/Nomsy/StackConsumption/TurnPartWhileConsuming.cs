/*
 * Sets a part's rotation about Z from a curve over the meal's progress; the part stays at its last
 * angle when the meal ends.
 */
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Nomsy.StackConsumption;

/// <summary>Works a machine's wheel, needle or lever.</summary>
public sealed class TurnPartWhileConsuming : PieceConsumer
{
    [Stored] internal SceneObject m_Part = null!;
    [Stored] internal KeyCurve m_Degrees = KeyCurve.Constant(0);

    public override void UpdateConsume(Socket socket, Piece piece, float progress) =>
        m_Part.LocalRotation = Quaternion.AboutZ(m_Degrees.Evaluate(progress));
}
