namespace Glenmo.Journeys;

/// <summary>Remembers the names of the sounds that play while it listens.</summary>
internal sealed class Ears : IDisposable
{
    private readonly Child m_Child;
    private readonly HashSet<string> m_Heard = [];

    public Ears(Child child)
    {
        m_Child = child;
        child.Tablet.Stepped += Listen;
    }

    public void Dispose() => m_Child.Tablet.Stepped -= Listen;

    /// <summary>Waits for a sound whose name begins so, unless one has played since <see cref="Forget"/>.</summary>
    public void Expect(string sound, float seconds = 1) =>
        m_Child.WaitUntil(() => Heard(sound), seconds, $"to hear {sound}");

    public bool Heard(string sound) => m_Heard.Any(name => name.StartsWith(sound, StringComparison.Ordinal));

    public void Forget() => m_Heard.Clear();

    private void Listen(TimeSpan _) => m_Heard.UnionWith(Speaker.Playing.Select(source => source.Clip?.Name ?? ""));
}
