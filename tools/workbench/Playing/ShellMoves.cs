/*
 * Leads a child through the app's shell by tapping the screen and then waiting for the state that
 * the tap should bring about. ArriveAt is the shared wait for a scene, and both SkipIntro and
 * GoHome end with it. EnterRestaurant chains SkipIntro, PressStart and WaitForRestaurant. The
 * state is read from the navigators' static instances, so the app has to be launched before a
 * call.
 */
using PimoApp;
using PimoApp.Project;
using PimoNavigation;
using StandaloneStore;

namespace Glenmo.Workbench;

/// <summary>The ways between the intro, the title and the restaurant.</summary>
public static class ShellMoves
{
    /// <summary>Waits until the scene of this controller has been uncovered.</summary>
    public static T ArriveAt<T>(this Child child) where T : SceneController
    {
        // The cast below relies on the first condition. The second holds the wait until the
        // project navigator is ready too, so that no tap is made before then.
        child.WaitUntil(
            () => SceneNavigator.Instance!.CurrentSceneController is T && ProjectNavigator.Instance!.IsReady,
            what: $"the scene of {typeof(T).Name}");
        return (T)SceneNavigator.Instance!.CurrentSceneController!;
    }

    public static TitleSceneController SkipIntro(this Child child)
    {
        child.ArriveAt<IntroSceneController>();
        child.Tap(Screen.Size / 2);
        return child.ArriveAt<TitleSceneController>();
    }

    public static void PressStart(this Child child) => child.Tap(child.WaitForScreen<TitleView>().ContinueButton!);

    /// <summary>From the launch or from the title.</summary>
    public static void EnterRestaurant(this Child child)
    {
        // Any scene but the title is taken for a launch, and SkipIntro then waits for the intro.
        if (SceneNavigator.Instance!.CurrentSceneController is not TitleSceneController)
        {
            child.SkipIntro();
        }

        child.PressStart();
        child.WaitForRestaurant();
    }

    public static void WaitForRestaurant(this Child child) => child.WaitUntil(
        () => ProjectNavigator.Instance!.State == ProjectNavigatorState.Content, what: "the restaurant");

    /// <summary>Taps the house and then the tick.</summary>
    public static void GoHome(this Child child)
    {
        var button = child.WaitFor<HomeButton>(button => button.State == HomeButton.States.Showing);
        child.Tap(button.TouchArea);
        child.Wait(0.4f);
        child.Tap(button.TouchArea);
        child.ArriveAt<TitleSceneController>();
    }
}
