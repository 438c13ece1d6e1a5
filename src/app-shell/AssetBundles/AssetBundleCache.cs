namespace PimoCore.AssetBundles;

/// <summary>
/// Asks whether a version of a bundle is on the device already. A version that the bundle map names must be the very
/// copy that the map describes: any other file in its place is removed and counts as missing.
/// </summary>
public static class AssetBundleCache
{
    public static bool IsAssetBundleCached(string assetBundleName, UInt128 hash) =>
        AssetBundleMap.Instance.GetAssetBundleMetadata(assetBundleName) is { } known && known.Hash == hash
            ? IsAssetBundleCached(known)
            : hash != 0 && BundleCache.Has(assetBundleName, AssetBundleMetadata.FormatHash(hash));

    public static bool IsAssetBundleCached(AssetBundleMetadata assetBundleMetadata) =>
        assetBundleMetadata.Hash != 0 && BundleCache.Holds(
            assetBundleMetadata.Name, assetBundleMetadata.Version, assetBundleMetadata.Size, assetBundleMetadata.Crc);

    /// <summary>For the version that the bundle map names.</summary>
    public static bool IsAssetBundleCached(string assetBundleName) =>
        AssetBundleMap.Instance.GetAssetBundleMetadata(assetBundleName) is { } known && IsAssetBundleCached(known);
}
