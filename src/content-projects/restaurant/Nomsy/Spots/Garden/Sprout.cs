/*
 * Grows a plant in small steps: Grow raises a target, and each UpdateSprout moves the current
 * growth part of the way towards it. A new growth takes effect in SetGrowth, which hands it to the
 * stem model and the leaves and sets the angle that the stem springs back to. OnStart resets the
 * plant, so that it rises from nothing to its initial growth.
 */
using PimoPlayset.Core;
using PimoUtils;

namespace Nomsy.Spots.Garden;

/// <summary>Something that grows.</summary>
public interface IGrowth
{
    /// <summary>From 0 to 1.</summary>
    float Growth { get; }
}

/// <summary>A plant that eases towards the size that the rain has earned it, leaning and unfolding.</summary>
public sealed class Sprout : Component, IGrowth
{
    [Stored] internal float m_InitialGrowth;
    [Stored] internal float m_GrowthPerDrop;
    [Stored] internal float m_GrowthResponse;
    [Stored] internal float m_LeanRange;

    /// <summary>The growth at which it stands upright; a smaller plant leans the other way.</summary>
    [Stored] internal float m_LeanThreshold;
    [Stored] internal float m_ShakeForce;
    [Stored] internal float m_MotionReactorThreshold;

    private float m_Growth;
    private float m_GrowthTarget;

    public Moveable Moveable => Own(ref field)!;
    public SproutStem Stem => Below(ref field)!;
    public SproutStemModel StemModel => Below(ref field)!;
    public SproutLeaf[] Leaves => field ??= [.. FindAllBelow<SproutLeaf>()];
    public Vector2 Position => Moveable.Position;

    public float Growth { get => m_Growth; set => SetGrowth(value); }
    public float GrowthTarget { get => m_GrowthTarget; set => SetGrowthTarget(value); }

    /// <summary>In degrees, when fully grown.</summary>
    public float Lean { get; set; }

    /// <summary>
    /// Growth goes first, as it sets the sizes and rest angles that the springs work with. The stem
    /// copies its scale and bend from the model, so the model must have moved before it.
    /// </summary>
    public void UpdateSprout()
    {
        UpdateGrowth();
        StemModel.UpdateModel();
        Stem.UpdateStem(StemModel);
        Array.ForEach(Leaves, static leaf => leaf.UpdateLeaf());
    }

    /// <summary>
    /// Closes a fixed share of the gap per call, whatever the time between calls: a response of 0.1
    /// takes growth 0.2 with target 0.7 to 0.25.
    /// </summary>
    public void UpdateGrowth() => Growth += m_GrowthResponse * (m_GrowthTarget - m_Growth);

    public void SetGrowth(float value)
    {
        m_Growth = Maths.Clamp01(value);
        StemModel.SetGrowth(m_Growth);
        // With a Lean of 20 and a threshold of 0.2, full growth rests at 20 degrees, growth 0.2 at
        // 0, and growth 0 at -5. The threshold must not be 1.
        StemModel.Spring.RestAngle = Lean * (m_Growth - m_LeanThreshold) / (1 - m_LeanThreshold);
        foreach (var leaf in Leaves)
        {
            leaf.SetGrowth(m_Growth);
        }
    }

    public void SetGrowthTarget(float value) => m_GrowthTarget = Maths.Clamp01(value);

    public void Grow() => GrowthTarget += m_GrowthPerDrop;

    public void Shake() => Moveable.TriggerAccelerationEvent(
        Moveable, Vector2.UnitX.Rotated(Dice.Range(0, 360)) * Dice.Value * m_ShakeForce);

    public void ResetGrowth()
    {
        SetGrowth(0);
        ResetGrowthTarget();
    }

    public void ResetGrowthTarget()
    {
        GrowthTarget = m_InitialGrowth;
        Lean = MathUtil.RandomSign() * Dice.Value * m_LeanRange;
        StemModel.ResetRotatable();
    }

    protected override void OnStart()
    {
        FindAllBelow<SproutMotionReactor>().ForEach(reactor => reactor.ThresholdGrowth = m_MotionReactorThreshold);
        ResetGrowth();
    }
}
