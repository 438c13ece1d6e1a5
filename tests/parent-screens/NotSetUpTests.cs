/*
 * Runs account forms, document links, parents' pages and the invitation with no server started, so
 * no host is ever stored in the settings. Create, SignIn and Contact open a form through the
 * facade and fill it with valid input, so that submitting gets past the form's own checks and ends
 * at the missing service. The tests then read the notice with Plain and Veil, close it and check
 * which screen or callback follows.
 */
using StandaloneStore;
using static PimoStore.AccountContactUsForm;

namespace Glenmo.ParentScreens.Tests;

/// <summary>With no host named, nothing is asked of a service, and the parent is told why in so many words.</summary>
public sealed class NotSetUpTests : ScreensTest
{
    [Theory]
    [InlineData("create")]
    [InlineData("sign in")]
    [InlineData("contact")]
    public void AnAccountFormSaysThatTheServiceIsNotSetUpAndKeepsWhatWasTyped(string flow)
    {
        View form = flow switch
        {
            "create" => Create(),
            "sign in" => SignIn(),
            _ => Contact(),
        };

        var notice = Top<ErrorNotSetUpView>();
        Assert.Equal(
            ("This needs our online service, which is not set up in this app.", false),
            (Plain(notice), notice.IsAboutDocuments));
        // The notice lies over a form here, so its overlay must be partly visible. The notice for
        // the parents' pages has no form beneath and expects zero.
        Assert.True(Veil(notice) > 0, "the form beneath to be dimmed");
        Tap(notice.CloseButton);
        // The same instance must come back, since a newly made form would have lost the typed
        // address.
        Assert.Same(form, Top<View>());
        Assert.Contains(form.FindAllBelow<AbstractFormInput>(), input => input.InputText == "kim@example.com");
        // A missing host must not be logged as a lost connection.
        Assert.DoesNotContain(Events, line => line.Contains("No Internet"));
    }

    [Theory]
    [InlineData("privacy")]
    [InlineData("terms")]
    public void TheDocumentsSayAtOnceThatTheyAreNotSetUp(string link)
    {
        var form = Create(submit: false);
        Tap(link == "privacy" ? form.m_FooterPrivacyButton : form.m_FooterTermsButton);
        var notice = Top<ErrorNotSetUpView>();
        Assert.Equal(
            "The privacy policy and terms of use are online, and not set up in this app.", Plain(notice));
        // The link answers without the gate, unlike the parents' pages, which ask for a year
        // first.
        Assert.Null(World.Find<ParentalLockView>());
        Tap(notice.CloseButton);
        Assert.Same(form, Top<AccountCreationView>());
    }

    [Fact]
    public void ThePagesForParentsSayThatTheyAreNotSetUp()
    {
        Facade.OpenAndGoToOnboarding(null, null, null);
        Tap(Top<TitleView>().ForParentsButton);
        GiveAge(35);
        var notice = Top<ErrorNotSetUpView>();
        Assert.Equal(0, Veil(notice));
        Tap(notice.CloseButton);
        Top<TitleView>();
    }

    [Fact]
    public void TheInvitationSaysThatItIsNotSetUp()
    {
        Runner.RunNext(new ClipboardShareCoordinator { CloseAction = Hear("closed") });
        Tap(Top<SocialShareView>().PrimaryButton);
        GiveAge(35);
        Tap(Top<ErrorNotSetUpView>().CloseButton);
        Settle();
        Assert.Equal(["closed"], Heard);
    }

    private static float Veil(ActionView view) => view.OverlayCloseButton!.Get<Image>()!.Color.A;

    /// <summary>
    /// Splitting at both angle brackets puts text at even indexes and tags at odd ones. Text A, a
    /// tag, text B, a tag and text C give five pieces, of which 0, 2 and 4 are joined. A leading
    /// tag keeps the count right, because the split then starts with an empty piece.
    /// </summary>
    private static string Plain(ActionView view) => view.BodyText!.Text.Split('>', '<')
        .Where((_, index) => index % 2 == 0).Aggregate((all, part) => all + part);

    private AccountCreationView Create(bool submit = true)
    {
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        var form = Top<AccountCreationView>();
        (form.m_EmailInput.InputField.Text, form.m_PasswordInput.InputField.Text) = ("kim@example.com", "secret12");
        // Without the tick, submitting would stop at the policy dialog and never reach the
        // service.
        form.IsPolicyAndTermsChecked = true;
        if (submit)
        {
            // Skipped for the document links, which need the form open with no dialog over it.
            Tap(form.m_ContinueButton);
        }

        return form;
    }

    private AccountSignInView SignIn()
    {
        Facade.OpenAndGoToAccountSignIn("Test", Hear("back"), null, null);
        var form = Top<AccountSignInView>();
        (form.m_EmailInput.InputField.Text, form.m_PasswordInput.InputField.Text) = ("kim@example.com", "secret12");
        Tap(form.m_SignInButton);
        return form;
    }

    private AccountContactUsView Contact()
    {
        Facade.OpenAndGoToContactUs("Test", Hear("closed"));
        var form = Top<AccountContactUsView>();
        // The form needs a subject as well as text, or it would answer with a dialog about the
        // missing input.
        Tap(form.m_Subjects.Single(subject => subject.IssueType == IssueType.GeneralQuestion).IssueButton);
        (form.m_EmailInput.InputField.Text, form.m_NotesInput.InputField.Text) = ("kim@example.com", "Hello");
        Tap(form.m_SendButton);
        return form;
    }
}
