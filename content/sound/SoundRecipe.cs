using System.Runtime.CompilerServices;
using Glenmo.Content.Sound.Synth;

namespace Glenmo.Content.Sound;

/// <summary>The recipe of one clip. Its loudness is baked in, so every clip is meant to play at full volume.</summary>
public sealed class SoundRecipe
{
    public const int SampleRate = 32000;

    /// <summary>Pitch factors of the variants: a pentatonic cluster, so that any two go together.</summary>
    private static readonly double[] s_VariantPitches = [1, 9 / 8.0, 5 / 6.0, 5 / 4.0];

    private readonly Lazy<float[]> m_Samples;

    private SoundRecipe(string name, bool isLoop, Level level, Func<Wave> finished)
    {
        Name = name;
        IsLoop = isLoop;
        Level = level;
        m_Samples = new(() => Mastering.AtLevel(finished(), level).Samples);
    }

    /// <summary>Unique among all sounds, and fit to be a file name.</summary>
    public string Name { get; }

    public bool IsLoop { get; }

    public Level Level { get; }

    /// <summary>The mono samples, made on first use and shared by all callers.</summary>
    public float[] Render() => m_Samples.Value;

    public override string ToString() => Name;

    internal static SoundRecipe Once(
        Func<Wave> recipe, Level level = Level.Effect, [CallerMemberName] string name = "") =>
        new(name, isLoop: false, level, () => Mastering.OneShot(recipe()));

    /// <summary>A loop of the given length. Whatever the recipe plays past the end sounds over the start.</summary>
    internal static SoundRecipe Loop(
        double seconds, Func<Wave> recipe, Level level = Level.Steady, [CallerMemberName] string name = "") =>
        new(name, isLoop: true, level, () => Mastering.Loop(recipe(), seconds));

    /// <summary>One recipe at several pitches, for a sound that is heard again and again.</summary>
    internal static SoundRecipe[] Variants(
        Func<double, Wave> atPitch, Level level = Level.Effect, [CallerMemberName] string name = "") =>
        [.. s_VariantPitches.Select((pitch, index) => Once(() => atPitch(pitch), level, $"{name}{index + 1}"))];

    internal static SoundRecipe Tune(Song song, [CallerMemberName] string name = "") =>
        Loop(song.Seconds, song.Play, Level.Music, name);
}
