namespace PimoPlix.Utils.Routines;

/// <summary>Lets a routine wait for a callback: <c>yield return new Completion(done => Load(id, done))</c>.</summary>
public sealed class Completion : Waitable
{
    private bool m_IsDone;

    /// <summary>Starts the work at once. If it calls back inside this call, the routine does not wait.</summary>
    public Completion(Action<Action<object?>> start) => start(result => (Result, m_IsDone) = (result, true));

    public object? Result { get; private set; }

    public override bool keepWaiting => !m_IsDone;
}
