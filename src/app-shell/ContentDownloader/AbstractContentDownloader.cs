/*
 * Runs content downloads one at a time from a queue of items, each of which stands for one
 * content. RequestDownload puts an item in the queue, and the endless routine started in OnStart
 * takes it out, waits on the instruction that a subclass creates, and moves the item's state on.
 * The field m_DownloadError carries the outcome from Download back to that loop, which then
 * requeues the item, empties the queue or goes on. Refreshing runs in routines of its own, beside
 * the queue, and only looks up what is on the device.
 */
using PimoApp.Content;
using PimoApp.Project;
using PimoCore.AssetBundles;
using PimoPlatform;

namespace PimoApp.ContentDownloader;

/// <summary>Downloads contents in the background, one at a time, and waits out the times without internet.</summary>
public abstract class AbstractContentDownloader : Component
{
    public const string NoInternetErrorMessage = Connection.UnreachableMessage;
    public const string LostInternetErrorMessage = AssetBundleAdaptorError.NoInternet;
    public const string DownloadViaWiFiOnlyKey = ProjectNavigator.DownloadViaWiFiOnlyKey;
    public const float InternetConnectionCheckDelay = 0.5f;

    // The error of the present download or outage, by which an outage is reported only once.
    private ContentDownloadError m_DownloadError;

    /// <summary>The error, its message, the name of the adaptor type, and the item.</summary>
    public event Action<ContentDownloadError, string?, string?, ContentDownloadItem>? OnDownloaderDownloadError;

    public event Action<ContentDownloadItem>? OnDownloaderDownloadCancel;

    public event Action<ContentDownloadItem>? OnDownloaderDownloadStart;

    /// <summary>The item, and whether it succeeded.</summary>
    public event Action<ContentDownloadItem, bool>? OnDownloaderDownloadFinish;

    public static bool DownloadViaWiFiOnly => Connection.IsWiFiOnly;

    public DownloadQueue<ContentDownloadItem> DownloadQueue { get; } = new();

    public Dictionary<ContentInfo, ContentDownloadItem> DownloadItemsByContentInfo { get; } = [];

    private static ContentDownloadError OfflineError =>
        DownloadViaWiFiOnly ? ContentDownloadError.NoWifi : ContentDownloadError.NoInternet;

    public static bool IsInternetAvailable() => Connection.Obstacle == ProjectNavigatorError.None;

    public abstract AbstractDownloaderYieldInstruction CreateRefreshYieldInstruction(
        string resourceAssetBundleName, string sceneAssetBundleName);

    public abstract AbstractDownloaderYieldInstruction CreateDownloadYieldInstruction(
        string resourceAssetBundleName, string sceneAssetBundleName);

    /// <summary>
    /// Creates the item on the first request and keeps it, so that those who ask for the same
    /// content share one state and one set of callbacks.
    /// </summary>
    public ContentDownloadItem GetContentDownloadItem(ContentInfo contentInfo) =>
        DownloadItemsByContentInfo.TryGetValue(contentInfo, out var item)
            ? item
            : DownloadItemsByContentInfo[contentInfo] = new ContentDownloadItem(this, contentInfo);

    public ContentDownloadItem[] GetContentDownloadItems(ContentInfo[] contentInfo) =>
        Array.ConvertAll(contentInfo, GetContentDownloadItem);

    /// <summary>Only for an item in the unknown state: one that failed has to be cancelled first.</summary>
    public void RequestDownload(ContentDownloadItem item)
    {
        if (item.State != ContentDownloadState.Unknown)
        {
            return;
        }

        if (IsInternetAvailable())
        {
            DownloadQueue.AddLast(item);
            item.NotifyDownloadStateChange(ContentDownloadState.Queued);
        }
        else
        {
            // Not queued, so it does not start by itself when the network returns.
            item.NotifyDownloadStateChange(ContentDownloadState.Error, OfflineError);
        }
    }

    public void CancelDownload(ContentDownloadItem item, bool forceReset = false)
    {
        if (forceReset || item.State != ContentDownloadState.Complete)
        {
            // If the download is running, this ends the wait in Download, which sees IsDisposed
            // and leaves without touching the state set below.
            item.DownloadYieldInstruction?.Dispose();
            DownloadQueue.Remove(item);
            item.NotifyDownloadStateChange(ContentDownloadState.Unknown);
            OnDownloaderDownloadCancel?.Invoke(item);
        }
    }

    /// <summary>One after the other.</summary>
    public void RequestRefresh(params ContentDownloadItem[] items) => StartRoutine(RefreshEach(items));

    public void CancelRefresh(ContentDownloadItem item)
    {
        item.RefreshYieldInstruction?.Dispose();
        if (item.State == ContentDownloadState.Refreshing)
        {
            // Set directly, so no callback runs. A cancelled refresh does not mark the item as
            // refreshed either.
            item.State = ContentDownloadState.Unknown;
        }
    }

    protected override void OnStart()
    {
        DownloadAssetBundleReference.CreateAdaptor =
            name => AssetBundleMap.Instance.CreateAdaptor(name, downloadOnly: true, PlatformUtil.AppendVersion);
        StartRoutine(DownloadForEver());
    }

    protected override void OnDestroyed()
    {
        foreach (var item in DownloadItemsByContentInfo.Values)
        {
            item.Dispose();
        }
    }

    private IEnumerator DownloadForEver()
    {
        var work = Wait.While(DownloadQueue.IsEmpty);
        while (true)
        {
            yield return work;
            m_DownloadError = ContentDownloadError.None;
            yield return WaitForInternet();
            while (DownloadQueue.RemoveFirst() is { } item)
            {
                // Cleared for each item, because a cancelled download returns without setting it
                // and must not be taken for the failure before it.
                m_DownloadError = ContentDownloadError.None;
                yield return Download(item);
                if (m_DownloadError is ContentDownloadError.LostInternet or ContentDownloadError.LostWifi)
                {
                    // Back to the front, so that the interrupted item keeps its turn and is tried
                    // next. m_DownloadError still holds the loss, which keeps WaitForInternet from
                    // reporting the same outage again.
                    DownloadQueue.AddFirst(item);
                    item.NotifyDownloadStateChange(ContentDownloadState.Queued);

                    // Found again any sooner, the failed reference would still be held and give the same error.
                    yield return null;
                    yield return WaitForInternet();
                }
                else if (m_DownloadError == ContentDownloadError.RunOutOfDiskSpace)
                {
                    // The others would meet the same full disk, so they fail with this error now.
                    // The failed item is already out of the queue and had its own notification.
                    NotifyQueued(ContentDownloadState.Error, m_DownloadError);
                    DownloadQueue.Clear();
                }
            }
        }
    }

    private IEnumerator WaitForInternet()
    {
        // Ends as well when cancelling empties the queue, as nothing is left to wait for.
        while (DownloadQueue.GetFirst() is { } first)
        {
            using var test = new InternetReachabilityYieldInstruction(this);
            yield return test;
            if (test.IsInternetReachable)
            {
                yield break;
            }

            if (m_DownloadError == ContentDownloadError.None)
            {
                m_DownloadError = OfflineError;
                // The pair lets listeners hear of the outage while the items stay in the queue:
                // each goes to Error and straight back to Queued.
                NotifyQueued(ContentDownloadState.Error, m_DownloadError);
                NotifyQueued(ContentDownloadState.Queued, ContentDownloadError.None);
                OnDownloaderDownloadError?.Invoke(m_DownloadError, NoInternetErrorMessage, "", first);
            }

            yield return Wait.Seconds(InternetConnectionCheckDelay);
        }
    }

    /// <summary>
    /// Walks over a copy, since a callback may cancel an item and so change the queue.
    /// </summary>
    private void NotifyQueued(ContentDownloadState state, ContentDownloadError error) =>
        Array.ForEach(DownloadQueue.ToArray(), item => item.NotifyDownloadStateChange(state, error));

    private IEnumerator Download(ContentDownloadItem item)
    {
        OnDownloaderDownloadStart?.Invoke(item);
        item.DownloadYieldInstruction?.Dispose();
        var download = item.DownloadYieldInstruction = CreateDownloadYieldInstruction(
            item.ContentInfo.ResourceAssetBundleName, item.ContentInfo.SceneAssetBundleName);
        item.NotifyDownloadStateChange(ContentDownloadState.Downloading);
        yield return download;
        if (download.IsDisposed)
        {
            OnDownloaderDownloadFinish?.Invoke(item, false);
            yield break;
        }

        m_DownloadError = download.DownloadError;
        var succeeded = m_DownloadError == ContentDownloadError.None;
        // The mock instruction succeeds without bundles, and then there is nothing to take over.
        if (succeeded && download is { ResourceAssetBundle: { } resources, SceneAssetBundle: { } scenes })
        {
            item.ReleaseAssetBundles();
            (item.ResourceAssetBundle, item.SceneAssetBundle) = (resources, scenes);
            // The item needs its own hold before the instruction gives up its hold: with no other
            // holder the count goes from 1 to 2 here and back to 1 at Dispose, so the bundle is
            // not let go in between.
            resources.Retain();
            scenes.Retain();
        }

        download.Dispose();
        item.DownloadYieldInstruction = null;
        item.NotifyDownloadStateChange(
            succeeded ? ContentDownloadState.Complete : ContentDownloadState.Error, m_DownloadError);
        if (!succeeded)
        {
            // Still readable after Dispose, which clears the error only of an instruction that was
            // not done.
            OnDownloaderDownloadError?.Invoke(
                m_DownloadError, download.DownloadErrorMessage, download.DownloadErrorAdaptorType, item);
        }

        OnDownloaderDownloadFinish?.Invoke(item, succeeded);
    }

    private IEnumerator RefreshEach(ContentDownloadItem[] items)
    {
        foreach (var item in items)
        {
            // Judged when the item's turn comes, not at the request. An item in another state,
            // such as Queued or Error, keeps it and only has it repeated to the listener.
            if (item.State is ContentDownloadState.Unknown or ContentDownloadState.Complete)
            {
                yield return Refresh(item);
            }
            else
            {
                item.NotifyRefreshStateChange();
            }
        }
    }

    private IEnumerator Refresh(ContentDownloadItem item)
    {
        var (resources, scenes) = (item.ContentInfo.ResourceAssetBundleName, item.ContentInfo.SceneAssetBundleName);
        item.RefreshYieldInstruction?.Dispose();
        var refresh = item.RefreshYieldInstruction = CreateRefreshYieldInstruction(resources, scenes);
        item.NotifyDownloadStateChange(ContentDownloadState.Refreshing);
        yield return refresh;
        if (refresh.IsDisposed)
        {
            yield break;
        }

        (item.State, item.Error) = (refresh.DownloadState, ContentDownloadError.None);
        if (item.State == ContentDownloadState.Complete)
        {
            // Hold runs only where the item has no reference yet, so repeated refreshes do not add
            // to the count.
            item.ResourceAssetBundle ??= DownloadAssetBundleReference.Hold(resources);
            item.SceneAssetBundle ??= DownloadAssetBundleReference.Hold(scenes);
        }
        else
        {
            item.ReleaseAssetBundles();
        }

        refresh.Dispose();
        item.RefreshYieldInstruction = null;
        // The result was written past NotifyDownloadStateChange, so listeners learn of it by
        // OnRefreshStateChange alone.
        item.NotifyRefreshStateChange();
    }
}
