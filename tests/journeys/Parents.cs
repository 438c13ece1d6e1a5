/*
 * Play runs the exits from the title in a fixed order, because later steps count what earlier ones
 * opened. The addresses opened on the device are the shared record: empty until a parent passes
 * the gate, one entry after that, then read from the end. HearOfAnUpdate leaves the parents' menu
 * open and Share starts there, while the other visits start from the title. After the first
 * restart come a check on the update prompt, two launches with a spoiled answer, one without
 * services, and one that opens the gate without going through the title's view.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoBiz;
using PimoStore;
using PimoTouch;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>Every way from the title to the world outside, each of which leads through the gate and back.</summary>
public sealed class Parents : Journey
{
    public override TabletSetup Setup => new() { HasServices = true };

    /// <summary>
    /// Read afresh on each access, so it follows whichever device is current; DoWithoutServices
    /// expects it empty after its restart, though earlier visits opened pages.
    /// </summary>
    private static List<Uri> Opened => Device.Current.OpenedUrls;

    public override void Play(Child child)
    {
        // Set before the intro is skipped, so that the service already has the newer version to
        // tell when the app asks for it; HearOfAnUpdate waits for the prompt that follows.
        child.Tablet.Services.Service<ParentsService>().NewestVersion = new(2, 0, 0);
        child.SkipIntro();
        BackAtTheTitle(child);
        child.Picture("title");

        VisitTheParentsPage(child);
        HearOfAnUpdate(child);
        Share(child);
        OpenThePromotion(child);
        // Four presses of Escape came before this, one in each visit, and none may have reached
        // the device. The press below is the first made on the bare title, so the count goes from
        // 0 to 1.
        child.Expect(Device.Current.MinimiseRequests == 0, "the back key to have stayed with the screens");
        child.PressKey(Key.Escape);
        child.Expect(Device.Current.MinimiseRequests == 1, "the back key to leave the app from the title");

        child.Restart();
        child.SkipIntro();
        child.OpenParentsMenu();
        // The services keep their list of requests across the restart: one from the first launch,
        // which HearOfAnUpdate checked, and one from this launch.
        child.Expect(
            child.Tablet.Services.RequestsTo(ParentsService.FlowPath) is [_, _] && World.Find<AppUpdateView>() is null,
            "the newest version to be asked for again, and not to be announced twice");
        PlayWhateverTheServiceDoes(child);
        DoWithoutServices(child);
        DoWithoutTheTitleView(child);
    }

    private static TitleView BackAtTheTitle(Child child)
    {
        // The view alone is not enough: the title's music must also be playing at full master
        // volume, so each caller proves that the sound came back after a gate or a page.
        var title = child.WaitForScreen<TitleView>();
        child.WaitUntil(() => Speaker.MasterVolume == 1 && Speaker.Playing.Any(source => source.Clip?.Name == "Title"));
        return title;
    }

    private static void VisitTheParentsPage(Child child)
    {
        child.Tap(BackAtTheTitle(child).ForParentsButton!);
        var gate = child.WaitForScreen<AgeVerificationParentalLockView>();
        child.Picture("gate");
        child.GiveAge(4);
        // The picture is taken while the shaken container is more than 5 to the side. The refused
        // entry must then empty itself, with the gate still up, before Escape leaves it.
        child.WaitUntil(() => gate.ShakeContainer!.LocalPosition.X > 5);
        child.Picture("a child's year");
        child.WaitUntil(() => gate.Values.Count == 0);
        child.PressKey(Key.Escape);

        child.Tap(BackAtTheTitle(child).ForParentsButton!);
        // Checked with the gate up for the second time: neither the refused year nor the tap on
        // the button has opened a page. Only PassGate may add the one entry matched below.
        child.Expect(Opened is []);
        child.PassGate();
        BackAtTheTitle(child);
        child.Expect(Opened is
            [{ PathAndQuery: "/view?language=en&platform=GooglePlay&app=ptnomsy&standalone_version=v2" }]);
    }

    // The family account has its say first, on the first visit to the menu.
    private static void HearOfAnUpdate(Child child)
    {
        child.Tap(BackAtTheTitle(child).MenuButton!);
        child.PassGate();
        child.WaitForScreen<AccountGettingStartedView>();
        child.Picture("getting started");
        child.PressKey(Key.Escape);
        var prompt = child.WaitForScreen<AppUpdateView>();
        child.Picture("update");
        child.Tap(prompt.PrimaryButton!);
        // The parents' page is still the first entry, so the store's page is looked for at the end
        // of the list.
        child.Expect(Opened[^1].PathAndQuery == "/store/apps/details?id=com.pimopimo.glenmo");
        child.Expect(child.Tablet.Services.RequestsTo(ParentsService.FlowPath) is [{ Method: "GET" }]);
        child.Tap(prompt.CloseButton!);
    }

    private static void Share(Child child)
    {
        // No tap is needed to get here, as closing the update prompt uncovers the menu that was
        // opened before it.
        child.WaitForScreen<ParentsMenuView>();
        child.Picture("menu");
        child.Choose(ParentsMenuIcon.Share);
        var pitch = child.WaitForScreen<SocialShareView>();
        child.Picture("share");
        child.Tap(pitch.PrimaryButton!);
        var copied = child.WaitForScreen<LinkCopiedView>();
        child.Picture("link copied");
        child.Expect(Device.Current.Clipboard == $"{child.Tablet.Services.Address}/invite");
        // The text looked for contains a line break, so a single entry of the log has to hold the
        // whole message.
        child.Expect(child.Tablet.Log.Lines.Any(line =>
            line.Contains("[Standalone] Store Social Share Result => (\n\tStatus=Yes")));
        child.Tap(copied.CloseButton!);
        child.WaitForScreen<ParentsMenuView>();
        child.PressKey(Key.Escape);
    }

    private static void OpenThePromotion(Child child)
    {
        var pages = Opened.Count;
        // The first round turns back at the gate and the second passes it. As the count is
        // compared with the one taken before both rounds, the second round also proves that Escape
        // opened nothing.
        foreach (var answer in new[] { () => child.PressKey(Key.Escape), child.PassGate })
        {
            BackAtTheTitle(child);
            child.WaitUntil(() => TouchDispatcher.Instance!.Enabled);
            var tile = child.WaitFor<PimoBiz.Content>(content => content.State == ContentState.On);
            child.Tap(tile.Button!);
            child.WaitForScreen<ParentalLockView>();
            // Leaving the app while the gate is up must not bring the tile back over it; the
            // second of waiting gives it time to show itself if it would.
            child.GoAway();
            child.Wait(1);
            child.Expect(!tile.SceneObject.IsActive && Opened.Count == pages, "no tile and no page behind the gate");
            answer();
        }

        BackAtTheTitle(child);
        child.Expect(Opened[^1].AbsolutePath == PromotionService.PagePath);
    }

    private static void PlayWhateverTheServiceDoes(Child child)
    {
        foreach (var mishap in new[] { Mishap.Rubbish, Mishap.Hang })
        {
            // Spoiled before the restart, so that the launch's own request meets the mishap; with
            // one time only, the next round starts from a service that answers again.
            child.Tablet.Services.Spoil(ParentsService.FlowPath, mishap, times: 1);
            child.Restart();
            child.SkipIntro();
            var button = child.WaitForScreen<TitleView>().ContinueButton!;
            child.PressStart();
            child.Expect(Speaker.Playing.Any(source => source.Clip?.Name == "Confirm"), "the button to sound");
            // A frame count above zero shows that the bounce has really run, not merely been
            // switched on.
            child.Expect(
                button.Get<PimoUtils.BounceScaleBehaviour>() is { Enabled: true, FrameCount: > 0 }
                && button.Get<PimoUtils.PulseScaleBehaviour>() is { Enabled: false },
                "the button to bounce instead of pulsing");
            child.WaitForRestaurant();
            // The bound on the clock tells a launch that goes on without the hung answer from one
            // that waits for it.
            child.Expect(Clock.Time < 15 && World.Find<View>() is null, "play at once, with no screen left over it");
            child.Expect(child.Tablet.Log.Lines.Any(line =>
                line.Contains("[Standalone] Content Load Asset Bundles Exit") && line.Contains("Status=True")));
        }
    }

    private static void DoWithoutServices(Child child)
    {
        // A default setup in place of this journey's own, hence no services: the gate still opens,
        // but leads to an error screen, and the menu must work all the same.
        child.Restart(new());
        child.SkipIntro();
        child.Tap(BackAtTheTitle(child).ForParentsButton!);
        child.PassGate();
        child.Tap(child.WaitForScreen<ErrorNotSetUpView>().CloseButton!);
        child.OpenParentsMenu();
        child.Expect(Opened is []);
    }

    private static void DoWithoutTheTitleView(Child child)
    {
        child.Restart();
        // Called straight after the restart, without waiting for the title's view. With the gate
        // closed and no view left, the scene's own start button has to lead into the restaurant.
        StandaloneStore.StandaloneStore.Facade!.OpenAndGotoParentalLock("Intro", null, null, null);
        var title = child.ArriveAt<PimoApp.TitleSceneController>();
        child.PressKey(Key.Escape);
        child.WaitUntil(() => World.Find<View>() is null);
        child.Tap(title.StartButton!);
        child.WaitForRestaurant();
    }
}
