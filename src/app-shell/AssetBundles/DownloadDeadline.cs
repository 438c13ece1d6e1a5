namespace PimoCore.AssetBundles;

/// <summary>
/// The step of play by which all that one visit to a content downloads must be whole, however many bundles that is and
/// whether or not the map knows their size. Steps stand still while the app is paused, so time away does not count.
/// </summary>
public readonly record struct DownloadDeadline(int Step)
{
    /// <summary>
    /// The seconds of play within which a visit's bundles must come. A child waits at the pan for a few minutes at
    /// most; in three, the largest bundle, the restaurant's scenes at 16 MB, comes at 90 kB a second, under a megabit,
    /// which even a weak phone connection gives. From a host slower than that, trying again later serves the child
    /// better.
    /// </summary>
    public const float LongestDownload = 180;

    /// <summary>Due <see cref="LongestDownload"/> seconds of play from now.</summary>
    public static DownloadDeadline FromNow() =>
        new(Clock.StepCount + Maths.RoundToInt(LongestDownload * World.StepsPerSecond));

    /// <summary>The seconds of play until it is due; below 0 once it has passed.</summary>
    public float SecondsLeft => (Step - Clock.StepCount) / (float)World.StepsPerSecond;
}
