using PimoApp.Content;
using PimoCore.Scenes;
using PimoNavigation;

namespace PimoApp.Project;

/// <summary>The ways out of a content, and back from the way into one.</summary>
public sealed partial class ProjectNavigator
{
    private static IEnumerator UnloadContentScenes(ContentInfo content)
    {
        // Scenes stay listed after they are emptied, so each visit adds the same path once more.
        var paths = Scenes.Loaded.Select(scene => scene.Path).Distinct()
            .Where(path => content.SubmodulePath is { } folder && path.StartsWith(folder, StringComparison.Ordinal));
        foreach (var scene in paths.Select(SceneMap.GetSceneReference).ToList())
        {
            if (!string.IsNullOrEmpty(scene.Guid))
            {
                yield return SceneNavigator.Instance?.UnloadScene(scene, true);
            }
        }

        yield return null;
    }

    private IEnumerator NavigateToProjectImpl()
    {
        if (SceneNavigator.Instance is null)
        {
            yield break;
        }

        var content = ContentInfo;
        EnableTouch(false);
        WillNavigateToProject?.Invoke(content);
        CreateLoadingSpinner(Project.NavigateToProjectLoadingSpinner);
        yield return Navigate(Project.NavigateToProjectScene, Project.NavigateToProjectTransition);
        yield return ReturnToProject(content);
    }

    /// <summary>Leaves the content, if any, behind the loading scene, and shows the project's main scene.</summary>
    private IEnumerator ReturnToProject(ContentInfo? content)
    {
        if (content is not null)
        {
            yield return ExitFromContentImpl(content);
        }

        yield return Load(Project.MainScene);
        EnableTouch(true);
        yield return Navigate(Project.MainScene, Project.NavigateToProjectTransition);
        State = ProjectNavigatorState.Project;
        DidNavigateToProject?.Invoke(content);
    }

    /// <summary>
    /// From the loading scene, where a content was being entered, to the project's main scene. The spinner stops
    /// counting, as on the way out of a content, rather than fall back to nothing done.
    /// </summary>
    private IEnumerator TurnBack(LoadingSpinner? spinner)
    {
        var content = ContentInfo;
        spinner.OrNull()?.IsProgressTextEnabled = false;
        Enter(ProjectNavigatorState.NavigateToProject);
        EnableTouch(false);
        WillNavigateToProject?.Invoke(content);
        yield return ReturnToProject(content);
    }

    private IEnumerator ExitFromContentImpl(ContentInfo content)
    {
        WillExitFromContent?.Invoke(content);
        yield return DeactivateContent(content);
        yield return UnloadContentScenes(content);
        ClearScreenAutoRotationAndOrientation();
        DidExitFromContent?.Invoke(content);
    }

    private IEnumerator DeactivateContent(ContentInfo content)
    {
        content.OnProjectNavigatorWillDeactivateContent();
        if (PimoEngine.MeshLoader.Instance is { } meshLoader)
        {
            meshLoader.CancelAllLoadOperations();
            yield return null;
        }

        ReleaseAssetBundles();
        ContentInfo = null;
        ApplyDefaultSettings();
        yield return Resources.UnloadUnused(handBack: true);
        content.OnProjectNavigatorDidDeactivateContent();
        yield return null;
    }

    private void ReleaseAssetBundles()
    {
        ResourceAssetBundle?.Abandon();
        SceneAssetBundle?.Abandon();
        (ResourceAssetBundle, SceneAssetBundle) = (null, null);
    }
}
