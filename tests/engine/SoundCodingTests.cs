/*
 * Checks SoundClip, its block coding and SampleReader, mostly against one made-up signal,
 * s_Varied. Where decoded sound is compared with the original, some loss is allowed; SampleReader
 * and a clip loaded from an archive must give exactly what Decode gives. Several bounds rest on
 * where the parts of Varied begin, so a change to that signal moves them too.
 */
namespace Glenmo.Engine.Tests;

public sealed class SoundCodingTests : WorldTest
{
    private const int Rate = 32_000;

    /// <summary>A rising sweep, silence, a sudden loud step and a quiet tone, ending inside a block.</summary>
    private static readonly short[] s_Varied = [.. Varied()];

    [Fact]
    public void ALongClipIsCodedInAQuarterOfTheSpaceAndComesBackClose()
    {
        var clip = SoundClip.Of("Varied", Rate, s_Varied);
        var decoded = clip.Decode();

        Assert.True(clip.IsCoded);
        Assert.NotEqual(0, s_Varied.Length % Adpcm.BlockSamples);
        Assert.Equal((s_Varied.Length, s_Varied.Length / (float)Rate), (clip.SampleCount, clip.Length));
        // A ratio of 4 means 4 bits for each 16-bit sample, and 3.9 leaves about 2.6 percent on
        // top: 149,578 bytes become 37,395 to 38,353.
        Assert.InRange(s_Varied.Length * sizeof(short) / (double)clip.m_Coded.Length, 3.9, 4);
        Assert.InRange(Loss(s_Varied, decoded), 0, 0.1);

        // The coding is weakest in the loud highest notes of the sweep, which are rare in what is played.
        Assert.InRange(Loss(s_Varied[..(Rate / 3)], decoded[..(Rate / 3)]), 0, 0.05);
        Assert.InRange(Loss(s_Varied[^1000..], decoded[^1000..]), 0, 0.02);

        // Silence stays silent a little after a loud sound, and a step is met within half a millisecond.
        var (up, down) = (Rate * 3 / 2, Rate * 7 / 4);
        short[] silent = [.. decoded[(Rate + 400)..up], .. decoded[(down + 400)..(2 * Rate)]];
        Assert.All(silent, sample => Assert.Equal(0, sample));
        Assert.All(decoded[(up + 12)..down], sample => Assert.InRange(sample, 23_000, 25_000));
        Assert.All(decoded[(up + 64)..down], sample => Assert.InRange(sample, 23_900, 24_100));
    }

    [Fact]
    public void AShortClipStaysPlain()
    {
        // One sample below the limit is the longest clip left plain, and it comes back exactly.
        short[] tap = [.. s_Varied[..(SoundClip.ShortestCoded - 1)]];
        var clip = SoundClip.Of("Tap", Rate, tap);

        Assert.False(clip.IsCoded);
        Assert.Equal(tap, clip.Decode());
    }

    /// <summary>
    /// However a voice walks through the clip, slowly, quickly, from the middle or round and round, it reads what
    /// decoding from the start gives.
    /// </summary>
    [Theory]
    [InlineData(0, 0.37)]
    [InlineData(0, 1)]
    [InlineData(12_345, 0.66)]
    [InlineData(40_000, 2.7)]
    [InlineData(70_000, 1.5)]
    public void PlayingFromAnywhereAndAcrossTheLoopReadsTheSameSamples(int from, double stride)
    {
        var clip = SoundClip.Of("Varied", Rate, s_Varied);
        var decoded = clip.Decode();
        var reader = new SampleReader(clip);
        var count = clip.SampleCount;
        // The walk covers twice the clip's length, so it crosses the loop: from 70,000 with stride
        // 1.5, the end at 74,789 is passed after 3,193 strides.
        for (var (position, read) = ((double)from, 0); read < 2 * count / stride; position += stride, read++)
        {
            position %= count;
            var index = (int)position;
            Assert.Equal(decoded[index], reader.At(index));
            // After the last sample the next one is sample 0, so a slow walk sends the reader back
            // and forth across the loop.
            var next = (index + 1) % count;
            Assert.Equal(decoded[next], reader.At(next));
        }
    }

    [Fact]
    public void ReadingInAnyOrderReadsTheSameSamples()
    {
        var clip = SoundClip.Of("Varied", Rate, s_Varied);
        var decoded = clip.Decode();
        var reader = new SampleReader(clip);
        // The fixed seed repeats the same walk: mostly moves of up to 6 either way, and about one
        // in 50 a jump of up to 9,000.
        var random = new Random(7);
        for (var (i, index) = (0, 0); i < 20_000; i++)
        {
            var jump = random.Next(50) == 0 ? random.Next(-9_000, 9_000) : random.Next(-6, 7);
            index = Math.Clamp(index + jump, 0, decoded.Length - 1);
            Assert.Equal(decoded[index], reader.At(index));
        }
    }

    [Fact]
    public void ABakedClipComesBackTheSame()
    {
        BuiltIn.Add("Varied", SoundClip.Of("Varied", Rate, s_Varied));
        using var archive = Archive.Open(new MemoryStream(ArchiveWriter.Write(BuiltIn)));
        var baked = (SoundClip)archive.LoadAsset("Varied")!;

        Assert.Equal(s_Varied.Length, baked.SampleCount);
        // Compared with a fresh decoding and not with s_Varied, since coding loses a little.
        Assert.Equal(SoundClip.Of("Varied", Rate, s_Varied).Decode(), baked.Decode());
    }

    [Fact]
    public void DamagedBlocksPlayAsNoiseOnlyAsFarAsTheyGo()
    {
        // The count claims 1,073,741,824 samples, but the bytes hold one block and 7 more, which
        // yield none. SampleCount has to go by the bytes.
        var clip = new SoundClip
        {
            m_Coded = [.. Enumerable.Repeat<byte>(0xFF, Adpcm.BlockBytes + 7)],
            m_CodedCount = 1 << 30,
        };
        var reader = new SampleReader(clip);

        Assert.Equal(Adpcm.BlockSamples, clip.SampleCount);
        Assert.Equal(clip.Decode(), Enumerable.Range(0, clip.SampleCount).Select(reader.At));
    }

    /// <summary>The difference from the original, relative to the original, both as root mean squares.</summary>
    private static double Loss(short[] original, short[] decoded) =>
        Math.Sqrt(original.Zip(decoded, (a, b) => (double)(a - b) * (a - b)).Sum()
            / original.Sum(sample => (double)sample * sample));

    /// <summary>
    /// The sweep's frequency is the slope of its phase, 50 + 12,000 t: 50 Hz at the start, 4,050 Hz
    /// after a third of a second and nearly 12,050 Hz at the end, still below half the rate. The
    /// extra 123 samples of the tail bring the total to 74,789.
    /// </summary>
    private static IEnumerable<short> Varied()
    {
        for (var i = 0; i < Rate; i++)
        {
            var seconds = i / (double)Rate;
            yield return (short)(12_000 * Math.Sin(2 * Math.PI * (50 * seconds + 6_000 * seconds * seconds)));
        }

        for (var i = 0; i < Rate; i++)
        {
            yield return (short)(i < Rate / 2 ? 0 : i < Rate * 3 / 4 ? 24_000 : 0);
        }

        for (var i = 0; i < Rate / 3 + 123; i++)
        {
            yield return (short)(3_000 * Math.Sin(2 * Math.PI * 440 * i / Rate));
        }
    }
}
