namespace PimoPlayset.Core;

/// <summary>
/// Pulls something back to rest, one step for each <see cref="ApplySpring"/> of its owner, and caps the energy that
/// forces can put into it.
/// </summary>
public abstract class Spring : Component, IForceable
{
    [Stored] internal float m_Stiffness;
    [Stored] internal float m_Damping;

    public float Stiffness
    {
        get => m_Stiffness;
        set => m_Stiffness = value;
    }

    /// <summary>The share of its velocity that is lost in each step.</summary>
    public float Damping
    {
        get => m_Damping;
        set => m_Damping = value;
    }

    /// <summary>0 for no cap.</summary>
    public abstract float EnergyLimit { get; }

    public static float CalculateEnergy(float displacement, float velocity, float stiffness) =>
        (stiffness * displacement * displacement + velocity * velocity) / 2;

    public abstract void ApplySpring();

    public abstract void ApplyForce(Vector2 force);

    /// <summary>The factor on a velocity that brings it under the cap.</summary>
    private protected static float Restraint(float energy, float limit) =>
        limit > 0 && energy > limit ? MathF.Sqrt(limit / energy) : 1;
}
