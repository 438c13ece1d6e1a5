/*
 * Supplies the downloader with the instructions that look up and fetch real bundles, each run on
 * this component; the queue and the states are handled by the base class.
 */
namespace PimoApp.ContentDownloader;

/// <summary>The app's one background downloader.</summary>
public sealed class ContentDownloader : AbstractContentDownloader
{
    private static ContentDownloader? s_Instance;

    /// <summary>
    /// Callers allow for null, so a new use should too.
    /// </summary>
    public static ContentDownloader? Instance => Singleton.FindOrCreate(ref s_Instance, nameof(ContentDownloader));

    public override AbstractDownloaderYieldInstruction CreateRefreshYieldInstruction(
        string resourceAssetBundleName, string sceneAssetBundleName) =>
        new RefreshYieldInstruction(this, resourceAssetBundleName, sceneAssetBundleName);

    public override AbstractDownloaderYieldInstruction CreateDownloadYieldInstruction(
        string resourceAssetBundleName, string sceneAssetBundleName) =>
        new DownloadYieldInstruction(this, resourceAssetBundleName, sceneAssetBundleName);
}
