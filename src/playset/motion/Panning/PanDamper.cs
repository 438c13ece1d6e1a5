/*
 * Multiplies a velocity by 1 minus the damping at each call: with 0.1, 10 becomes 9, then 8.1.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Panning;

/// <summary>Brings a coasting pan to rest.</summary>
public sealed class PanDamper : Component
{
    [Stored] internal float m_Damping;

    public float Damping => Maths.Clamp01(m_Damping);

    public void ApplyDamping(Moveable moveable) => moveable.Velocity *= 1 - Damping;
}
