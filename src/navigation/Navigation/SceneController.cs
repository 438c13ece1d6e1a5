using PimoCore.Scenes;

namespace PimoNavigation;

/// <summary>The root of a navigable scene, which is shown, hidden and unloaded by way of this one object.</summary>
public abstract class SceneController : Component, ISceneTransitionObserver
{
    /// <summary>The scene it is registered under.</summary>
    public SceneReference Scene { get; set; }

    public SceneObject Content => SceneObject;

    /// <summary>The scene stays covered until this is true.</summary>
    public virtual bool IsReady => true;

    /// <summary>The navigator is about to destroy the content.</summary>
    public virtual void OnWillBeDestroyed() { }

    public virtual void OnSceneWillTransitionOut(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneDidTransitionOut(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition) { }

    public virtual void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition) { }

    /// <summary>Overrides call this first. It hides any scene but the app's first until it is navigated to.</summary>
    protected override void OnCreated() => RegisterWithSceneNavigator();

    protected void RegisterWithSceneNavigator() => SceneNavigator.Instance?.RegisterSceneController(this);
}
