using PimoStore;

namespace StandaloneStore;

/// <summary>
/// The gate, once a run the family account's onboarding, the news of an update if there is any, and then a menu of
/// the parents' flows.
/// </summary>
public class ParentsMenuCoordinator : Coordinator
{
    /// <summary>A configuration that comes within this time is not worth a waiting screen.</summary>
    private const float PatienceSeconds = 0.4f;

    /// <summary>The waiting screen has no way out, so later news of an update is left for the next visit.</summary>
    private const float LongestWaitSeconds = 3;

    // The family account has its say the first time a parent comes through the gate in a run.
    private static bool s_HasOnboarded;

    public Action? CloseAction { get; set; }

    protected override IEnumerator RunImpl()
    {
        Run<ParentalLockCoordinator>(Context, gate =>
        {
            gate.PassAction = s_HasOnboarded ? PromptForUpdateAndShowMenu : Onboard;
            gate.CancelAction = CloseAction;
        });
        yield break;
    }

    /// <summary>Asked each time the menu opens. Every entry's flow ends by calling <see cref="ShowMenu"/>.</summary>
    protected virtual IEnumerable<ParentsMenuEntry> Entries()
    {
        yield return new(
            ParentsMenuIcon.Share,
            () => Run<ClipboardShareCoordinator>(Context, share => share.CloseAction = share.SuccessAction = ShowMenu));
        foreach (var entry in new AccountMenu(Context, ShowMenu).Entries())
        {
            yield return entry;
        }
    }

    protected void ShowMenu() => CoordinatorRunner.RunNext(ShowMenuAlone());

    // A form can be closed just as a dialog opens over it. Left below the menu, it would outlast the gate's pass.
    private IEnumerator ShowMenuAlone()
    {
        while (CoordinatorRunner.OpenCount > 1)
        {
            yield return CoordinatorRunner.OpenViewAsCoroutine(null, animated: false, keepPrevious: false);
        }

        yield return Show(CreateLoader<ParentsMenuView>(view =>
            (view.Entries, view.Status, view.CloseAction) = (Entries, AccountMenu.Status, CloseAction)));
    }

    private void Onboard()
    {
        s_HasOnboarded = true;
        Run<ParentsMenuOnboardingCoordinator>(
            Context, onboarding => onboarding.ExitAction = onboarding.CompleteAction = PromptForUpdateAndShowMenu);
    }

    private void PromptForUpdateAndShowMenu() => CoordinatorRunner.RunNext(PromptForUpdate());

    private IEnumerator PromptForUpdate()
    {
        var config = StoreModel.Config.DefineFlow();
        yield return WaitForIt(PatienceSeconds);
        if (IsAwaited())
        {
            yield return Show(CreateLoader<ActivityIndicatorView>());
            yield return WaitForIt(LongestWaitSeconds);
        }

        if (IsAwaited())
        {
            ShowMenu();
        }
        else
        {
            Run<AppUpdateCoordinator>(Context, update => update.ExitAction = update.CloseAction = ShowMenu);
        }

        bool IsAwaited() => config.State == DefineFlowOperationState.Running;

        Waitable WaitForIt(float seconds)
        {
            var until = Clock.Time + seconds;
            return Wait.While(() => IsAwaited() && Clock.Time < until);
        }
    }
}
