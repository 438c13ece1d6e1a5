using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <param name="Take">New for every start or jump; the device keeps its own position for as long as it stays.</param>
/// <param name="From">Seconds into the clip at which the take began.</param>
public readonly record struct PlayingSound(
    int Take, SoundClip Clip, float From, bool Loop, float Pitch, float Pan, float Volume);

/// <summary>The sound device. It mixes on its own, and learns after each step what should be heard.</summary>
public interface ISoundOutput
{
    void Play(ReadOnlySpan<PlayingSound> sounds);
}

/// <summary>What all sound sources play through.</summary>
public static class Speaker
{
    public static float MasterVolume
    {
        get => World.Current.Sound.MasterVolume;
        set => World.Current.Sound.MasterVolume = Maths.Clamp01(value);
    }

    public static IReadOnlyList<SoundSource> Playing => World.Current.Sound.Playing;
}

internal sealed class SoundState
{
    private readonly List<PlayingSound> m_Sounds = [];

    public float MasterVolume { get; set; } = 1;

    public int Takes { get; set; }

    public SafeList<SoundSource> Playing { get; } = [];

    public void Advance()
    {
        foreach (var source in Playing)
        {
            source.Advance();
        }
    }

    public void Publish(ISoundOutput? output)
    {
        m_Sounds.Clear();
        foreach (var source in Playing)
        {
            m_Sounds.Add(source.Describe(MasterVolume));
        }

        output?.Play(CollectionsMarshal.AsSpan(m_Sounds));
    }
}
