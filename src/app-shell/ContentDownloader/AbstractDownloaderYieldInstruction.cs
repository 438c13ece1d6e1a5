/*
 * Gives the downloader something to wait on and to read the outcome from. A subclass hands its
 * work to Begin, which runs it on a component and calls Complete at its end; that ends the wait.
 * Dispose releases the bundles in either case, and before the end it also stops the work.
 */
namespace PimoApp.ContentDownloader;

/// <summary>One piece of the downloader's work on a content's two bundles. Disposing of it early cancels it.</summary>
public abstract class AbstractDownloaderYieldInstruction : Waitable, IDisposable
{
    private Routine? m_Routine;

    public ContentDownloadState DownloadState { get; protected set; }

    public ContentDownloadError DownloadError { get; protected set; }

    public string? DownloadErrorMessage { get; protected set; }

    public string? DownloadErrorAdaptorType { get; protected set; }

    public bool IsDone { get; private set; }

    public bool IsDisposed { get; private set; }

    public override bool keepWaiting => !IsDone;

    /// <summary>Retained until the instruction is disposed, as is the scene bundle.</summary>
    public DownloadAssetBundleReference? ResourceAssetBundle { get; protected set; }

    public DownloadAssetBundleReference? SceneAssetBundle { get; protected set; }

    public ProgressReport ProgressReport { get; } = new();

    public virtual void Complete()
    {
        // From here the progress reads 0 until the owner drops the instruction.
        ProgressReport.Reset();
        IsDone = true;
    }

    public virtual void Dispose()
    {
        // The stopped routine cannot reach its own Complete, so it is called here; otherwise
        // whoever waits would wait for ever. The state goes back to Unknown without an error.
        if (!IsDone)
        {
            (DownloadState, DownloadError) = (ContentDownloadState.Unknown, ContentDownloadError.None);
            m_Routine?.Stop();
            Complete();
        }

        ReleaseAssetBundles();
        IsDisposed = true;
    }

    /// <summary>
    /// Sets both to null, so that a second Dispose does not release a bundle twice.
    /// </summary>
    public void ReleaseAssetBundles()
    {
        ResourceAssetBundle?.Release();
        SceneAssetBundle?.Release();
        (ResourceAssetBundle, SceneAssetBundle) = (null, null);
    }

    protected static void Report(string line) => Log.Info($"ContentDownloader-> {line}", DebugContext.PimoApp);

    /// <summary>Starts the work on the runner, and completes when it ends.</summary>
    protected void Begin(Component? runner, IEnumerator work)
    {
        if (runner.IsAlive())
        {
            m_Routine = runner.StartRoutine(WorkAndComplete());
        }
        else
        {
            Log.Error($"{GetType().Name}-> The runner passed is null.", DebugContext.PimoApp);
            Complete();
        }

        IEnumerator WorkAndComplete()
        {
            yield return work;
            Complete();
        }
    }
}
