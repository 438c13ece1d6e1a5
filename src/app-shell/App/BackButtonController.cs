using PimoApp.Project;
using PimoNavigation;

namespace PimoApp;

/// <summary>
/// The back key leaves a content, or the way into one at any stage from the moment the child goes on from the title;
/// on a standalone app's own scenes it minimises the app.
/// </summary>
public sealed class BackButtonController : Component
{
    private static BackButtonController? s_Instance;

    public static BackButtonController? Instance =>
        Singleton.FindOrCreate(ref s_Instance, nameof(BackButtonController));

    /// <summary>Whether something in front of the scene, such as a parent screen, has a use for the key.</summary>
    public static Func<bool>? IsKeyTaken { get; set; }

    public bool ShouldEnable { get; set; }

    private static bool IsTaken => IsKeyTaken?.GetInvocationList().Cast<Func<bool>>().Any(asks => asks()) == true;

    public static void MoveAppToBackground() => Device.Current.Minimise();

    protected override void OnUpdate()
    {
        // Once the child has gone on from the title, what closes in front of it has no more use for the key.
        if (!ShouldEnable || !Input.WentDown(Key.Escape) || GivesUpLeavingTheTitle() || IsTaken)
        {
            return;
        }

        var navigator = ProjectNavigator.Instance;
        if (navigator?.State == ProjectNavigatorState.Project && ProjectInfo.Instance is { IsStandaloneProject: true })
        {
            MoveAppToBackground();
        }
        else if (navigator?.TryCancelNavigateToContent() == false)
        {
            navigator.TryNavigateToProject();
        }
    }

    private static bool GivesUpLeavingTheTitle() =>
        SceneNavigator.Instance?.CurrentSceneController is TitleSceneController title && title.TryGiveUpLeaving();
}
