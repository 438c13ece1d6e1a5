namespace PimoPlayset.Core;

/// <summary>Brings a <see cref="Resizable"/> back to its size at rest.</summary>
public abstract class SizeSpring : Spring
{
    [Stored] internal float m_RestOffset;

    /// <summary>How much larger than its plain size the target is at rest, in world units.</summary>
    public float RestOffset
    {
        get => m_RestOffset;
        set => m_RestOffset = value;
    }

    public override float EnergyLimit => CalculateEnergy(Limit, 0, m_Stiffness);

    internal float Energy => Target is { } target ? EnergyOf(target, m_Stiffness, m_RestOffset) : 0;

    private protected abstract Resizable? Target { get; }

    private protected abstract float Limit { get; }

    public static void ApplyDamping(Resizable? target, float damping) =>
        target.OrNull()?.DistanceVelocity *= 1 - Maths.Clamp01(damping);

    public static void ApplySpringForce(Resizable? target, float stiffness, float restOffset)
    {
        if (target.IsAlive())
        {
            target.DistanceVelocity -= (target.Growth - restOffset) * stiffness / target.Mass;
        }
    }

    public static void ApplySpringLimit(Resizable? target, float stiffness, float restOffset, float energyLimit)
    {
        if (target.IsAlive())
        {
            target.DistanceVelocity *= Restraint(EnergyOf(target, stiffness, restOffset), energyLimit);
        }
    }

    public override void ApplySpring()
    {
        var target = Target;
        ApplyDamping(target, m_Damping);
        ApplySpringForce(target, m_Stiffness, m_RestOffset);
        target?.ApplyVelocity();
    }

    public override void ApplyForce(Vector2 force)
    {
        Target?.ApplyForce(force);
        ApplyEnergyLimit();
    }

    public void ApplyEnergyLimit() => ApplySpringLimit(Target, m_Stiffness, m_RestOffset, EnergyLimit);

    private static float EnergyOf(Resizable target, float stiffness, float restOffset) =>
        CalculateEnergy(target.Growth - restOffset, target.DistanceVelocity, stiffness);
}

/// <summary>Makes a squashed thing bounce back.</summary>
public class StretchSpring : SizeSpring
{
    [Stored] internal Stretchable? m_Stretchable;
    [Stored] internal float m_StretchLimit;

    public StretchSpring() => (m_Stiffness, m_Damping) = (0.1f, 0.2f);

    public Stretchable? Stretchable => Above(ref m_Stretchable);

    /// <summary>The largest stretch that forces may cause, in world units; 0 for any.</summary>
    public float StretchLimit
    {
        get => m_StretchLimit;
        set => m_StretchLimit = value;
    }

    private protected override Resizable? Target => Stretchable;

    private protected override float Limit => m_StretchLimit;
}

/// <summary>Makes a thing pop back to its size.</summary>
public class ScaleSpring : SizeSpring
{
    [Stored] internal Scaleable? m_Scaleable;
    [Stored] internal float m_ScaleLimit;

    public Scaleable? Scaleable => Above(ref m_Scaleable);

    /// <summary>The largest growth that forces may cause, in world units; 0 for any.</summary>
    public float ScaleLimit
    {
        get => m_ScaleLimit;
        set => m_ScaleLimit = value;
    }

    private protected override Resizable? Target => Scaleable;

    private protected override float Limit => m_ScaleLimit;
}
