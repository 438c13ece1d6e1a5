namespace PimoCore.AssetBundles;

/// <summary>Asks whether a version of a bundle is on the device already.</summary>
public static class AssetBundleCache
{
    public static bool IsAssetBundleCached(string assetBundleName, UInt128 hash) =>
        hash != 0 && BundleCache.Has(assetBundleName, AssetBundleMetadata.FormatHash(hash));

    public static bool IsAssetBundleCached(AssetBundleMetadata assetBundleMetadata) =>
        IsAssetBundleCached(assetBundleMetadata.Name, assetBundleMetadata.Hash);

    /// <summary>For the version that the bundle map names.</summary>
    public static bool IsAssetBundleCached(string assetBundleName) =>
        IsAssetBundleCached(assetBundleName, AssetBundleMap.Instance.GetAssetBundleHash(assetBundleName));
}
