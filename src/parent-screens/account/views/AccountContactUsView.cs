/*
 * Collects a message to support and raises SendEmailEvent with it. A stack of pages decides what
 * is visible: PushView, PopView and PopAllViews change it and end in ShowTopPage, which activates
 * the top page alone and shows the back button when another lies beneath. OnStart picks the first
 * page from ForceOpenTo, a subject's button leads through GotoContactUsForm to the form, and
 * OnSendEmailClicked hands the typed text to the subscribers. Sending does not itself change the
 * page; ShowEmailSentState does so when called.
 */
using static PimoLocalization.LocalizationUtil;
using static PimoStore.AccountContactUsForm;

namespace PimoStore;

/// <summary>
/// The pages of a message to support, one at a time: the subjects, the form, and thanks for a problem or a question.
/// It only collects what is typed; its flow checks and sends it.
/// </summary>
[ReferenceableView]
public class AccountContactUsView : AbstractAccountFormView
{
    [Stored] internal Label m_TitleText = null!;
    [Stored] internal Button? m_BackButton;
    [Stored] internal Button m_CloseButton = null!;
    [Stored] internal SceneObject m_SubjectRoot = null!;
    [Stored] internal ScrollView m_SubjectScrollRect = null!;
    [Stored] internal Label m_SubjectTitle = null!;
    [Stored] internal SubjectButtonData[] m_Subjects = [];
    [Stored] internal SceneObject m_FormRoot = null!;
    [Stored] internal ScrollView m_FormScrollRect = null!;
    [Stored] internal Label m_FormTitleText = null!;
    [Stored] internal FormInputNavigation m_FormInputNavigation = null!;
    [Stored] internal FormInput m_NameInput = null!;
    [Stored] internal FormEmailInput m_EmailInput = null!;
    [Stored] internal FormTextAreaInput m_NotesInput = null!;
    [Stored] internal Label m_SendButtonText = null!;
    [Stored] internal Button m_SendButton = null!;
    [Stored] internal SceneObject m_FormSubmittedProblemRoot = null!;
    [Stored] internal Label m_FormSubmittedProblemText = null!;
    [Stored] internal SceneObject m_FormSubmittedQuestionRoot = null!;
    [Stored] internal Label m_FormSubmittedQuestionText = null!;
    [Stored] internal Rgba m_HighlightColor;

    /// <summary>
    /// The top is the page on screen, and what lies beneath is the way back. Empty means that no
    /// page is shown.
    /// </summary>
    private readonly Stack<SceneObject> m_ViewStack = [];
    /// <summary>
    /// Set when a form opens and kept after going back, so sending uses the subject chosen last. It
    /// stays null until the first form.
    /// </summary>
    private SubjectButtonData? m_ActiveSubject;
    /// <summary>
    /// Empty until InitializeDummyValues fills it, so NumberOfPages is 0 before that and 5 after.
    /// </summary>
    private Action[] m_AutomationPages = [];

    public delegate void SendContactUsEmail(IssueType issueType, string senderName, string senderEmail, string notes);

    public event SendContactUsEmail? SendEmailEvent;

    public enum NotesPlaceholderText
    {
        DescriptionOfProblem,
        QuestionOrComment,
    }

    public Action? CloseAction { get; set; }

    /// <summary>Every form of this screen starts with it, whereas the name and the notes fill only the first.</summary>
    public string? PrefilledSenderEmail { get; set; }

    public string? PrefilledSenderName { get; set; }

    public string? PrefilledNotes { get; set; }

    /// <summary>
    /// Read once, in OnStart, together with the issue type below. Setting either after that does
    /// not move the screen.
    /// </summary>
    public ForceOpenView ForceOpenTo { get; set; }

    public IssueType ForceOpenToIssueType { get; set; }

    public override int NumberOfPages => m_AutomationPages.Length;

    /// <summary>
    /// The base clears the listeners of these buttons on each repaint. A button wired in Repaint
    /// but absent here would gain one more handler each time, and one click would then act several
    /// times.
    /// </summary>
    protected override IEnumerable<Button?> Buttons =>
        [m_BackButton, m_CloseButton, m_SendButton, .. m_Subjects.Select(subject => subject.IssueButton)];

    private AbstractFormInput[] Inputs => [m_NameInput, m_EmailInput, m_NotesInput];

    private SceneObject[] Pages => [m_SubjectRoot, m_FormRoot, m_FormSubmittedProblemRoot, m_FormSubmittedQuestionRoot];

    public override void Repaint()
    {
        // Clears the old listeners first, so the wiring further down has to come after it,
        // including that of the subjects.
        base.Repaint();
        m_TitleText.Text = GetString("AccountContactUsView.Title.Text", "Contact Us");
        m_SubjectTitle.Text = GetString("AccountContactUsView.Subject.Title.Text", "What can we help you with today?");
        Array.ForEach(m_Subjects, RepaintSubject);
        m_FormTitleText.Text = GetString("AccountContactUsView.Form.Title.Text", "Please fill out the details below");
        m_SendButtonText.Text = GetString("AccountContactUsView.Form.SendButton.Text", "Send");
        Array.ForEach(Inputs, input => input.Repaint());
        m_FormSubmittedProblemText.Text = Highlighted(GetString(
            "AccountContactUsView.Form.Submit.Problem.Text",
            "Thank you! Your message is on its way to our <b>support team</b>. "
                + "We'll be in touch as soon as possible."));
        m_FormSubmittedQuestionText.Text = Highlighted(GetString(
            "AccountContactUsView.Form.Submit.Comment.Text",
            "Thank you! Your message is on its way to our <b>support team</b>."));
        m_BackButton?.Clicked.Add(PopView);
        m_CloseButton.Clicked.Add(DispatchCloseAction);
        m_SendButton.Clicked.Add(OnSendEmailClicked);
    }

    public override void OnEscapeButtonPressed()
    {
        // With the form above the subjects the count is 2, and the key goes back one page. With a
        // single page left, the base decides what the key does.
        if (EscapeButtonCallsBackAction && m_ViewStack.Count > 1)
        {
            PopView();
        }
        else
        {
            base.OnEscapeButtonPressed();
        }
    }

    public override void InitializeDummyValues()
    {
        base.InitializeDummyValues();
        (CloseAction, PrefilledSenderEmail) = (() => Log.Info(""), "");
        SendEmailEvent = (_, _, _, _) => Log.Info("");
        m_AutomationPages =
        [
            () => PushView(m_SubjectRoot),
            () => ShowForm(m_Subjects.FirstOrDefault()),
            () => ShowForm(m_Subjects.LastOrDefault()),
            GotoProblemMessageSentSuccess,
            GotoQuestionMessageSentSuccess,
        ];

        // The subjects go beneath the form, as when a parent taps one, so the back button shows
        // here too.
        void ShowForm(SubjectButtonData? subject)
        {
            PushView(m_SubjectRoot);
            GotoContactUsForm(subject);
        }
    }

    public override IEnumerator ShowPage(int pageIndex)
    {
        // An index outside the list, negative or too large, gives null and ends in the log: with
        // five pages, 4 is the last that works.
        if (m_AutomationPages.ElementAtOrDefault(pageIndex) is { } showPage)
        {
            Repaint();
            // Without this, pages shown earlier would stay beneath the new one, and the back
            // button would appear where it does not belong.
            PopAllViews();
            showPage();
        }
        else
        {
            Log.Error($"The page index is out of bounds {pageIndex}", StoreContext.Store);
        }

        yield return null;
    }

    public void PushView(SceneObject rootView)
    {
        m_ViewStack.Push(rootView);
        ShowTopPage();
    }

    public void PopView()
    {
        // Popping an empty stack does nothing, and popping the last page leaves the screen without
        // one.
        m_ViewStack.TryPop(out _);
        ShowTopPage();
    }

    public void PopAllViews()
    {
        m_ViewStack.Clear();
        ShowTopPage();
    }

    public void GotoContactUsForm(SubjectButtonData? subject)
    {
        // Lookups by issue type or position give null when nothing matches. The current page then
        // stays as it is.
        if (subject is null)
        {
            Log.Error("The requested subject to spawn the contact form from is null.", StoreContext.Store);
            return;
        }

        m_ActiveSubject = subject;
        PushView(m_FormRoot);
        Translate(m_NotesInput.PlaceholderText, PlaceholderOf(subject.NotesPlaceholderText), () =>
            $"The notes placeholder type {subject.NotesPlaceholderText} does not have a corresponding translation "
                + "set in the m_FormNotesPlaceholderTranslations dictionary.");
        // The pairing goes by position, name, address, notes, so this list must keep the order of
        // Inputs. A null text empties the field, and text typed into an earlier form is
        // overwritten. Validation marks are reset too, so that a fresh form does not open with old
        // ones.
        foreach (var (input, text) in Inputs.Zip([PrefilledSenderName, PrefilledSenderEmail, PrefilledNotes]))
        {
            input.InputField.Text = text ?? "";
            input.ResetValidationHighlightState();
        }

        // The notes are measured against the width of their field, which a page that was hidden may not have yet.
        Glenmo.Engine.UI.Canvas.UpdateAll();
        m_NotesInput.ResizeLayoutBasedOnText();
        PrefilledSenderName = PrefilledNotes = "";
    }

    public void ShowEmailSentState(IssueType issueType)
    {
        // Emptying the stack first leaves the thanks as the only page, so there is no way back to
        // the form that was just sent.
        PopAllViews();
        // Only GeneralQuestion gets the shorter thanks; other types, such as ReportBug or
        // DownloadingGames, get the page that promises a reply.
        PushView(issueType == IssueType.GeneralQuestion ? m_FormSubmittedQuestionRoot : m_FormSubmittedProblemRoot);
    }

    public void GotoQuestionMessageSentSuccess() => ShowEmailSentState(IssueType.GeneralQuestion);

    public void GotoProblemMessageSentSuccess() => ShowEmailSentState(IssueType.ReportBug);

    public void OnSendEmailClicked()
    {
        // The fields show their validation state even when nothing is sent, because this runs
        // before the check for a subject and for being busy. The texts go out as typed, valid or
        // not.
        Array.ForEach(Inputs, input => input.ForceValidationHighlightState());
        if (m_ActiveSubject is { } subject && !IsBusy)
        {
            SendEmailEvent?.Invoke(
                subject.IssueType, m_NameInput.InputText, m_EmailInput.InputText, m_NotesInput.InputText);
        }
    }

    public void DispatchCloseAction() => InvokeIfNotBusy(CloseAction);

    public void ResetScrollRectVelocities() => m_SubjectScrollRect.Velocity = m_FormScrollRect.Velocity = Vector2.Zero;

    /// <summary>
    /// (0, 1) is the top of the list, the opposite end from the (0, 0) of ResetFormScrollRect.
    /// </summary>
    public void ResetScrollRectPositions() =>
        m_SubjectScrollRect.NormalizedPosition = m_FormScrollRect.NormalizedPosition = Vector2.UnitY;

    /// <summary>To the bottom, where the send button is.</summary>
    public void ResetFormScrollRect() => m_FormScrollRect.NormalizedPosition = m_FormScrollRect.Velocity = Vector2.Zero;

    protected override void OnStart()
    {
        base.OnStart();
        // Hides the pages the template may have left active, before one is chosen.
        PopAllViews();
        switch (ForceOpenTo)
        {
            case ForceOpenView.Result:
                ShowEmailSentState(ForceOpenToIssueType);
                break;
            case ForceOpenView.Form:
                // The form opened this way is the only page on the stack, so it has no back
                // button, unlike one reached through the list of subjects.
                GotoContactUsForm(Array.Find(m_Subjects, subject => subject.IssueType == ForceOpenToIssueType));
                break;
            default:
                PushView(m_SubjectRoot);
                break;
        }

        // Both handlers are taken off again in OnDestroyed; a change here needs its counterpart
        // there.
        m_FormInputNavigation.FormFocusGainedAction += ResetScrollRectVelocities;
        m_FormInputNavigation.FormFocusLostAction += ResetFormScrollRect;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        (CloseAction, SendEmailEvent) = (null, null);
        m_FormInputNavigation.FormFocusGainedAction -= ResetScrollRectVelocities;
        m_FormInputNavigation.FormFocusLostAction -= ResetFormScrollRect;
    }

    private static string? TitleOf(IssueType issueType) => issueType switch
    {
        IssueType.AccountOrSubscription =>
            GetString("AccountContactUsView.Subject.Subscription.Text", "My Pimo Tavi account or Glenmo subscription"),
        IssueType.DownloadingGames => GetString("AccountContactUsView.Subject.Downloading.Text", "Downloading games"),
        IssueType.MultipleDevices =>
            GetString("AccountContactUsView.Subject.MultipleDevices.Text", "Playing on multiple devices"),
        IssueType.ReportBug => GetString("AccountContactUsView.Subject.ReportBug.Text", "Report a bug"),
        IssueType.GeneralQuestion =>
            GetString("AccountContactUsView.Subject.Question.Text", "General question or comment"),
        IssueType.ParentApp => GetString("AccountContactUsView.Subject.ParentApp.Text", "Pimo Tavi Parents"),
        _ => null,
    };

    private static string? PlaceholderOf(NotesPlaceholderText kind) => kind switch
    {
        NotesPlaceholderText.DescriptionOfProblem =>
            GetString("AccountContactUsView.Placeholder.Problem.Text", "description of problem"),
        NotesPlaceholderText.QuestionOrComment =>
            GetString("AccountContactUsView.Placeholder.Comment.Text", "question or comment"),
        _ => null,
    };

    /// <summary>
    /// On a null text the label keeps what it had and the complaint is logged. The complaint is a
    /// function so that its message is built only then.
    /// </summary>
    private static void Translate(Label? label, string? text, Func<string> complaint)
    {
        if (text is null)
        {
            Log.Error(complaint(), StoreContext.Store);
        }
        else
        {
            label?.Text = text;
        }
    }

    private string Highlighted(string text) => TextUtil.ReplaceBoldInString(text, m_HighlightColor, true);

    private void RepaintSubject(SubjectButtonData subject)
    {
        Translate(subject.IssueText, TitleOf(subject.IssueType), () =>
            $"The issue type {subject.IssueType} does not have a corresponding translation "
                + "set in the m_IssueTypeTranslations dictionary.");
        // Added anew on each repaint, which is sound only because Buttons includes this button and
        // the base has just cleared it.
        subject.IssueButton.Clicked.Add(() => GotoContactUsForm(subject));
        // A subject with neither flag is left as the template has it. With iOSOnly alone it is
        // hidden, and with AndroidOnly it is shown, whatever iOSOnly says.
        if (subject.AndroidOnly || subject.iOSOnly)
        {
            subject.IssueButton.SceneObject.SetActive(subject.AndroidOnly);
        }
    }

    private void ShowTopPage()
    {
        // Shift, speed and position are put back before the switch, so a page does not open
        // scrolled to where it, or its neighbour, was left.
        m_FormInputNavigation.ForceContentShiftDown();
        ResetScrollRectVelocities();
        ResetScrollRectPositions();
        // On an empty stack this gives null, which matches none of the pages, so the next step
        // hides them all.
        m_ViewStack.TryPeek(out var top);
        Array.ForEach(Pages, page => page.SetActive(page == top));
        m_BackButton?.SceneObject.SetActive(m_ViewStack.Count > 1);
    }

    /// <summary>One line of the list of subjects.</summary>
    public sealed record SubjectButtonData(
        Label IssueText,
        Button IssueButton,
        IssueType IssueType,
        NotesPlaceholderText NotesPlaceholderText,
        bool iOSOnly = false,
        bool AndroidOnly = false);
}
