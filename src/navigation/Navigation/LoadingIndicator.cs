namespace PimoNavigation;

/// <summary>Shows that a scene is on its way. It lives for one navigation.</summary>
public abstract class LoadingIndicator : Component, ISceneTransitionObserver
{
    /// <summary>Of the scene being navigated to, 0 to 1.</summary>
    public float LoadProgress => SceneNavigator.Instance?.TargetSceneLoadProgress ?? 0;

    public virtual void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition) =>
        SceneObject.Destroy();
}

/// <summary>The indicator of a navigation that shows none.</summary>
public sealed class EmptyLoadProgressIndicator : LoadingIndicator
{
    public static EmptyLoadProgressIndicator Create() =>
        new SceneObject(nameof(EmptyLoadProgressIndicator)).Add<EmptyLoadProgressIndicator>();
}
