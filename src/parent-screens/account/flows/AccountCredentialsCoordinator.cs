namespace PimoStore;

/// <summary>What a parent typed into an account form, or what a flow has kept of it.</summary>
public interface IAccountFormResult
{
    string? EmailAddress { get; }

    string? Password { get; }

    bool IsPolicyAndTermsChecked { get; }
}

/// <summary>
/// A flow that asks for an address and a password, and keeps them across its error screens and detours.
/// </summary>
public abstract class AccountCredentialsCoordinator : AccountCoordinator, IAccountFormResult
{
    private int m_TroubleConnectingErrorsCount;

    /// <summary>Without it the form has no back button.</summary>
    public Action? BackAction { get; set; }

    /// <summary>Without it the form has no close button.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>The parent is signed in. The waiting screen is still up, for this to replace or close.</summary>
    public Action? CompleteAction { get; set; }

    public virtual string? EmailAddress { get; set; }

    public virtual string? Password { get; set; }

    /// <summary>Only the parent gives consent: it starts off, and is never taken for granted.</summary>
    public virtual bool IsPolicyAndTermsChecked { get; set; }

    protected abstract AccountResult Result { get; }

    public void CollectAccountFormResult(IAccountFormResult result) =>
        (EmailAddress, Password, IsPolicyAndTermsChecked) =
            (result.EmailAddress, result.Password, result.IsPolicyAndTermsChecked);

    protected virtual void OnSuccess() => CompleteAction?.Invoke();

    protected abstract void OnNoInternetError();

    protected abstract void OnTroubleConnectingError();

    protected abstract void OnReachedMaxTroubleConnectingErrors();

    /// <summary>The action, if there is one, preceded by taking over what the source holds.</summary>
    protected Action? Collecting(IAccountFormResult source, Action? action) => IfSet(action, () =>
    {
        CollectAccountFormResult(source);
        action!();
    });

    protected IEnumerator Submit<T>(string? emailAddress, Func<T> start, Action<T> onFailure)
        where T : IAccountOperation =>
        CallService(
            start,
            () =>
            {
                Result.TrackNoInternet();
                OnNoInternetError();
            },
            operation =>
            {
                if (operation.State != AccountOperationState.Complete)
                {
                    onFailure(operation);
                    return;
                }

                (Account.IsAccountCreationInProgress, Account.UserEmailAddress) = (false, emailAddress);
                Result.Track("Success");
                OnSuccess();
            });

    /// <param name="limit">0 or less is never reached.</param>
    protected void CountTroubleConnecting(int limit)
    {
        if (++m_TroubleConnectingErrorsCount >= limit && limit > 0)
        {
            m_TroubleConnectingErrorsCount = 0;
            OnReachedMaxTroubleConnectingErrors();
        }
        else
        {
            OnTroubleConnectingError();
        }
    }
}
