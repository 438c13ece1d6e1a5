using PimoPlayset.Rigs.Behaviours;

namespace PimoPlayset.Time;

/// <summary>Sends a rig to sleep at night and wakes it by day.</summary>
public class TimeStateSleeper : TimeStateListener
{
    [Stored] internal IRigBehaviourMessageDispatcher? m_MessageDispatcher;

    public IRigBehaviourMessageDispatcher? MessageDispatcher => Below(ref m_MessageDispatcher);

    public override void TimeStateChanged(TimeState timeState)
    {
        var isNight = timeState == TimeState.Night;
        if (MessageDispatcher is { } rig && (!isNight || FallsAsleep()))
        {
            rig.DispatchMessage(new TriggerSleepMessage(isNight));
        }
    }

    /// <summary>Asked at each nightfall.</summary>
    protected virtual bool FallsAsleep() => true;
}
