/*
 * Adds force divided by mass to the velocity; moving is left to whoever calls ApplyVelocity.
 */
namespace PimoPlayset.Core;

/// <summary>Turns forces into changes of a moveable's velocity.</summary>
public sealed class MoveableForceApplier : Component, IForceable
{
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal float m_Mass;

    public Moveable? Moveable => m_Moveable.OrNull();

    public float Mass => m_Mass;

    public void ApplyForce(Vector2 force)
    {
        // A mass of zero or less ignores forces, which also avoids dividing by zero.
        if (m_Mass > 0)
        {
            Moveable?.Velocity += force / m_Mass;
        }
    }
}
