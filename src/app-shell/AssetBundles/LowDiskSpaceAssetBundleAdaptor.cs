namespace PimoCore.AssetBundles;

/// <summary>Wraps a remote adaptor and cuts it short when the disk runs low.</summary>
public sealed class LowDiskSpaceAssetBundleAdaptor : Waitable, IAssetBundleAdaptor
{
    public const string LowDiskSpaceError = $"{FullName}.LowDiskSpaceError";

    private const string FullName = "PimoCore.AssetBundles.LowDiskSpaceAssetBundleAdaptor";

    private IAssetBundleAdaptor? m_Adaptor;

    public LowDiskSpaceAssetBundleAdaptor(IAssetBundleAdaptor? adaptor)
    {
        m_Adaptor = adaptor;
        if (adaptor is null)
        {
            Log.Warning($"{FullName}-> adaptor instance passed to constructor is null.");
        }
    }

    /// <summary>The host's test of free space. Without one nothing is ever cancelled.</summary>
    public static Func<bool>? IsDiskSpaceLow { get; set; }

    public bool isCancelled { get; private set; }

    public AssetBundle? assetBundle => m_Adaptor?.assetBundle;

    public string? assetBundleName => m_Adaptor?.assetBundleName;

    public string? error => m_Adaptor is null ? "" : isCancelled ? LowDiskSpaceError : m_Adaptor.error;

    public bool isDone => !keepWaiting;

    public override bool keepWaiting
    {
        get
        {
            if (!isCancelled && m_Adaptor is { canSkipLowDiskSpaceCheck: false } && IsDiskSpaceLow?.Invoke() == true)
            {
                Cancel();
            }

            return !isCancelled && m_Adaptor is { keepWaiting: true };
        }
    }

    public float progress => m_Adaptor?.progress ?? 0;

    public bool canSkipLowDiskSpaceCheck => m_Adaptor?.canSkipLowDiskSpaceCheck ?? false;

    public static void OnRuntimeSetCallback() => Log.Info($"{FullName}-> OnRuntimeSetCallback");

    /// <summary>Ends the waiting; the wrapped adaptor runs on until this one is disposed.</summary>
    public void Cancel()
    {
        Log.Info($"{FullName}-> Cancel");
        isCancelled = true;
    }

    public void Dispose()
    {
        Log.Info($"{FullName}-> Dispose");
        m_Adaptor?.Dispose();
        m_Adaptor = null;
    }
}
