namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Ends the state that it is part of after a while.</summary>
public sealed class TimeoutBehaviour : RigBehaviour
{
    [Stored] public float Duration { get; set; }

    public float TimeActivated { get; set; }

    public float TimeSinceActivated => Clock.FixedTime - TimeActivated;

    public override void Activate() => TimeActivated = Clock.FixedTime;

    public override void UpdateBehaviour()
    {
        if (TimeSinceActivated > Duration)
        {
            Send(new TimeoutMessage());
        }
    }
}
