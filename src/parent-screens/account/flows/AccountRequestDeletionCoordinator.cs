/*
 * Collects a deletion request in a form, checks its address and sends it to support through the
 * inherited Send. OnSendEmail starts the check, which either lays an error over the form or goes
 * on to the request, and the request ends in a completion screen or a retry screen. The name,
 * address and notes travel as arguments and closures, not as fields, so a retry repeats just what
 * was submitted.
 */
using static PimoStore.AccountContactUsForm;

namespace PimoStore;

/// <summary>Asks support to delete the family account.</summary>
public class AccountRequestDeletionCoordinator : AccountSupportCoordinator
{
    public string? PrefilledEmail { get; set; }

    public void RunRequestAccountDeletion() => CoordinatorRunner.RunNext(RunRequestAccountDeletionImpl());

    public void OnSendEmail(string name, string email, string notes) =>
        CoordinatorRunner.RunNext(RunVerifyRequestDetailsImpl(name, email, notes));

    /// <summary>
    /// Does not check the address. The retry buttons call it with values that passed the check in
    /// RunVerifyRequestDetailsImpl.
    /// </summary>
    public void OnRunAccountRequestDeletionOperation(IssueType issueType, string name, string email, string notes) =>
        CoordinatorRunner.RunNext(RunAccountRequestDeletionOperationImpl(issueType, name, email, notes));

    protected override IEnumerator RunImpl()
    {
        RunRequestAccountDeletion();
        yield break;
    }

    protected override IViewLoader? CreateActivityIndicator() => CreateLoader<ActivityIndicatorView>();

    protected virtual IViewLoader? CreateInvalidEmailErrorView() => CreateOverlay<ErrorAccountInvalidEmailView>();

    protected virtual IViewLoader? CreateMissingEmailErrorView() => CreateOverlay<ErrorAccountMissingEmailView>();

    protected virtual IViewLoader? CreateAccountRequestDeletionView() =>
        CreateLoader<AccountRequestDeletionView>(form =>
            (form.CloseAction, form.SendAction, form.PrefilledEmail) = (CloseAction, OnSendEmail, PrefilledEmail));

    protected virtual IViewLoader? CreateNoInternetError(
        IssueType issueType, string name, string email, string notes) =>
        CreateRetry<ErrorNoInternetRetryView>(issueType, name, email, notes);

    protected virtual IViewLoader? CreateTroubleConnectingError(
        IssueType issueType, string name, string email, string notes) =>
        CreateRetry<ErrorTroubleConnectingView>(issueType, name, email, notes);

    /// <summary>
    /// An override may return null to have no completion screen, in which case the request's
    /// success invokes CloseAction instead.
    /// </summary>
    protected virtual IViewLoader? CreateAccountRequestDeletionCompleteView() =>
        CreateLoader<AccountRequestDeletionCompleteView>(view => view.CloseAction = CloseAction);

    /// <summary>
    /// The button captures all four values, so it resends without going back to the form. Closing
    /// leaves the flow.
    /// </summary>
    private ViewLoader<T> CreateRetry<T>(IssueType issueType, string name, string email, string notes)
        where T : ActionView => CreateLoader<T>(error => (error.CloseAction, error.PrimaryAction) =
            (CloseAction, () => OnRunAccountRequestDeletionOperation(issueType, name, email, notes)));

    private IEnumerator RunRequestAccountDeletionImpl()
    {
        yield return Show(CreateActivityIndicator());
        yield return Show(CreateAccountRequestDeletionView());
    }

    private IEnumerator RunVerifyRequestDetailsImpl(string name, string email, string notes)
    {
        // A good address runs the request inside this same task instead of queuing it. Otherwise
        // the error is an overlay with the form kept beneath it, so the parent can correct the
        // entry: null or empty text gives the missing-address error, other text that fails the
        // check gives the invalid one.
        yield return IsValidEmailAddress(email)
            ? RunAccountRequestDeletionOperationImpl(IssueType.AccountDeletion, name, email, notes)
            : Show(
                string.IsNullOrEmpty(email) ? CreateMissingEmailErrorView() : CreateInvalidEmailErrorView(),
                keepPrevious: true);
    }

    // The next screen opens within this task, since the form's buttons may have queued another behind it.
    private IEnumerator RunAccountRequestDeletionOperationImpl(
        IssueType issueType, string name, string email, string notes)
    {
        // Filled in by one of the callbacks while Send runs, and shown only once Send has ended.
        IViewLoader? next = null;
        // Blank notes, such as three spaces, are sent as "No notes provided." The retry screens
        // capture the notes as typed, so the replacement is made again on each attempt.
        yield return Send(
            issueType,
            (name, email, string.IsNullOrWhiteSpace(notes) ? "No notes provided." : notes),
            () =>
            {
                // Without a completion screen the flow closes here and next stays null.
                if ((next = CreateAccountRequestDeletionCompleteView()) is null)
                {
                    CloseAction?.Invoke();
                }
            },
            () => next = CreateNoInternetError(issueType, name, email, notes),
            () => next = CreateTroubleConnectingError(issueType, name, email, notes));
        yield return Show(next);
    }
}
