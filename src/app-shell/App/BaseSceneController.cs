/*
 * Gives a scene its shared plumbing: touch registration, the way to the next scene, volume fades
 * and the back key. Creation sets the frame rate and the key, enabling and disabling bring the
 * touch dispatcher into line, and the start may preload the next scene. Touch settings changed
 * later pass through the same synchronisation, so the dispatcher follows them. A subclass that
 * overrides one of these hooks must call the base or lose its step.
 */
using PimoAudio;
using PimoCore.Scenes;
using PimoNavigation;
using PimoTouch;

namespace PimoApp;

/// <summary>A scene that can hear touches, knows the scene that follows it and turns the back key on.</summary>
public class BaseSceneController : SceneController, ISingleTouchObserver
{
    /// <summary>
    /// Set these three through their properties while the scene runs: writing a field directly
    /// tells the dispatcher nothing until the next synchronisation.
    /// </summary>
    [Stored] internal bool m_ReceiveTouches = true;
    [Stored] internal bool m_PassTouchesThrough;
    [Stored] internal int m_TouchPriority;

    [Stored] public int TargetFrameRate { get; set; } = 60;

    public bool ReceiveTouches
    {
        get => m_ReceiveTouches;
        set => ChangeTouchSetting(ref m_ReceiveTouches, value);
    }

    public bool PassTouchesThrough
    {
        get => m_PassTouchesThrough;
        set => ChangeTouchSetting(ref m_PassTouchesThrough, value);
    }

    public int TouchPriority
    {
        get => m_TouchPriority;
        set => ChangeTouchSetting(ref m_TouchPriority, value);
    }

    [Stored] public SceneReference NextScene { get; set; }

    /// <summary>A label for authors; nothing reads it.</summary>
    [Stored] public string NextSceneName { get; set; } = "";

    [Stored] public bool ShouldPreloadNextScene { get; set; }

    /// <summary>A template with a loading indicator; any other is stored as none.</summary>
    [Stored] public SceneObject? CustomLoader { get; set => field = Carrying<LoadingIndicator>(value); }

    /// <summary>A template with a scene transition; any other is stored as none.</summary>
    [Stored] public SceneObject? CustomTransition { get; set => field = Carrying<SceneTransition>(value); }

    public bool NavigateToNextScene() => NavigateToScene(NextScene);

    /// <summary>Leaves with the custom transition and loader. False if the navigator would refuse.</summary>
    public bool NavigateToScene(SceneReference scene) =>
        SceneNavigator.Instance?.CanNavigateToScene(scene) == true
        && NavigateToScene(
            scene,
            CustomTransition?.Clone().Get<SceneTransition>(),
            CustomTransition?.Clone().Get<SceneTransition>(),
            CustomLoader?.Clone().Get<LoadingIndicator>(),
            unloadCurrentScene: true);

    /// <summary>
    /// Takes ready instances, not templates. The overload above clones its templates only once the
    /// navigator has agreed, so a refusal there leaves no stray copies. False also when there is no
    /// navigator.
    /// </summary>
    public bool NavigateToScene(
        SceneReference scene,
        SceneTransition? transitionOut,
        SceneTransition? transitionIn,
        LoadingIndicator? progressIndicator,
        bool unloadCurrentScene) =>
        SceneNavigator.Instance?.TryNavigateToScene(
            scene, transitionOut, transitionIn, progressIndicator, unloadCurrentScene, true) == true;

    public void PreloadNextScene()
    {
        if (ShouldPreloadNextScene)
        {
            SceneNavigator.Instance?.LoadScene(NextScene);
        }
    }

    public void FadeMasterVolumeIn(float duration = 1) => AudioManager.Instance?.FadeVolume(0, 1, duration);

    /// <summary>
    /// Starts from the current volume, not from one, so that leaving during a fade-in makes no
    /// jump.
    /// </summary>
    public void FadeMasterVolumeOut(float duration = 0.5f) =>
        AudioManager.Instance?.FadeVolume(VolumeFadeParameters.Current, 0, duration);

    public void RegisterWithTouchDispatcher() =>
        TouchDispatcher.Instance?.Add(this, TouchPriority, swallowsTouches: !PassTouchesThrough);

    public void DeregisterFromTouchDispatcher() => TouchDispatcher.Instance?.Remove(this);

    /// <summary>
    /// Registers only when touches are wanted and the scene is active, and otherwise deregisters,
    /// so turning ReceiveTouches on in a disabled scene waits for OnEnabled.
    /// </summary>
    public void SyncWithTouchDispatcher()
    {
        if (ReceiveTouches && IsActiveAndEnabled)
        {
            RegisterWithTouchDispatcher();
        }
        else
        {
            DeregisterFromTouchDispatcher();
        }
    }

    /// <summary>
    /// The flag sits on the shared controller, which ignores the key until it is true, and nothing
    /// in this class turns it off again.
    /// </summary>
    public void InitBackButtonHandler() => BackButtonController.Instance?.ShouldEnable = true;

    public override void OnWillBeDestroyed()
    {
        DeregisterFromTouchDispatcher();
        base.OnWillBeDestroyed();
    }

    public virtual bool OnTouchBegan(Touch touch) => false;

    public virtual void OnTouchMoved(Touch touch) { }

    public virtual void OnTouchEnded(Touch touch) { }

    public virtual void OnTouchCancelled(Touch touch) { }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Read once, here: a later change to TargetFrameRate does not reach the clock by itself.
        Clock.TargetFrameRate = TargetFrameRate;
        InitBackButtonHandler();
    }

    protected override void OnEnabled() => SyncWithTouchDispatcher();

    protected override void OnDisabled() => SyncWithTouchDispatcher();

    protected override void OnStart() => PreloadNextScene();

    /// <summary>
    /// Null for no template and for one without the component, which is how an unsuitable template
    /// comes to be stored as none.
    /// </summary>
    private static SceneObject? Carrying<T>(SceneObject? template) where T : Component =>
        template?.Get<T>()?.SceneObject;

    /// <summary>
    /// The field is passed by reference because it must hold the new value before the
    /// synchronisation, which reads it back through the properties. An equal value returns early
    /// and leaves the registration alone.
    /// </summary>
    private void ChangeTouchSetting<T>(ref T setting, T value) where T : IEquatable<T>
    {
        if (!setting.Equals(value))
        {
            setting = value;
            SyncWithTouchDispatcher();
        }
    }
}
