/*
 * Turns a Rotatable back toward a rest angle. ApplySpring makes one step: it damps the spin, adds
 * a pull that grows with the arc off rest, then lets the arm move. ApplyForce and ApplyTorque push
 * the arm and then scale its spin down if its energy has passed EnergyLimit. The static methods
 * keep no state and take all settings as arguments, so they work on a Rotatable without a spring.
 */
using PimoUtils;

namespace PimoPlayset.Core;

/// <summary>Swings an arm back to its rest angle.</summary>
public class RotationSpring : Spring, ITorqueable
{
    [Stored] internal Rotatable? m_Rotatable;
    [Stored] internal float m_RestAngle;
    [Stored] internal float m_RotationLimit;
    /// <summary>
    /// Chooses which angle is compared with m_RestAngle: GlobalDegrees if true, Degrees if false.
    /// </summary>
    [Stored] internal bool m_GlobalRestAngle;

    public RotationSpring() => (m_Stiffness, m_Damping) = (0.05f, 0.2f);

    public Rotatable? Rotatable => Above(ref m_Rotatable);

    public float RestAngle
    {
        get => m_RestAngle;
        set => m_RestAngle = value;
    }

    /// <summary>The largest swing that forces may cause, in degrees; 0 for any.</summary>
    public float RotationLimit
    {
        get => m_RotationLimit;
        set => m_RotationLimit = value;
    }

    public bool GlobalRestAngle => m_GlobalRestAngle;

    public override float EnergyLimit => CalculateEnergyLimit();

    internal float Energy => Rotatable is { } arm ? EnergyOf(arm, m_Stiffness, m_RestAngle, m_GlobalRestAngle) : 0;

    /// <summary>The arc between the two angles, the shorter way round.</summary>
    public static float CalculateDisplacement(float angle, float restAngle, float radius) =>
        MathUtil.WrappedAngle(angle - restAngle) * Maths.DegreesToRadians * radius;

    public static float CalculateEnergy(float displacement, Vector2 velocity, float stiffness) =>
        CalculateEnergy(displacement, velocity.Length(), stiffness);

    /// <summary>
    /// The clamp keeps the factor from 0 to 1, so a large damping stops the spin instead of
    /// reversing it. With 0.2, a spin of 10 becomes 8.
    /// </summary>
    public static void ApplyDamping(Rotatable? rotatable, float damping) =>
        rotatable.OrNull()?.AngularVelocity *= 1 - Maths.Clamp01(damping);

    public static void ApplySpringForce(Rotatable? rotatable, float stiffness, float restAngle, bool global)
    {
        if (rotatable.IsAlive())
        {
            // The pull runs along the tangent, at right angles to the arm, and is divided by the
            // mass, so a heavier arm returns more slowly.
            var tangent = Rotatable.CalculateTangentVector(rotatable.RadialVector.Normalized);
            var force = DisplacementOf(rotatable, restAngle, global) * stiffness * tangent;
            rotatable.LinearVelocity -= force / rotatable.Mass;
        }
    }

    public static void ApplyEnergyLimit(
        Rotatable? rotatable, float stiffness, float restAngle, float energyLimit, bool global)
    {
        if (rotatable.IsAlive() && energyLimit > 0)
        {
            // Restraint takes a square root because energy grows with the square of speed: energy
            // 4 under a limit of 1 halves the spin. The energy held in the displacement is left
            // alone.
            rotatable.AngularVelocity *= Restraint(EnergyOf(rotatable, stiffness, restAngle, global), energyLimit);
        }
    }

    /// <summary>
    /// The energy of an arm at rest at m_RotationLimit. For stiffness 0.05, length 2 and a limit of
    /// 90 degrees, the arc is about 3.14 and the energy about 0.25. A limit of 0, or no arm, gives
    /// 0 and so no cap.
    /// </summary>
    public float CalculateEnergyLimit() =>
        CalculateEnergy(CalculateDisplacement(m_RotationLimit, 0, Rotatable?.Length ?? 0), 0, m_Stiffness);

    public override void ApplySpring()
    {
        var arm = Rotatable;
        // Damping comes first, so the pull added in this step is not weakened, and ApplyVelocity
        // comes last, so the arm moves with the new velocity.
        ApplyDamping(arm, m_Damping);
        ApplySpringForce(arm, m_Stiffness, m_RestAngle, m_GlobalRestAngle);
        arm?.ApplyVelocity();
    }

    /// <summary>Puts the arm at its rest angle, still.</summary>
    public void Settle()
    {
        Rotatable?.AngularVelocity = 0;
        Rotatable?.Degrees = m_RestAngle;
    }

    public override void ApplyForce(Vector2 force)
    {
        Rotatable?.ApplyForce(force);
        // The cap can only be checked once the force is in the velocity. EnergyLimit is worked out
        // anew here, so a changed limit or stiffness counts at once.
        ApplyEnergyLimit(Rotatable, m_Stiffness, m_RestAngle, EnergyLimit, m_GlobalRestAngle);
    }

    public virtual void ApplyTorque(float torque)
    {
        Rotatable?.ApplyTorque(torque);
        ApplyEnergyLimit(Rotatable, m_Stiffness, m_RestAngle, EnergyLimit, m_GlobalRestAngle);
    }

    private static float DisplacementOf(Rotatable arm, float restAngle, bool global) =>
        CalculateDisplacement(global ? arm.GlobalDegrees : arm.Degrees, restAngle, arm.Length);

    private static float EnergyOf(Rotatable arm, float stiffness, float restAngle, bool global) =>
        CalculateEnergy(DisplacementOf(arm, restAngle, global), arm.LinearVelocity, stiffness);
}
