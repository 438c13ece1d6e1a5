using PimoUtils;

namespace PimoPlayset.Walking;

/// <summary>Drives the cycles on its direct children together; each keeps its own head start and speed.</summary>
public sealed class CompoundCycle : Cycle
{
    public Dictionary<ICycle, CycleSpeedScale?> Cycles => field ??= Transform.Children
        .SelectMany(child => child.GetAll<ICycle>(), (child, cycle) => (cycle, child.Get<CycleSpeedScale>()))
        .ToDictionary();

    public override float Phase
    {
        set
        {
            var advance = MathUtil.WrappedPeriodic(value - Phase, 1);
            foreach (var (cycle, speed) in Cycles)
            {
                cycle.Phase += advance * (speed?.SpeedScale ?? 1);
            }

            base.Phase = value;
        }
    }

    protected override void ApplyBlend()
    {
        foreach (var cycle in Cycles.Keys)
        {
            (cycle as IBlend)?.Blend = Blend;
        }
    }
}

/// <summary>Makes the cycles on its object run faster or slower than their compound.</summary>
public sealed class CycleSpeedScale : Component
{
    [Stored] public float SpeedScale { get; set; } = 1;
}
