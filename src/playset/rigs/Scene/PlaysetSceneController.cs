/*
 * Steps the scene from OnLateUpdate: while the ready checks pass and it is not paused, UpdateScene
 * runs the managers in a fixed order, skipping those the scene lacks, and the audio switches
 * follow the same condition. Once the scene has come in, it uses reflection to tie its own methods
 * to the home button's handler or, failing that, to the button. A click on the button fades the
 * music out and asks the navigator to leave.
 */
using System.Reflection;
using PimoNavigation;
using PimoPlayset.Audio;
using PimoPlayset.Panning;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;
using PimoPlayset.Spots;
using PimoPlayset.Stagings;
using PimoPlayset.UI;

namespace PimoPlayset.Scene;

/// <summary>The root of a playset scene. Once ready, and unless paused, it steps all the managers.</summary>
public class PlaysetSceneController : SceneController, IDelayableSceneController, IPausableSceneController
{
    // The app's shell is reached by name, so that playsets do not depend on it.
    private const string HomeButtonType = "PimoApp.HomeButton";
    private const string HandlerType = "PimoApp.ProjectHomeButtonHandler";
    private const string NavigatorType = "PimoApp.Project.ProjectNavigator";
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    public event Func<bool>? IsReadyCheck;

    public bool IsPaused { get; set; }

    /// <summary>Once all checks pass together they are dropped.</summary>
    public override bool IsReady
    {
        get
        {
            // Stops at the first check that fails and keeps them all, so those that passed are
            // asked again on the next read. With no checks the scene is ready at once, and a check
            // added later makes it wait again.
            foreach (var check in Delegate.EnumerateInvocationList(IsReadyCheck))
            {
                if (!check())
                {
                    return false;
                }
            }

            IsReadyCheck = null;
            return true;
        }
    }

    public bool IsEnabled => IsReady && !IsPaused;

    public PanController? PanController => Below(ref field);

    public StagingController? StagingController => Below(ref field);

    public static void SetAudioEnabled(bool value) =>
        AudioOnEnable.IsEnabled = SocketAudio.IsEnabled = MusicManager.IsEnabled = value;

    public static void UpdateRigs() => RigManager.Instance?.UpdateRigs();

    public static void UpdateSpots() => SpotManager.Instance?.UpdateDrivers();

    public static void UpdateSockets() => SocketManager.Instance?.UpdateDrivers();

    public static void UpdateUI() => UIManager.Instance?.UpdateDrivers();

    public void UpdateStagings()
    {
        if (StagingController is { } stagings)
        {
            stagings.AttachStagedPieces();
            stagings.StartPan();
        }
    }

    public void UpdatePan() => PanController?.UpdatePan();

    public void UpdateScene(bool isEnabled)
    {
        if (isEnabled)
        {
            // Stagings go before the pan, so that a pan they start can move in the same step.
            UpdateStagings();
            UpdateRigs();
            UpdateSpots();
            UpdateSockets();
            UpdatePan();
            UpdateUI();
        }
    }

    public override void OnSceneWillTransitionIn(SceneController? sceneController, SceneTransition? transition) =>
        MusicManager.Instance?.FadeIn();

    public override void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        // A handler type without an object in the scene also falls through to the plain button.
        if (TypeRegistry.Find(HandlerType) is { } handlerType
            && SceneObject.FindAllBelow(handlerType).FirstOrDefault() is { } handler)
        {
            // The handler shows the button itself, once the navigator has settled, and leads it home.
            handlerType.GetProperty("OnWillNavigateToProject", Public)?.SetValue(handler, (Action)FadeMusicOut);
        }
        else if (TypeRegistry.Find(HomeButtonType) is { } type
            && SceneObject.FindAllBelow(type).FirstOrDefault() is { } button)
        {
            type.GetProperty("Action", Public)?.SetValue(button, (Action)OnHomeButtonClick);
            Call(type, button, "Show");
        }
    }

    public void OnHomeButtonClick()
    {
        if (TypeRegistry.Find(NavigatorType) is { } type
            && type.GetProperty("Instance", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is { } navigator)
        {
            FadeMusicOut();
            // Call gives null when the method is not found, so a navigator without this check is
            // never told to navigate.
            if (Call(type, navigator, "CanNavigateToProject") is true)
            {
                Call(type, navigator, "NavigateToProject");
            }
        }
    }

    private static void FadeMusicOut() => MusicManager.Instance?.FadeOut();

    private static object? Call(Type type, object target, string method) =>
        type.GetMethod(method, Public, Type.EmptyTypes)?.Invoke(target, null);

    protected override void OnCreated()
    {
        // Each late update makes one step and passes no elapsed time, so the frame rate sets the
        // speed of the scene.
        Clock.TargetFrameRate = World.StepsPerSecond;
        // The switches are static and outlive a scene; they stay off here until a late update
        // finds this one ready.
        SetAudioEnabled(false);
        base.OnCreated();
    }

    protected override void OnLateUpdate()
    {
        UpdateScene(IsEnabled);
        // IsEnabled is read again after the step, so a pause set during it silences the audio in
        // the same frame.
        SetAudioEnabled(IsEnabled);
    }
}
