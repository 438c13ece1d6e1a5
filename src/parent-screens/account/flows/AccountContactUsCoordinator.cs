/*
 * Takes a message to support from form to result. RunImpl opens the form, whose send event reaches
 * RunContactUsOperation; that checks the address and the notes and only then sends. Faults in the
 * input appear over the open form, while connection failures replace it, so the typed values are
 * passed along as arguments to rebuild it. Both exits of the form end in Close, which reports
 * whether anything was sent before the flow is left.
 */
using static PimoStore.AccountContactUsForm;

namespace PimoStore;

/// <summary>Lets a parent write to support. The way back from a failure finds the form as it was filled in.</summary>
public class AccountContactUsCoordinator : AccountSupportCoordinator
{
    /// <summary>
    /// Null until a message has gone through in this flow. A later failure does not reset it, so
    /// Close still reports the earlier success.
    /// </summary>
    private IssueType? m_LastSubmittedIssueType;

    public ForceOpenView ForceOpenView { get; set; }

    public IssueType ForceOpenIssueType { get; set; }

    public void RunContactUsForm(
        ForceOpenView forceOpenView, IssueType issueType, string? senderEmail, string? senderName, string? notes) =>
        Open(CreateContactUsForm(Close, Close, OnSendEmail, forceOpenView, issueType, senderEmail, senderName, notes));

    public void RunContactUsOperation(IssueType issueType, string senderName, string senderEmail, string notes) =>
        CoordinatorRunner.RunNext(RunContactUsOperationImpl(issueType, senderName, senderEmail, notes));

    protected override IEnumerator RunImpl()
    {
        // The stored address outlives a sign-out, so it is filled in only for a parent who is
        // signed in now.
        var senderEmail = Account.IsUserSignedIn ? Account.UserEmailAddress : null;
        RunContactUsForm(ForceOpenView, ForceOpenIssueType, senderEmail, null, null);
        yield break;
    }

    protected virtual void OnClose() => CloseAction?.Invoke();

    protected virtual void OnSendEmail(IssueType issueType, string senderName, string senderEmail, string notes) =>
        RunContactUsOperation(issueType, senderName, senderEmail, notes);

    /// <summary>
    /// Opens the form's result page with the subject kept but address, name and notes null, so the
    /// sent text is not offered again.
    /// </summary>
    protected virtual void OnContactUsSuccess(
        IssueType issueType, string senderName, string senderEmail, string notes) =>
        RunContactUsForm(ForceOpenView.Result, issueType, null, null, null);

    /// <summary>
    /// An overlay suffices here, because the check runs before any waiting screen has replaced the
    /// form.
    /// </summary>
    protected virtual void OnContactUsInvalidEmailError(
        IssueType issueType, string senderName, string senderEmail, string notes) =>
        OpenOverlay(string.IsNullOrEmpty(senderEmail)
            ? CreateOverlay<ErrorAccountMissingEmailView>()
            : CreateOverlay<ErrorAccountInvalidEmailView>());

    /// <summary>
    /// The subject only picks the wording: a general question lacks its question, any other subject
    /// lacks its description.
    /// </summary>
    protected virtual void OnContactUsInvalidNotesError(
        IssueType issueType, string senderName, string senderEmail, string notes) =>
        OpenOverlay(issueType == IssueType.GeneralQuestion
            ? CreateOverlay<ErrorContactUsMissingQuestionView>()
            : CreateOverlay<ErrorContactUsMissingDescriptionView>());

    protected virtual void OnContactUsNoInternetError(
        IssueType issueType, string senderName, string senderEmail, string notes) =>
        OpenRetry<ErrorNoInternetRetryView>(issueType, senderName, senderEmail, notes);

    protected virtual void OnContactUsTroubleConnectingError(
        IssueType issueType, string senderName, string senderEmail, string notes) =>
        OpenRetry<ErrorTroubleConnectingView>(issueType, senderName, senderEmail, notes);

    protected virtual IViewLoader? CreateContactUsForm(
        Action closeAction,
        Action backAction,
        AccountContactUsView.SendContactUsEmail sendEmailEvent,
        ForceOpenView forceOpenView,
        IssueType issueType,
        string? senderEmail,
        string? senderName,
        string? notes) => CreateLoader<AccountContactUsView>(view =>
        {
            (view.CloseAction, view.BackAction) = (closeAction, backAction);
            view.SendEmailEvent += sendEmailEvent;
            (view.ForceOpenTo, view.ForceOpenToIssueType) = (forceOpenView, issueType);
            (view.PrefilledSenderEmail, view.PrefilledSenderName, view.PrefilledNotes) =
                (senderEmail, senderName, notes);
        });

    /// <summary>
    /// Back builds a new form from the captured values, since the old one is no longer open. Retry
    /// sends the same values and passes through the input checks again.
    /// </summary>
    private void OpenRetry<T>(IssueType issueType, string senderName, string senderEmail, string notes)
        where T : ActionView => OpenError<T>(
            back: () => RunContactUsForm(ForceOpenView.Form, issueType, senderEmail, senderName, notes),
            retry: () => RunContactUsOperation(issueType, senderName, senderEmail, notes));

    private void Close()
    {
        // After a sent ReportBug message the event carries the type "ReportBug" and "Submitted";
        // with nothing sent it carries "None" and "Incomplete". With several messages, the last
        // one sent gives the type.
        var type = m_LastSubmittedIssueType?.ToString() ?? "None";
        new AccountResult(StoreAnalytics.Event_AccountContactUsResult, Type: type)
            .Track(m_LastSubmittedIssueType is null ? "Incomplete" : "Submitted");
        OnClose();
    }

    private IEnumerator RunContactUsOperationImpl(
        IssueType issueType, string senderName, string senderEmail, string notes)
    {
        // The address is checked before the notes, so a form with both faults shows only the one
        // about the address. Notes made up of spaces count as missing.
        if (!IsValidEmailAddress(senderEmail))
        {
            OnContactUsInvalidEmailError(issueType, senderName, senderEmail, notes);
        }
        else if (string.IsNullOrWhiteSpace(notes))
        {
            OnContactUsInvalidNotesError(issueType, senderName, senderEmail, notes);
        }
        else
        {
            yield return Send(
                issueType,
                (senderName, senderEmail, notes),
                () =>
                {
                    // Set only on success and before the result page is queued, because closing
                    // that page reads it.
                    m_LastSubmittedIssueType = issueType;
                    OnContactUsSuccess(issueType, senderName, senderEmail, notes);
                },
                () => OnContactUsNoInternetError(issueType, senderName, senderEmail, notes),
                () => OnContactUsTroubleConnectingError(issueType, senderName, senderEmail, notes));
        }
    }
}
