/*
 * Gives a caller one counted hold on the shared reference of a named bundle. Creating it finds or
 * starts the load, and the properties read through to that reference until Dispose lets go.
 */
namespace PimoCore.AssetBundles;

/// <summary>Waits for a bundle and holds it loaded until disposed.</summary>
public sealed class AssetBundleLoaderRequest : Waitable, IDisposable
{
    private AssetBundleReference? m_AssetBundleReference;

    public AssetBundleLoaderRequest(string assetBundleName)
    {
        m_AssetBundleReference = AssetBundleReference.FindOrCreateReference(assetBundleName);
        // Finding a reference holds it only until the next step, so without this the bundle could
        // be unloaded during the wait.
        m_AssetBundleReference.Retain();
    }

    public AssetBundle? assetBundle => m_AssetBundleReference?.assetBundle;

    public string? error => m_AssetBundleReference?.error;

    public float progress => m_AssetBundleReference?.progress ?? 0;

    public override bool keepWaiting => m_AssetBundleReference?.keepWaiting ?? false;

    public bool isDone => !keepWaiting;

    public void Dispose()
    {
        m_AssetBundleReference?.Release();
        // Makes a second Dispose do nothing, so one request never releases twice.
        m_AssetBundleReference = null;
    }
}
