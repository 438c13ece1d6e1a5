/*
 * Pushes through its object's routings with a force of m_Magnitude, turned by m_Angle from the x
 * axis.
 */
namespace PimoPlayset.Rigs.Behaviours;

/// <summary>One push at each activation.</summary>
public sealed class Impulse : ForceBehaviour
{
    [Stored] internal float m_Angle;
    [Stored] internal float m_Magnitude;

    public override void Activate() => Push(Vector2.UnitX.Rotated(m_Angle) * m_Magnitude);
}
