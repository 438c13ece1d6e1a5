/*
 * Registers what the app's scenes share, the scenes themselves and the ProjectInfo that ties them
 * together. AddTo builds the transitions and the spinner first, because the intro scene and
 * ProjectInfo hold references to those same objects. Each scene goes into the catalog under its
 * path with a function that builds it, while links between scenes are made with SceneAt from the
 * path constants. Bootstrap names the intro as its next scene; ProjectInfo names the title as the
 * main scene and supplies those for entering, leaving and errors.
 */
using PimoApp;
using PimoApp.Content;
using PimoApp.Project;
using PimoNavigation;
using PimoUtils;
using static Glenmo.Content.Kit.ContentRecords;

namespace Glenmo.Content.Shell;

/// <summary>The app's own scenes, and what leads from them into a content and back.</summary>
public static class ShellContent
{
    public const string BootstrapPath = "Assets/Shell/Bootstrap.scene";
    public const string IntroPath = "Assets/Shell/Intro.scene";
    public const string TitlePath = "Assets/Shell/Title.scene";
    public const string EnteringPath = "Assets/Shell/Entering.scene";
    public const string LeavingPath = "Assets/Shell/Leaving.scene";
    public const string ErrorPath = "Assets/Shell/Error.scene";

    /// <param name="content">What the title leads to; its bundles are in the catalog already.</param>
    public static void AddTo(Catalog catalog, ContentInfo content) =>
        AddTo<BootstrapSceneController, TitleSceneController>(catalog, content);

    /// <summary>The same with an edition's own controllers.</summary>
    public static void AddTo<TBootstrap, TTitle>(Catalog catalog, ContentInfo content)
        where TBootstrap : BootstrapSceneController, new()
        where TTitle : TitleSceneController, new()
    {
        // One instance of each is shared: the wipe and the spinner serve the way in and the way
        // out alike, and the fade serves both the intro and errors.
        var (fade, wipe, spinner) = (Transitions.Fade(), Transitions.Wipe(), Spinner.Build());
        catalog.AddResource("Shell/Fade", fade, FadeTransition.TemplateGuid);
        catalog.AddResource("Shell/Wipe", wipe, CircleWipeTransition.TemplateGuid);
        catalog.AddResource("Shell/Spinner", spinner, LoadingSpinner.TemplateGuid);
        catalog.AddResource("AppIcon", Art.Load("pieces/dishes/burger").Flat);
        var strings = catalog.AddStrings(LocalizationUtil.ResourcePath, "shell");
        PhotoLogo.AddTo(catalog);
        Settings.AddTo(catalog);
        BusinessServices.AddTo(catalog);

        catalog.AddScene(BootstrapPath, Bootstrap<TBootstrap>);
        catalog.AddScene(IntroPath, () => IntroScene.Build(fade.SceneObject));
        catalog.AddScene(TitlePath, () => TitleScene.Build<TTitle>(content));
        catalog.AddScene(EnteringPath, Tablecloth<NavigateToContentSceneController>);
        catalog.AddScene(LeavingPath, Tablecloth<NavigateToProjectSceneController>);
        catalog.AddScene(ErrorPath, () => ErrorScene.Build(strings));
        // The bundle names are copied from the catalog at this moment, so a bundle added after
        // this call would be missing from the list. The content's bundles therefore have to be in
        // the catalog first.
        catalog.AddResource(ProjectInfo.ResourcePath, new ProjectInfo
        {
            ContentInfo = [content],
            MainScene = SceneAt(TitlePath),
            NavigateToContentScene = SceneAt(EnteringPath),
            NavigateToContentTransition = wipe,
            NavigateToContentLoadingSpinner = spinner,
            NavigateToProjectScene = SceneAt(LeavingPath),
            NavigateToProjectTransition = wipe,
            NavigateToProjectLoadingSpinner = spinner,
            NavigateToErrorScene = SceneAt(ErrorPath),
            NavigateToErrorTransition = fade,
            m_ProjectAssetBundleNames = [.. catalog.Bundles.Keys],
        });
    }

    private static SceneObject Bootstrap<T>() where T : BootstrapSceneController, new()
    {
        var controller = new T { NextScene = SceneAt(IntroPath) };
        var scene = Stage.Scene("Bootstrap", Palette.Cream, controller);
        scene.Child(nameof(MainThreadDispatcher)).Add<MainThreadDispatcher>();
        return scene;
    }

    // White like the wipes that close before it and open after it, so that loading shows no flash of colour.
    private static SceneObject Tablecloth<T>() where T : SceneController, new() =>
        Stage.Scene("Loading", Rgba.Hex("#fefefe"), new T()).WithTablecloth(Palette.Teal.Light with { A = 0.35f });
}
