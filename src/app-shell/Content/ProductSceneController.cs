using PimoApp.Project;
using PimoNavigation;

namespace PimoApp.Content;

/// <summary>The main scene of a content project that needs nothing but a way home.</summary>
public abstract class ProductSceneController : SceneController
{
    public override void OnSceneDidTransitionIn(SceneController? sceneController, SceneTransition? transition)
    {
        if (FindBelow<HomeButton>() is { } button)
        {
            button.Action = OnHomeButtonClick;
        }
    }

    public void OnHomeButtonClick() => ProjectNavigator.Instance?.NavigateToProject();
}
