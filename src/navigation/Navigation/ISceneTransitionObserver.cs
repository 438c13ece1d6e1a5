namespace PimoNavigation;

/// <summary>
/// Hears the four moments of a navigation, with the scene that is leaving or arriving and the transition that covers or
/// uncovers it. The app's first scene arrives without a transition; with no scene to leave there is no controller.
/// </summary>
public interface ISceneTransitionObserver
{
    void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition);

    void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition);

    void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition);

    void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition);
}
