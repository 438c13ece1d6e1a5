namespace PimoPlayset.Time;

/// <summary>Hears of the changes of the time of day that come while it is enabled.</summary>
public abstract class TimeStateListener : Component, ITimeStateListener
{
    private TimeStateManager? m_Manager;

    public abstract void TimeStateChanged(TimeState timeState);

    protected override void OnEnabled() => (m_Manager = TimeStateManager.Instance)?.Add(this);

    protected override void OnDisabled() => m_Manager?.Remove(this);
}
