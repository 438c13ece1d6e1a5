/*
 * Calls Check from UpdateBehaviour whenever more than Interval has passed on the fixed clock since
 * LastCheckTime. Activation sets that time to a random point in the past, so rigs activated
 * together spread their checks.
 */
using PimoCore.Assignables;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Checks a face's surroundings at intervals, out of step with the other rigs.</summary>
public abstract class AttentionBehaviour : RigBehaviour, ISerializeFace, IAssignable<Face>
{
    [Stored] public Face? Face { get => field.OrNull(); set; }

    [Stored] public float Interval { get; set => field = Maths.Clamp01(value); }

    /// <summary>How far the rig sees to either side.</summary>
    [Stored] public float ViewExtent { get; set => field = Maths.Clamp(value, 0, 10); }

    public float LastCheckTime { get; set; }

    public float TimeSinceCheck => Clock.FixedTime - LastCheckTime;

    public void Assign(Face value) => Face = value;

    public override void Activate()
    {
        UpdateLastCheckTime();
        // Must follow the reset, as it shifts the time just set. With an Interval of 0.5 and a
        // roll of 0.4, the first check is due after 0.3 instead of 0.5.
        RandomizeCheckPhase();
    }

    public override void UpdateBehaviour()
    {
        if (TimeSinceCheck > Interval)
        {
            UpdateLastCheckTime();
            Check();
        }
    }

    public void UpdateLastCheckTime() => LastCheckTime = Clock.FixedTime;

    public void RandomizeCheckPhase() => LastCheckTime -= Dice.Value * Interval;

    protected abstract void Check();
}
