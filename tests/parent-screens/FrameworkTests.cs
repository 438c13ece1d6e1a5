/*
 * Covers the groundwork beneath the store's screens: service registry, flow factory, analytics,
 * preference keys, server addresses, background, screen sound and developer page. Most tests call
 * one of these directly and judge it by return values and by the lines in Logged, since several
 * kinds of misuse are logged and not thrown. The small private types at the end are test doubles
 * for registering services, flows and trackers. The background test opens real screens through
 * Open and the Runner.
 */
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

public sealed class FrameworkTests : ScreensTest
{
    /// <summary>
    /// Being private to this class, it cannot have been registered elsewhere, so the first lookup
    /// is certain to find nothing.
    /// </summary>
    private interface IProbe;

    [Fact]
    public void TheRegistryKeepsTheFirstServiceAndMisuseIsOnlyLogged()
    {
        Assert.Null(StoreServices.Get<IProbe>());
        Assert.Contains(Logged, line => line.StartsWith("StoreService IProbe not available. (ex = "));

        var (first, second) = (new Probe(), new Probe());
        StoreServices.Register<IProbe>(first);
        // The second registration is dropped with a log line, so code that already holds the first
        // service keeps sharing it with later callers.
        StoreServices.Register<IProbe>(second);
        Assert.Same(first, StoreServices.Get<IProbe>());
        Assert.Single(Logged, "StoreService : a service was already registed for this type. (IProbe)");
    }

    [Fact]
    public void TheFactoryMakesTheRegisteredFlowAndRefusesOneThatCannotBeMade()
    {
        var factory = new StoreFactory(null);
        // A missing or empty context becomes Unknown. The factory can make this flow before
        // anything is registered for it.
        Assert.Equal(["Unknown", "Unknown", "Menu"], new[] { null, "", "Menu" }
            .Select(context => factory.CreateCoordinator<ParentalLockCoordinator>(context).Context));

        factory.Register<ParentalLockCoordinator, QuietGate>();
        // The abstract type is refused while QuietGate is registered. The last assertion shows
        // that the refusal leaves that registration in place.
        var refusal = Assert.Throws<ArgumentException>(factory.Register<ParentalLockCoordinator, UnfinishedGate>);
        Assert.Equal(
            "[PimoStore] StoreFactory : cannot register interface or abstract types as factory.", refusal.Message);
        Assert.IsType<QuietGate>(factory.CreateCoordinator<ParentalLockCoordinator>());
    }

    [Fact]
    public void EveryTrackerGetsItsOwnCopyOfAnEventAndOneThatFailsStopsNoOther()
    {
        ExpectError("Could not track event: Tap. Exception: broken");
        var (broken, healthy) = (new Tracker("A", fails: true), new Tracker("B"));
        StoreAnalytics.RegisterTracker(broken);
        StoreAnalytics.RegisterTracker(healthy);
        // Registering the same tracker again has no effect: two events give two entries below, not
        // four.
        StoreAnalytics.RegisterTracker(healthy);
        var info = new Dictionary<string, object?> { ["Status"] = "Yes" };

        StoreAnalytics.TrackEvent("Tap", info);
        // Without info the tracker still receives a dictionary to write to, which is why its own
        // mark appears alone in the second entry.
        StoreAnalytics.TrackEvent("Tap");
        StoreAnalytics.TimeEvent("Wait");

        Assert.Equal(["B Tap Status=Yes,B=seen", "B Tap B=seen"], healthy.Tracked);
        // Each tracker writes its name into the dictionary it decorates. Neither A nor B may
        // appear in the caller's dictionary, nor A in what B tracked.
        Assert.Equal(["Status"], info.Keys);
        Assert.Contains("StoreAnalytics.TrackEvent: B Tap => (\n\tStatus=Yes\n\tB=seen\n)\n", Logged);
        Assert.Equal(
            ["StoreAnalytics.TimeEvent: eventName = A Wait", "StoreAnalytics.TimeEvent: eventName = B Wait"],
            Logged.Where(line => line.StartsWith("StoreAnalytics.TimeEvent")));
    }

    [Fact]
    public void PreferenceKeysCarryTheFirstPrefixThatWasGiven()
    {
        const string Template = "{0}.Store.StoreModel.IsFirstRun";
        // Before any prefix is set the key begins with PimoStore. The first one given replaces it
        // and the second is ignored, so keys cannot change once the edition has chosen.
        var keys = new List<string> { PlayerPrefsUtil.AppendPlayerPrefsPrefix(Template) };
        PlayerPrefsUtil.SetPlayerPrefsPrefix("StandaloneStore");
        keys.Add(PlayerPrefsUtil.AppendPlayerPrefsPrefix(Template));
        PlayerPrefsUtil.SetPlayerPrefsPrefix("Other");
        keys.Add(PlayerPrefsUtil.AppendPlayerPrefsPrefix(Template));

        var edition = Template.Replace("{0}", "StandaloneStore");
        Assert.Equal(["PimoStore.Store.StoreModel.IsFirstRun", edition, edition], keys);
    }

    [Fact]
    public void TheMockPresetIsForgottenWhenEmptiedAndAUrlTableLoadsOnlyWholePairs()
    {
        var prefs = StorePrefs.Instance;
        prefs.MockPreset = "Signed In";
        Assert.Equal("Signed In", prefs.MockPreset);
        prefs.MockPreset = "";
        // Emptying the preset deletes the key, so nothing blank is left stored.
        Assert.False(Preferences.HasKey(StorePrefs.MockPresetKey));

        var urls = new ServerUrlConfiguration
        {
            m_ServerUrlKeys = [StoreEnvironment.Production, StoreEnvironment.Staging, StoreEnvironment.Development],
            m_ServerUrlValues = ["https://one.test", "https://two.test"],
        };
        Assert.Equal(
            ["https://one.test", "https://two.test", null],
            Enum.GetValues<StoreEnvironment>().Select(urls.GetServerUrl));
        urls.SetServerUrl(StoreEnvironment.Development, "https://three.test");
        Assert.Equal(3, urls.m_ServerUrlValues.Count);
        // The value 7 is no defined environment and falls back to the preferences of Development.
        Assert.Same(
            prefs.GetWebServicePrefs(StoreEnvironment.Development), prefs.GetWebServicePrefs((StoreEnvironment)7));
    }

    [Fact]
    public void TheBackgroundComesOnceAndCoversTheSceneOnlyBehindFullScreens()
    {
        var root = Facade.RootViewController;
        // The background may be inactive before the first screen opens, so the search has to
        // include inactive objects.
        var background = root.SceneObject.FindBelow<BackgroundView>(includeInactive: true)!;
        var graphic = background.Get<Graphic>()!;
        Open<AppUpdateView>();
        Top<AppUpdateView>();
        Assert.True(background.SceneObject.IsActive && graphic.Enabled && background.Group!.Alpha == 1);

        Open<TitleView>();
        StepUntil(() => Runner.TopView is TitleView);
        // For the title view only the graphic is switched off. The group's alpha stays at 1, so
        // the two must be checked separately.
        Assert.False(graphic.Enabled);
        Assert.Equal(1, background.Group!.Alpha);

        Facade.CloseIfNotBusy();
        // Once the last screen has closed, the camera and the background are both inactive and no
        // longer draw over the scene.
        Settle();
        var camera = root.SceneObject.FindBelow<Camera>(includeInactive: true)!;
        Assert.False(camera.SceneObject.ActiveSelf || background.SceneObject.ActiveSelf || graphic.Enabled);
    }

    [Fact]
    public void AScreensSoundFadesInWhileItIsShownAndOutAsItGoes()
    {
        var view = new SceneObject("Screen").Add<View>();
        // The clip lasts only 0.2 seconds, so a sound still playing after half a second must be
        // looping.
        var sound = view.SceneObject.Add(new ViewAudioComponent { m_AudioClip = SoundClip.Silence(0.2f) });
        var listener = view.Get<ViewListener>()!;

        listener.OnViewDidAppear(view, animated: true);
        var player = sound.AudioPlayer!;
        StepSeconds(0.5f);
        Assert.Equal((true, true), (player.IsPlaying, player.Source.Loop));
        // About half volume after half a second, and full after 1.1, fits a fade-in of one second.
        Assert.InRange(player.Volume, 0.4f, 0.6f);
        StepSeconds(0.6f);
        Assert.Equal(1, player.Volume);

        // Appearing again while the sound plays must keep the same player, or two would sound
        // together.
        listener.OnViewDidAppear(view, animated: true);
        Assert.Same(player, sound.AudioPlayer);
        listener.OnViewWillDisappear(view, animated: true);
        StepSeconds(0.25f);
        Assert.True(player.IsPlaying && player.Volume < 1);
        StepSeconds(0.35f);
        // The fade-out is over 0.6 seconds after it began and the player has been let go. IsAlive
        // is asked first so that IsPlaying is not read from a destroyed player.
        Assert.Equal((false, null), (player.IsAlive() && player.IsPlaying, sound.AudioPlayer));
    }

    [Fact]
    public void TheEditionHasAPageOfItsOwnInTheDeveloperOverlay()
    {
        // Only reading the property matters here, so its value is discarded.
        _ = Facade;
        Step();
        Assert.Contains("DevUI: Added Page: Standalone Store", Logged);
    }

    private void Open<T>() where T : View =>
        Runner.OpenView(Facade.StoreFactory.CreateViewLoader<T>(), animated: true, keepPrevious: false);

    private sealed class Probe : IProbe;

    private sealed class QuietGate : ParentalLockCoordinator;

    private abstract class UnfinishedGate : ParentalLockCoordinator;

    private sealed class Tracker(string name, bool fails = false) : IStoreAnalyticsTracker
    {
        public List<string> Tracked { get; } = [];

        /// <summary>
        /// The exception is thrown while the entry is being made, so a failing tracker records
        /// nothing.
        /// </summary>
        public void TrackEvent(string eventName, Dictionary<string, object?> eventInfo) => Tracked.Add(fails
            ? throw new InvalidOperationException("broken")
            : $"{eventName} {string.Join(",", eventInfo.Select(entry => $"{entry.Key}={entry.Value}"))}");

        public void TimeEvent(string eventName) { }

        public Dictionary<string, object?> DecorateEventInfo(Dictionary<string, object?>? eventInfo)
        {
            // Changes the dictionary it is handed and returns that same one, so any sharing
            // between trackers or with the caller would show up in the test.
            eventInfo![name] = "seen";
            return eventInfo;
        }

        public string DecorateEventName(string eventName) => $"{name} {eventName}";

        public void SetProperty(string propertyName, object? propertyValue) { }
    }
}
