namespace PimoStore;

/// <summary>
/// Fetches a one-time link to a page of the account service and opens it in the browser. It has no gate.
/// </summary>
public abstract class AccountChangeLinkCoordinator<T> : AccountCoordinator where T : IAccountOperation
{
    /// <summary>The page has been opened, or the parent gave up, or turned out to be signed out.</summary>
    public Action? CloseAction { get; set; }

    protected override IEnumerator RunImpl()
    {
        yield return CallService(FetchLink, () => OpenError<ErrorNoInternetRetryView>(CloseAction, Retry), Follow);
    }

    protected abstract T FetchLink();

    protected abstract string? LinkOf(T operation);

    private void Retry() => CoordinatorRunner.RunNext(RunImpl());

    /// <summary>Once the service has given the link, only the browser can still fail, not the connection.</summary>
    private void Follow(T operation)
    {
        if (!Account.IsUserSignedIn)
        {
            CloseAction?.Invoke();
        }
        else if (operation.State == AccountOperationState.Complete)
        {
            OpenPage(LinkOf(operation), CloseAction, isPrivate: true);
        }
        else
        {
            OpenError<ErrorTroubleConnectingView>(CloseAction, Retry);
        }
    }
}

/// <summary>Leads to the page that changes the e-mail address.</summary>
public sealed class AccountChangeEmailCoordinator : AccountChangeLinkCoordinator<IAccountChangeEmailOperation>
{
    protected override IAccountChangeEmailOperation FetchLink() => Account.AccountChangeEmail();

    protected override string? LinkOf(IAccountChangeEmailOperation operation) => operation.ChangeEmailUrl;
}

/// <summary>Leads to the page that changes the password.</summary>
public sealed class AccountChangePasswordCoordinator : AccountChangeLinkCoordinator<IAccountChangePasswordOperation>
{
    protected override IAccountChangePasswordOperation FetchLink() => Account.AccountChangePassword();

    protected override string? LinkOf(IAccountChangePasswordOperation operation) => operation.ChangePasswordUrl;
}
