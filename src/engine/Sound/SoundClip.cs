namespace Glenmo.Engine;

/// <summary>A mono recording.</summary>
public sealed class SoundClip : DataAsset
{
    [Stored] public short[] Samples { get; init; } = [];

    [Stored] public int SampleRate { get; init; } = 32_000;

    /// <summary>In seconds.</summary>
    public float Length => (float)Samples.Length / SampleRate;
}
