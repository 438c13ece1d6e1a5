/*
 * Steps a Rotatable as a pendulum: damping acts on the old velocity, then gravity is added, then
 * the arm turns by the result.
 */
namespace PimoPlayset.Core;

/// <summary>Swings an arm under gravity.</summary>
public sealed class Pendulum : Component
{
    [Stored] internal Rotatable? m_Rotatable;
    [Stored] internal float m_Gravity;
    [Stored] internal float m_Damping;

    public Rotatable? Rotatable => Above(ref m_Rotatable);

    public Vector2 Gravity => new(0, -m_Gravity);

    public static void ApplyDamping(Rotatable? rotatable, float damping) =>
        RotationSpring.ApplyDamping(rotatable, damping);

    public static void ApplyGravity(Rotatable? rotatable, Vector2 gravity) =>
        rotatable.OrNull()?.LinearVelocity += gravity;

    /// <param name="endPoint">From the pivot.</param>
    public static float CalculateEnergy(Vector2 gravity, Vector2 endPoint, Vector2 linearVelocity) =>
        gravity.Length() * (endPoint.Length() + endPoint.Y) + linearVelocity.LengthSquared() / 2;

    public void ApplyPendulum()
    {
        ApplyDamping(Rotatable, m_Damping);
        ApplyGravity(Rotatable, Gravity);
        Rotatable?.ApplyVelocity();
    }
}
