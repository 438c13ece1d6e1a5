namespace PimoStore;

/// <summary>
/// Shows a parent whichever is due: an unfinished account creation, getting started, the invitation to make an account,
/// or, once signed in, the news of an update.
/// </summary>
public class OnboardingCoordinator : AccountCoordinator
{
    /// <summary>The flow ends without having shown anything.</summary>
    public Action? ExitAction { get; set; }

    public Action? CompleteAction { get; set; }

    public bool ScreenWasDisplayed { get; private set; }

    public bool IsKnownUser => Account.HasSharedToken(StorePrefs.Instance.WebService.ConfigProductLine);

    protected override IEnumerator RunImpl()
    {
        RunOnboarding();
        yield break;
    }

    protected virtual void OnAccountCompleteCreationImpression() { }

    protected virtual void OnAccountCompleteCreationComplete() => OnComplete();

    protected virtual void OnAccountCompleteCreationSkip() => OnComplete();

    protected virtual void OnAccountCompleteCreationExit()
    {
        if (Account.IsUserSignedIn)
        {
            RunAppUpdate();
            return;
        }

        Account.ShouldDisplayGetStarted |= StoreModel.IsFirstRun;
        if (Account.ShouldDisplayGetStarted)
        {
            TrackResult(IsKnownUser ? "Get Started - Known User" : "Get Started");
            RunGetStarted();
        }
        else
        {
            ScreenWasDisplayed = true;
            Run<AccountMigrationCoordinator>(
                null, flow => flow.SkipAction = flow.CloseAction = flow.CompleteAction = OnComplete);
        }
    }

    protected virtual void OnAccountGetStartedComplete() => OnComplete();

    protected virtual void OnAppUpdateImpression() { }

    protected virtual void OnAppUpdateClose() => OnComplete();

    protected virtual void OnAppUpdateExit() => (ScreenWasDisplayed ? OnComplete : ExitAction)?.Invoke();

    protected virtual void OnComplete() => CompleteAction?.Invoke();

    protected virtual AccountCompleteCreationCoordinator CreateAccountCompleteCreationCoordinator(
        Action impressionAction, Action completeAction, Action skipAction, Action exitAction) =>
        Create<AccountCompleteCreationCoordinator>(null, flow =>
            (flow.ImpressionAction, flow.CompleteAction, flow.SkipAction, flow.ExitAction) =
                (impressionAction, completeAction, skipAction, exitAction));

    protected virtual AccountGetStartedCoordinator CreateAccountGetStartedCoordinator(Action completeAction) =>
        Create<AccountGetStartedCoordinator>(null, flow => flow.CompleteAction = completeAction);

    protected virtual AccountKnownUserGetStartedCoordinator CreateKnownUserGetStartedCoordinator(
        Action completeAction) =>
        Create<AccountKnownUserGetStartedCoordinator>(null, flow => flow.CompleteAction = completeAction);

    protected virtual AppUpdateCoordinator CreateAppUpdateCoordinator(
        string? context, Action closeAction, Action impressionAction, Action exitAction) =>
        Create<AppUpdateCoordinator>(context, flow =>
            (flow.CloseAction, flow.ImpressionAction, flow.ExitAction) = (closeAction, impressionAction, exitAction));

    protected virtual void RunOnboarding() => RunAccountCompleteCreation();

    protected virtual void RunAccountCompleteCreation() =>
        CoordinatorRunner.RunNext(CreateAccountCompleteCreationCoordinator(
            () =>
            {
                TrackResult("Complete Creation");
                OnAccountCompleteCreationImpression();
            },
            OnAccountCompleteCreationComplete,
            OnAccountCompleteCreationSkip,
            OnAccountCompleteCreationExit));

    protected virtual void RunGetStarted()
    {
        ScreenWasDisplayed = true;
        CoordinatorRunner.RunNext(IsKnownUser
            ? CreateKnownUserGetStartedCoordinator(OnAccountGetStartedComplete)
            : CreateAccountGetStartedCoordinator(OnAccountGetStartedComplete));
    }

    protected virtual void TrackResult(string action) =>
        TrackWithAccountStatus(StoreAnalytics.Event_AccountOnboardingResult, action);

    private void RunAppUpdate() => CoordinatorRunner.RunNext(CreateAppUpdateCoordinator(
        Context,
        OnAppUpdateClose,
        () =>
        {
            ScreenWasDisplayed = true;
            TrackResult("App Update");
            OnAppUpdateImpression();
        },
        OnAppUpdateExit));
}
