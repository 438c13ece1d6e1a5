namespace Glenmo.Engine;

/// <summary>
/// What a routine yields to wait. It may also yield null (one step), another enumerator (run in its place), a
/// <see cref="Routine"/> or a <see cref="Waitable"/>.
/// </summary>
public static class Wait
{
    /// <summary>Resumes after drawing, in this step if that is still to come.</summary>
    public static object EndOfFrame { get; } = new();

    /// <summary>Scaled seconds, and at least one step.</summary>
    public static object Seconds(float seconds) => new Delay(seconds, Scaled: true);

    public static object RealSeconds(float seconds) => new Delay(seconds, Scaled: false);

    public static Waitable While(Func<bool> condition) => new Condition(condition);

    public static Waitable Until(Func<bool> condition) => new Condition(() => !condition());

    internal sealed record Delay(float Seconds, bool Scaled);

    private sealed class Condition(Func<bool> holds) : Waitable
    {
        public override bool keepWaiting => holds();
    }
}
