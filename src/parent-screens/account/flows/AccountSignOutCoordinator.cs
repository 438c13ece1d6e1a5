namespace PimoStore;

/// <summary>Signs the parent out. It shows no error: the device ends signed out whatever the service says.</summary>
public class AccountSignOutCoordinator : AccountCoordinator
{
    /// <summary>The waiting screen is still up, for this to replace or close.</summary>
    public Action? CompleteAction { get; set; }

    public void RunSignOut() => CoordinatorRunner.RunNext(RunSignOutImpl());

    protected override IEnumerator RunImpl() => RunSignOutImpl();

    protected virtual void OnComplete() => CompleteAction?.Invoke();

    protected override IViewLoader? CreateActivityIndicator() => CreateLoader<ActivityIndicatorSigningOutView>();

    private IEnumerator RunSignOutImpl()
    {
        yield return Show(CreateActivityIndicator());
        var operation = Account.AccountSignOut();
        yield return operation;

        var result = new AccountResult(StoreAnalytics.Event_AccountSignOutResult);
        if (operation is { State: AccountOperationState.Complete }
            or { Error: AccountOperationError.AuthorizationFailed })
        {
            result.Track("Success");
        }
        else
        {
            result.TrackFailure(operation, action: "Error");
        }

        OnComplete();
    }
}
