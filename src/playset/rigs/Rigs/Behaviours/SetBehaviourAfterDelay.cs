/*
 * Starts its clock on Activate and, once the delay has passed, makes the driver switch to another
 * behaviour.
 */
namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Hands the rig on to another behaviour after a while.</summary>
public sealed class SetBehaviourAfterDelay : RigBehaviour
{
    [Stored] internal float m_Delay;

    [Stored] public RigBehaviourDriver? BehaviourDriver { get => field.OrNull(); internal set; }

    [Stored] public IRigBehaviour? Behaviour { get => field.OrNull(); internal set; }

    public float TimeActivated { get; set; }

    public float TimeSinceActivated => Clock.Time - TimeActivated;

    public override void Activate() => TimeActivated = Clock.Time;

    public override void UpdateBehaviour()
    {
        // Strictly more: with a delay of 2 begun at 10, the switch comes at the first update after
        // 12.
        if (TimeSinceActivated > m_Delay)
        {
            BehaviourDriver?.Behaviour = Behaviour;
        }
    }
}
