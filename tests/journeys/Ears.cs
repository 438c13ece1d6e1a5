namespace Glenmo.Journeys;

/// <summary>Counts the sounds that begin while it listens, by name.</summary>
internal sealed class Ears : IDisposable
{
    private readonly Child m_Child;
    private readonly Dictionary<string, int> m_Heard = [];
    private HashSet<SoundSource> m_Playing = [];

    public Ears(Child child)
    {
        m_Child = child;
        child.Tablet.Stepped += Listen;
    }

    public void Dispose() => m_Child.Tablet.Stepped -= Listen;

    /// <summary>Waits for a sound whose name begins so, unless one has begun since <see cref="Forget"/>.</summary>
    public void Expect(string sound, float seconds = 1) =>
        m_Child.WaitUntil(() => Times(sound) > 0, seconds, $"to hear {sound}");

    public int Times(string sound) =>
        m_Heard.Where(heard => heard.Key.StartsWith(sound, StringComparison.Ordinal)).Sum(heard => heard.Value);

    public void Forget() => m_Heard.Clear();

    private void Listen(TimeSpan _)
    {
        HashSet<SoundSource> playing = [.. Speaker.Playing];
        foreach (var source in playing.Except(m_Playing))
        {
            var name = source.Clip?.Name ?? "";
            m_Heard[name] = m_Heard.GetValueOrDefault(name) + 1;
        }

        m_Playing = playing;
    }
}
