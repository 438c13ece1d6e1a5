using PimoAudio;
using PimoBiz;
using PimoCore.Resources;
using PimoCore.Scenes;
using PimoNavigation;

namespace PimoApp;

/// <summary>The first scene: starts the app's services, once, and moves on.</summary>
public class BootstrapSceneController : SceneController
{
    [Stored] public SceneReference NextScene { get; set; }

    /// <summary>The scene waits while this is false.</summary>
    public virtual bool CanNavigateToNextScene { get; set; } = true;

    public virtual void OnApplicationStart()
    {
        Clock.TargetFrameRate = 60;
        InitializeAnalyticsController();
        AudioSessionUtil.ConfigureAudioSession();
        ImmersiveModeUtil.RegisterWithSceneNavigator();
        ImmersiveModeUtil.ActivateImmersiveMode();
        Facade.OnApplicationStart();
    }

    public void InitializeAnalyticsController()
    {
        OnRegisterAnalyticsObservers();
        AnalyticsController.Init(new ResourceReference { Guid = AnalyticsController.TemplateGuid });
    }

    /// <summary>The place to register analytics observers before the first event is tracked.</summary>
    public virtual void OnRegisterAnalyticsObservers() { }

    protected override void OnStart() => StartRoutine(Boot());

    private IEnumerator Boot()
    {
        OnApplicationStart();
        yield return Wait.Until(() => CanNavigateToNextScene);
        BackButtonController.Instance?.ShouldEnable = true;
        SceneNavigator.Instance?.TryNavigateToScene(NextScene, null, null, null, true, true);
    }
}
