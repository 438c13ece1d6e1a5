using System.Threading.Channels;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.Project;
using PimoCore.AssetBundles;
using PimoNavigation;
using static PimoCore.AssetBundles.AssetBundleAdaptorType;

namespace Glenmo.AppShell.Tests;

/// <summary>Entering a content whose bundles come over real HTTP.</summary>
public sealed class DownloadTests : ShellTest
{
    private const string GeneralText = "Something went wrong. Please try again!";
    private const string Lookup = "/config/hab?appVersion=&locale=&platform=&bundleId=";
    private const string Bucket = "/cloud/glenmo/client_api/v1/buckets/bundles/entry_by_path/content/?path=";

    private readonly HashSet<string> m_Metered = [];

    private IEnumerable<string> Asked => Server.Requests.Select(request => request.Path + request.Query);

    [Theory]
    [InlineData(HostedAssetBundle, Lookup, "/hosted/android/toy-resources", "/hosted/android/toy-scenes")]
    [InlineData(CloudContentDelivery, Bucket + "/android/toy-resources", Bucket + "/android/toy-scenes")]
    public void BundlesAreFetchedOnceAndComeFromTheCacheOnTheNextLaunch(
        AssetBundleAdaptorType source, params string[] asked)
    {
        Launch(source);
        Assert.Null(BundleCache.Store(SceneBundle, "older", Catalog.Pack(ResourceBundle)));
        Assert.Equal(ProjectNavigatorState.Content, Enter());
        Assert.Equal(asked, Asked);
        Assert.DoesNotContain("older", BundleCache.Versions(SceneBundle));

        Restart();
        Launch(source);
        Assert.Equal(ProjectNavigatorState.Content, Enter());
        Assert.Equal(2, Asked.Count(address => address.Contains("toy-")));
    }

    [Theory]
    [InlineData("cut off", "[HAB] ")]
    [InlineData("corrupt", "[HAB] Asset Bundle cannot be loaded")]
    [InlineData("swapped", "[HAB] Asset Bundle cannot be loaded")]
    [InlineData("stalled", "[HAB] Too slow")]
    [InlineData("dripping", "[HAB] Too slow")]
    [InlineData("too long", "[HAB] The answer is too large")]
    [InlineData("too long, unannounced", "[HAB] The answer is too large")]
    [InlineData("refused", "[HAB] HTTP/1.1 503")]
    public void ABadDownloadEndsInTheErrorSceneUncachedAndRetrySucceeds(string how, string error)
    {
        Launch(HostedAssetBundle);
        ExpectError(error);
        var (host, file) = (Server.Service<ContentService>(), $"android/{SceneBundle}");
        if (MishapOf(how) is { } mishap)
        {
            Server.Spoil($"{ContentService.HostedPath}/{file}", mishap);
        }
        else
        {
            host.Publish(file, Catalog.Pack(ResourceBundle));
        }

        Assert.Equal(ProjectNavigatorState.Error, Enter());
        Assert.Equal(GeneralText, ErrorText);
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(BundleCache.PathOf(SceneBundle, "any"))!));
        Assert.Empty(World.FindAll<LoadingSpinner>(includeInactive: true));

        Server.Heal();
        host.Publish(file, Catalog.Pack(SceneBundle));
        Assert.Equal(ProjectNavigatorState.Content, Retry());
    }

    /// <summary>
    /// The bundles come evenly over the seconds of play that the test sets, one after the other, and a visit gives
    /// them three minutes together. What comes within them is waited for; what would not is given up, as soon as its
    /// pace tells, or once they are up where the map does not say how large the bundle is. An hour away from the app
    /// does not count.
    /// </summary>
    [Theory]
    [InlineData(0, 170, true, false, ProjectNavigatorState.Content)]
    [InlineData(0, 190, true, false, ProjectNavigatorState.Error)]
    [InlineData(0, 170, false, false, ProjectNavigatorState.Content)]
    [InlineData(0, 190, false, false, ProjectNavigatorState.Error)]
    [InlineData(90, 80, true, false, ProjectNavigatorState.Content)]
    [InlineData(100, 90, true, false, ProjectNavigatorState.Error)]
    [InlineData(0, 170, true, true, ProjectNavigatorState.Content)]
    public void WhatCannotComeWithinThreeMinutesOfTheVisitEndsInTheErrorScene(
        int resources, int scenes, bool isSized, bool isAway, ProjectNavigatorState state)
    {
        AddNoise(ResourceBundle);
        AddNoise(SceneBundle);
        Launch(HostedAssetBundle, isSized: isSized);
        if (state == ProjectNavigatorState.Error)
        {
            ExpectError("[HAB] Too slow: ");
        }

        var resourcesMeter = resources > 0 ? Meter(ResourceBundle) : null;
        var scenesMeter = Meter(SceneBundle);
        Navigator.NavigateToContent(Content);
        if (resourcesMeter is not null)
        {
            Feed(resourcesMeter, ResourceBundle, resources, isAway: false);
        }

        Feed(scenesMeter, SceneBundle, scenes, isAway);
        Assert.Equal(state, Arrive());
        Assert.True(state == ProjectNavigatorState.Content || ErrorText == GeneralText);
    }

    /// <summary>
    /// The back key leaves the pan for the title, with the scenes half fetched or not yet asked for. On the way back
    /// the pan counts nothing, as when a content is left, rather than fall to 0%.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(10)]
    public void TheBackKeyGivesUpTheVisitForTheTitleAndLeavesTheCacheAsItWas(int sent)
    {
        Launch(HostedAssetBundle);
        Assert.Null(BundleCache.Store(SceneBundle, "older", Catalog.Pack(SceneBundle)));
        var allowance = Meter(SceneBundle);
        Navigator.NavigateToContent(Content);
        if (sent > 0)
        {
            allowance.TryWrite(sent);
            StepUntil(() => Navigator.SceneAssetBundle?.progress > 0);
        }

        PressKey(Key.Escape);
        var counted = new HashSet<string>();
        StepUntil(() =>
        {
            var returning = Navigator.State == ProjectNavigatorState.NavigateToProject;
            counted.UnionWith(World.FindAll<LoadingSpinner>()
                .Where(spinner => returning && spinner.IsProgressTextEnabled)
                .Select(spinner => spinner.ProgressText!.Text));
            return Navigator.IsReady;
        });
        Assert.Equal(ProjectNavigatorState.Project, Navigator.State);
        Assert.Empty(counted);
        Assert.IsType<TitleSceneController>(SceneNavigator.Instance!.CurrentSceneController);
        var cached = Directory.GetFiles(Path.GetDirectoryName(BundleCache.PathOf(SceneBundle, "older"))!);
        Assert.Equal([BundleCache.PathOf(SceneBundle, "older")], cached);
        Assert.False(WebRequest.AnyInFlight);
        Assert.Empty(AssetBundle.Loaded);
        Assert.Empty(World.FindAll<LoadingSpinner>(includeInactive: true));

        allowance.TryWrite(int.MaxValue);
        Assert.Equal(ProjectNavigatorState.Content, Enter());
    }

    /// <summary>
    /// A host that starts to send the scenes only after 8 s, and then a fiftieth of them every 2 s, brings the whole in
    /// about 108 s, within the three minutes; the wait for its first bytes is no measure of its pace. The scenes carry
    /// a few megabytes, so that such a pace is no drip.
    /// </summary>
    [Fact]
    public void AHostSlowToStartIsJudgedByThePaceAtWhichItSends()
    {
        AddNoise(SceneBundle);
        Launch(HostedAssetBundle);
        var (allowance, size) = (Meter(SceneBundle), Catalog.Pack(SceneBundle).Length);
        Navigator.NavigateToContent(Content);
        AwaitBytes(SceneBundle, 0);
        StepAtRest(8 * World.StepsPerSecond);
        for (var part = 1; part <= 50 && IsEntering; part++)
        {
            allowance.TryWrite(size / 50);
            AwaitBytes(SceneBundle, part * (size / 50));
            StepAtRest(2 * World.StepsPerSecond);
        }

        allowance.TryWrite(size);
        Assert.Equal(ProjectNavigatorState.Content, Arrive());
    }

    /// <summary>
    /// A file in the cache that is not the copy the map names, whether another sound bundle, a cut copy or rubbish, is
    /// found on the way in, before anything is loaded from it, and fetched again: the child plays at once, and the
    /// next launch finds the true copy.
    /// </summary>
    [Theory]
    [InlineData("another bundle")]
    [InlineData("cut")]
    [InlineData("a byte changed")]
    [InlineData("rubbish")]
    public void ACachedFileThatIsNotTheOneTheMapNamesIsFetchedAgain(string how)
    {
        Launch(HostedAssetBundle);
        Assert.Equal(ProjectNavigatorState.Content, Enter());
        var scenes = Catalog.Pack(SceneBundle);
        var version = AssetBundleMap.Instance.GetAssetBundleMetadata(SceneBundle)!.Version;
        var file = BundleCache.PathOf(SceneBundle, version);
        SafeFile.Write(file, how switch
        {
            "another bundle" => Catalog.Pack(ResourceBundle),
            "cut" => scenes[..^30],
            "a byte changed" => [.. scenes[..^1], (byte)~scenes[^1]],
            _ => "rubbish"u8,
        });

        Restart();
        Launch(HostedAssetBundle);
        Assert.Equal(ProjectNavigatorState.Content, Enter());
        Assert.Equal(2, Asked.Count(address => address.EndsWith($"/{SceneBundle}")));
        Assert.Equal(1, Asked.Count(address => address.EndsWith($"/{ResourceBundle}")));
        Assert.Equal(scenes, File.ReadAllBytes(file));
    }

    /// <summary>Two fetches of one bundle at once, as a visit's and the downloader's can be, both bring it.</summary>
    [Fact]
    public void TwoFetchesOfOneBundleAtOnceBothBringIt()
    {
        Launch(HostedAssetBundle);
        var metadata = AssetBundleMap.Instance.GetAssetBundleMetadata(SceneBundle)!;
        HostedAssetBundleAdaptor[] fetches = [new(metadata, downloadOnly: true), new(metadata, downloadOnly: true)];
        StepUntil(() => fetches.All(fetch => fetch.isDone));

        Assert.Equal([null, null], fetches.Select(fetch => fetch.error));
        Assert.Equal(2, Asked.Count(address => address.EndsWith($"/{SceneBundle}")));
        Assert.True(BundleCache.Holds(SceneBundle, metadata.Version, metadata.Size, metadata.Crc));
        Array.ForEach(fetches, fetch => fetch.Dispose());
    }

    [Theory]
    [InlineData("corrupt")]
    [InlineData("stalled")]
    [InlineData("refused")]
    [InlineData("no host")]
    [InlineData("unsafe host")]
    public void AUselessLookupFallsBackOnTheDefaultHost(string how)
    {
        Launch(HostedAssetBundle);
        Server.Spoil(ContentService.LookupPath, MishapOf(how)!, times: 1);
        Assert.Equal(ProjectNavigatorState.Content, Enter());
        Assert.Contains("/default/android/toy-resources", Asked);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(20, 2)]
    public void AFoundHostIsSharedAndAskedForAgainOnlyOnceItIsFifteenSecondsOld(float later, int lookups)
    {
        Launch(HostedAssetBundle);
        var loader = AssetBundleLoader.Instance!;
        var first = HostedAssetBundleAdaptor.GetHostProvider(loader);
        Assert.Same(first, HostedAssetBundleAdaptor.GetHostProvider(loader));
        StepUntil(() => first.State == HostProviderState.Complete);

        StepSeconds(later);
        var next = HostedAssetBundleAdaptor.GetHostProvider(loader);
        StepUntil(() => next.State != HostProviderState.Running);
        Assert.Equal(lookups, Asked.Count(address => address.StartsWith(ContentService.LookupPath)));
        Assert.Equal((HostProviderState.Complete, first.HostName), (next.State, next.HostName));
    }

    [Theory]
    [InlineData(HostedAssetBundle, Reachability.None, true, ProjectNavigatorError.OdrErrorNoInternet)]
    [InlineData(HostedAssetBundle, Reachability.Carrier, true, ProjectNavigatorError.OdrErrorNoWiFi)]
    [InlineData(HostedAssetBundle, Reachability.Carrier, false, ProjectNavigatorError.OdrErrorUnknown)]
    [InlineData(CloudContentDelivery, Reachability.None, true, ProjectNavigatorError.OdrErrorUnknown)]
    public void AFailedSceneBundleIsBlamedOnTheNetworkOnlyIfHosted(
        AssetBundleAdaptorType source, Reachability network, bool wiFiOnly, ProjectNavigatorError error)
    {
        Launch(source);
        ExpectError("cannot be loaded");
        Server.Service<ContentService>().Publish($"android/{SceneBundle}", [1]);
        (Device.Current.ReachabilityOverride, Navigator.DownloadViaWiFiOnly) = (network, wiFiOnly);
        Assert.Equal((ProjectNavigatorState.Error, error), (Enter(), Navigator.Error));
    }

    [Fact]
    public void LowDiskSpaceStopsADownload()
    {
        Launch(HostedAssetBundle);
        ExpectError(LowDiskSpaceAssetBundleAdaptor.LowDiskSpaceError);
        LowDiskSpaceAssetBundleAdaptor.IsDiskSpaceLow = () => true;
        Enter();
        Assert.Equal("No space left. Try clearing some unused apps!", ErrorText);
        Assert.Empty(BundleCache.Versions(ResourceBundle));
    }

    [Theory]
    [InlineData(HostedAssetBundle, HostedAssetBundlePrefs_Generated.ResourcePath, "[HAB] Could not load")]
    [InlineData(CloudContentDelivery, "PlatformSettingsMultiplexer", "[CCD] Could not load")]
    public void MissingSettingsEndInTheErrorScene(AssetBundleAdaptorType source, string resource, string error)
    {
        BuiltIn.Add(resource, new TextAsset());
        Launch(source);
        ExpectError(error);
        Assert.Equal(ProjectNavigatorState.Error, Enter());
    }

    /// <summary>The bundle's host sends its length at once, then as many bytes as are written here, once.</summary>
    private ChannelWriter<int> Meter(string bundle)
    {
        var (allowance, file) = (Channel.CreateUnbounded<int>(), $"{ContentService.HostedPath}/android/{bundle}");
        Server.Spoil(file, Mishap.Metered(allowance.Reader), times: 1);
        m_Metered.Add(bundle);
        return allowance.Writer;
    }

    /// <summary>
    /// A few megabytes that do not pack smaller, so that a bundle can come slowly and still faster than the web
    /// layer's least pace.
    /// </summary>
    private void AddNoise(string bundle)
    {
        var noise = new byte[2 << 20];
        new Random(7).NextBytes(noise);
        Catalog.AddBundled(bundle, $"Assets/Toy/{bundle}.asset", new TextAsset { Text = Convert.ToHexString(noise) });
    }

    /// <summary>
    /// Lets the metered bundle come in even parts, one at the start of each second of play, and waits for each to
    /// arrive before the second goes on, so that the pace is the test's however long the machine takes. It stops once
    /// the visit gives up. Away, the app is paused halfway and the clock put an hour on.
    /// </summary>
    private void Feed(ChannelWriter<int> allowance, string bundle, int seconds, bool isAway)
    {
        var size = Catalog.Pack(bundle).Length;
        for (var (second, sent) = (1, 0); second <= seconds && IsEntering; second++)
        {
            var (began, due) = (Clock.StepCount, (int)((long)size * second / seconds));
            allowance.TryWrite(due - sent);
            sent = due;
            AwaitBytes(bundle, due);
            StepAtRest(World.StepsPerSecond - (Clock.StepCount - began));
            if (isAway && second == seconds / 2)
            {
                World.SetPaused(true);
                WallClock.Start += TimeSpan.FromHours(1);
                World.SetPaused(false);
            }
        }
    }

    /// <summary>
    /// Steps until the bundle is asked for, then waits until that many of its bytes have come. Both wait with the app
    /// at rest, so that no play passes while the machine is slow to answer or to pass the bytes on.
    /// </summary>
    private void AwaitBytes(string bundle, long bytes)
    {
        for (var left = 60 * World.StepsPerSecond; Download(bundle) is null && IsEntering; left--)
        {
            Assert.True(left > 0, $"{bundle} has not been asked for in a minute of play.");
            StepOnceAnswered(IsMetered);
        }

        var isIn = SpinWait.SpinUntil(
            () => Download(bundle) is not { } download || download.DownloadedBytes >= bytes, TimeSpan.FromMinutes(1));
        Assert.True(isIn, $"{bytes} bytes of {bundle} have not come in a minute.");
    }

    private WebRequest? Download(string bundle) =>
        InFlight.FirstOrDefault(request => request.Url.EndsWith($"/{bundle}", StringComparison.Ordinal));

    private void StepAtRest(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            StepOnceAnswered(IsMetered);
        }
    }

    private bool IsMetered(WebRequest request) =>
        m_Metered.Any(bundle => request.Url.EndsWith($"/{bundle}", StringComparison.Ordinal));

    private static bool IsEntering => Navigator.State == ProjectNavigatorState.NavigateToContent;

    private Mishap? MishapOf(string how) => how switch
    {
        "cut off" => Mishap.CutShort,
        "corrupt" => Mishap.Rubbish,
        "stalled" => Mishap.Hang,
        "dripping" => Mishap.Drip(TimeSpan.FromSeconds(1), Catalog.Pack(SceneBundle).Length),
        "too long" => Mishap.Huge(100_000, isAnnounced: true),
        "too long, unannounced" => Mishap.Huge(100_000, isAnnounced: false),
        "refused" => Mishap.Fail(503),
        "no host" => Mishap.Answer(200, """{"status":1}"""),
        "unsafe host" => Mishap.Answer(200, """{"hab":{"host":"http://bundles.invalid"}}"""),
        _ => null,
    };
}
