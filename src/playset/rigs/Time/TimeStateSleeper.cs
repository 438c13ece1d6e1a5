using PimoPlayset.Rigs.Behaviours;

namespace PimoPlayset.Time;

/// <summary>Sends a rig to sleep at night and wakes it by day.</summary>
public class TimeStateSleeper : TimeStateListener
{
    [Stored] internal IRigBehaviourMessageDispatcher? m_MessageDispatcher;

    private bool m_HasSentToSleep;

    public IRigBehaviourMessageDispatcher? MessageDispatcher => Below(ref m_MessageDispatcher);

    public override void TimeStateChanged(TimeState timeState)
    {
        var isNight = timeState == TimeState.Night;
        if (MessageDispatcher is { } rig && (!isNight || FallsAsleep()))
        {
            m_HasSentToSleep = isNight;
            rig.DispatchMessage(new TriggerSleepMessage(isNight));
        }
    }

    /// <summary>Asked at each nightfall.</summary>
    protected virtual bool FallsAsleep() => true;

    // A rig that was put away asleep has missed the dawn.
    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (m_HasSentToSleep && TimeStateManager.Instance?.TimeState == TimeState.Day)
        {
            TimeStateChanged(TimeState.Day);
        }
    }
}
