namespace PimoPlix.Utils.Routines;

/// <summary>Runs routines under keys, so that all those of one key can be stopped together.</summary>
public sealed class RoutineGroupHelper(Component host)
{
    private readonly Dictionary<string, List<RoutineWaitPair>> m_Groups = [];

    public Routine Run(string key, IEnumerator routine)
    {
        var waiter = RunAndForget(key, routine);
        m_Groups.TryAdd(key, []);
        m_Groups[key].Add(new RoutineWaitPair(routine, waiter));
        return host.StartRoutine(waiter);
    }

    public Routine StartRoutine(string key, IEnumerator routine) => Run(key, routine);

    public bool IsRunningRoutine(string key) => m_Groups.ContainsKey(key);

    public void StopRoutine(string key)
    {
        m_Groups.Remove(key, out var pairs);
        foreach (var (routine, waiter) in pairs ?? [])
        {
            host.StopRoutine(routine);
            host.StopRoutine(waiter);
        }
    }

    public void StopAllRoutines() => StopAllRoutinesExcept(null);

    public void StopAllRoutinesExcept(string? key) =>
        m_Groups.Keys.Where(other => other != key).ToList().ForEach(StopRoutine);

    /// <summary>Something to yield until the key's routines are over; null if they are already.</summary>
    public Routine? WaitForRoutine(string key) => IsRunningRoutine(key) ? host.StartRoutine(WaitWhile(key)) : null;

    private IEnumerator WaitWhile(string key)
    {
        yield return Wait.While(() => IsRunningRoutine(key));
    }

    private IEnumerator RunAndForget(string key, IEnumerator routine)
    {
        // Polled, because a routine that throws wakes no follower.
        var running = host.StartRoutine(routine);
        yield return Wait.While(() => running.IsRunning);
        if (m_Groups.TryGetValue(key, out var pairs) && pairs.RemoveAll(pair => pair.Routine == routine) > 0
            && pairs.Count == 0)
        {
            m_Groups.Remove(key);
        }
    }

    private readonly record struct RoutineWaitPair(IEnumerator Routine, IEnumerator Waiter);
}
