/*
 * Downloads two bundles in turn and translates a failure into a ContentDownloadError. The
 * constructor starts the work; each Fetch holds a reference, waits for it and records any error,
 * and the scene bundle is tried only if the resource bundle came through. The held references stay
 * with the instruction until the downloader takes them over or disposes of it.
 */
using PimoCore.AssetBundles;

namespace PimoApp.ContentDownloader;

/// <summary>Fetches a content's resource bundle and then its scene bundle into the cache.</summary>
public sealed class DownloadYieldInstruction : AbstractDownloaderYieldInstruction
{
    public DownloadYieldInstruction(Component? runner, string resourceAssetBundleName, string sceneAssetBundleName) =>
        Begin(runner, Download(resourceAssetBundleName, sceneAssetBundleName));

    public static ContentDownloadError GetContentDownloadErrorFromString(string? errorString)
    {
        if (errorString == LowDiskSpaceAssetBundleAdaptor.LowDiskSpaceError)
        {
            return ContentDownloadError.RunOutOfDiskSpace;
        }

        // A failure while the network may not be used counts as a lost connection, whatever its
        // message, and the downloader then tries the item again. With the network available, only
        // the NoInternet message does.
        if (errorString != AssetBundleAdaptorError.NoInternet && AbstractContentDownloader.IsInternetAvailable())
        {
            return ContentDownloadError.UnknownError;
        }

        return AbstractContentDownloader.DownloadViaWiFiOnly
            ? ContentDownloadError.LostWifi
            : ContentDownloadError.LostInternet;
    }

    private IEnumerator Download(string resourceBundle, string sceneBundle)
    {
        yield return Fetch(resourceBundle, stage: 0, held => ResourceAssetBundle = held);
        if (DownloadError == ContentDownloadError.None)
        {
            yield return Fetch(sceneBundle, stage: 1, held => SceneAssetBundle = held);
        }
    }

    private IEnumerator Fetch(string name, int stage, Action<DownloadAssetBundleReference> keep)
    {
        Report($"Finding or creating reference to asset bundle: {name}");
        var bundle = DownloadAssetBundleReference.Hold(name);
        // Handed over before the wait, so that Dispose can release the bundle of a download
        // cancelled halfway.
        keep(bundle);
        (ProgressReport.Count, ProgressReport.Index) = (2, stage);
        ProgressReport.Item = new LoadAssetBundleProgressReportItem(bundle);
        yield return bundle;
        Report($"Completed finding or creating reference to asset bundle: {name}");
        if (bundle.error is { Length: > 0 } message)
        {
            Log.Error(message, DebugContext.PimoApp);
            DownloadError = GetContentDownloadErrorFromString(message);
            DownloadErrorAdaptorType = AssetBundleMap.Instance.GetAdaptorType(name).ToString();
            DownloadErrorMessage = message;
        }
    }
}
