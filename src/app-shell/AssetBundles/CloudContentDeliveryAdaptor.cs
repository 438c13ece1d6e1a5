/*
 * Supplies the download adaptor with the address of the bucket named in the running platform's
 * options; the base class does the caching, downloading and opening.
 */
namespace PimoCore.AssetBundles;

/// <summary>Downloads a bundle from the app's bucket at the cloud content service.</summary>
public sealed class CloudContentDeliveryAdaptor : AbstractDownloadAdaptor
{
    public CloudContentDeliveryAdaptor(
        AssetBundleMetadata assetBundleMetadata, bool downloadOnly, DownloadDeadline? due = null)
        : base("[CCD]", "Failed to clear cache") => Begin(assetBundleMetadata, downloadOnly, due);

    protected override IEnumerator Locate(Action<string?> found)
    {
        if (CloudContentDeliveryOptionsUtil.GetCurrentOptions() is { } options)
        {
            // This may report null, in which case a cached copy is still opened.
            found(CloudContentDeliveryHostProvider.GetRequestUrl(options.ProjectId, options.BucketId));
        }
        else
        {
            // Failing ends the wait, so the base class opens nothing, not even a cached copy.
            FailWith($"Could not load {nameof(CloudContentDeliveryOptions)}.");
        }

        yield break;
    }
}
