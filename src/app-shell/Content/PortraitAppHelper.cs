/*
 * Saves the screen's orientation, forces portrait while a content plays and restores the saved
 * state on the way out. The saved state doubles as the sign that a turn was made.
 */
using PimoApp.Project;
using PimoLayout;

namespace PimoApp.Content;

/// <summary>Turns the screen upright for a content and back afterwards. A standalone app is left as it is.</summary>
public sealed class PortraitAppHelper
{
    private SavedOrientation? m_Saved;

    public void TransitionIntoPortraitApp()
    {
        if (ProjectInfo.Instance is { IsStandaloneProject: true })
        {
            return;
        }

        // Must come before the next two lines, which overwrite what it records.
        m_Saved = new SavedOrientation();
        Device.Current.AutoRotation.Clear();
        Device.Current.Orientation = ScreenOrientation.Portrait;
        RefitSpinner();
    }

    public void TransitionOutOfPortraitApp()
    {
        // Null after a standalone app's skipped turn or an earlier restore, so the call then does
        // nothing.
        if (m_Saved is not null)
        {
            m_Saved.Restore();
            m_Saved = null;
            RefitSpinner();
        }
    }

    public IEnumerator SceneControllerIsReadyAsync()
    {
        yield break;
    }

    private static void RefitSpinner() =>
        World.Find<LoadingSpinner>()?.FindAllBelow<LayoutComponent>().ForEach(layout => layout.Apply());
}
