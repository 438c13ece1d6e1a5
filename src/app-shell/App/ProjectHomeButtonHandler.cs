/*
 * Hides the button at creation, waits until the project navigator is idle, then gives the button
 * its action and shows it. A fired button comes back to OnHomeButton, which navigates to the
 * project if that is possible.
 */
using PimoApp.Project;

namespace PimoApp;

/// <summary>Shows the home button below it once the content has opened, and makes it lead home.</summary>
public class ProjectHomeButtonHandler : Component
{
    public const float HomeButtonShowDelay = 1;

    public Action? OnWillNavigateToProject { get; set; }

    /// <summary>The owner calls <see cref="InitHomeButton"/> itself.</summary>
    [Stored] public bool CalledManually { get; set; }

    [Stored] public bool StartHidden { get; set; } = true;

    public virtual HomeButton? HomeButton => Below(ref field);

    public void InitHomeButton() => StartRoutine(ShowWhenIdle());

    public void OnHomeButton()
    {
        // Checked first, so that listeners hear the event only when the navigation call follows.
        if (ProjectNavigator.Instance is { } navigator && navigator.CanNavigateToProject())
        {
            OnWillNavigateToProject?.Invoke();
            navigator.NavigateToProject();
        }
    }

    protected override void OnCreated()
    {
        if (StartHidden && HomeButton is { } button)
        {
            (button.StartHidden, button.AutoShow) = (true, false);
            // AutoShow was switched off above, so that the button's own timer does not show it
            // before the content is idle.
            button.HideImmediate();
        }
    }

    protected override void OnStart()
    {
        if (!CalledManually)
        {
            InitHomeButton();
        }
    }

    private IEnumerator ShowWhenIdle()
    {
        if (ProjectNavigator.Instance is not { } navigator)
        {
            yield break;
        }

        yield return Wait.While(() => navigator.IsBusy);
        if (HomeButton is { } button)
        {
            yield return Wait.Seconds(HomeButtonShowDelay);
            // Assigned before Show, so that a tap finds the action in place. A button that was
            // never hidden gets it too, though Show then does nothing.
            button.Action = OnHomeButton;
            button.Show();
        }
    }
}
