namespace PimoPlayset.Time;

public enum TimeState
{
    Day,
    Night,
}

/// <summary>Hears every setting of the time of day, even to what it was.</summary>
public interface ITimeStateListener
{
    void TimeStateChanged(TimeState timeState);
}

/// <summary>Holds the scene's time of day, which begins as day and never changes by itself.</summary>
public sealed class TimeStateManager : Component
{
    private static TimeStateManager? s_Instance;

    public static TimeStateManager? Instance
    {
        get => Singleton.Find(ref s_Instance);
        set => s_Instance = value;
    }

    public TimeState TimeState { get; private set; }

    public SafeList<ITimeStateListener> Listeners { get; } = [];

    public void Add(ITimeStateListener listener) => Listeners.Add(listener);

    public void Remove(ITimeStateListener listener) => Listeners.Remove(listener);

    public void SetTime(TimeState timeState)
    {
        TimeState = timeState;
        foreach (var listener in Listeners)
        {
            listener.TimeStateChanged(timeState);
        }
    }

    protected override void OnCreated() => Instance = this;
}
