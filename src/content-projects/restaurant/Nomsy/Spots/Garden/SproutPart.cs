using PimoEasing;
using PimoPlayset.Core;

namespace Nomsy.Spots.Garden;

/// <summary>A springy part of a sprout, whose size is the fourth power of its growth.</summary>
public abstract class SproutPart : Component, IGrowth
{
    private float m_Growth;

    public float Growth => m_Growth;
    public Rotatable Rotatable => Own(ref field)!;
    public RotationSpring Spring => Own(ref field)!;
    public SproutMotionReactor? MotionReactor => Below(ref field);

    /// <summary>From 0 at the threshold to 1 when fully grown.</summary>
    internal static float Beyond(float growth, float threshold) => Maths.Clamp01(growth - threshold) / (1 - threshold);

    public virtual void SetGrowth(float growth)
    {
        m_Growth = growth;
        Rotatable.Transform.LocalScale = new Vector3(Quartic.In(growth));
    }
}

/// <summary>An invisible rigid stem, whose swing the visible one shows as a bend.</summary>
public sealed class SproutStemModel : SproutPart
{
    public void UpdateModel() => Spring.ApplySpring();

    public void ApplyForce(Vector2 force) => Spring.ApplyForce(force);

    public void ResetRotatable() => (Rotatable.Degrees, Rotatable.AngularVelocity) = (0, 0);
}

/// <summary>A leaf that lies along the stem at first, and opens as the plant grows.</summary>
public sealed class SproutLeaf : SproutPart
{
    [Stored] internal float m_RestAngle;
    [Stored] internal float m_RotationThreshold;

    public void UpdateLeaf() => Spring.ApplySpring();

    public override void SetGrowth(float growth)
    {
        base.SetGrowth(growth);
        Spring.RestAngle = m_RestAngle * Cubic.In(Beyond(growth, m_RotationThreshold));
    }
}
