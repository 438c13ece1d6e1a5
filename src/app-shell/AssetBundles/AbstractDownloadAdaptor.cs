namespace PimoCore.AssetBundles;

/// <summary>Serves a bundle from the cache, downloading and checking it first if that version is not there.</summary>
/// <param name="tag">Opens every error text.</param>
/// <param name="pruneFailure">The log's words for older versions that could not be removed.</param>
public abstract class AbstractDownloadAdaptor(string tag, string pruneFailure) : AbstractAssetBundleAdaptor
{
    /// <summary>
    /// The seconds of play within which a bundle must come whole. A child waits at the pan for a few minutes at most;
    /// in three, the largest bundle, the restaurant's scenes at 16 MB, comes at 90 kB a second, under a megabit, which
    /// even a weak phone connection gives. From a host slower than that, trying again later serves the child better.
    /// </summary>
    public const float LongestDownload = 180;

    /// <summary>The most that is taken from a host where the map does not say how large a bundle is.</summary>
    private const long LargestBundle = 256 << 20;

    /// <summary>The seconds of play for which bytes have come before their pace is judged, while it settles.</summary>
    private const float PaceSettles = 10;

    private WebRequest? m_WebRequest;
    private BundleDraft? m_Draft;

    /// <summary>Joins the parts that are not empty with single slashes.</summary>
    public static string CombineUrl(params string?[] urlParts) => urlParts
        .Where(part => !string.IsNullOrEmpty(part))
        .Aggregate("", (url, part) => url == "" ? part! : $"{url.TrimEnd('/')}/{part!.TrimStart('/')}");

    public override void Dispose()
    {
        m_WebRequest?.Abort();
        m_WebRequest = null;
        m_Draft?.Dispose();
        m_Draft = null;
        base.Dispose();
    }

    protected void Begin(AssetBundleMetadata metadata, bool downloadOnly) =>
        Begin(metadata.Name, Fetch(metadata, downloadOnly));

    /// <summary>
    /// Finds the address under which the bundles lie and reports it, null if the app names no host, or fails the
    /// adaptor.
    /// </summary>
    protected abstract IEnumerator Locate(Action<string?> found);

    protected void FailWith(string reason, float finalProgress = -1) => Fail($"{tag} {reason}", finalProgress);

    private IEnumerator Fetch(AssetBundleMetadata metadata, bool downloadOnly)
    {
        if (string.IsNullOrEmpty(metadata.Name) || metadata.Hash == 0)
        {
            var lack = string.IsNullOrEmpty(metadata.Name) ? "Missing asset bundle name" : "Missing asset bundle hash";
            FailWith(lack, finalProgress: 0);
            yield break;
        }

        var isCached = canSkipLowDiskSpaceCheck = AssetBundleCache.IsAssetBundleCached(metadata);
        string? host = null;
        yield return Locate(found => host = found);

        // Another fetch of the bundle may have brought it, or removed it, while the host was found.
        isCached = isCached ? BundleCache.Has(metadata.Name, metadata.Version)
            : AssetBundleCache.IsAssetBundleCached(metadata);
        if (keepWaiting && host is null && !isCached)
        {
            Report($"No host is set up to download {metadata.Name} from");
            Fail(AssetBundleAdaptorError.NotSetUp, finalProgress: 0);
        }
        else if (keepWaiting)
        {
            var url = CombineUrl(host, metadata.Path, metadata.Name);
            Report($"url = {url}");
            if (!isCached)
            {
                yield return Download(url, metadata);
            }
        }

        if (keepWaiting)
        {
            yield return Open(metadata, downloadOnly);
        }
    }

    /// <summary>Straight to the disk, so that whatever a host sends takes no more memory than a true bundle.</summary>
    private IEnumerator Download(string url, AssetBundleMetadata metadata)
    {
        if (Receive(metadata) is not { } draft)
        {
            yield break;
        }

        var mostBytes = metadata.Size > 0 ? metadata.Size : LargestBundle;
        var request = m_WebRequest = WebRequest.Download(url, draft, mostBytes).Send();
        var (sent, flowing, slow) = (Clock.StepCount, -1, (string?)null);
        while (!request.IsDone && (slow = TooSlow(metadata.Size, request.DownloadedBytes, sent, ref flowing)) is null)
        {
            progress = request.Progress;
            yield return null;
        }

        if (slow is not null)
        {
            request.Abort();
        }

        m_WebRequest = null;
        if ((slow ?? request.Error) is { } error)
        {
            FailWith(error);
        }
        else if (draft.Keep(metadata.Crc) is { } flaw)
        {
            Reject(flaw);
        }
        else
        {
            canSkipLowDiskSpaceCheck = true;
        }

        draft.Dispose();
        m_Draft = null;
    }

    /// <summary>
    /// Why a download sent in that step, which has brought this much, will not be whole within
    /// <see cref="LongestDownload"/> at the pace its bytes have kept since the first of them came, in the step that
    /// <paramref name="flowing"/> notes; null while it may be. The wait for the first bytes counts towards the whole,
    /// but is no measure of the pace. Time is counted in steps, so the app's pauses do not count against it.
    /// </summary>
    private static string? TooSlow(long size, long received, int sent, ref int flowing)
    {
        flowing = flowing < 0 && received > 0 ? Clock.StepCount : flowing;
        var coming = (Clock.StepCount - flowing) / (float)World.StepsPerSecond;
        if (size <= 0 || flowing < 0 || coming < PaceSettles)
        {
            return null;
        }

        var whole = (Clock.StepCount - sent) / (float)World.StepsPerSecond + (size - received) * coming / received;
        return whole > LongestDownload
            ? $"Too slow: {received} of {size} bytes in {coming:0} s of play since the first came, a pace at which the "
                + $"whole would take {whole:0} s, more than {LongestDownload:0}"
            : null;
    }

    /// <summary>A draft in the cache, or null if the disk takes none, which the adaptor fails with.</summary>
    private BundleDraft? Receive(AssetBundleMetadata metadata)
    {
        try
        {
            return m_Draft = BundleCache.Receive(metadata.Name, metadata.Version);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Reject(exception.Message);
            return null;
        }
    }

    private IEnumerator Open(AssetBundleMetadata metadata, bool downloadOnly)
    {
        var (name, version) = (metadata.Name, metadata.Version);
        var request = downloadOnly ? null : AssetBundle.LoadAsync(BundleCache.PathOf(name, version));
        if (request is null)
        {
            Report($"Bundle loading skipped : {name}");
        }
        else
        {
            yield return request;
        }

        if (request?.Error is { } flaw)
        {
            // A copy that went bad on disk would otherwise fail every later attempt too.
            BundleCache.Remove(name, version);
            Reject(flaw);
            yield break;
        }

        BundleCache.RemoveOtherVersions(name, version);
        if (BundleCache.Versions(name).Count > 1)
        {
            Log.Warning($"[{GetType().Name}] {pruneFailure} for asset bundle name = {name}, hash = {version}");
        }

        Succeed(request?.Bundle);
    }

    private void Reject(string flaw)
    {
        Report($"Asset Bundle cannot be loaded. {flaw}");
        FailWith("Asset Bundle cannot be loaded");
    }

    private void Report(string line) => Log.Info($"[{GetType().Name}] {line}");
}
