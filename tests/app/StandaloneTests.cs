/*
 * Runs the edition's start-up on a toy content and records what its analytics report. The test
 * class registers itself as a store tracker and notes each call as a line in m_Tracked, so that a
 * test can compare the whole sequence. The constructor fills the catalog, Launch writes the
 * bundles and starts the app, and Visit carries one navigation to its end. GiveOptions goes before
 * Launch wherever the way has to lead on to the intro.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Shell;
using Glenmo.Engine.UI;
using PimoApp;
using PimoApp.Content;
using PimoApp.Project;
using PimoCore.AssetBundles;
using PimoCore.Resources;
using PimoNavigation;
using PimoPlatform;
using PimoStore;
using Standalone.Analytics;
using Standalone.Project;
using StandaloneStore;

namespace Glenmo.App.Tests;

/// <summary>The edition's own road through the shell's real scenes, from its bootstrap or from a splash.</summary>
public sealed class StandaloneTests : WorldTest, IStoreAnalyticsTracker
{
    private const string ScenePath = "Assets/Glenmo.App.Tests/Toy.scene";
    private const string SplashPath = "Assets/Glenmo.App.Tests/Splash.scene";

    private readonly Catalog m_Catalog;
    /// <summary>
    /// Timings are noted as "time" and the name, events as the name followed by their key and value
    /// pairs, all in the order of the calls.
    /// </summary>
    private readonly List<string> m_Tracked = [];
    private readonly ToyContent m_Toy = ContentRecords.Of<ToyContent>("toy-resources", "toy-scenes", ScenePath);

    public StandaloneTests()
    {
        m_Catalog = new Catalog(BuiltIn);
        m_Catalog.AddBundled("toy-resources", "Assets/Toy/Greeting.asset", new TextAsset { Text = "Hello" });
        m_Catalog.AddScene(ScenePath, () => SceneObject.Template("Toy").With(new BaseSceneController()), "toy-scenes");
        m_Catalog.AddScene(SplashPath, Splash);
        // The type arguments choose the controllers of the bootstrap and title scenes; the
        // bootstrap's is the edition's own.
        ShellContent.AddTo<GlenmoStandaloneBootstrapSceneController, TitleSceneController>(m_Catalog, m_Toy);
    }

    private static ProjectNavigator Navigator => ProjectNavigator.Instance!;

    private static SceneController? Current => SceneNavigator.Instance!.CurrentSceneController;

    [Fact]
    public void EachVisitIsTimedOnceAndAVisitThatFailsAlsoSaysWhy()
    {
        GiveOptions();
        Launch(ShellContent.BootstrapPath);
        // Waits for both, so that the visits below begin from a settled title.
        StepUntil(() => Current is TitleSceneController && Navigator.IsReady);
        // Registered only now, so that whatever the start itself tracks stays out of the expected
        // list.
        StoreAnalytics.RegisterTracker(this);
        // Held until the last assertion, which shows that neither the visits nor the failure
        // replaced the instance.
        var analytics = StandaloneAnalytics.Instance!;

        Visit(m_Toy);
        Navigator.NavigateToProject();
        StepUntil(() => Navigator.IsReady);
        Visit(m_Toy);
        Navigator.NavigateToProject();
        StepUntil(() => Navigator.IsReady);
        ExpectError("missing-scenes");
        // The catalog has the resource bundle but no bundle called missing-scenes. That is why the
        // last exit line gives StreamingAssets for the first and Unknown for the second.
        Visit(ContentRecords.Of<LostContent>("toy-resources", "missing-scenes", ScenePath));

        // The placeholders take the content's type, the scene bundle, where that bundle came from,
        // and whether the visit succeeded, which is written as True or False.
        var visit = "Content Load Asset Bundles Exit: Content=Glenmo.App.Tests.{0}, "
            + "Resource Asset Bundle Name=toy-resources, Resource Asset Bundle Type=StreamingAssets, "
            + "Scene Asset Bundle Name={1}, Scene Asset Bundle Type={2}, Status={3}";
        // Each of the three visits gives one timing and one exit; the failed one adds its error
        // line after the exit.
        Assert.Equal(
            [
                "time Content Load Asset Bundles Exit",
                string.Format(visit, "ToyContent", "toy-scenes", "StreamingAssets", true),
                "time Content Load Asset Bundles Exit",
                string.Format(visit, "ToyContent", "toy-scenes", "StreamingAssets", true),
                "time Content Load Asset Bundles Exit",
                string.Format(visit, "LostContent", "missing-scenes", "Unknown", false),
                "Content Error: Name=Glenmo.App.Tests, Error=OdrErrorUnknown, Adaptor Type=StreamingAssets, "
                    + "Error Message=Could not create adaptor for asset bundle: missing-scenes",
            ],
            m_Tracked);
        Assert.Same(analytics, World.Find("StandaloneAnalytics")!.Get<StandaloneAnalytics>());
    }

    [Fact]
    public void ASecondStartBeforeTheExitIsIgnoredAndTheExitDescribesTheFirst()
    {
        StoreAnalytics.RegisterTracker(this);
        var lost = ContentRecords.Of<LostContent>("lost-resources", "lost-scenes", ScenePath);

        // The tracking methods are called directly, with no app launched and no bundle loaded, so
        // both bundle types come out as Unknown.
        StandaloneAnalytics.TrackContentLoadAssetBundlesStart(m_Toy);
        StandaloneAnalytics.TrackContentLoadAssetBundlesStart(lost);
        // The names are taken from the pending start and the status from this call, so the line
        // describes the toy content with Status=False although the lost one is passed in.
        StandaloneAnalytics.TrackContentLoadAssetBundlesExit(lost, false);
        // The exit before used up the pending start, so this one adds no line.
        StandaloneAnalytics.TrackContentLoadAssetBundlesExit(lost, true);

        Assert.Equal(
            [
                "time Content Load Asset Bundles Exit",
                "Content Load Asset Bundles Exit: Content=Glenmo.App.Tests.ToyContent, "
                    + "Resource Asset Bundle Name=toy-resources, Resource Asset Bundle Type=Unknown, "
                    + "Scene Asset Bundle Name=toy-scenes, Scene Asset Bundle Type=Unknown, Status=False",
            ],
            m_Tracked);
    }

    [Theory]
    [InlineData("Continue")]
    [InlineData("Cancel")]
    [InlineData("Background")]
    public void ASplashLeadsOnToTheIntroByAnyOfItsButtons(string button)
    {
        GiveOptions();
        Launch(SplashPath);
        var view = World.Find<SplashView>()!;
        // The case's text is the name of a scene object, so it has to match a name given in
        // Splash.
        World.Find(button)!.Get<Button>()!.Clicked.Invoke();
        Step();

        // The view goes away within one step, while the change of scene takes longer and is waited
        // for.
        Assert.False(view.SceneObject.ActiveSelf);
        StepUntil(() => Current is IntroSceneController);
    }

    [Fact]
    public void ASplashWithoutOptionsAndAViewWithoutActionsSaySo()
    {
        Launch(SplashPath);
        // Added to a bare object outside the splash scene, so no controller has given it any
        // actions.
        var view = new SceneObject("Bare").Add<SplashView>();
        view.Cancel();
        view.Continue();

        Assert.True(World.Find<SplashSceneController>()!.NextScene.IsEmpty);
        // The filter passes over other lines of the launch. The order follows the calls: the
        // splash looks for its next scene while launching, then come Cancel and Continue.
        Assert.Equal(
            [
                "[Standalone] Could not find next scene",
                "CancelAction Not implemented",
                "ContinueAction Not implemented",
            ],
            Logged.Where(line => line.Contains("implemented") || line.StartsWith("[Standalone]")));
    }

    /// <summary>
    /// Pairs are written in the order in which the dictionary yields them, and the expected texts
    /// rely on that order.
    /// </summary>
    void IStoreAnalyticsTracker.TrackEvent(string eventName, Dictionary<string, object?> eventInfo) =>
        m_Tracked.Add($"{eventName}: {string.Join(", ", eventInfo.Select(each => $"{each.Key}={each.Value}"))}");

    void IStoreAnalyticsTracker.TimeEvent(string eventName) => m_Tracked.Add($"time {eventName}");

    /// <summary>
    /// Adds nothing of its own, so the recorded lines hold only what the analytics put in; null
    /// becomes an empty dictionary.
    /// </summary>
    Dictionary<string, object?> IStoreAnalyticsTracker.DecorateEventInfo(Dictionary<string, object?>? eventInfo) =>
        eventInfo ?? [];

    string IStoreAnalyticsTracker.DecorateEventName(string eventName) => eventName;

    void IStoreAnalyticsTracker.SetProperty(string propertyName, object? propertyValue) { }

    /// <summary>
    /// Makes the scene for the catalog. The view has its three buttons before the controller
    /// receives it, and the buttons' names are the ones the tests look for.
    /// </summary>
    private static SceneObject Splash()
    {
        var scene = SceneObject.Template("Splash");
        var view = new SceneObject("View", scene).Add<SplashView>();
        view.m_BackgroundButton = new SceneObject("Background", view.SceneObject).Add<Button>();
        view.m_CancelButton = new SceneObject("Cancel", view.SceneObject).Add<Button>();
        view.m_ContinueButton = new SceneObject("Continue", view.SceneObject).Add<Button>();
        scene.Add(new SplashSceneController { m_SplashView = view });
        return scene;
    }

    /// <summary>The edition's options, which name its intro.</summary>
    private static void GiveOptions() => PlatformUtil.GetSettings<PlatformSettingsPrefab>()!.SceneObject.Add(
        new StandaloneStoreOptions { Options = new() { IntroScene = ContentRecords.SceneAt(ShellContent.IntroPath) } });

    /// <summary>Starts the app from this scene, with the start-up wiring the edition has.</summary>
    private void Launch(string first)
    {
        // Comes after the constructor has added the bundles, so that the maps can cover them, and
        // before the first scene loads.
        Maps.AddTo(m_Catalog, AssetBundleAdaptorType.StreamingAssets);
        foreach (var bundle in m_Catalog.Bundles.Keys)
        {
            SafeFile.Write(Path.Combine(AssetBundle.ShippedFolder, bundle), m_Catalog.Pack(bundle));
        }

        AssetBundleAdaptor.Install();
        Scenes.LoadFirst(first);
        ProjectNavigator.Init();
        // Follows the navigator's Init and precedes the first step, so that the listeners are in
        // place before the world moves.
        StandaloneAnalytics.RegisterProjectNavigatorEventListeners();
        Step();
    }

    /// <summary>
    /// Returns when the navigator is ready again, whether the content was entered or failed, so the
    /// caller has to check the outcome.
    /// </summary>
    private void Visit(ContentInfo content)
    {
        Navigator.NavigateToContent(content);
        StepUntil(() => Navigator.IsReady);
    }
}

/// <summary>
/// Needs no members: the tests use its type name, which the tracked lines show as
/// Glenmo.App.Tests.ToyContent.
/// </summary>
public sealed class ToyContent : ContentInfo;

/// <summary>
/// A second type, so that the tracked lines tell the failing content from the toy one.
/// </summary>
public sealed class LostContent : ContentInfo;
