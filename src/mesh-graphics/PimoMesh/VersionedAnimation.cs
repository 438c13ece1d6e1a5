namespace PimoMesh;

/// <summary>What mesh and marker animations have in common: a rate, a scale and a version of their content.</summary>
public abstract class VersionedAnimation : DataAsset
{
    [Stored] internal int m_FramesPerSecond = 30;
    [Stored] internal int m_PixelsPerMeter = 100;
    [Stored] internal string? m_Version;

    public int FramesPerSecond { get => m_FramesPerSecond; set => m_FramesPerSecond = value; }

    public int PixelsPerMeter { get => m_PixelsPerMeter; set => m_PixelsPerMeter = value; }

    /// <summary>Equal versions are taken for equal content.</summary>
    public string? Version { get => m_Version; set => m_Version = value; }

    public abstract int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Duration => (float)FrameCount / FramesPerSecond;

    public float MetersPerPixel => 1f / PixelsPerMeter;

    private protected static long Milliseconds => Clock.Now.Ticks / TimeSpan.TicksPerMillisecond;
}
