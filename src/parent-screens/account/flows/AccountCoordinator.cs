namespace PimoStore;

/// <summary>What the account's flows have in common: the way to the service, the error screens and the gate.</summary>
public abstract class AccountCoordinator : Coordinator
{
    protected IAccountModel Account => StoreModel.Account;

    protected static StoreAccountPrefs Prefs => StorePrefs.Instance.Account;

    /// <summary>The form stays open underneath, with all that was typed.</summary>
    public void OpenErrorAsOverlay<T>() where T : ActionView => OpenOverlay(CreateOverlay<T>());

    protected static bool IsValidEmailAddress(string? emailAddress) => StoreHelpers.IsValidEmailAddress(emailAddress);

    /// <summary>An exit of a screen exists only if the flow's own does.</summary>
    protected static Action? IfSet(Action? exit, Action handler) => exit is null ? null : handler;

    /// <summary>Whether the address will do; if not, the fitting fault has been raised.</summary>
    protected static bool CheckEmailAddress(string? emailAddress, Action onMissing, Action onNotValid)
    {
        var isValid = IsValidEmailAddress(emailAddress);
        if (!isValid)
        {
            (string.IsNullOrEmpty(emailAddress) ? onMissing : onNotValid)();
        }

        return isValid;
    }

    /// <summary>Null to go without a waiting screen.</summary>
    protected virtual IViewLoader? CreateActivityIndicator() => CreateLoader<ActivityIndicatorConnectingView>();

    protected virtual ParentalLockCoordinator CreateParentalLockCoordinator(
        string? context, Action? passAction, Action? failAction, Action? cancelAction) =>
        Create<ParentalLockCoordinator>(context, gate =>
            (gate.PassAction, gate.FailAction, gate.CancelAction) = (passAction, failAction, cancelAction));

    protected virtual void RunParentalLock(
        string? context, Action? passAction, Action? failAction, Action? cancelAction) =>
        CoordinatorRunner.RunNext(CreateParentalLockCoordinator(context, passAction, failAction, cancelAction));

    protected virtual AccountContactUsCoordinator CreateContactUsCoordinator(
        Action? closeAction,
        AccountContactUsForm.ForceOpenView forceOpenView,
        AccountContactUsForm.IssueType issueType) =>
        Create<AccountContactUsCoordinator>(null, flow =>
            (flow.CloseAction, flow.ForceOpenView, flow.ForceOpenIssueType) = (closeAction, forceOpenView, issueType));

    /// <summary>Goes straight to the form for questions about the account.</summary>
    protected void RunContactUs(Action closeAction) => CoordinatorRunner.RunNext(CreateContactUsCoordinator(
        closeAction, AccountContactUsForm.ForceOpenView.Form, AccountContactUsForm.IssueType.AccountOrSubscription));

    /// <summary>Puts a screen, if there is one, in place of the top one, as the runner's next task.</summary>
    protected void Open(IViewLoader? loader) => CoordinatorRunner.RunNext(Show(loader));

    protected void OpenOverlay(IViewLoader? loader) => CoordinatorRunner.RunNext(Show(loader, keepPrevious: true));

    protected ViewLoader<T> CreateOverlay<T>(Action<T>? didLoad = null) where T : ActionView =>
        CreateLoader<T>(dialog =>
        {
            dialog.CloseAction = dialog.BackAction = CoordinatorRunner.CloseIfNotBusy;
            didLoad?.Invoke(dialog);
        });

    /// <summary>Replaces the top screen with an error, from which both ways out lead back.</summary>
    protected void OpenError<T>(Action? back, Action? retry = null) where T : ActionView =>
        Open<T>(error => (error.CloseAction, error.BackAction, error.PrimaryAction) = (back, back, retry));

    protected void OpenServerError(string text, Action back) =>
        Open<WebErrorView>(error => (error.ErrorMessageText, error.CloseAction, error.BackAction) = (text, back, back));

    /// <summary>Says so over the screen that asked, which stays as it was: there is nothing to retry.</summary>
    protected void OpenNotSetUp(bool isAboutDocuments = false) =>
        OpenOverlay(CreateOverlay<ErrorNotSetUpView>(
            view => (view.IsAboutDocuments, view.IsOverScreen) = (isAboutDocuments, true)));

    /// <summary>
    /// Shows the waiting screen, checks for a network, and then starts the operation and awaits it. A service that has
    /// no address is not waited for.
    /// </summary>
    protected IEnumerator CallService<T>(Func<T> start, Action onNoInternet, Action<T> onEnded)
        where T : IAccountOperation
    {
        if (!Account.HasService)
        {
            OpenNotSetUp();
            yield break;
        }

        yield return Show(CreateActivityIndicator());
        var check = StoreModel.CheckInternetReachability();
        yield return check;
        if (!check.IsReachable)
        {
            onNoInternet();
            yield break;
        }

        var operation = start();
        yield return operation;
        onEnded(operation);
    }

    protected void TrackWithAccountStatus(string eventName, string action) => StoreAnalytics.TrackEvent(
        eventName,
        new() { ["AccountStatus"] = Account.IsUserSignedIn ? "Logged in" : "Logged Out", ["Action"] = action });
}
