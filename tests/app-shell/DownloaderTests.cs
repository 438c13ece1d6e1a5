/*
 * Checks which state the downloader reports for content shortly after launch, and how downloads
 * move through their states when the network drops, an item is cancelled or the disk fills. Each
 * test calls Launch, takes items from a downloader singleton, triggers a refresh or a request, and
 * steps time forward before it asserts. The evidence is the states gathered by callbacks, the
 * bundle cache and the list of loaded bundles.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp.ContentDownloader;
using PimoCore.AssetBundles;
using static PimoApp.ContentDownloader.ContentDownloadState;

namespace Glenmo.AppShell.Tests;

public sealed class DownloaderTests : ShellTest
{
    private static ContentDownloader Downloader => ContentDownloader.Instance!;

    /// <summary>
    /// Looked up anew at each access, so a handler set through one access is heard only if the
    /// downloader keeps one item per content.
    /// </summary>
    private ContentDownloadItem Item => Downloader.GetContentDownloadItem(Content);

    [Theory]
    [InlineData(AssetBundleAdaptorType.StreamingAssets, Complete)]
    [InlineData(AssetBundleAdaptorType.CloudContentDelivery, Complete)]
    [InlineData(AssetBundleAdaptorType.HostedAssetBundle, Unknown)]
    [InlineData(AssetBundleAdaptorType.OnDemandResources, Unknown)]
    public void SoonAfterLaunchItKnowsWhatIsOnTheDevice(AssetBundleAdaptorType source, ContentDownloadState state)
    {
        Launch(source);
        List<ContentDownloadState> refreshed = [];
        Item.OnRefreshStateChange = item => refreshed.Add(item.State);
        RefreshAllContent.OnRefreshAllContent();
        StepSeconds(5.1f);
        // Comparing with a one-element list means that a refresh reporting twice, or not at all,
        // fails just as a wrong state does.
        Assert.Equal([state], refreshed);
        Assert.Empty(AssetBundle.Loaded);
    }

    /// <summary>
    /// A hosted bundle counts as on the device only as the copy that the map names; any other is removed.
    /// </summary>
    [Theory]
    [InlineData(SceneBundle, Complete)]
    [InlineData(ResourceBundle, Unknown)]
    public void SoonAfterLaunchOnlyTheCopiesThatTheMapNamesCount(string inPlaceOfScenes, ContentDownloadState state)
    {
        Launch(AssetBundleAdaptorType.HostedAssetBundle);
        // Only the bytes stored under the scene bundle's name vary; in the second case they are
        // those of the resource bundle.
        foreach (var (bundle, bytes) in new[] { (ResourceBundle, ResourceBundle), (SceneBundle, inPlaceOfScenes) })
        {
            var version = AssetBundleMap.Instance.GetAssetBundleMetadata(bundle)!.Version;
            Assert.Null(BundleCache.Store(bundle, version, Catalog.Pack(bytes)));
        }

        RefreshAllContent.OnRefreshAllContent();
        StepSeconds(5.1f);
        Assert.Equal(state, Item.State);
        Assert.Equal(state == Complete ? 1 : 0, BundleCache.Versions(SceneBundle).Count);
    }

    [Fact]
    public void ADownloadWaitsOutALostConnectionAndOnlyFillsTheCache()
    {
        Launch(AssetBundleAdaptorType.HostedAssetBundle);
        ExpectError("[HAB]");
        List<ContentDownloadState> states = [];
        List<ContentDownloadError> errors = [];
        Item.OnDownloadStateChange = item => states.Add(item.State);
        Downloader.OnDownloaderDownloadError += (error, _, _, _) => errors.Add(error);
        // This single failed request must stay unseen: the lists below hold one Error state and
        // one LostWifi error, both from the lost connection.
        Server.Spoil(ContentService.HostedPath, Mishap.Fail(), times: 1);
        Item.RequestDownload();
        StepUntil(() => Item.State == Downloading);

        Device.Current.ReachabilityOverride = Reachability.None;
        StepUntil(() => errors.Count > 0);
        StepSeconds(3);
        Device.Current.ReachabilityOverride = null;
        StepUntil(() => Item.State == Complete);

        // The second Queued comes without another RequestDownload; the return of the network is
        // enough.
        Assert.Equal([Queued, Downloading, Error, Queued, Downloading, Complete], states);
        Assert.Equal([ContentDownloadError.LostWifi], errors);
        Assert.All([ResourceBundle, SceneBundle], name => Assert.True(AssetBundleCache.IsAssetBundleCached(name)));
        Assert.Empty(AssetBundle.Loaded);
    }

    [Fact]
    public void CancellingMovesOnAndAFullDiskFailsAllThatWait()
    {
        Launch();
        Device.Current.ReachabilityOverride = Reachability.LocalNetwork;
        var mock = MockContentDownloader.Instance!;
        var items = mock.GetContentDownloadItems([Content, new ToyContent(), new ToyContent()]);
        Array.ForEach(items, item => item.RequestDownload());
        StepSeconds(1);
        Assert.Equal(0.5, items[0].DownloadProgress, tolerance: 0.05);

        // Set before the cancel, so that the items moving up the queue meet it: item 0 ends
        // Unknown, while items 1 and 2 both fail within Step(2).
        mock.MockError = ContentDownloadError.RunOutOfDiskSpace;
        items[0].CancelDownload();
        Step(2);
        Assert.Equal([Unknown, Error, Error], items.Select(item => item.State));
        Assert.Equal(ContentDownloadError.RunOutOfDiskSpace, items[2].Error);
        Assert.True(mock.DownloadQueue.IsEmpty());
    }
}
