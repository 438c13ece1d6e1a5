/*
 * Follows the navigator between the title, a content and the error scene, checking the order of
 * events, the engine settings and what stays loaded. Most navigation tests call Launch, begin a
 * visit with Enter or NavigateToContent, and let Arrive or StepUntil run it to the point of
 * interest. Failures are staged by deleting or overwriting the shipped scene bundle, by metering
 * the server or by overriding reachability, and any error log this causes is announced first with
 * ExpectError. The later tests cover localized texts and app names, assets read back from an
 * archive, and screen orientation.
 */
using System.Threading.Channels;
using Glenmo.Content.Kit;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoApp;
using PimoApp.Content;
using PimoApp.Project;
using PimoCore.AssetBundles;
using Glenmo.Engine.UI;
using PimoLocalization;
using PimoNavigation;
using PimoTouch;

namespace Glenmo.AppShell.Tests;

public sealed class NavigatorTests : ShellTest
{
    [Fact]
    public void AVisitRaisesItsEventsInOrderAndSwapsTheEngineSettings()
    {
        Launch();
        (Content.TimeManager.m_TimeScale, Content.Physics2DSettings.m_MinPenetrationForPenalty) = (2, 0.5f);
        // The order of the layers does not matter: the pair set here as (31, 3) is read back below
        // as (3, 31), while (3, 30) shows that other pairs still collide.
        Content.DynamicsManager.IgnoreLayerCollision(31, 3, true);
        // The content writes its own activation entries to this list, so adding the navigator's
        // events to it yields one common order.
        var heard = Content.Heard;
        Navigator.WillNavigateToContent += _ => heard.Add($"will enter, touch {TouchDispatcher.Instance!.Enabled}");
        Navigator.NavigateToContentWillLoadAssetBundles += _ => heard.Add("will load bundles");
        Navigator.NavigateToContentDidLoadAssetBundles += (_, loaded) => heard.Add($"bundles {loaded}");
        Navigator.NavigateToContentWillLoadMainScene += _ => heard.Add("will load scene");
        Navigator.NavigateToContentDidLoadMainScene += (_, loaded) => heard.Add($"scene {loaded}");
        Navigator.DidNavigateToContent += _ => heard.Add($"did enter, touch {TouchDispatcher.Instance!.Enabled}");
        Navigator.WillNavigateToProject += _ => heard.Add("will go home");
        Navigator.WillExitFromContent += _ => heard.Add("will exit");
        Navigator.DidExitFromContent += _ => heard.Add("did exit");
        Navigator.DidNavigateToProject += _ => heard.Add("did go home");

        Assert.Equal(ProjectNavigatorState.Content, Enter());
        // The content's values now rule the engine; its m_MinPenetrationForPenalty of 0.5 shows up
        // as the flat physics' default contact offset.
        Assert.Equal((2, 0.5f), (Clock.TimeScale, Physics.Flat.DefaultContactOffset));
        Assert.True(Physics.Solid.IgnoresCollision(3, 31) && !Physics.Solid.IgnoresCollision(3, 30));
        Assert.Equal(2, AssetBundle.Loaded.Count);
        Assert.Empty(World.FindAll<LoadingSpinner>(includeInactive: true));

        Navigator.NavigateToProject();
        Assert.Equal(ProjectNavigatorState.Project, Arrive());
        Assert.Equal((1, false), (Clock.TimeScale, Physics.Solid.IgnoresCollision(3, 31)));
        Assert.Empty(AssetBundle.Loaded);
        // Bundles load between the content's two activation entries, and the scene only after
        // both. Touch is off as the visit begins and on again when it ends.
        Assert.Equal(
            [
                "will enter, touch False", "will activate", "will load bundles", "bundles True", "did activate",
                "will load scene", "scene True", "did enter, touch True",
                "will go home", "will exit", "will deactivate", "did deactivate", "did exit", "did go home",
            ],
            heard);
    }

    [Fact]
    public void ClosingTheErrorSceneLetsGoOfWhatTheFailedVisitHeld()
    {
        Launch();
        // With the scene bundle gone the resource bundle still loads, which is why one bundle is
        // held while the error scene shows.
        File.Delete(Path.Combine(AssetBundle.ShippedFolder, SceneBundle));
        ExpectError("Could not load asset bundle from file");
        Assert.Equal(ProjectNavigatorState.Error, Enter());
        Assert.Equal((Content, 1), (Navigator.ContentInfo, AssetBundle.Loaded.Count));

        World.Find("Close")!.Get<Button>()!.Clicked.Invoke();
        Assert.Equal(ProjectNavigatorState.Project, Arrive());
        Assert.Equal((null, 0), (Navigator.ContentInfo, AssetBundle.Loaded.Count));
        // The missing bundle kept "did activate" from happening, yet closing still deactivates the
        // content, so that "will activate" does not go unanswered.
        Assert.Equal(["will activate", "will deactivate", "did deactivate"], Content.Heard);
        Assert.IsType<TitleSceneController>(SceneNavigator.Instance!.CurrentSceneController);
    }

    /// <summary>
    /// The back key, pressed at any stage of the way into a content, and again as a child would, leads back to the
    /// title with nothing of the content held; a content whose scene was already coming in is left as soon as it is in.
    /// Then it can be entered.
    /// </summary>
    [Theory]
    [InlineData("the title fading")]
    [InlineData("the pan opening")]
    [InlineData("leaving the last content")]
    [InlineData("the resources' fetch")]
    [InlineData("the scene's load")]
    [InlineData("the scene coming in")]
    public void TheBackKeyLeavesThePanAtEveryStage(string stage)
    {
        var isFetched = stage == "the resources' fetch";
        Launch(isFetched ? AssetBundleAdaptorType.HostedAssetBundle : AssetBundleAdaptorType.StreamingAssets);
        var allowance = Channel.CreateUnbounded<int>();
        if (isFetched)
        {
            var resources = $"{ContentService.HostedPath}/android/{ResourceBundle}";
            Server.Spoil(resources, Mishap.Metered(allowance.Reader), times: 1);
            // A hundred bytes lift the progress above 0, and then the response waits for more
            // allowance, which holds the fetch midway until the back key is pressed.
            allowance.Writer.TryWrite(100);
        }

        // Both flags must be hooked up before the journey starts in the switch below, or the
        // events could be missed.
        var (exiting, coming) = (false, false);
        Navigator.WillExitFromContent += _ => exiting = true;
        Navigator.NavigateToContentDidLoadMainScene += (_, _) => coming = true;
        // Only the chosen arm runs; it starts its journey at once and returns the condition to
        // wait for. In the last arm, coming tells the scene's arrival from the pan's opening,
        // since the scene navigator is busy during both.
        var isThere = stage switch
        {
            "the title fading" => StartFromTheTitle(),
            "leaving the last content" => FailThenRetry(() => exiting),
            "the pan opening" => Visit(() => SceneNavigator.Instance!.IsBusy),
            "the resources' fetch" => Visit(() => Navigator.ResourceAssetBundle?.progress > 0),
            "the scene's load" => Visit(() => Navigator.ProgressReport.Index == 2),
            _ => Visit(() => coming && SceneNavigator.Instance!.IsBusy),
        };
        StepUntil(isThere);
        PressKey(Key.Escape);
        // The second press falls on a journey already on its way back. It must neither disturb
        // that nor count as a press on the title, which would raise MinimiseRequests above 0.
        PressKey(Key.Escape);
        Assert.Equal(ProjectNavigatorState.Project, Arrive());
        Assert.IsType<TitleSceneController>(SceneNavigator.Instance!.CurrentSceneController);
        Assert.Equal(0, Device.Current.MinimiseRequests);
        Assert.Empty(AssetBundle.Loaded);
        Assert.False(WebRequest.AnyInFlight);
        Assert.Empty(World.FindAll<LoadingSpinner>(includeInactive: true));

        // Lifts the limit for a metered response that may still be waiting; in the other stages
        // nothing reads this channel.
        allowance.Writer.TryWrite(int.MaxValue);
        Assert.Equal(ProjectNavigatorState.Content, Enter());
    }

    [Fact]
    public void ASceneMissingFromItsBundleEndsInTheErrorSceneWhoseRetryLoadsTheBundleAgain()
    {
        Launch();
        var scenes = Path.Combine(AssetBundle.ShippedFolder, SceneBundle);
        // A valid pack with the wrong contents: the bundle itself opens, and the visit fails only
        // when the scene is looked for in it.
        SafeFile.Write(scenes, Catalog.Pack(ResourceBundle));
        ExpectError("neither built in nor in a loaded bundle");
        var loaded = new List<bool>();
        Navigator.NavigateToContentDidLoadMainScene += (_, isLoaded) => loaded.Add(isLoaded);

        Assert.Equal(ProjectNavigatorState.Error, Enter());
        Assert.Equal("Something went wrong. Please try again!", ErrorText);
        Assert.True(World.Find("Retry")!.IsActive);
        SafeFile.Write(scenes, Catalog.Pack(SceneBundle));
        Assert.Equal(ProjectNavigatorState.Content, Retry());
        // The second load can succeed only if Retry reads the replaced file afresh instead of
        // keeping the bundle opened before.
        Assert.Equal([false, true], loaded);
    }

    [Fact]
    public void RequestsThatDoNotFitTheStateAreRefused()
    {
        Launch();
        // On the title there is nothing to leave, so the plain call throws, whereas the Try
        // variants used during the visit report a refusal by returning false.
        Assert.Throws<InvalidOperationException>(Navigator.NavigateToProject);
        Navigator.NavigateToContent(Content);
        Assert.False(Navigator.TryNavigateToContent(Content) || Navigator.TryNavigateToProject());

        Arrive();
        // Inside a content, the same content is refused even with true as the second argument, and
        // a different one is refused without it; only a different one with true is accepted.
        Assert.False(Navigator.CanNavigateToContent(Content, true) || Navigator.CanNavigateToContent(new ToyContent()));
        Assert.True(Navigator.CanNavigateToContent(new ToyContent(), true));
    }

    [Fact]
    public void TheBackKeyMinimisesOnTheTitleUnlessSomethingElseTakesIt()
    {
        Launch();
        PressKey(Key.Escape);
        Step();
        BackButtonController.IsKeyTaken = () => true;
        PressKey(Key.Escape);
        // The first press accounts for the 1; the second is reported as taken and adds nothing.
        Assert.Equal(1, Device.Current.MinimiseRequests);
    }

    /// <summary>Presses the title's start button; then the music fades before the content is asked for.</summary>
    private static Func<bool> StartFromTheTitle()
    {
        var title = (TitleSceneController)SceneNavigator.Instance!.CurrentSceneController!;
        title.StopMusicAndNavigateToNextScene();
        return () => title.IsLeaving;
    }

    /// <summary>
    /// Starts the visit right away and hands the condition back untouched, so that a switch arm can
    /// do both in one expression.
    /// </summary>
    private Func<bool> Visit(Func<bool> isThere)
    {
        Navigator.NavigateToContent(Content);
        return isThere;
    }

    /// <summary>A visit that fails for want of its scenes, and Retry, once they are there again.</summary>
    private Func<bool> FailThenRetry(Func<bool> isThere)
    {
        var scenes = Path.Combine(AssetBundle.ShippedFolder, SceneBundle);
        File.Delete(scenes);
        ExpectError("Could not load asset bundle from file");
        Assert.Equal(ProjectNavigatorState.Error, Enter());
        SafeFile.Write(scenes, Catalog.Pack(SceneBundle));
        // Clicks without waiting for the arrival, so that the caller can stop the journey while
        // the failed visit is still being left.
        World.Find("Retry")!.Get<Button>()!.Clicked.Invoke();
        return isThere;
    }

    [Theory]
    [InlineData(Reachability.None, "en-US", "Oops. No internet connection!")]
    [InlineData(Reachability.Carrier, "en-US", "Please turn on WiFi to continue downloading!")]
    [InlineData(Reachability.None, "de-DE", "Hoppla. Keine Internetverbindung!")]
    [InlineData(Reachability.LocalNetwork, "zh-TW", "發生了一點問題。請再試一次！")]
    public void OnDemandContentEndsInTheErrorScene(Reachability network, string locale, string text)
    {
        (Device.Current.ReachabilityOverride, Device.Current.PreferredLocales) = (network, [locale]);
        Launch(AssetBundleAdaptorType.OnDemandResources);
        // Only with a local network does the visit get as far as asking for the on-demand
        // resources and logging that they are unavailable. With no network or only a carrier, it
        // ends earlier, with a text about the connection.
        if (network == Reachability.LocalNetwork)
        {
            ExpectError("OnDemandResources is not available");
        }

        Assert.Equal(ProjectNavigatorState.Error, Enter());
        Assert.Equal(text, ErrorText);
        // Touch is switched off when a visit begins, so a failed visit must switch it on again, or
        // the buttons of the error scene could not be pressed.
        Assert.True(TouchDispatcher.Instance!.Enabled);
    }

    [Theory]
    [InlineData("en-US", "a <b><color=#FF0000FF>b</color></b> c <B><color=#FF0000FF>d</color></B>")]
    [InlineData("de-DE", "a <b><color=#FF0000FF>b</color></b> c <B><color=#FF0000FF>d</color></B>")]
    [InlineData("ja-JP", "a <color=#FF0000FF>b</color> c <color=#FF0000FF>d</color>")]
    [InlineData("ru-RU", "a <color=#FF0000FF>b</color> c <color=#FF0000FF>d</color>")]
    [InlineData("zh-Hant-TW", "a <color=#FF0000FF>b</color> c <color=#FF0000FF>d</color>")]
    public void BoldWordsAreColouredAndStayBoldOnlyWhereThatReadsWell(string locale, string expected)
    {
        Device.Current.PreferredLocales = [locale];
        // The colour (1, 0, 0) is written as FF0000FF, with full alpha at the end. Tags are found
        // in either case, and where bold is kept they keep the case they came in.
        var text = NavigateToErrorSceneController.ReplaceBoldInString("a <b>b</b> c <B>d</B>", new Rgba(1, 0, 0), true);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void AppsAreNamedInTheLocaleAskedFor()
    {
        Device.Current.PreferredLocales = ["fr-FR"];
        Launch();
        ExpectError("appCode provided (plix)");
        Assert.Equal("Nomsy", LocalizedAppName.AppName);
        // Codes are matched with their case: "Plix" has a name, while "plix" has none, logs the
        // expected error and gives an empty string.
        Assert.Equal(
            ["Créateur de personnages", "Skorvel", "", ""],
            new[] { "Plix", "kovix", "plix", "" }.Select(LocalizedAppName.GetLocalizedAppNameByAppCode));
        // A locale passed in wins over the device's French.
        Assert.Equal("Character Creator", LocalizedAppName.GetLocalizedAppNameByAppCode("Plix", new Locale("en")));
    }

    [Fact]
    public void NoOtherAppIsFoundInstalledOrMissingHere()
    {
        List<App> apps = [new("pimoquenlo"), new("pimotuvim", Installed: true)];

        var checkedApps = new SceneObject("Apps").Add<PAInstalledAppsHelper>().CheckAppsAvailability(apps);

        // The same list comes back, with each Installed flag as it was given.
        Assert.Same(apps, checkedApps);
        Assert.Equal([new("pimoquenlo"), new("pimotuvim", Installed: true)], checkedApps);
    }

    [Fact]
    public void ADedicatedBuildsContentsAndAliasesComeBackFromTheBuiltInResources()
    {
        var table = new AssetTable();
        // The dedicated build below refers to what Add returns here. After the round trip that
        // reference must lead to the very object that loading "Toy" gives, not to a second copy.
        var toy = table.Add("Toy", ContentRecords.Of<ToyContent>(ResourceBundle, SceneBundle, "Assets/Toy.scene"));
        table.Add("Dedicated", SceneObject.Template("Dedicated").Add(new DedicatedBuild { m_ContentInfo = [toy] }));
        table.Add("SkinnyAliases", new SkinnyAliases
        {
            m_SearchFilter = "t:ContentInfo",
            m_AllSkinnyAliases = [new("Toy", "Assets/Toy", "Assets/Linked/Toy")],
        });
        var file = Path.Combine(DataFolder, "builtin.zip");
        File.WriteAllBytes(file, ArchiveWriter.Write(table));
        using var baked = Archive.Open(file, verify: true);
        // Instance is null while the resource is absent and also while it is of the wrong type.
        // Neither result may be remembered, since the lookup has to succeed once the real asset is
        // in place.
        Assert.Null(SkinnyAliases.Instance);
        BuiltIn.Add("SkinnyAliases", new TextAsset { Text = "aliases" });
        Assert.Null(SkinnyAliases.Instance);

        BuiltIn.Add("SkinnyAliases", baked.LoadAsset("SkinnyAliases")!);
        var dedicated = Assert.IsType<SceneObject>(baked.LoadAsset("Dedicated")).Get<DedicatedBuild>()!;

        Assert.Same(baked.LoadAsset("Toy"), Assert.Single(dedicated.ContentInfo));
        Assert.Equal(ResourceBundle, dedicated.ContentInfo[0].ResourceAssetBundleName);
        var aliases = SkinnyAliases.Instance!;
        // ModuleLinkPath was never set before the archive was written, and it reads back as an
        // empty string, not null.
        Assert.Equal(("t:ContentInfo", ""), (aliases.SearchFilter, aliases.ModuleLinkPath));
        Assert.Equal([new("Toy", "Assets/Toy", "Assets/Linked/Toy")], aliases.AllSkinnyAliases!);
        // The property hands out a copy of the list: clearing it leaves the stored alias in place.
        // Where no list was set, the property gives null.
        aliases.AllSkinnyAliases!.Clear();
        Assert.Single(aliases.AllSkinnyAliases!);
        Assert.Null(new SkinnyAliases().AllSkinnyAliases);
    }

    [Theory]
    [InlineData(1, ScreenOrientation.LandscapeLeft)]
    [InlineData(2, ScreenOrientation.Portrait)]
    public void APortraitContentTurnsOnlyACompositeAppAndTurnsItBack(int contents, ScreenOrientation inside)
    {
        // The number of entries decides, not whether they differ: the same content listed twice
        // already makes the app composite.
        ProjectInfo.Instance!.ContentInfo = [.. Enumerable.Repeat(Content, contents)];
        var helper = new PortraitAppHelper();
        // Copied into an array of its own, because entering the portrait content empties the
        // device's list in the composite case, and the last assertion needs the earlier order.
        ScreenOrientation[] turns = [.. Device.Current.AutoRotation];
        helper.TransitionIntoPortraitApp();
        Assert.Equal(inside, Device.Current.Orientation);
        Assert.Equal(contents == 1 ? turns.Length : 0, Device.Current.AutoRotation.Count);
        helper.TransitionOutOfPortraitApp();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Device.Current.Orientation);
        Assert.Equal(turns, Device.Current.AutoRotation);
    }
}
