/*
 * Builds the account flow's message screens, each a template around a fresh view. Build lists them
 * and sends each one through OverForm, Dialog, GettingStarted or Completed. OverForm restyles a
 * finished Dialog, while the last two lay out their own card, because their views hold the
 * controls themselves. Saying comes last in a chain, since it writes into the labels that Dialog
 * has stored in the screen's ActionViewBase.
 */
using PimoLocalization;
using static Glenmo.Content.Parents.DialogParts;
using static Glenmo.Content.Parents.Screens;

namespace Glenmo.Content.Parents;

/// <summary>
/// The account's screens that ask for no typing. Each has only the buttons that its flow gives an action.
/// </summary>
internal static class AccountDialogs
{
    /// <summary>For a body that brings its own line break.</summary>
    private const int Wide = 780;

    /// <summary>
    /// The flags decide which controls Dialog makes, and a control that is not asked for stays
    /// null. Title | Primary | Back, for example, gives a title, a body, a capsule and a back
    /// arrow, with no cross and no overlay to click. Without Title, the body takes the title's
    /// place in plain type at size 32.
    /// </summary>
    public static SceneObject[] Build(LocalizedMeshReference lettering) =>
    [
        OverForm(new ErrorAccountMissingEmailView()),
        OverForm(new ErrorAccountInvalidEmailView()),
        OverForm(new ErrorAccountCreationMissingPasswordView()),
        OverForm(new ErrorAccountSignInMissingPasswordView()),
        OverForm(new ErrorContactUsMissingDescriptionView()),
        OverForm(new ErrorContactUsMissingQuestionView()),
        OverForm(new ErrorAccountPolicyAndTermsView(), Primary | Close, Look.CardWidth).Saying(
            body: ("ErrorAccountPolicyAndTermsView.Body.Text",
                "To create an account, please accept our <b>Privacy Policy</b> and <b>Terms of Use</b>."),
            primary: ("ErrorAccountPolicyAndTermsView.PrimaryButton.Text", "I agree")),
        Dialog(new ErrorAccountWrongCredentialsView(), Host("prikka", "surprise"), Ok),
        Dialog(new ErrorContactUsView(), Host("hoolo"), Primary | Close),
        Dialog(new AccountAlreadyExistsView(), Host("gubby", "surprise"), Title | Primary | Secondary | Back),
        Dialog(new AccountCheckEmailView(), Host("hoolo"), Title | Primary | Back),
        Dialog(new AccountSignOutConfirmView(), Host("wuffo", "surprise"), Primary | Close),
        Dialog(
            new AccountTroubleConnectingFullscreenErrorView(),
            Host("tumba", "surprise"),
            Title | Primary | Secondary | Back),
        Dialog(new AccountCreatePitchView(), Host("woola", "laugh"), Title | Primary | Close, width: Wide),
        Dialog(new AccountCreatePitchForcedView(), Host("woola"), Title | Primary).Saying(
            title: ("AccountCreatePitchForcedView.Title.Text", "One more step"),
            body: ("AccountCreatePitchForcedView.Body.Text",
                "Please ask a grown-up to set up your <b>family account</b>. It only takes a minute."),
            primary: ("AccountCreatePitchForcedView.PrimaryButton.Text", "Continue")),
        Dialog(new AccountRequestDeletionCompleteView(), Host("mooma"), Title | Ok).Saying(
            title: ("AccountRequestDeletionCompleteView.Title.Text", "Request sent"),
            body: ("AccountRequestDeletionCompleteView.Body.Text",
                "Our <b>support team</b> has your request to delete the account and will answer by email.")),
        GettingStarted(new AccountGettingStartedView(), lettering, hasLeadIn: true),
        GettingStarted(new AccountKnownUserGettingStartedView(), lettering, hasLeadIn: false),
        Completed(),
    ];

    /// <summary>A smaller card that pops up over a form, which shows through a shade.</summary>
    private static SceneObject OverForm(ActionView view, DialogParts parts = Ok, int width = 560)
    {
        // A null host leaves out the character and cuts the room above the card from 176 to 28.
        var screen = Dialog(view, null, parts, width: width);
        // Dialog has no parameter for the transition and takes Screen's default, the slide, so it
        // is changed on the finished screen.
        screen.Get<AnimatedViewBase>()!.TransitionInType = AnimatedViewBase.TransitionType.Fade;
        // Dialog adds "Overlay" for Close or Ok, and leaves it clear. The parts passed to this
        // method must therefore include one of the two, or there is nothing here to colour.
        screen.Part("Overlay").Get<Image>()!.Color = Palette.Ink with { A = 0.3f };
        return screen;
    }

    /// <summary>
    /// Sets fixed words, each with a localization key and its English text, on a dialog made by
    /// Dialog. The body is required because Dialog makes a body label for any set of parts.
    /// </summary>
    private static SceneObject Saying(
        this SceneObject dialog,
        (string Key, string English) body,
        (string Key, string English)? title = null,
        (string Key, string English)? primary = null)
    {
        var elements = dialog.Get<ActionViewBase>()!;
        elements.BodyText!.Says(body.Key, body.English);
        // Where the label is null, the arguments after "?." are not evaluated, so a dialog without
        // Title may leave the title out. Where the label exists, the pair must be given, or
        // reading Value throws. The same holds for the primary button below: Title | Ok needs a
        // title but no primary words.
        elements.TitleText?.Says(title!.Value.Key, title.Value.English);
        elements.PrimaryButtonText?.Says(primary!.Value.Key, primary.Value.English);
        return dialog;
    }

    /// <summary>
    /// Serves two views through their common type. Screen names the template after the view's
    /// runtime type, so the two screens still get different names.
    /// </summary>
    private static SceneObject GettingStarted(
        AccountGettingStartedView view, LocalizedMeshReference title, bool hasLeadIn)
    {
        var screen = Screen(view);
        var card = screen.Card(Host("rokko", "laugh"));
        view.m_LocalizedTitleMeshReference = title;
        // The graphic starts without a mesh; the view receives it together with the reference to
        // the lettering.
        view.m_LocalizedTitleMeshGraphic =
            card.Box("Lettering", 420, 170).Add(new MeshGraphic { RaycastTarget = false });
        card.Body().Says("GettingStarted.Body.Text", "One account for the whole family.");
        card.Space(4);
        (view.m_GetStartedButton, view.m_GetStartedButtonText) = card.Capsule("Main");
        var row = card.Row("Second", 0);
        // The lead-in has to be made before the link to stand in front of it in the row. Without
        // one, the view's field is null and the link is alone in the row.
        view.m_AlreadyHaveAnAccountText = hasLeadIn ? row.LeadIn() : null;
        (view.m_AlreadyHaveAnAccountButton, view.m_AlreadyHaveAnAccountSignInText) = row.Link("Link");
        return screen;
    }

    private static SceneObject Completed()
    {
        // This view keeps its own labels and button and the screen gets no ActionViewBase, so
        // Saying can't be used on it.
        var view = new AccountMigrationCompletedView();
        var screen = Screen(view);
        var card = screen.Card(Host("rokko", "laugh"), Wide);
        (view.m_TitleText, view.m_BodyText) = (card.Title(), card.Body());
        card.Space(4);
        (view.m_PlayNowButton, view.m_PlayNowText) = card.Capsule("PlayNow");
        return screen;
    }
}
