/*
 * Opens a screen with two choices and puts each behind the parental lock. Signing in uses the
 * inherited RunSignIn, while getting started goes to migration if that is enabled and to account
 * creation if not. The ends of both those flows lead to OnComplete, through separate methods that
 * a subclass can override. Account.IsAccountCreationInProgress is shared with the rest of the app
 * and has to be kept right along the creation path.
 */
namespace PimoStore;

/// <summary>Offers a parent who is new here to make an account or to sign in.</summary>
public class AccountGetStartedCoordinator : AbstractGetStartedCoordinator
{
    private const string GetStarted = "Get Started";
    private const string SignIn = "Sign In";

    public bool EnableAccountMigration => Prefs.EnableAccountMigration;

    /// <summary>
    /// Names the screen that sign-in was reached from, not the button that was pressed.
    /// </summary>
    protected override string SignInContext => GetStarted;

    protected override IEnumerator RunImpl()
    {
        RunGetStarted();
        yield break;
    }

    /// <summary>
    /// The lock gets RunSignIn as the step beyond it and RunGetStarted as the way back to this
    /// screen.
    /// </summary>
    protected override void OnSignIn() => RunParentalLock(SignIn, RunSignIn, null, RunGetStarted);

    protected virtual void OnGetStarted() =>
        RunParentalLock(GetStarted, RunMigrationOrAccountCreation, null, RunGetStarted);

    protected virtual void OnAccountMigrationSkip() => OnComplete();

    protected virtual void OnAccountMigrationClose() => OnComplete();

    protected virtual void OnAccountMigrationComplete() => OnComplete();

    protected override void OnSignInBack() => RunGetStarted();

    /// <summary>A parent who closes the form has declined, and is not brought back to it.</summary>
    protected virtual void OnAccountCreationClose()
    {
        Account.IsAccountCreationInProgress = false;
        OnComplete();
    }

    /// <summary>
    /// Unlike closing, skipping leaves IsAccountCreationInProgress as it is.
    /// </summary>
    protected virtual void OnAccountCreationSkip() => OnComplete();

    protected virtual void OnAccountCreationComplete() => OnComplete();

    protected virtual IViewLoader? CreateGetStartedView(Action signInAction, Action getStartedAction) =>
        CreateLoader<AccountGettingStartedView>(view =>
            (view.SignInAction, view.GetStartedAction) = (signInAction, getStartedAction));

    protected virtual AccountMigrationCoordinator CreateAccountMigrationCoordinator(
        bool showActivityIndicator, Action skipAction, Action closeAction, Action completeAction) =>
        Create<AccountMigrationCoordinator>(null, flow =>
            (flow.ShowActivityIndicator, flow.SkipAction, flow.CloseAction, flow.CompleteAction) =
                (showActivityIndicator, skipAction, closeAction, completeAction));

    protected virtual AccountCreationCoordinator CreateAccountCreationCoordinator(
        string context, Action closeAction, Action skipAction, Action completeAction) =>
        Create<AccountCreationCoordinator>(context, flow =>
            (flow.CloseAction, flow.SkipAction, flow.CompleteAction) = (closeAction, skipAction, completeAction));

    /// <summary>
    /// The same two names label the tracked choices here and the parental locks behind them, so
    /// changing one changes both.
    /// </summary>
    protected virtual void RunGetStarted() =>
        Open(CreateGetStartedView(Tracked(SignIn, OnSignIn), Tracked(GetStarted, OnGetStarted)));

    protected virtual void RunMigrationOrAccountCreation()
    {
        if (EnableAccountMigration)
        {
            TrackResult("Migration");
            // With false, the migration flow puts up no waiting screen of its own while it loads
            // the configuration.
            CoordinatorRunner.RunNext(CreateAccountMigrationCoordinator(
                showActivityIndicator: false, OnAccountMigrationSkip, OnAccountMigrationClose,
                OnAccountMigrationComplete));
            return;
        }

        TrackResult("Create Account");
        // Set before the creation flow is queued, so it already holds when that flow starts.
        // OnAccountCreationClose clears it, and so does a successful Submit in
        // AccountCredentialsCoordinator. The migration branch above returns without touching it.
        Account.IsAccountCreationInProgress = true;
        CoordinatorRunner.RunNext(CreateAccountCreationCoordinator(
            GetStarted, OnAccountCreationClose, OnAccountCreationSkip, OnAccountCreationComplete));
    }
}
