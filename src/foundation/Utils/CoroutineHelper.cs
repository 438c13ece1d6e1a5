namespace PimoUtils;

/// <summary>
/// Runs routines on a host under text keys, by which they can be waited for, stopped and not started twice.
/// </summary>
public sealed class CoroutineHelper(Component behaviour)
{
    private readonly Dictionary<string, Job> m_Dictionary = [];

    public bool IsRunningCoroutine(string key)
    {
        // A host that is deactivated ends its routines without a word.
        if (m_Dictionary.TryGetValue(key, out var job) && job.Wrapper is { IsRunning: false })
        {
            m_Dictionary.Remove(key);
        }

        return m_Dictionary.ContainsKey(key);
    }

    /// <summary>Drops the routine if the key is taken. Either way the result waits for the key.</summary>
    public Routine? StartCoroutine(string key, IEnumerator routine) => Start(key, _ => routine);

    /// <summary>Starts the routines side by side; the key is taken until the last has ended.</summary>
    public Routine? StartCoroutine(string key, IEnumerator[] routines) => Start(key, job => Multiplex(job, routines));

    /// <summary>Null when nothing runs under the key.</summary>
    public Routine? WaitForCoroutine(string key) =>
        IsRunningCoroutine(key) ? behaviour.StartRoutine(WaitAsync(key)) : null;

    public void StopCoroutine(string key)
    {
        if (m_Dictionary.Remove(key, out var job))
        {
            job.Wrapper?.Stop();
            job.Routines.ForEach(routine => routine.Stop());
        }
    }

    public void StopAllCoroutines() => StopAllCoroutinesExcept(null);

    public void StopAllCoroutinesExcept(string? key)
    {
        foreach (var other in m_Dictionary.Keys.Where(other => other != key).ToArray())
        {
            StopCoroutine(other);
        }
    }

    private Routine? Start(string key, Func<Job, IEnumerator> work)
    {
        if (!IsRunningCoroutine(key))
        {
            var job = m_Dictionary[key] = new Job();
            job.Wrapper = behaviour.StartRoutine(WaitAndRemoveKeyAsync(key, job, work(job)));
        }

        return WaitForCoroutine(key);
    }

    private Routine Run(Job job, IEnumerator routine)
    {
        var running = behaviour.StartRoutine(routine);
        job.Routines.Add(running);
        return running;
    }

    private IEnumerator WaitAndRemoveKeyAsync(string key, Job job, IEnumerator routine)
    {
        yield return Run(job, routine);
        if (m_Dictionary.GetValueOrDefault(key) == job)
        {
            m_Dictionary.Remove(key);
        }
    }

    private IEnumerator Multiplex(Job job, IEnumerator[] routines)
    {
        var running = Array.ConvertAll(routines, routine => Run(job, routine));
        yield return Wait.While(() => Array.Exists(running, routine => routine.IsRunning));
    }

    private IEnumerator WaitAsync(string key)
    {
        while (IsRunningCoroutine(key))
        {
            yield return null;
        }
    }

    /// <summary>What runs under one key.</summary>
    private sealed class Job
    {
        public List<Routine> Routines { get; } = [];

        /// <summary>Gives the key up at the end. Null during the first step.</summary>
        public Routine? Wrapper { get; set; }
    }
}
