namespace PimoStore;

/// <summary>Takes up an account creation that was begun and not finished, if there is one.</summary>
public class AccountCompleteCreationCoordinator : AccountCoordinator
{
    /// <summary>The form is about to be shown.</summary>
    public Action? ImpressionAction { get; set; }

    public Action? BackAction { get; set; }

    /// <summary>There is nothing to take up.</summary>
    public Action? ExitAction { get; set; }

    public Action? SkipAction { get; set; }

    public Action? CompleteAction { get; set; }

    protected override IEnumerator RunImpl()
    {
        if (Account is { IsAccountCreationInProgress: true, IsUserSignedIn: false })
        {
            OnAccountCreationInProgress();
        }
        else
        {
            Account.IsAccountCreationInProgress = false;
            OnAccountCreationNotInProgress();
        }

        yield break;
    }

    protected virtual void OnAccountCreationInProgress()
    {
        ImpressionAction?.Invoke();
        Run<AccountCreationCoordinator>("Complete Creation", flow =>
            (flow.BackAction, flow.CompleteAction, flow.SkipAction) = (BackAction, CompleteAction, SkipAction));
    }

    protected virtual void OnAccountCreationNotInProgress() => ExitAction?.Invoke();
}
