using PimoCore.AssetBundles;

namespace PimoApp.ContentDownloader;

/// <summary>A bundle that is fetched into the cache and not loaded.</summary>
public sealed class DownloadAssetBundleReference : CountedBundleReference<DownloadAssetBundleReference>
{
    /// <summary>Finds or creates the reference and retains it once for the caller.</summary>
    internal static DownloadAssetBundleReference Hold(string assetBundleName)
    {
        var reference = FindOrCreateReference(assetBundleName);
        reference.Retain();
        return reference;
    }
}
