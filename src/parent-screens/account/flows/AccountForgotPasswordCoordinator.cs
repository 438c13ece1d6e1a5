/*
 * Asks the service to mail reset instructions and shows how that went. A start with a valid
 * prefilled address goes straight to the request, and any other start opens the form, whose button
 * hands the view to RunValidateEmail. Requests go through RunResetPassword, which stores the
 * address in EmailAddress, and the retry buttons and the check-your-mail screen read it from
 * there.
 */
namespace PimoStore;

/// <summary>Has the service mail instructions for a new password, asking for the address if need be.</summary>
public class AccountForgotPasswordCoordinator : AccountCoordinator
{
    public Action? BackAction { get; set; }

    /// <summary>A valid one skips the form.</summary>
    public string? PrefilledEmailAddress { get; set; }

    /// <summary>The address of the last request.</summary>
    public string? EmailAddress { get; set; }

    /// <summary>
    /// Built without a context, so its events carry no Context entry.
    /// </summary>
    private static AccountResult Result => new(StoreAnalytics.Event_AccountResetPasswordResult);

    public void RunForgotPasswordForm() => Open(CreateForgotPasswordForm(OnBack, RunValidateEmail));

    public void RunValidateEmail(AccountForgotPasswordView view)
    {
        // A refused address opens one of two overlays above the form, and the form is then told to
        // highlight its fields.
        if (CheckEmailAddress(view.Email, OnEmailAddressMissingError, OnEmaiAddresslNotValidError))
        {
            OnResetPassword(view.Email);
        }
        else
        {
            view.ForceValidationHighlightState();
        }
    }

    /// <summary>
    /// The address is stored while the argument is evaluated, before the request is queued, so a
    /// retry after any failure has it.
    /// </summary>
    public void RunResetPassword(string? emailAddress) =>
        CoordinatorRunner.RunNext(RunResetPasswordImpl(EmailAddress = emailAddress));

    public void RetryResetPassword() => RunResetPassword(EmailAddress);

    /// <summary>From an error screen to wherever the address was typed.</summary>
    public void Back()
    {
        // With nothing prefilled the address came from the form, so that is reopened. Otherwise
        // the flow is left through BackAction.
        if (string.IsNullOrEmpty(PrefilledEmailAddress))
        {
            RunForgotPasswordForm();
        }
        else
        {
            OnBack();
        }
    }

    protected override IEnumerator RunImpl()
    {
        if (IsValidEmailAddress(PrefilledEmailAddress))
        {
            RunResetPassword(PrefilledEmailAddress);
        }
        else
        {
            RunForgotPasswordForm();
        }

        // The step is already started by the calls above, so there is nothing to wait for here.
        yield break;
    }

    protected virtual void OnEmailAddressMissingError() => OpenErrorAsOverlay<ErrorAccountMissingEmailView>();

    protected virtual void OnEmaiAddresslNotValidError() => OpenErrorAsOverlay<ErrorAccountInvalidEmailView>();

    protected virtual void OnResetPassword(string emailAddress) => RunResetPassword(emailAddress);

    /// <summary>
    /// Both buttons leave the flow, since nothing remains to be done in the app.
    /// </summary>
    protected virtual void OnSuccess() => Open<AccountCheckEmailView>(view =>
        (view.AccountEmail, view.BackAction, view.PrimaryAction) = (EmailAddress, OnBack, OnBack));

    protected virtual void OnTroubleConnectingError() =>
        OpenError<ErrorTroubleConnectingView>(Back, RetryResetPassword);

    protected virtual void OnNoInternetError() => OpenError<ErrorNoInternetRetryView>(Back, RetryResetPassword);

    protected virtual void OnBack() => BackAction?.Invoke();

    /// <summary>
    /// The form passes itself along, so the handler reads the address as it is when the button is
    /// pressed.
    /// </summary>
    protected virtual IViewLoader? CreateForgotPasswordForm(
        Action backAction, Action<AccountForgotPasswordView> resetPasswordAction) =>
        CreateLoader<AccountForgotPasswordView>(form =>
            (form.BackAction, form.ResetPasswordAction) = (backAction, () => resetPasswordAction(form)));

    private IEnumerator RunResetPasswordImpl(string? emailAddress) => CallService(
        () => Account.AccountResetPassword(emailAddress),
        () =>
        {
            Result.TrackNoInternet();
            OnNoInternetError();
        },
        operation =>
        {
            // Every state but Complete gets the trouble-connecting screen, whatever the service's
            // reason. Only the analytics event keeps the details.
            if (operation.State == AccountOperationState.Complete)
            {
                Result.Track("Success");
                OnSuccess();
            }
            else
            {
                Result.TrackFailure(operation);
                OnTroubleConnectingError();
            }
        });
}
