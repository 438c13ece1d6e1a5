using PimoApp;
using PimoNavigation;

namespace Standalone.Project;

/// <summary>The standalone edition's title, where the title view takes the place of its start button.</summary>
public class GlenmoStandaloneTitleSceneController : TitleSceneController
{
    private bool m_StoreIsReady;

    public override bool IsReady => m_StoreIsReady && base.IsReady;

    public override void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        base.OnSceneDidTransitionIn(sceneController, transition);
        InitializeStandaloneStoreIfAvailable();
    }

    public virtual void InitializeStandaloneStoreIfAvailable()
    {
        var facade = StandaloneStore.StandaloneStore.Facade;
        if (facade is { IsStandaloneStoreAvailable: true })
        {
            facade.FetchData();
        }

        if (facade is { IsReady: true })
        {
            DisableAllTouchAreas();
            facade.OpenAndGoToOnboarding("Title", StopMusicAndNavigateToNextScene, SceneObject, BeginLeaving);
        }
        else
        {
            // No title view will come, so the child needs the scene's own button.
            StartButton?.SceneObject.SetActive(true);
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartButton?.SceneObject.SetActive(false);
        m_StoreIsReady = true;
    }
}
