namespace PimoCore.AssetBundles;

/// <summary>What all sources of bundles share: one routine on the loader that ends in a bundle or an error.</summary>
public abstract class AbstractAssetBundleAdaptor : Waitable, IAssetBundleAdaptor
{
    private Routine? m_Routine;
    private bool m_KeepWaiting;

    public AssetBundle? assetBundle { get; private set; }

    public string? assetBundleName { get; private set; }

    public string? error { get; private set; }

    public bool isDone => !keepWaiting;

    public override bool keepWaiting => m_KeepWaiting;

    public float progress { get; protected set; }

    public bool canSkipLowDiskSpaceCheck { get; protected set; } = true;

    public virtual void Dispose()
    {
        m_Routine?.Stop();
        (m_Routine, assetBundle, assetBundleName, error, m_KeepWaiting) = (null, null, null, null, false);
    }

    protected static void Require(string? value, string name)
    {
        if (string.IsNullOrEmpty(value))
        {
            throw new ArgumentNullException(name);
        }
    }

    /// <summary>While the app is quitting nothing runs, and the adaptor reads as done.</summary>
    protected void Begin(string name, IEnumerator work)
    {
        if (AssetBundleLoader.Instance is { } loader)
        {
            (assetBundleName, m_KeepWaiting) = (name, true);
            m_Routine = loader.StartRoutine(work);
        }
    }

    protected void Succeed(AssetBundle? bundle) => (assetBundle, progress, m_KeepWaiting) = (bundle, 1, false);

    protected void Fail(string reason, float finalProgress = -1) =>
        (error, progress, m_KeepWaiting) = (reason, finalProgress, false);
}
