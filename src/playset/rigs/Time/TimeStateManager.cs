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

    private readonly List<ITimeStateListener> m_Listeners = [];

    public static TimeStateManager? Instance
    {
        get => Singleton.Find(ref s_Instance);
        set => s_Instance = value;
    }

    public TimeState TimeState { get; private set; }

    /// <summary>In the order they were added; one added twice is told twice.</summary>
    public IReadOnlyList<ITimeStateListener> Listeners => m_Listeners;

    public void Add(ITimeStateListener listener) => m_Listeners.Add(listener);

    public void Remove(ITimeStateListener listener) => m_Listeners.Remove(listener);

    /// <summary>Tells those that were listening when it began and still are when their turn comes.</summary>
    public void SetTime(TimeState timeState)
    {
        TimeState = timeState;
        foreach (var listener in m_Listeners.ToArray())
        {
            if (m_Listeners.Contains(listener))
            {
                listener.TimeStateChanged(timeState);
            }
        }
    }

    protected override void OnCreated() => Instance = this;
}
