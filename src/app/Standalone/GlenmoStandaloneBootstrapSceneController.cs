/*
 * Chooses the scene that follows the bootstrap and holds navigation back until the bootstrap has
 * come into view. OnApplicationStart sets NextScene from the store's options, and the end of the
 * transition sets CanNavigateToNextScene. SplashSceneController finds its own next scene through
 * the same GetNextScene.
 */
using PimoApp;
using PimoApp.Project;
using PimoCore.Scenes;
using PimoNavigation;
using PimoPlatform;
using Standalone.Analytics;
using StandaloneStore;

namespace Standalone.Project;

/// <summary>The standalone edition's first scene. It goes on to the intro that the edition's options name.</summary>
public sealed class GlenmoStandaloneBootstrapSceneController : BootstrapSceneController
{
    [Stored] public SceneReference SplashScene { get; set; }

    public override bool CanNavigateToNextScene { get; set; }

    public override void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneDidTransitionIn(sceneController, transition);
        CanNavigateToNextScene = true;
    }

    public override void OnApplicationStart()
    {
        CloudProjectOptions.Validate();
        // Set before the base start runs, so that base code reading NextScene finds the intro.
        NextScene = GetNextScene("[Standalone-Bootstrap] Could not find next scene");
        base.OnApplicationStart();
        ProjectNavigator.Instance?.WillNavigateToError += (content, errorType, adaptorType, errorMessage) =>
            StandaloneAnalytics.TrackContentError(content?.SubmoduleName, errorType, adaptorType, errorMessage);
    }

    /// <summary>The intro; failing that, the warning and an empty reference.</summary>
    internal static SceneReference GetNextScene(string warning)
    {
        // Missing options give the default reference. An empty result is still returned, so the
        // caller has to cope with it.
        var intro = StandaloneStoreOptionsUtil.GetCurrentOptions()?.IntroScene ?? default;
        if (intro.IsEmpty)
        {
            Log.Warning(warning);
        }

        return intro;
    }
}
