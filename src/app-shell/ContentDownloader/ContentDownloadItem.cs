/*
 * Keeps the state, error and bundle references of one content and passes requests on to its
 * downloader. The downloader's routines write the results back, partly through the two Notify
 * methods, which also call the listeners. While a download or refresh runs, its instruction is
 * kept here, so that it can be cancelled and its progress read.
 */
using PimoApp.Content;

namespace PimoApp.ContentDownloader;

/// <summary>One content as the downloader sees it: the place to ask for its download and to hear how it goes.</summary>
public sealed class ContentDownloadItem(AbstractContentDownloader? downloader, ContentInfo contentInfo) : IDisposable
{
    /// <summary>
    /// Set by the first notified refresh and not by the request, so a cancelled one does not count.
    /// </summary>
    private bool m_IsRefreshed;

    public delegate void ContentDownloadItemCallback(ContentDownloadItem item);

    public ContentDownloadItemCallback? OnRefreshStateChange { get; set; }

    public ContentDownloadItemCallback? OnDownloadStateChange { get; set; }

    /// <summary>Whatever the requester of the download passed along for the listeners.</summary>
    public string? DownloadContext { get; private set; }

    public AbstractContentDownloader? ContentDownloader => downloader.OrNull();

    public ContentInfo ContentInfo { get; } = contentInfo;

    /// <summary>
    /// CancelRefresh and Refresh in the downloader write this directly, which calls no listener.
    /// </summary>
    public ContentDownloadState State { get; internal set; }

    public ContentDownloadError Error { get; internal set; }

    public AbstractDownloaderYieldInstruction? RefreshYieldInstruction { get; internal set; }

    public AbstractDownloaderYieldInstruction? DownloadYieldInstruction { get; internal set; }

    public DownloadAssetBundleReference? ResourceAssetBundle { get; internal set; }

    public DownloadAssetBundleReference? SceneAssetBundle { get; internal set; }

    /// <summary>
    /// The two bundles count half each: with the resource bundle fetched and the scene bundle half
    /// done it is 1/2 + 0.5/2 = 0.75.
    /// </summary>
    public float DownloadProgress =>
        DownloadYieldInstruction?.ProgressReport.TotalProgress ?? (State == ContentDownloadState.Complete ? 1 : 0);

    private string Summary => $"{ContentInfo?.SubmoduleName ?? "Unknown"} : State = {State}, Error = {Error}";

    public void RequestDownload(string? downloadContext = null)
    {
        DownloadContext = downloadContext;
        ContentDownloader?.RequestDownload(this);
    }

    public void CancelDownload(bool forceReset = false) => ContentDownloader?.CancelDownload(this, forceReset);

    /// <summary>Looks only the first time; later it repeats the notification.</summary>
    public void RequestRefresh()
    {
        if (m_IsRefreshed && ContentDownloader is not null)
        {
            NotifyRefreshStateChange();
        }
        else
        {
            ContentDownloader?.RequestRefresh(this);
        }
    }

    public void CancelRefresh() => ContentDownloader?.CancelRefresh(this);

    public void NotifyDownloadStateChange(
        ContentDownloadState state, ContentDownloadError error = ContentDownloadError.None)
    {
        // Repeating the present state and error stays silent. Going from (Queued, None) to (Error,
        // NoWifi) and back makes two calls.
        if ((state, error) != (State, Error))
        {
            (State, Error) = (state, error);
            Log.Info($"ContentDownloader->State changed for {Summary}", DebugContext.PimoApp);
            OnDownloadStateChange?.Invoke(this);
        }
    }

    /// <summary>
    /// Calls the listener even if nothing changed, since whoever asked waits for an answer.
    /// </summary>
    public void NotifyRefreshStateChange()
    {
        m_IsRefreshed = true;
        Log.Info($"ContentDownloader->State Refreshed for {Summary}", DebugContext.PimoApp);
        OnRefreshStateChange?.Invoke(this);
    }

    public void ReleaseAssetBundles()
    {
        ResourceAssetBundle?.Release();
        SceneAssetBundle?.Release();
        (ResourceAssetBundle, SceneAssetBundle) = (null, null);
    }

    public void Dispose()
    {
        // No listener is called. The instructions release the bundles they hold themselves; those
        // released below are the item's own.
        RefreshYieldInstruction?.Dispose();
        DownloadYieldInstruction?.Dispose();
        (RefreshYieldInstruction, DownloadYieldInstruction) = (null, null);
        ReleaseAssetBundles();
    }
}
