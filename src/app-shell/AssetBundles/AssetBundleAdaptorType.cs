namespace PimoCore.AssetBundles;

/// <summary>Where a bundle comes from. The numbers are written in the bundle map.</summary>
public enum AssetBundleAdaptorType
{
    Unknown = 0,
    StreamingAssets = 1,
    OnDemandResources = 2,
    HostedAssetBundle = 3,
    CloudContentDelivery = 4,
    PlayAssetDelivery = 5,
}

/// <summary>Tells shipped bundles from those that have to be fetched.</summary>
public static class AssetBundleAdaptorTypeExtensions
{
    public static bool IsLocal(this AssetBundleAdaptorType type) => type == AssetBundleAdaptorType.StreamingAssets;

    public static bool IsRemote(this AssetBundleAdaptorType type) =>
        type is >= AssetBundleAdaptorType.OnDemandResources and <= AssetBundleAdaptorType.CloudContentDelivery;
}
