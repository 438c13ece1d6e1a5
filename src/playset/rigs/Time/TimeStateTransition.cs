namespace PimoPlayset.Time;

/// <summary>
/// A listener that changes gradually. One routine runs at a time and reads its goal in every step, so a change of
/// mind turns it round.
/// </summary>
public abstract class TimeStateTransition : TimeStateListener
{
    /// <summary>A change smaller than this ends a fade.</summary>
    protected const float Settled = 0.0001f;

    private Routine? m_Transition;

    /// <summary>Raised once the new goal is recorded and the transition is under way.</summary>
    public event Action? OnTimeChanged;

    protected void Begin(IEnumerator transition)
    {
        if (m_Transition is not { IsRunning: true })
        {
            m_Transition = StartRoutine(transition);
        }

        OnTimeChanged?.Invoke();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        StopRoutine(m_Transition);
    }
}

/// <summary>A transition on a spring.</summary>
public abstract class SprungTimeStateTransition : TimeStateTransition
{
    /// <summary>The share of the remaining way that is added to the velocity each step.</summary>
    [Stored] public float Response { get; set; }

    /// <summary>The share of the velocity that is kept each step.</summary>
    [Stored] public float Damping { get; set; }
}
