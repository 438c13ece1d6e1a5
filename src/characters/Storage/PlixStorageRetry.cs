namespace PimoPlix.Storage;

/// <summary>
/// Tries the disk again, every so often while the storage keeps characters that it could not write, and once more as
/// the app quits. The child need not save anything else for them to be written.
/// </summary>
internal sealed class PlixStorageRetry : Component
{
    /// <summary>Seconds of play between tries, so that a disk that lets them has them within half a minute.</summary>
    private const float IntervalSeconds = 20;

    private static PlixStorageRetry? s_Instance;

    private Routine? m_Retrying;

    /// <summary>Made when first asked for while a world plays, but not as the app quits; null where none is.</summary>
    public static PlixStorageRetry? Instance =>
        Singleton.FindOrCreate(ref s_Instance, typeof(PlixStorageRetry).FullName!);

    protected override void OnAppQuit() => PlixCharacterStorage.SaveKept(isLast: true);

    /// <summary>Starts trying, unless it tries already.</summary>
    public void Begin()
    {
        if (m_Retrying?.IsRunning != true)
        {
            m_Retrying = StartRoutine(RetryAsync());
        }
    }

    // Steps of play at their real rate, whatever a playset's time scale; none pass while the app is paused.
    private IEnumerator RetryAsync()
    {
        while (PlixCharacterStorage.IsKeeping)
        {
            yield return Wait.RealSeconds(IntervalSeconds);
            PlixCharacterStorage.SaveKept();
        }
    }
}
