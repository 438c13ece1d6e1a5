using PimoApp;
using PimoApp.Project;
using PimoCore.Depth;
using PimoCore.Scenes;
using PimoNavigation;
using PimoPlayset.Audio;
using PimoPlix;
using PimoPlix.Analytics;
using PimoPlix.Content;
using PimoPlix.Creator;
using PimoPlix.Creator.Views.Chooser;
using PimoTouch;

namespace Glenmo.App;

/// <summary>The way from a playset through the chooser to the creator, and back. Each scene left is unloaded.</summary>
internal static class CreatorVisits
{
    private const string ChooserScene = "Assets/Plix/Chooser.scene";
    private const string CreatorScene = "Assets/Plix/Creator.scene";

    public static void Install()
    {
        PlixProjectConfig.NavigateToPlixScene = LeavePlayset;
        CharacterChooserSceneController.OpenCreator = () => GoTo(SceneMap.GetSceneReference(CreatorScene));
        PlixProjectConfig.ExitCreator = () =>
            ProjectNavigator.Instance?.ContentInfo is { } playset && GoTo(playset.MainScene);
        PlixAnalyticsConfig.TimeEventImpl = PimoBiz.Facade.TimeEvent;
        PlixAnalyticsConfig.TrackEventImpl = PimoBiz.Facade.TrackEvent;
        BackButtonController.IsKeyTaken += () => IsVisit(SceneNavigator.Instance?.CurrentSceneController);
        ProjectNavigator.Instance?.DidExitFromContent += _ => PlixAssetCatalog.ClearResourceCache();

        // A playset turns registration off as it leaves, and these scenes build their layers as they go.
        SceneNavigator.Instance?.OnWillNavigateToScene += next => Layer.IsLayerRegistrationDisabled &= !IsVisit(next);
    }

    private static bool IsVisit(SceneController? scene) =>
        scene is CharacterChooserSceneController or CharacterCreatorSceneController;

    private static bool LeavePlayset()
    {
        var leaves = GoTo(SceneMap.GetSceneReference(ChooserScene));
        if (leaves)
        {
            MusicManager.Instance?.FadeOut();
        }

        return leaves;
    }

    private static bool GoTo(SceneReference scene)
    {
        if (SceneNavigator.Instance is not { } scenes || ProjectNavigator.Instance is not { IsReady: true })
        {
            return false;
        }

        // What is left behind has been saved, so no finger may change it any more.
        TouchDispatcher.Instance?.Enabled = false;
        scenes.OnDidNavigateToScene += Arrive;
        scenes.NavigateToScene(scene, Wipe(), Wipe(), null, unloadCurrentScene: true, unloadUnusedAssets: true);
        return true;

        void Arrive(SceneController next)
        {
            scenes.OnDidNavigateToScene -= Arrive;
            TouchDispatcher.Instance?.Enabled = true;
        }
    }

    /// <summary>It closes on the character's face and opens from there, in a scene that has one.</summary>
    private static CircleWipeTransition? Wipe()
    {
        var wipe = CircleWipeTransition.Create();
        wipe?.WillTransitionOut += Focus;
        wipe?.WillTransitionIn += Focus;
        return wipe;

        void Focus(SceneController? scene, SceneTransition? transition)
        {
            if (transition == wipe && scene?.FindBelow<ITransitionFocus>() is { } subject)
            {
                wipe!.Focus = subject.GetTransitionFocus();
            }
        }
    }
}
