using static PimoStore.AccountContactUsForm;

namespace PimoStore;

/// <summary>A flow that ends in a message to support.</summary>
public abstract class AccountSupportCoordinator : AccountCoordinator
{
    /// <summary>The parent leaves the flow.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>Reports a failure to analytics before it passes it on.</summary>
    protected IEnumerator Send(
        IssueType issueType,
        (string? Name, string? Email, string? Notes) message,
        Action onSuccess,
        Action onNoInternet,
        Action onTroubleConnecting)
    {
        var result = new AccountResult(StoreAnalytics.Event_AccountContactUsResult, Type: $"{issueType}");
        return CallService(
            () => Account.AccountContactUs(message.Email, $"{issueType}", message.Name, message.Notes),
            () =>
            {
                result.TrackNoInternet();
                onNoInternet();
            },
            operation =>
            {
                if (operation.State == AccountOperationState.Complete)
                {
                    onSuccess();
                }
                else
                {
                    result.TrackFailure(operation);
                    onTroubleConnecting();
                }
            });
    }
}
