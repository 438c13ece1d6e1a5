/*
 * Plays one run of the app in which each step begins where the last ended: the intro in full, then
 * cut short, the way in, the home button and Escape back to the title. IsHeard lets sound cue
 * several of the waits. The lost bundle comes last and puts its file back.
 */
using Glenmo.Engine.UI;
using PimoApp;
using PimoApp.Project;

namespace Glenmo.Journeys;

/// <summary>From the brand animation to the restaurant and home again, and through the error scene.</summary>
public sealed class Boot : Journey
{
    /// <summary>
    /// LoseABundle renames a file in the shipped bundle folder, so the journey asks for bundles of
    /// its own.
    /// </summary>
    public override TabletSetup Setup => new() { OwnsBundles = true };

    public override void Play(Child child)
    {
        WatchTheIntro(child);
        child.Restart();
        child.SkipIntro();
        child.Expect(Clock.Time < 2, "a touch to cut the intro short");
        child.WaitUntil(() => IsHeard("Title"));

        WatchTheWayIn(child);
        TryTheHomeButton(child);
        child.EnterRestaurant();
        child.PressKey(Key.Escape);
        child.ArriveAt<TitleSceneController>();
        child.Expect(Device.Current.MinimiseRequests == 0, "the app to stay in front");

        LoseABundle(child);
    }

    /// <summary>
    /// A clip counts only at full master volume, so one still playing during a fade is not heard.
    /// </summary>
    private static bool IsHeard(string clip) =>
        Speaker.MasterVolume == 1 && Speaker.Playing.Any(source => source.Clip?.Name == clip);

    private static void WatchTheIntro(Child child)
    {
        child.WaitUntil(() => IsHeard("BrandJingle"));
        child.Wait(0.95f);
        child.Picture("the birds fly in");
        child.Wait(0.9f);
        child.Picture("brand");
        child.ArriveAt<TitleSceneController>();
        child.WaitUntil(() => IsHeard("Title"));
        child.Picture("title");
    }

    private static void WatchTheWayIn(Child child)
    {
        child.PressStart();
        // Catches the fade midway, before the next wait, which needs the volume back at 1.
        child.WaitUntil(() => Speaker.MasterVolume is > 0 and < 0.5f);
        child.WaitUntil(() => IsHeard("WipeIn"));
        child.Expect(!IsHeard("Title"));
        child.Wait(0.1f);
        child.Picture("the wipe closes");
        child.WaitFor<LoadingSpinner>(spinner => spinner.ProgressText!.Text == "33%");
        child.Picture("spinner");
        child.WaitFor<LoadingSpinner>(spinner => spinner.ProgressText!.Text == "100%");
        child.WaitForRestaurant();
    }

    private static void TryTheHomeButton(Child child)
    {
        // Taken before the picture and the waits, as the house is timed from here.
        var entered = Clock.Time;
        child.Picture("no house yet");
        var home = child.WaitFor<HomeButton>(button => button.State == HomeButton.States.Showing);
        child.Expect(Clock.Time - entered is > 0.95f and < 1.1f, "the house a second after the restaurant has opened");
        child.Wait(1);
        child.Picture("restaurant");

        child.Tap(home.TouchArea);
        // The tick still stands after 2.8 seconds and must give way within 0.3 more, so it lasts
        // about three.
        child.Wait(2.8f);
        child.Expect(home.Confirm.IsActive && !home.Home.IsActive, "a tick");
        child.Picture("the house is a tick");
        child.WaitUntil(() => home.Home.IsActive, seconds: 0.3f);

        child.Tap(home.TouchArea);
        // Nothing waits between the taps and the check, so the tick's timeout cannot be what
        // restores the house.
        child.Tap(Screen.Size / 2);
        child.Expect(home.Home.IsActive, "a touch elsewhere to bring the house back");

        child.GoHome();
        child.WaitUntil(() => IsHeard("Title"));
    }

    private static void LoseABundle(Child child)
    {
        var bundle = Path.Combine(AssetBundle.ShippedFolder, ProjectInfo.Instance!.ContentInfo[0].SceneAssetBundleName);
        child.ExpectError("Could not load asset bundle from file");
        File.Move(bundle, $"{bundle}.gone");
        child.PressStart();
        child.ArriveAt<NavigateToErrorSceneController>();
        child.WaitFor<Label>(label => label.Text == "Something went wrong. Please try again!");
        child.Picture("error");
        child.Tap(child.WaitFor("Close"));

        child.PressStart();
        child.ArriveAt<NavigateToErrorSceneController>();
        // Missing for both starts, the file returns while the error scene is up, so Retry can load
        // it.
        File.Move($"{bundle}.gone", bundle);
        child.Tap(child.WaitFor("Retry"));
        child.WaitForRestaurant();
    }
}
