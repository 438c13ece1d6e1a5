/*
 * Builds the account's seven form screens. Form lays out the shared frame (host, scrolling card
 * and layout object) and returns the card; each method then adds its fields and buttons from top
 * to bottom, hands them to its view and returns the card's root, which is the whole screen. The
 * order of the calls is the order on the card. Navigation comes after the fields, as it takes them
 * as its items.
 */
using static PimoStore.AccountContactUsForm;

namespace Glenmo.Content.Parents;

/// <summary>
/// The account's screens with text fields. They need the card's whole height, so the host stands beside it.
/// </summary>
internal static class AccountForms
{
    /// <summary>
    /// Also the size of the body text on the deletion screen.
    /// </summary>
    private const int LinkSize = 22;

    /// <summary>Wide enough for the links to the policy and the terms to share a line.</summary>
    private const int LegalWidth = 730;

    /// <summary>The room between one line of the small print and the next, whether of words or of links.</summary>
    private const int LineGap = 5;

    /// <summary>The room below one line of words beside a tick box, which stand in the middle of its height.</summary>
    private const int BelowTickWords = 11;

    /// <summary>
    /// Each call makes new views and templates; nothing is kept between calls.
    /// </summary>
    public static SceneObject[] Build() =>
        [Creation(), SignIn(), ForgotPassword(), UpdateEmail(), SetPassword(), ContactUs(), Deletion()];

    /// <summary>The words that lead up to a link in the same row.</summary>
    public static Label LeadIn(this SceneObject row) => row.Text("LeadIn", LinkSize, Look.Quiet);

    /// <summary>
    /// Returns the card and not the screen, so a caller must end with card.Root. A view that brings
    /// its own layout object passes it in; otherwise a plain AccountFormViewBase is made.
    /// </summary>
    private static SceneObject Form(
        AbstractAccountFormView view, string host, int width = Look.CardWidth, AccountFormViewBase? layout = null)
    {
        var screen = Screens.Screen(view);
        // The host belongs to the screen and not to the card's frame, so it stays put when
        // Navigation's container, the frame, is shifted.
        var shape = screen.Pinned("Foot", Vector2.Zero, new Vector2(0, 24), new Vector2(0, 190));
        shape.Add(new MeshGraphic { Mesh = Screens.Host(host), RaycastTarget = false });
        // With scrolls on, Card puts a ScrollView on the frame around the card. ContactUs looks it
        // up later.
        var card = screen.Card(width: width, scrolls: true);
        layout = screen.Add(layout ?? new AccountFormViewBase());
        layout.m_FormBottomMeshGraphic = shape.Get<RectTransform>();
        layout.m_PrimaryVerticalLayoutGroup = card.Get<RectTransform>();
        // The card's parent is the "Page" column that Card makes, which carries the outer margins
        // and fits its height to the card.
        layout.m_FooterArea = card.Parent!.Get<RectTransform>();
        return card;
    }

    /// <summary>
    /// The names of the two documents, which go on in a second row where one is too long: the rows overlap by the
    /// margins of their links, so that their words are as far apart as the lines of the small print.
    /// </summary>
    private static (Labelled Privacy, Label And, Labelled Terms) LegalLinks(this SceneObject footer)
    {
        // The name "Links" is looked up again by Creation, so the two must change together.
        var row = footer.Child("Links").With(
            new FlowGroup { Alignment = Alignment.MiddleCenter, RowSpacing = LineGap - 2 * Widgets.LinkMargin });
        // Tuple items are evaluated from left to right, which puts the three in the row in reading
        // order.
        return (row.Link("Privacy", Look.NoteSize), row.Note("And"), row.Link("Terms", Look.NoteSize));
    }

    /// <summary>
    /// Shared by the two forms that send a message, so that both show the same words under the same
    /// key.
    /// </summary>
    private static void DeviceLogNote(this SceneObject card) =>
        card.Note().Says("AccountForms.DeviceLog.Text", "A technical log from this device is sent along.");

    private static SceneObject Creation()
    {
        var view = new AccountCreationView();
        var card = Form(view, "rokko", LegalWidth);
        // A column of its own keeps the title and the detour 4 apart; straight on the card they
        // would be 20 apart, the card's own gap.
        var heading = card.Column("Top", 4);
        view.m_TitleText = heading.Title();
        var detour = heading.Row("Detour", 0);
        view.m_AlreadyHaveAnAccountText = detour.LeadIn();
        (view.m_SignInAccountButton, view.m_AlreadyHaveAnAccountSignInText) = detour.Link("SignIn");
        (view.m_EmailInput, view.m_PasswordInput) = (card.EmailField(), card.PasswordField());

        var footer = card.Column("Footer", 0);
        (var toggle, view.m_FooterTitleText) = footer.Tick("Agree");
        view.m_FooterPolicyAndTermsToggle = toggle;
        ((view.m_FooterPrivacyButton, view.m_FooterPrivacyButtonText), view.m_FooterAndText,
            (view.m_FooterTermsButton, view.m_FooterTermsButtonText)) = footer.LegalLinks();

        // The sentence runs on from the tick box into the links, so both start at the same edge.
        footer.Get<VerticalGroup>()!.Alignment = Alignment.UpperLeft;
        // Works only after LegalLinks has made the row.
        var links = footer.Part("Links").Get<FlowGroup>()!;
        // The footer's own gap is 0, so this top padding does the spacing. It comes to 5 - 11 =
        // -6, less the link's margin: a negative value, which pulls the links up towards the
        // words. The 11 and the left padding of 50 are fixed numbers that go with Tick's box of 46
        // and gap of 16, so a change there needs a new look here.
        var under = LineGap - Widgets.LinkMargin - BelowTickWords;
        (links.Padding, links.Alignment) = (new Padding(50, 0, under, 0), Alignment.MiddleLeft);

        (view.m_ContinueButton, view.m_ContinueButtonText) = card.Capsule("Continue");
        (view.m_BackButton, view.m_CloseButton) = (card.BackButton(), card.CloseButton());
        card.Navigation(view.m_EmailInput, view.m_PasswordInput);
        // Root is the template that Form's call to Screen made, with the host and the card both
        // under it.
        return card.Root;
    }

    private static SceneObject SignIn()
    {
        var view = new AccountSignInView();
        var card = Form(view, "wuffo");
        var heading = card.Column("Top", 4);
        view.m_TitleText = heading.Title();
        // The view gets the whole row as well as its parts, so it can handle the lead-in and the
        // link as one.
        var detour = view.m_CreateAccountRoot = heading.Row("Detour", 0);
        view.m_BodyText = detour.LeadIn();
        (view.m_CreateAccountButton, view.m_CreateAccountText) = detour.Link("CreateAccount");
        (view.m_EmailInput, view.m_PasswordInput) = (card.EmailField(), card.PasswordField());
        card.Space(0);
        (view.m_SignInButton, view.m_SignInButtonText) = card.Capsule("SignIn");
        (view.m_ForgotPasswordButton, view.m_ForgotPasswordText) = card.Link("ForgotPassword");
        (view.m_BackButton, view.m_CloseButton) = (card.BackButton(), card.CloseButton());
        card.Navigation(view.m_EmailInput, view.m_PasswordInput);
        return card.Root;
    }

    private static SceneObject ForgotPassword()
    {
        // The title, body and field below are made in the order of the tuple, which is also their
        // order on the card. Swapping the items on the right would move them on the screen as well
        // as in the view.
        var view = new AccountForgotPasswordView();
        var card = Form(view, "hoolo");
        (view.m_TitleText, view.m_BodyText, view.m_EmailInput) = (card.Title(), card.Body(), card.EmailField());
        card.Space(0);
        (view.m_ResetPasswordButton, view.m_ResetPasswordButtonText) = card.Capsule("Reset");
        view.m_BackButton = card.BackButton();
        card.Navigation(view.m_EmailInput);
        return card.Root;
    }

    private static SceneObject UpdateEmail()
    {
        var view = new AccountMigrationUpdateEmailView();
        var card = Form(view, "woola", LegalWidth);
        (view.m_TitleText, view.m_BodyText, view.m_EmailInput) = (card.Title(), card.Note("Body"), card.EmailField());
        card.Space(0);
        (view.m_ContinueButton, view.m_ContinueButtonText) = card.Capsule("Continue");
        (view.m_UseDifferentAccountButton, view.m_UseDifferentAccountButtonText) = card.Link("DifferentAccount");
        view.m_BackButton = card.BackButton();
        card.Navigation(view.m_EmailInput);
        return card.Root;
    }

    private static SceneObject SetPassword()
    {
        var view = new AccountMigrationSetPasswordView();
        var card = Form(view, "woola", LegalWidth);
        (view.m_TitleText, view.m_BodyText, view.m_PasswordInput) =
            (card.Title(), card.Note("Body"), card.PasswordField());
        // One link margin is taken off here and two in LegalLinks: a line of words above a row of
        // links meets one margin, while two rows of links meet with two.
        var footer = card.Column("Footer", LineGap - Widgets.LinkMargin);
        view.m_FooterTitleText = footer.Note();
        ((view.m_PrivacyPolicyButton, view.m_PrivacyText), view.m_AndText,
            (view.m_TermsOfUseButton, view.m_TermsOfUseText)) = footer.LegalLinks();
        (view.m_ContinueButton, view.m_ContinueText) = card.Capsule("Continue");
        // This screen and the two before it have a back arrow and no cross.
        view.m_BackButton = card.BackButton();
        card.Navigation(view.m_PasswordInput);
        return card.Root;
    }

    /// <summary>
    /// One card holds four pages: the subjects, the form and two thank-you pages. All are built
    /// here, one below the other, and the view is given the root of each.
    /// </summary>
    private static SceneObject ContactUs()
    {
        var view = new AccountContactUsView { m_HighlightColor = Look.Link };
        var card = Form(view, "hoolo");
        view.m_TitleText = card.Title();

        // Must be set before the list below, because the local function Subject adds its buttons
        // to this column.
        var subjects = view.m_SubjectRoot = card.Column("Subjects", 12);
        view.m_SubjectTitle = subjects.Body();
        subjects.Space(0);
        // The buttons appear in the order of this list. The general question alone names a
        // placeholder for the notes; the others take the enum's default value.
        view.m_Subjects =
        [
            Subject(IssueType.AccountOrSubscription),
            Subject(IssueType.DownloadingGames),
            Subject(IssueType.MultipleDevices),
            Subject(IssueType.ParentApp),
            Subject(IssueType.ReportBug),
            Subject(IssueType.GeneralQuestion, AccountContactUsView.NotesPlaceholderText.QuestionOrComment),
        ];

        var form = view.m_FormRoot = card.Column("Form");
        view.m_FormTitleText = form.Body();
        // The name may stay empty, while the notes keep NotesField's default and are required.
        view.m_NameInput = form.NameField(required: false);
        view.m_EmailInput = form.EmailField(hint: FormEmailInput.PlaceHolderText.Email);
        view.m_NotesInput = form.NotesField();
        form.DeviceLogNote();
        (view.m_SendButton, view.m_SendButtonText) = form.Capsule("Send");

        (view.m_FormSubmittedProblemRoot, view.m_FormSubmittedProblemText) = Thanks("ProblemSent");
        (view.m_FormSubmittedQuestionRoot, view.m_FormSubmittedQuestionText) = Thanks("QuestionSent");
        (view.m_BackButton, view.m_CloseButton) = (card.BackButton(), card.CloseButton());
        // Both pages lie in the same scrolling card, so the two fields share one ScrollView. It
        // exists because Form asks for a scrolling card; without that the lookup would have
        // nothing to find.
        view.m_SubjectScrollRect = view.m_FormScrollRect = card.FindAbove<ScrollView>()!;
        // Unlike the other forms, this one also hands the navigation to its view.
        view.m_FormInputNavigation = card.Navigation(view.m_NameInput, view.m_EmailInput, view.m_NotesInput);
        return card.Root;

        AccountContactUsView.SubjectButtonData Subject(
            IssueType type, AccountContactUsView.NotesPlaceholderText placeholder = default)
        {
            // The enum's name becomes the button's name, for example "ReportBug", so each
            // subject's button can be told apart in the template.
            var (button, label) = subjects.Choice($"{type}");
            button.SceneObject.Picture(Widgets.Icon("next"), 22, 22);
            return new(label, button, type, placeholder);
        }

        (SceneObject Page, Label Text) Thanks(string name)
        {
            var page = card.Column(name, 28);
            page.Picture(Widgets.Icon("contact"), 96, 96);
            var text = page.Body();
            var (button, label) = page.Capsule("Done");
            // The view gets the page and its text but not this button, so the click has to be
            // bound here or the button would do nothing.
            button.Clicked.Bind(view.DispatchCloseAction);
            // The same key as the Ok capsule in Dialog, so both share one translation.
            label.Says("Dialog.Ok.Text", "OK");
            return (page, text);
        }
    }

    private static SceneObject Deletion()
    {
        // The controls go to a separate elements object and not to the view. It is passed to Form
        // as the layout, which puts it on the screen and fills its layout fields too.
        var (view, elements) = (new AccountRequestDeletionView(), new AccountRequestDeletionViewBase());
        var card = Form(view, "mooma", layout: elements);
        // The words are set here, as this method gives the view no labels to write to.
        card.Title().Says("AccountRequestDeletionView.Title.Text", "Delete account");
        card.Text("Body", LinkSize, Palette.Ink).Says(
            "AccountRequestDeletionView.Body.Text",
            "Ask us to delete your family account and everything saved in it. This <b>cannot be undone</b>.");
        elements.NameInput = card.NameField(required: false);
        elements.EmailInput = card.EmailField(hint: FormEmailInput.PlaceHolderText.Email);
        elements.NotesInput = card.NotesField(required: false);
        // Replaces the usual hint, to match the field's being optional.
        elements.NotesInput.PlaceholderText!.Says("AccountRequestDeletionView.Notes.Text", "notes (optional)");
        card.DeviceLogNote();
        var (send, label) = card.Capsule("Send");
        label.Says("AccountRequestDeletionView.SendButton.Text", "Send request");
        // The elements object has two fields for a sending button, and both get the same one.
        elements.SendButton = elements.SubmitButton = send;
        (elements.BackButton, elements.CloseButton) = (card.BackButton(), card.CloseButton());
        card.Navigation(elements.NameInput, elements.EmailInput, elements.NotesInput);
        return card.Root;
    }
}
