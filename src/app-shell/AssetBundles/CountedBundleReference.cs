namespace PimoCore.AssetBundles;

/// <summary>
/// One fetch of a bundle, shared by name and owned by a count. Finding a reference holds it for the present step
/// only: retain it to keep it. Each subclass has a table of its own.
/// </summary>
public abstract class CountedBundleReference<TSelf> : Waitable, IDisposable
    where TSelf : CountedBundleReference<TSelf>, new()
{
    private const int Disposed = -1;

    private static readonly Dictionary<string, TSelf> s_References = [];

    private Routine? m_Routine;
    private bool m_KeepWaiting;
    private int m_ReferenceCount;

    public static IReadOnlyDictionary<string, TSelf> References => s_References;

    /// <summary>When set, makes the adaptors in place of the bundle map.</summary>
    public static Func<string, IAssetBundleAdaptor?>? CreateAdaptor { get; set; }

    public IAssetBundleAdaptor? adaptor { get; private set; }

    public AssetBundle? assetBundle { get; private set; }

    public string? assetBundleName { get; private set; }

    public string? error { get; private set; }

    /// <summary>0 to 1; -1 after a failure.</summary>
    public float progress { get; private set; }

    public override bool keepWaiting => m_KeepWaiting;

    public bool isDone => !keepWaiting;

    /// <summary>A new reference is held by its creation and its load as well, each until the next step.</summary>
    /// <param name="due">When a new reference's download must be whole, with the others of its visit.</param>
    public static TSelf FindOrCreateReference(string assetBundleName, DownloadDeadline? due = null)
    {
        if (FindReference(assetBundleName) is { } found)
        {
            return found;
        }

        s_References[assetBundleName] = new TSelf();
        s_References[assetBundleName].Begin(assetBundleName, due);
        return FindReference(assetBundleName)!;
    }

    public static TSelf? FindReference(string assetBundleName)
    {
        if (string.IsNullOrEmpty(assetBundleName))
        {
            throw new ArgumentNullException(nameof(assetBundleName));
        }

        var found = s_References.GetValueOrDefault(assetBundleName);
        found?.Retain();
        found?.Autorelease();
        return found;
    }

    /// <summary>The holders; -1 once disposed.</summary>
    internal int ReferenceCount => m_ReferenceCount;

    public void Retain() => m_ReferenceCount++;

    public void Release()
    {
        if (m_ReferenceCount != Disposed && (m_ReferenceCount == 0 || --m_ReferenceCount == 0))
        {
            m_ReferenceCount = Disposed;
            Dispose();
        }
    }

    /// <summary>
    /// Releases; a bundle still on its way is given up instead, whoever else waits for it, so that nothing of it is
    /// left half made.
    /// </summary>
    public void Abandon()
    {
        if (keepWaiting)
        {
            Dispose();
        }
        else
        {
            Release();
        }
    }

    /// <summary>Releases once in the next step.</summary>
    public void Autorelease()
    {
        AssetBundleLoader.Instance?.StartRoutine(NextStep());

        IEnumerator NextStep()
        {
            yield return null;
            Release();
        }
    }

    /// <summary>Unloads the bundle, whoever holds it; releases are ignored. What was loaded from it stays.</summary>
    public void Dispose()
    {
        m_ReferenceCount = Disposed;
        Log.Warning($"{typeof(TSelf).Name}.Dispose(): {assetBundleName}");
        if (assetBundleName is not null && s_References.Remove(assetBundleName))
        {
            assetBundleName = null;
        }

        m_Routine?.Stop();
        assetBundle.OrNull()?.Unload();
        adaptor?.Dispose();
        (m_Routine, assetBundle, adaptor, error, m_KeepWaiting) = (null, null, null, null, false);
    }

    /// <summary>While the app quits there is no loader, and the reference stays empty.</summary>
    private void Begin(string name, DownloadDeadline? due)
    {
        if (AssetBundleLoader.Instance is { } loader)
        {
            (assetBundleName, m_KeepWaiting) = (name, true);
            Retain();
            Autorelease();
            m_Routine = loader.StartRoutine(Load(name, due));
        }
    }

    private IEnumerator Load(string name, DownloadDeadline? due)
    {
        Retain();
        adaptor = CreateAdaptor is { } create ? create(name) : AssetBundleMap.Instance.CreateAdaptor(name, due: due);
        while (adaptor is { isDone: false })
        {
            progress = adaptor.progress;
            yield return null;
        }

        if (adaptor is { error: null or "" })
        {
            (assetBundle, progress) = (adaptor.assetBundle, 1);
        }
        else
        {
            (error, progress) = (adaptor?.error ?? $"Could not create adaptor for asset bundle: {name}", -1);
            adaptor?.Dispose();
            adaptor = null;
        }

        m_KeepWaiting = false;
        Release();
    }
}
