/*
 * Adds a page that travels between the app and the localization tool's scene. The page looks for
 * the tool below the current scene's controller, and whether it finds one decides where the button
 * leads. The trip is a routine that first leaves an open project, then closes the parent screens,
 * and only then changes scenes.
 */
using PimoApp.Project;
using PimoCore.Scenes;
using PimoLocalization;
using PimoNavigation;
using static PimoDebug.Widgets;

namespace PimoStore.Dev;

/// <summary>The page that leads into the localization tool and out again.</summary>
public sealed class StoreLocalizationDevUI : Component
{
    private Routine? m_Trip;

    /// <summary>
    /// A trip that was never started is null and passes the test, while a running one bars a second
    /// press.
    /// </summary>
    private bool CanLeave => m_Trip is not { IsRunning: true } && ProjectNavigator.Instance is { IsReady: true };

    protected override void OnStart() => DevUI.AddPage("Localization", this, DrawPage, availableInRelease: true);

    private static IEnumerator GoTo(SceneReference scene)
    {
        DevUI.Current?.Hide();
        if (ProjectNavigator.Instance is { ContentInfo: not null } navigator)
        {
            navigator.TryNavigateToProject();
            yield return Wait.Until(() => navigator.IsReady);
        }

        // Parent screens, the title view among them, would stay in front of the next scene.
        while (StoreServices.Get<ICoordinatorRunner>() is { IsBusyOrOpen: true } runner)
        {
            // Closing is asked for only when the runner is not busy, and the loop waits a frame
            // after each try. Without that wait the runner would get no time to finish, and the
            // loop would not end.
            if (!runner.IsBusy)
            {
                runner.CloseIfNotBusy();
            }

            yield return null;
        }

        SceneNavigator.Instance?.NavigateToScene(
            scene, FadeTransition.Create(), FadeTransition.Create(), null, true, true);
    }

    private void DrawPage(DevUI.DevUIPage page)
    {
        var tool = SceneNavigator.Instance?.CurrentSceneController?.FindBelow<StoreLocalizationViewController>();
        GuiLayout.Label("Left and right: screen. Up and down: page. Comma and period: language.");
        GuiLayout.Label("Space hides the tool's window, which covers the corner that leads back here.");
        if (Button(tool is null ? "Open the localization tool" : "Back to the title", CanLeave, BigButton))
        {
            m_Trip = StartRoutine(GoTo(tool is null
                ? SceneMap.GetSceneReference(StoreLocalizationSceneController.ScenePath)
                : ProjectInfo.Instance!.MainScene));
        }

        if (GuiLayout.Button("Use the system's language", BigButton))
        {
            LocaleProvider.ClearPlayerPrefs();
            // Deleting the saved choice does not change the language in use, so the locale is
            // worked out again and assigned.
            Locale.Current = LocaleProvider.GetLocale();
        }

        // Without a tool the right side is not evaluated either, so the toggle is not drawn at
        // all.
        tool?.IsCapturingScreens = GuiLayout.Toggle(tool.IsCapturingScreens, "Save pictures while cycling");
        // Matches only text that is not empty, so no folder is named until a cycle has run to its
        // end.
        if (StoreLocalizationViewController.LastOutputFilePath is [_, ..] folder)
        {
            GuiLayout.Label($"Pictures go to {folder}");
        }
    }
}
