namespace PimoCore.AssetBundles;

/// <summary>Fetches one bundle, from the moment it is made. Unloading the bundle is its owner's business.</summary>
public interface IAssetBundleAdaptor : IDisposable
{
    /// <summary>Null while working, after an error, and always when only downloading.</summary>
    AssetBundle? assetBundle { get; }

    string? assetBundleName { get; }

    string? error { get; }

    bool isDone { get; }

    bool keepWaiting { get; }

    /// <summary>0 to 1; -1 after most failures.</summary>
    float progress { get; }

    /// <summary>True when no free disk space is needed.</summary>
    bool canSkipLowDiskSpaceCheck { get; }
}

/// <summary>Error texts that callers compare with an adaptor's.</summary>
public static class AssetBundleAdaptorError
{
    public const string NoInternet = "PimoCore.AssetBundles.AssetBundleAdaptorError.NoInternet";

    /// <summary>The bundle must be downloaded, and the app names no host to download it from.</summary>
    public const string NotSetUp = "PimoCore.AssetBundles.AssetBundleAdaptorError.NotSetUp";
}
