using PimoPlayset.Looking;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Asks the rig to look at the nearest target in view.</summary>
public sealed class LookTargetFocuser : AttentionBehaviour
{
    /// <summary>Usually the rig's own target.</summary>
    [Stored] public ILookTarget? ExcludeTarget { get; set; }

    public LookTargetMap? Map => Above(ref field);

    public float LastScanTime
    {
        get => LastCheckTime;
        set => LastCheckTime = value;
    }

    public float TimeSinceScan => TimeSinceCheck;

    public Vector2 ViewExtentVector => new(ViewExtent, 0);

    public void UpdateLastScanTime() => UpdateLastCheckTime();

    public void RandomizeScanPhase() => RandomizeCheckPhase();

    public void Scan()
    {
        if (Map is { } map
            && Face?.Position is { } center
            && GetClosestTarget(map.GetTargets(center - ViewExtentVector, center + ViewExtentVector)) is { } target)
        {
            Send(new LookTargetFocusMessage(target));
        }
    }

    /// <summary>Takes the excluded target out of the list, once, and picks the nearest that is left.</summary>
    public ILookTarget? GetClosestTarget(List<ILookTarget> targets)
    {
        if (ExcludeTarget is { } excluded)
        {
            targets.Remove(excluded);
        }

        ILookTarget? closest = null;
        var least = float.PositiveInfinity;
        foreach (var target in targets)
        {
            var distance = Vector2.DistanceSquared(target.Position, Face!.Position);
            if (distance < least && target.IsAlive())
            {
                (closest, least) = (target, distance);
            }
        }

        return closest;
    }

    protected override void Check() => Scan();
}
