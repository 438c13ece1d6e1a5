/*
 * Asks, by the kind of adaptor behind each bundle name, whether both bundles are on the device,
 * and leaves the answer in DownloadState as Complete or Unknown.
 */
using PimoApp.Project;
using PimoCore.AssetBundles;

namespace PimoApp.ContentDownloader;

/// <summary>Finds whether a content's bundles are on the device. Shipped and cloud bundles always are.</summary>
public sealed class RefreshYieldInstruction : AbstractDownloaderYieldInstruction
{
    public RefreshYieldInstruction(Component? runner, string resourceAssetBundleName, string sceneAssetBundleName) =>
        Begin(runner, Refresh(runner, [resourceAssetBundleName, sceneAssetBundleName]));

    private IEnumerator Refresh(Component? runner, string[] bundles)
    {
        var sources = bundles.ToLookup(AssetBundleMap.Instance.GetAdaptorType);
        // True when no bundle is hosted, as All holds for an empty group. One hosted bundle
        // missing from the cache settles the answer, and the query below is skipped.
        var isPresent = sources[AssetBundleAdaptorType.HostedAssetBundle].All(AssetBundleCache.IsAssetBundleCached);
        if (isPresent && sources.Contains(AssetBundleAdaptorType.OnDemandResources))
        {
            Report("Querying For Content Resource Availability.");
            using var query = new ResourceQueryYieldInstruction(runner, bundles);
            yield return query;
            isPresent = query.IsResourceAvailable;
        }

        DownloadState = isPresent ? ContentDownloadState.Complete : ContentDownloadState.Unknown;
    }
}
