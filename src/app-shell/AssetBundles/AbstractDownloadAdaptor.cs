namespace PimoCore.AssetBundles;

/// <summary>Serves a bundle from the cache, downloading and checking it first if that version is not there.</summary>
/// <param name="tag">Opens every error text.</param>
/// <param name="pruneFailure">The log's words for older versions that could not be removed.</param>
public abstract class AbstractDownloadAdaptor(string tag, string pruneFailure) : AbstractAssetBundleAdaptor
{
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

    /// <param name="due">When the bundle must be whole, with the others of its visit; without one, in
    /// <see cref="DownloadDeadline.LongestDownload"/> from now.</param>
    protected void Begin(AssetBundleMetadata metadata, bool downloadOnly, DownloadDeadline? due) =>
        Begin(metadata.Name, Fetch(metadata, downloadOnly, due ?? DownloadDeadline.FromNow()));

    /// <summary>
    /// Finds the address under which the bundles lie and reports it, null if the app names no host, or fails the
    /// adaptor.
    /// </summary>
    protected abstract IEnumerator Locate(Action<string?> found);

    protected void FailWith(string reason, float finalProgress = -1) => Fail($"{tag} {reason}", finalProgress);

    private IEnumerator Fetch(AssetBundleMetadata metadata, bool downloadOnly, DownloadDeadline due)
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
                yield return Download(url, metadata, due);
            }
        }

        if (keepWaiting)
        {
            yield return Open(metadata, downloadOnly);
        }
    }

    /// <summary>Straight to the disk, so that whatever a host sends takes no more memory than a true bundle.</summary>
    private IEnumerator Download(string url, AssetBundleMetadata metadata, DownloadDeadline due)
    {
        if (Receive(metadata) is not { } draft)
        {
            yield break;
        }

        var mostBytes = metadata.Size > 0 ? metadata.Size : LargestBundle;
        var request = m_WebRequest = WebRequest.Download(url, draft, mostBytes).Send();
        var (flowing, slow) = (-1, (string?)null);
        while (!request.IsDone && (slow = TooSlow(due, metadata.Size, request.DownloadedBytes, ref flowing)) is null)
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
    /// Why a download of a bundle of that size (0 if unknown), which has brought this much, will not be whole when it
    /// is due: it is due already, or the pace its bytes have kept since the first of them came, in the step that
    /// <paramref name="flowing"/> notes, would bring the rest too late. Null while it may yet be whole in time. The
    /// wait for the first bytes counts towards the deadline, but is no measure of the pace.
    /// </summary>
    private static string? TooSlow(DownloadDeadline due, long size, long received, ref int flowing)
    {
        flowing = flowing < 0 && received > 0 ? Clock.StepCount : flowing;
        var (left, whole) = (due.SecondsLeft, size > 0 ? $"{received} of {size}" : $"{received}");
        if (left < 0)
        {
            return $"Too slow: {whole} bytes when the visit's {DownloadDeadline.LongestDownload:0} s of play were up";
        }

        var coming = (Clock.StepCount - flowing) / (float)World.StepsPerSecond;
        if (size <= 0 || flowing < 0 || coming < PaceSettles)
        {
            return null;
        }

        var rest = (size - received) * coming / received;
        return rest > left
            ? $"Too slow: {whole} bytes in {coming:0} s of play since the first came, a pace at which the rest would "
                + $"take {rest:0} s, more than the {left:0} s left of the visit's {DownloadDeadline.LongestDownload:0}"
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
