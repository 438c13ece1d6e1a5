/*
 * Renders each sound in the catalogue and checks its peak, its loudness against its stated level,
 * and either the seam of its loop or its two ends.
 */
namespace Glenmo.Content.Sound.Tests;

public sealed class CatalogueTests
{
    /// <summary>Looking sounds up by name also proves that no two share one.</summary>
    private static readonly Dictionary<string, SoundRecipe> s_Sounds = Sounds.All.ToDictionary(sound => sound.Name);

    public static TheoryData<string> Names => [.. s_Sounds.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void SoundsNeitherClipNorClickAndKeepTheirLevel(string name)
    {
        var sound = s_Sounds[name];
        var samples = sound.Render();

        Assert.True(samples.All(sample => Math.Abs(sample) < 0.9), "It clips.");
        // The loudest tenth of a second is turned into decibels from its mean square: a mean
        // square of 0.01 gives -20.
        var loudest = samples.Chunk(SoundRecipe.SampleRate / 10).Max(tenth => tenth.Sum(sample => sample * sample));
        Assert.InRange(10 * Math.Log10(loudest / (SoundRecipe.SampleRate / 10)) - (int)sound.Level, -6.5, 1.5);

        if (sound.IsLoop)
        {
            float[] seam = [.. samples[^64..], .. samples[..64]];
            // Each bend is a second difference over three neighbouring samples. The join lies
            // between samples 63 and 64, so bends 62 and 63 are the two that cross it, and they
            // are measured against the sharpest bend on either side.
            var bends = seam.Skip(2).Select((next, i) => Math.Abs(next - 2 * seam[i + 1] + seam[i])).ToArray();
            var beside = Math.Max(bends[..62].Max(), bends[64..].Max());
            Assert.True(bends[62..64].Max() <= beside * 1.5 + 1e-4, "It clicks at the seam.");
        }
        else
        {
            Assert.True(samples[..2].Concat(samples[^16..]).All(sample => Math.Abs(sample) < 0.002), "An end clicks.");
        }
    }
}
