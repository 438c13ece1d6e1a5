namespace Glenmo.Engine;

/// <summary>A mono recording. A long one is kept coded in four bits a sample, and decoded as it plays.</summary>
public sealed class SoundClip : DataAsset
{
    /// <summary>
    /// A clip shorter than this, a quarter of a second at the usual rate, stays plain. Such clips are ticks, taps and
    /// scrapes, which the coding serves worst, and all of them together hold little.
    /// </summary>
    public const int ShortestCoded = 8_000;

    /// <summary>Empty when the clip is coded.</summary>
    [Stored] internal short[] m_Plain = [];

    [Stored] internal byte[] m_Coded = [];

    /// <summary>The samples in the coded blocks; the last block is filled up beyond them.</summary>
    [Stored] internal int m_CodedCount;

    [Stored] public int SampleRate { get; init; } = 32_000;

    public int SampleCount => IsCoded ? Math.Clamp(m_CodedCount, 0, Adpcm.Capacity(m_Coded.Length)) : m_Plain.Length;

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    internal bool IsCoded => m_Coded.Length > 0;

    /// <summary>Codes the samples unless they are short.</summary>
    public static SoundClip Of(string name, int sampleRate, short[] samples) => samples.Length < ShortestCoded
        ? Plain(name, sampleRate, samples)
        : new()
        {
            Name = name,
            SampleRate = sampleRate,
            m_Coded = Adpcm.Encode(samples),
            m_CodedCount = samples.Length,
        };

    public static SoundClip Plain(string name, int sampleRate, short[] samples) =>
        new() { Name = name, SampleRate = sampleRate, m_Plain = samples };

    /// <summary>All the samples, plain, in a new array.</summary>
    public short[] Decode() => IsCoded ? Adpcm.Decode(m_Coded, SampleCount) : [.. m_Plain];
}
