/*
 * Supplies the download adaptor with a host taken from the lookup service, or with the default
 * host from the preferences when the lookup gives none that can be used. Locate waits for one
 * static lookup that all adaptors of this class share, and the base class then downloads and opens
 * the bundle.
 */
namespace PimoCore.AssetBundles;

/// <summary>Downloads a bundle from the content host that the lookup service names, or from the default one.</summary>
public sealed class HostedAssetBundleAdaptor : AbstractDownloadAdaptor
{
    private static HostedAssetBundleHostProvider? s_HostProvider;

    public HostedAssetBundleAdaptor(
        AssetBundleMetadata assetBundleMetadata, bool downloadOnly, DownloadDeadline? due = null)
        : base("[HAB]", "Failed to clear cash") => Begin(assetBundleMetadata, downloadOnly, due);

    /// <summary>The lookup that all downloads share until its answer expires.</summary>
    public static HostedAssetBundleHostProvider GetHostProvider(Component runner)
    {
        // A lookup still running never counts as expired, so downloads that start together wait
        // for the same one.
        if (s_HostProvider is null or { HasExpiredData: true })
        {
            var url = HostedAssetBundleHostProvider.GetRequestUrl(
                HostedAssetBundlePrefs_Generated.Instance.HostProviderUrl);
            s_HostProvider = new HostedAssetBundleHostProvider(runner, url);
        }

        return s_HostProvider;
    }

    protected override IEnumerator Locate(Action<string?> found)
    {
        if (HostedAssetBundlePrefs_Generated.Find() is not { } prefs)
        {
            FailWith(HostedAssetBundlePrefs_Generated.MissingMessage);
            yield break;
        }

        // With neither address set there is nothing to ask, and reporting null still lets a cached
        // copy open.
        if (prefs is { HostProviderUrl: "", DefaultHost: "" })
        {
            found(null);
            yield break;
        }

        var provider = GetHostProvider(AssetBundleLoader.Instance!);
        yield return provider;
        // An answer counts only if it also passes the host check; a failed, cancelled or timed-out
        // lookup falls back to the default host.
        var isUsable = provider.State == HostProviderState.Complete && UserSettings.IsSafeHost(provider.HostName);
        found(isUsable ? provider.HostName : prefs.DefaultHost);
    }
}
