/*
 * Records which lifecycle hooks ran and in what order: each override passes a short word to Hear,
 * and witnesses that share one list show how the hooks of several objects interleave.
 */
namespace Glenmo.Engine.Tests;

/// <summary>Writes "object:hook" into a diary for each hook that it hears, and can act on some of them.</summary>
internal sealed class Witness(List<string> diary) : Component
{
    /// <summary>
    /// Keyed by the word given to Hear, such as "late"; words without an entry are only written
    /// down.
    /// </summary>
    public Dictionary<string, Action> On { get; } = [];

    protected override void OnCreated() => Hear("created");

    protected override void OnEnabled() => Hear("enabled");

    protected override void OnStart() => Hear("start");

    protected override void OnUpdate() => Hear("update");

    protected override void OnLateUpdate() => Hear("late");

    protected override void OnDisabled() => Hear("disabled");

    protected override void OnDestroyed() => Hear("destroyed");

    protected override void OnBecameVisible() => Hear("visible");

    protected override void OnAppPaused(bool paused) => Hear(paused ? "paused" : "resumed");

    protected override void OnAppQuit() => Hear("quit");

    private void Hear(string hook)
    {
        // Written before the action runs, so whatever the action sets off comes later in the
        // diary.
        diary.Add($"{Name}:{hook}");
        On.GetValueOrDefault(hook)?.Invoke();
    }
}
