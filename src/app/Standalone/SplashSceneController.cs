/*
 * Shows a splash view and goes on to the intro when one of its buttons is clicked. The controller
 * hands its Continue to the view as both actions before the transition in. A click then runs
 * GoToSplashView with no new view, which takes the old one away and navigates at the end.
 */
using Glenmo.Engine.UI;
using PimoCore.Scenes;
using PimoNavigation;

namespace Standalone.Project;

/// <summary>A scene that a build may put before the intro. Any of its buttons leads on.</summary>
public sealed class SplashSceneController : SceneController
{
    [Stored] internal SplashView? m_SplashView;

    [Stored] public SceneReference NextScene { get; set; }

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneWillTransitionIn(sceneController, transition);
        // Cancelling leads on as well, since both actions are the same method. Without a view,
        // neither assignment is made.
        m_SplashView?.CancelAction = m_SplashView.ContinueAction = Continue;
        NextScene = GlenmoStandaloneBootstrapSceneController.GetNextScene("[Standalone] Could not find next scene");
    }

    public void Continue() => StartRoutine(GoToSplashView(null, animated: true, NavigateToNextScene));

    /// <summary>
    /// Swaps the view shown for another, or for none if view is null, and runs block last.
    /// Navigation passed as block therefore waits until both animations are over.
    /// </summary>
    public IEnumerator GoToSplashView(SplashView? view, bool animated, Action? block)
    {
        if (m_SplashView is { } former)
        {
            yield return former.Disappear(animated);
            // Hidden only after Disappear has finished, or its animation would be cut off.
            former.SceneObject.SetActive(false);
        }

        m_SplashView = view;
        if (view is not null)
        {
            // Activated before Appear, so that the view can be seen while it animates in.
            view.SceneObject.SetActive(true);
            yield return view.Appear(animated);
        }

        block?.Invoke();
    }

    public void NavigateToNextScene() => SceneNavigator.Instance?.TryNavigateToScene(
        NextScene, FadeTransition.Create(), FadeTransition.Create(), null, true, true);
}

/// <summary>What a splash scene shows.</summary>
public class SplashView : Component
{
    [Stored] internal Button? m_BackgroundButton;
    [Stored] internal Button? m_CancelButton;
    [Stored] internal Button? m_ContinueButton;

    public Action? CancelAction { get; set; }

    public Action? ContinueAction { get; set; }

    /// <summary>
    /// Until an action is set, a click only leaves a line in the log.
    /// </summary>
    public void Cancel() => (CancelAction ?? (() => Log.Info("CancelAction Not implemented")))();

    public void Continue() => (ContinueAction ?? (() => Log.Info("ContinueAction Not implemented")))();

    /// <summary>
    /// Ends at once, with no animation; a derived view can override it, and GoToSplashView waits
    /// for it.
    /// </summary>
    public virtual IEnumerator Appear(bool animated)
    {
        yield break;
    }

    public virtual IEnumerator Disappear(bool animated)
    {
        yield break;
    }

    protected override void OnStart()
    {
        // A click beside the buttons counts as cancelling.
        m_BackgroundButton?.Clicked.Add(Cancel);
        m_CancelButton?.Clicked.Add(Cancel);
        m_ContinueButton?.Clicked.Add(Continue);
    }
}
