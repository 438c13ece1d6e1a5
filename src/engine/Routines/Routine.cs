namespace Glenmo.Engine;

/// <summary>A running enumerator that is resumed step by step. Yield it to wait for its end.</summary>
public sealed class Routine
{
    private readonly Component m_Host;
    private readonly IEnumerator m_Steps;
    private readonly Stack<IEnumerator> m_Nesting = [];
    private List<Routine>? m_Followers;
    private object? m_Awaited;
    private int m_YieldedInStep;
    private double m_DueTime;

    internal Routine(Component host, IEnumerator steps)
    {
        (m_Host, m_Steps) = (host, steps);
        m_Nesting.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>From inside the routine, its present step still runs to the next yield.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            m_Host.Forget(this);
            if (World.IsPlaying)
            {
                World.Current.Routines.Running.Remove(this);
            }
        }
    }

    internal bool Runs(IEnumerator? steps) => ReferenceEquals(m_Steps, steps);

    internal void Begin()
    {
        World.Current.Routines.Running.Add(this);
        Resume();
    }

    internal void ResumeIfDue(ClockState clock)
    {
        if (m_YieldedInStep == clock.Steps || m_Awaited == Wait.EndOfFrame)
        {
            return;
        }

        try
        {
            var isWaiting = m_Awaited switch
            {
                Wait.Delay delay => Now(delay) < m_DueTime,
                Routine other => other.IsRunning,
                Waitable waitable => waitable.keepWaiting,
                _ => false,
            };
            if (!isWaiting)
            {
                Resume();
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    internal void ResumeAtEndOfFrame()
    {
        if (m_Awaited == Wait.EndOfFrame)
        {
            Resume();
        }
    }

    private static double Now(Wait.Delay delay) =>
        delay.Scaled ? World.Current.Clock.Time : World.Current.Clock.UnscaledTime;

    private void Resume()
    {
        m_Awaited = null;
        try
        {
            while (IsRunning && m_Nesting.TryPeek(out var steps))
            {
                if (!steps.MoveNext())
                {
                    m_Nesting.Pop();
                }
                else if (steps.Current is IEnumerator nested)
                {
                    m_Nesting.Push(nested);
                }
                else if (steps.Current is not Waitable { keepWaiting: false })
                {
                    Await(steps.Current);
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            Fail(exception);
            return;
        }

        Stop();
        foreach (var follower in m_Followers ?? [])
        {
            if (follower.m_Awaited == this)
            {
                follower.Resume();
            }
        }
    }

    private void Await(object? awaited)
    {
        (m_Awaited, m_YieldedInStep) = (awaited, Clock.StepCount);
        if (awaited is Wait.Delay delay)
        {
            // A hair early, so that a whole number of steps is not missed by rounding.
            m_DueTime = Now(delay) + delay.Seconds - 1e-5;
        }
        else if (awaited is Routine { IsRunning: true } other)
        {
            (other.m_Followers ??= []).Add(this);
        }
    }

    private void Fail(Exception exception)
    {
        Stop();
        Log.Exception(exception, m_Host);
    }
}

internal sealed class RoutineScheduler
{
    public SafeList<Routine> Running { get; } = [];

    public void Advance()
    {
        var clock = World.Current.Clock;
        foreach (var routine in Running)
        {
            routine.ResumeIfDue(clock);
        }
    }

    public void EndFrame()
    {
        foreach (var routine in Running)
        {
            routine.ResumeAtEndOfFrame();
        }
    }
}
