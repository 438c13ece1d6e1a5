/*
 * Plays one child through four failed downloads of a restaurant and a fifth that succeeds, then
 * launches the app again to see that no bundle is requested anew. Play arranges each failure
 * before the tap that runs into it, by swapping the storage bridge, spoiling the next request on
 * the local server or overriding the reachability. Retry leaves the error scene, and See reads the
 * message on the one that follows. The server's request counts run over all the tries, so adding
 * or removing a try changes the totals expected at the end.
 */
using Glenmo.Engine.UI;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.ContentDownloader;
using PimoApp.Project;
using PimoCore.AssetBundles;
using PimoUtils;

namespace Glenmo.Journeys;

/// <summary>
/// A restaurant that does not ship with the app: its bundles come from a content host and a cloud bucket while the
/// pan spins. When they cannot, the error scene says why, and Retry gets in once they can. The next launch plays the
/// copies already fetched.
/// </summary>
public sealed class Downloading : Journey
{
    private const string Hosted = "/hosted/android/nomsy-resources";

    private static readonly Lazy<string> s_Content = new(() => RemoteContent.Downloaded("downloaded"));

    public override TabletSetup Setup => new() { HasServices = true, Content = s_Content.Value };

    private static ProjectNavigator Navigator => ProjectNavigator.Instance!;

    public override void Play(Child child)
    {
        var services = child.Tablet.Services;
        child.SkipIntro();

        StorageBridge.Current = new NearlyFullDisk();
        child.ExpectError(LowDiskSpaceAssetBundleAdaptor.LowDiskSpaceError);
        child.PressStart();
        See(child, "No space left. Try clearing some unused apps!", "a disk too full to download onto");
        child.Expect(services.RequestsTo(ContentService.HostedPath) is []);
        // The ordinary bridge goes back before Retry, or the disk error would come again in place
        // of the refusal.
        StorageBridge.Current = new StorageBridge();

        services.Spoil(ContentService.HostedPath, Mishap.Fail(503), times: 1);
        child.ExpectError("[HAB] HTTP/1.1 503");
        Retry(child);
        See(child, "Something went wrong. Please try again!", "the content host refused");

        // Halfway through the scene bundle the network goes, and the bucket with it.
        var vanish = new TaskCompletionSource();
        services.Spoil(ContentService.CloudPath, Mishap.CutShortWhen(vanish.Task), times: 1);
        child.ExpectError("[CCD] ");
        Retry(child);
        var spinner = child.WaitFor<LoadingSpinner>(shown => shown.ProgressText?.Text == "50%");
        child.Picture("half of the restaurant downloaded");
        // The network is off before the transfer is cut, so that the app finds itself offline when
        // the failure reaches it. In the other order the general message could show instead.
        Device.Current.ReachabilityOverride = Reachability.None;
        vanish.SetResult();
        See(child, "Oops. No internet connection!", "the network gone");
        child.Expect(!spinner.IsAlive());

        Device.Current.ReachabilityOverride = Reachability.Carrier;
        services.Spoil(ContentService.CloudPath, Mishap.Drop, times: 1);
        Retry(child);
        See(child, "Please turn on WiFi to continue downloading!", "only a phone network");

        Device.Current.ReachabilityOverride = null;
        Retry(child);
        child.WaitForRestaurant();
        child.Picture("in the downloaded restaurant");
        // Hosted: one refusal and one success make 2, and later tries reuse what came. Cloud: one
        // cut short, one dropped and one complete make 3. The full disk adds to neither.
        var fetched = Fetched(services);
        child.Expect(fetched is (2, 3), "the resources fetched twice and the scenes three times, not " + fetched);
        child.Expect(services.RequestsTo(ContentService.CloudPath)[^1].Query == "?path=/android/nomsy-scenes");

        child.Restart();
        child.EnterRestaurant();
        child.Expect(Fetched(services) == fetched, "no download on the next launch");
        var items = ContentDownloader.Instance!.DownloadItemsByContentInfo.Values;
        child.WaitUntil(
            () => items.Any(item => item.State == ContentDownloadState.Complete),
            what: "the downloader's look at launch to find the restaurant on the device");
    }

    private static (int Hosted, int Cloud) Fetched(LocalServer services) =>
        (services.RequestsTo(Hosted).Count, services.RequestsTo(ContentService.CloudPath).Count);

    private static void Retry(Child child)
    {
        child.Tap(World.Find("Retry")!);
        // Without this wait, the next See could still meet the error scene being left and read its
        // old message.
        child.WaitUntil(() => Navigator.State != ProjectNavigatorState.Error, what: "Retry to be taken");
    }

    private static void See(Child child, string message, string caption)
    {
        var scene = child.ArriveAt<NavigateToErrorSceneController>();
        var shown = scene.FindBelow<Label>()!.Text;
        child.Expect(shown == message, $"\"{message}\", not \"{shown}\"");
        child.Picture(caption);
    }

    /// <summary>Has less room left than the app keeps free.</summary>
    private sealed class NearlyFullDisk : StorageBridge
    {
        /// <summary>
        /// 20 × 1,048,576 = 20,971,520 bytes, which is 20 MiB.
        /// </summary>
        public override long GetAvailableBytes(bool externalStorage) => 20 << 20;
    }
}
