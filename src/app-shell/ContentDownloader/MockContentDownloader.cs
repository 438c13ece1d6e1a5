namespace PimoApp.ContentDownloader;

/// <summary>A downloader that only takes its time, or fails as told, for trying out what shows downloads.</summary>
public sealed class MockContentDownloader : AbstractContentDownloader
{
    private static MockContentDownloader? s_Instance;

    public static MockContentDownloader? Instance =>
        Singleton.FindOrCreate(ref s_Instance, nameof(MockContentDownloader));

    public ContentDownloadError MockError { get; set; }

    public float MockQueuedTime { get; set; } = 2;

    public float MockDownloadTime { get; set; } = 2;

    public bool UseMockDownloader { get; set; }

    public override AbstractDownloaderYieldInstruction CreateRefreshYieldInstruction(
        string resourceAssetBundleName, string sceneAssetBundleName) =>
        new MockRefreshYieldInstruction(this, MockQueuedTime);

    public override AbstractDownloaderYieldInstruction CreateDownloadYieldInstruction(
        string resourceAssetBundleName, string sceneAssetBundleName) =>
        new MockDownloadYieldInstruction(this, MockDownloadTime, MockError);
}

/// <summary>Waits, and finds nothing on the device.</summary>
public sealed class MockRefreshYieldInstruction : AbstractDownloaderYieldInstruction
{
    public MockRefreshYieldInstruction(Component? runner, float queuedTime) => Begin(runner, Pretend(queuedTime));

    private static IEnumerator Pretend(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }
}

/// <summary>Fails at once if given an error; otherwise counts through the download time.</summary>
public sealed class MockDownloadYieldInstruction : AbstractDownloaderYieldInstruction
{
    public MockDownloadYieldInstruction(Component? runner, float downloadTime, ContentDownloadError error)
    {
        DownloadError = error;
        Begin(runner, Pretend(new MockProgressReport(error == ContentDownloadError.None ? downloadTime : 0)));
    }

    private IEnumerator Pretend(MockProgressReport timer)
    {
        (ProgressReport.Count, ProgressReport.Index, ProgressReport.Item) = (1, 0, timer);
        for (; timer.Progress < 1; timer.Elapsed += Clock.DeltaTime)
        {
            yield return null;
        }
    }
}

/// <summary>Progress that is only the passing of time.</summary>
public sealed class MockProgressReport(float duration) : ProgressReportItem
{
    public float Elapsed { get; set; }

    public override float Progress => duration > 0 ? Maths.Clamp01(Elapsed / duration) : 1;
}
