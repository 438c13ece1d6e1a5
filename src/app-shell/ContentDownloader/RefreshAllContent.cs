using PimoApp.Project;

namespace PimoApp.ContentDownloader;

/// <summary>Finds out, a little after launch, which contents are on the device.</summary>
public static class RefreshAllContent
{
    public static void OnRefreshAllContent() =>
        ContentDownloader.Instance?.StartRoutine(RefreshAllContentAfterDelay(5));

    public static IEnumerator RefreshAllContentAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        if (ProjectInfo.Instance is { } project && ContentDownloader.Instance is { } downloader)
        {
            downloader.RequestRefresh(downloader.GetContentDownloadItems(project.ContentInfo));
        }
    }
}
