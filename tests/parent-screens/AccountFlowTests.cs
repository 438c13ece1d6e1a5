/*
 * Walks through the less usual turns of the parent screens: onboarding, the account pitch,
 * sign-in, account creation and the contact form. A test opens a flow through the facade or hands
 * a coordinator to the runner, takes the view on top, and taps, types or presses the back key as a
 * parent would. Results are read from the callbacks collected in Heard, the analytics lines in
 * Events and the requests that reached the server. Views are usually looked up anew after a move,
 * since a tap may put another one on top.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using StandaloneStore;
using static PimoStore.AccountContactUsForm;

namespace Glenmo.ParentScreens.Tests;

/// <summary>The turnings that the journeys through the menu and the onboarding do not take.</summary>
public sealed class AccountFlowTests : ScreensTest
{
    private IAccountModel Account => Facade.StoreModel!.Account;

    [Fact]
    public void AParentKnownFromAnotherAppMaySkipButOnlyThroughTheGate()
    {
        // A token left by another product line is what makes the parent known and brings the view
        // with the skip button.
        SharedKeychainUtil.WriteAccountToken("theirs", "other");
        Facade.OpenAndGoToOnBoarding(null, Hear("exit"), Hear("complete"));
        Tap(Top<AccountKnownUserGettingStartedView>().m_AlreadyHaveAnAccountButton);
        Top<ParentalLockView>();
        // Leaving the lock leads back to the view beneath. Neither this nor reaching the lock a
        // second time counts as skipping; only the age given below does.
        PressKey(Key.Escape);
        Tap(Top<AccountKnownUserGettingStartedView>().m_AlreadyHaveAnAccountButton);
        Assert.True(Account.ShouldDisplayGetStarted);
        GiveAge(35);
        Settle();
        Assert.Equal(["complete"], Heard);
        Assert.False(Account.ShouldDisplayGetStarted || Runner.IsOpen);
    }

    // A form with no way back closes also at the back key.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AParentWhoClosesTheFormIsNotBroughtBackToIt(bool byButton)
    {
        Facade.OpenAndGoToOnBoarding(null, null, Hear("complete"));
        Tap(Top<AccountGettingStartedView>().m_GetStartedButton);
        GiveAge(35);
        var form = Top<AccountCreationView>();
        // The flag is set while the form is open. Closing it by either way must clear it, or the
        // next visit would take the creation up again.
        Assert.True(Account.IsAccountCreationInProgress);
        if (byButton)
        {
            Tap(form.m_CloseButton);
        }
        else
        {
            PressKey(Key.Escape);
        }

        Settle();
        Assert.Equal(["complete"], Heard);
        Assert.False(Account.IsAccountCreationInProgress);
    }

    // Getting started is due on the first run; a creation begun earlier is taken up. Either way the back key goes on
    // to the menu, and the next visit in this run goes straight there.
    [Theory]
    [InlineData(false, typeof(AccountGettingStartedView), "Get Started")]
    [InlineData(true, typeof(AccountCreationView), "Complete Creation")]
    public void TheMenusFirstVisitInARunBringsTheOnboardingWhichTheBackKeyLeavesForTheMenu(
        bool isResuming, Type first, string action)
    {
        _ = Server;
        // Must be set before the visit, since it decides which view the onboarding starts with.
        Account.IsAccountCreationInProgress = isResuming;
        VisitMenu();
        Assert.IsType(first, Top<View>());
        Assert.Contains($"Account Onboarding AccountStatus=Logged Out Action={action}", Events);

        PressKey(Key.Escape);
        Assert.IsType<ParentsMenuView>(Top<View>());
        // The menu has to be closed before it can be visited a second time in the same run, which
        // must skip the onboarding.
        Facade.CloseIfNotBusy();
        Settle();
        VisitMenu();
        Assert.IsType<ParentsMenuView>(Top<View>());
        // Leaving a resumed creation with the back key keeps it in progress, unlike closing the
        // form in the onboarding test above.
        Assert.Equal(isResuming, Account.IsAccountCreationInProgress);

        void VisitMenu()
        {
            Runner.RunNext(Facade.StoreFactory.CreateCoordinator<ParentsMenuCoordinator>());
            GiveAge(35);
        }
    }

    [Theory]
    [InlineData(true, typeof(AccountCreatePitchView))]
    [InlineData(false, typeof(AccountCreatePitchForcedView))]
    public void AForcedPitchLastsUntilAConfigurationSaysOtherwise(bool isAnswered, Type pitch)
    {
        // Zero times spoils nothing, so the configuration arrives as usual; the largest integer
        // drops every request for it.
        Server.Spoil("/config", Mishap.Drop, times: isAnswered ? 0 : int.MaxValue);
        Account.IsAccountCreationForced = true;
        Runner.RunNext(new AccountMigrationCoordinator { CloseAction = Hear("declined") });
        // Asks for the base type so that either pitch is returned, and IsType then compares the
        // exact class.
        Assert.IsType(pitch, Top<ActionView>());
        PressKey(Key.Escape);
        Step();
        // The forced pitch ignores the back key, so nothing is heard. Once a configuration has
        // arrived, the ordinary pitch takes its place and can be declined.
        Assert.Equal(isAnswered ? ["declined"] : [], Heard);
    }

    [Fact]
    public void AForgottenPasswordAsksForTheAddressAndRetriesWithIt()
    {
        // Only the first request fails. The primary button of the error dialog sends it again
        // without asking for the address, which is why two equal bodies are expected.
        Server.Spoil("/account/forgotpassword", Mishap.Fail(503), times: 1);
        Facade.OpenAndGoToAccountSignIn("Test", Hear("back"), null, null);
        Tap(Top<AccountSignInView>().m_ForgotPasswordButton);
        var form = Top<AccountForgotPasswordView>();
        form.m_EmailInput.InputField.Text = "kim@example.com";
        Tap(form.m_ResetPasswordButton);
        Tap(Top<ErrorTroubleConnectingView>().PrimaryButton);
        Assert.Equal("kim@example.com", Top<AccountCheckEmailView>().AccountEmail);
        Assert.Equal(
            Enumerable.Repeat("""{"email":"kim@example.com"}""", 2),
            Server.RequestsTo("/account/forgotpassword").Select(request => request.Text));
        Assert.Contains(Events, line => line.Contains("Reset Password") && line.Contains("Request Error Code=503"));

        // The back key leads from the page about the sent mail to the sign-in and not out of the
        // flow; only the sign-in's own back button ends it.
        PressKey(Key.Escape);
        Tap(Top<AccountSignInView>().m_BackButton);
        Settle();
        Assert.Equal(["back"], Heard);
    }

    [Fact]
    public void TheBackKeyLeavesTheContactFormForTheSubjectsAndThenTheFlow()
    {
        Facade.OpenAndGoToContactUs("Test", Hear("closed"));
        var view = Top<AccountContactUsView>();
        Tap(view.m_Subjects.Single(subject => subject.IssueType == IssueType.GeneralQuestion).IssueButton);
        view.m_EmailInput.InputField.Text = "kim@example.com";
        // No question was typed, so sending opens a dialog over the form instead of making a
        // request.
        Tap(view.m_SendButton);
        Tap(Top<ErrorContactUsMissingQuestionView>().CloseButton);
        Settle();
        PressKey(Key.Escape);
        Step(2);
        // The first press only swaps the pages within the same view, so the close callback must
        // not have been heard yet. The second press ends the flow, which is reported as incomplete
        // and without a type.
        Assert.True(view.m_SubjectRoot.IsActive && !view.m_FormRoot.IsActive && Heard is []);
        PressKey(Key.Escape);
        StepUntil(() => Heard is ["closed"]);
        Assert.Contains(Events, line => line.Contains("Action=Incomplete") && line.Contains("Type=None"));
    }

    [Fact]
    public void WithAWayBackAnUnexplainedRefusalIsNeverCountedTowardsSkipping()
    {
        // Every request to create an account is refused with an empty message, so the parent
        // cannot be told a reason.
        Server.Spoil("/account", Mishap.Answer(422, """{"message":""}"""));
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var form = Top<AccountCreationView>();
            form.m_EmailInput.InputField.Text = "kim@example.com";
            form.m_PasswordInput.InputField.Text = "secret12";
            form.IsPolicyAndTermsChecked = true;
            Tap(form.m_ContinueButton);
            // Each round must bring the same trouble dialog with its back button. If refusals were
            // counted, a later round would show something else and this lookup would fail.
            Tap(Top<ErrorTroubleConnectingView>().BackButton);
            // The address survives the way back through the error.
            Assert.Equal("kim@example.com", Top<AccountCreationView>().EmailAddress);
        }

        Assert.Equal(3, Server.RequestsTo("/account").Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSignInDetourHandsItsAddressBackAndLeavesConsentAsTheParentLeftIt(bool isTicked)
    {
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        Assert.False(Top<AccountCreationView>().IsPolicyAndTermsChecked);
        if (isTicked)
        {
            Tap(Top<AccountCreationView>().m_FooterPolicyAndTermsToggle);
        }

        // The box is ticked or left alone before the detour, so the form shown afterwards reveals
        // whether the choice was carried along.
        Tap(Top<AccountCreationView>().m_SignInAccountButton);
        var signIn = Top<AccountSignInView>();
        signIn.m_EmailInput.InputField.Text = "robin@example.com";
        Tap(signIn.m_CreateAccountButton);
        var form = Top<AccountCreationView>();
        // The address was typed in the sign-in view and never in the creation form, so it can only
        // have been handed over.
        Assert.Equal(("robin@example.com", isTicked), (form.EmailAddress, form.IsPolicyAndTermsChecked));
    }

    // The parent agrees either on the form or in the dialog that asks, whose form stays unticked under it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NothingIsSentUntilTheParentAgreesToThePolicy(bool agreesInTheDialog)
    {
        var server = Server;
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        var form = Top<AccountCreationView>();
        (form.m_EmailInput.InputField.Text, form.m_PasswordInput.InputField.Text) = ("kim@example.com", "secret12");
        Tap(form.m_ContinueButton);
        Tap(Top<ErrorAccountPolicyAndTermsView>().CloseButton);
        // The dialog lies over the form and does not replace it, so closing it brings back the
        // same object with its fields.
        Assert.Same(form, Top<AccountCreationView>());
        Assert.Empty(server.RequestsTo("/account"));

        if (agreesInTheDialog)
        {
            Tap(form.m_ContinueButton);
            // Agreeing in the dialog also sends the form; no further tap on the continue button is
            // needed.
            Tap(Top<ErrorAccountPolicyAndTermsView>().PrimaryButton);
        }
        else
        {
            Tap(form.m_FooterPolicyAndTermsToggle);
            Tap(form.m_ContinueButton);
        }

        StepUntil(() => Account.IsUserSignedIn);
        // One request in all: the attempts made before the parent agreed sent nothing.
        Assert.Single(server.RequestsTo("/account"));
    }

    // Only the first fault is told, in its own dialog over the form, and nothing is sent.
    [Theory]
    [InlineData("create", "", "", true, typeof(ErrorAccountMissingEmailView))]
    [InlineData("create", "   ", "secret12", true, typeof(ErrorAccountInvalidEmailView))]
    [InlineData("create", "kim@example.com", "", false, typeof(ErrorAccountCreationMissingPasswordView))]
    [InlineData("create", "kim@example.com", "secret12", false, typeof(ErrorAccountPolicyAndTermsView))]
    [InlineData("bug", "", "", false, typeof(ErrorAccountMissingEmailView))]
    [InlineData("bug", "kim@example", "", false, typeof(ErrorAccountInvalidEmailView))]
    [InlineData("bug", "kim@example.com", "", false, typeof(ErrorContactUsMissingDescriptionView))]
    [InlineData("question", "kim@example.com", "", false, typeof(ErrorContactUsMissingQuestionView))]
    public void AFormTellsOnlyItsFirstFaultAndSendsNothing(
        string form, string email, string passwordOrNotes, bool isTicked, Type fault)
    {
        var server = Server;
        if (form == "create")
        {
            Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
            var creation = Top<AccountCreationView>();
            (creation.m_EmailInput.InputField.Text, creation.m_PasswordInput.InputField.Text) =
                (email, passwordOrNotes);
            // The tick counts only for the creation form. The third text of a row is its password
            // here and the notes in the contact form.
            creation.IsPolicyAndTermsChecked = isTicked;
            Tap(creation.m_ContinueButton);
        }
        else
        {
            var contact = OpenContactForm(form == "bug" ? IssueType.ReportBug : IssueType.GeneralQuestion);
            (contact.m_EmailInput.InputField.Text, contact.m_NotesInput.InputField.Text) = (email, passwordOrNotes);
            Tap(contact.m_SendButton);
        }

        // An address of blanks is told as invalid and an empty one as missing. With several faults
        // in one row, the address comes first, then the password, then the policy.
        Assert.IsType(fault, Top<ActionView>());
        // The form and one dialog: a second fault must not open a dialog of its own.
        Assert.Equal(2, Runner.OpenCount);
        Assert.Empty(server.RequestsTo("/account"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMessageAboutTheAccountEndsOnItsSentPageAndTheFlowSaysWhatWasSent(bool isSignedIn)
    {
        const string Kim = "kim@example.com";
        Server.Service<AccountService>().Register(Kim, "secret12");
        if (isSignedIn)
        {
            var signIn = Account.AccountSignIn(Kim, "secret12");
            StepUntil(() => signIn.State != AccountOperationState.Running);
        }

        // The address is set in both rows, so the two differ only in the session. The form may
        // fill it in only for a parent who is signed in, which the check on the input shows.
        Account.UserEmailAddress = Kim;
        var flow = Facade.StoreFactory.CreateCoordinator<AccountContactUsCoordinator>();
        (flow.ForceOpenView, flow.ForceOpenIssueType, flow.CloseAction) =
            (ForceOpenView.Form, IssueType.AccountOrSubscription, Hear("closed"));
        Runner.RunNext(flow);
        var form = Top<AccountContactUsView>();
        Assert.Equal(isSignedIn ? Kim : "", form.m_EmailInput.InputText);
        (form.m_EmailInput.InputField.Text, form.m_NotesInput.InputField.Text) = (Kim, "Where is my subscription?");
        Tap(form.m_SendButton);

        var sent = Top<AccountContactUsView>();
        // The page changes only after the server has answered, so it is waited for. A message
        // about the account ends on the page for problems and not on the one for questions.
        StepUntil(() => sent.m_FormSubmittedProblemRoot.IsActive);
        Assert.False(sent.m_BackButton!.SceneObject.IsActive);
        Assert.Contains("AccountOrSubscription", Server.RequestsTo("/account/support")[0].Text);
        Tap(sent.m_CloseButton);
        StepUntil(() => Heard is ["closed"]);
        Assert.Contains(
            Events, line => line.Contains("Action=Submitted") && line.Contains("Type=AccountOrSubscription"));
    }

    [Theory]
    [InlineData(ForceOpenView.None, IssueType.ReportBug, "Subjects")]
    [InlineData(ForceOpenView.Form, IssueType.GeneralQuestion, "Form")]
    [InlineData(ForceOpenView.Form, IssueType.AccountDeletion, null)]
    [InlineData(ForceOpenView.Result, IssueType.GeneralQuestion, "QuestionSent")]
    [InlineData(ForceOpenView.Result, IssueType.ParentApp, "ProblemSent")]
    public void TheContactScreenOpensOnThePageItIsToldOfWithNoWayBack(
        ForceOpenView forced, IssueType issue, string? page)
    {
        // Account deletion has no subject to open a form from, so an error is logged and no page
        // is shown.
        if (page is null)
        {
            ExpectError("The requested subject to spawn the contact form from is null.");
        }

        var flow = Facade.StoreFactory.CreateCoordinator<AccountContactUsCoordinator>();
        (flow.ForceOpenView, flow.ForceOpenIssueType) = (forced, issue);
        Runner.RunNext(flow);
        var view = Top<AccountContactUsView>();
        SceneObject[] pages =
            [view.m_SubjectRoot, view.m_FormRoot, view.m_FormSubmittedProblemRoot, view.m_FormSubmittedQuestionRoot];

        // Comparing the whole list proves that no second page is active. With None the subject is
        // ignored; with Result it decides between the question page and the problem page.
        Assert.Equal(page is null ? [] : [page], pages.Where(shown => shown.IsActive).Select(shown => shown.Name));
        Assert.False(view.m_BackButton!.SceneObject.IsActive);
        // The close button stays even when no page could be opened, so the parent can still leave.
        Assert.True(view.m_CloseButton.SceneObject.IsActive);
    }

    [Fact]
    public void EveryFormOfTheContactScreenStartsWithTheAddressButOnlyTheFirstWithTheNameAndText()
    {
        var flow = Facade.StoreFactory.CreateCoordinator<AccountContactUsCoordinator>();
        Runner.RunNext(flow);
        Settle();
        // The texts are given straight to the coordinator, with no subject chosen. The view is
        // looked up only after this call.
        flow.RunContactUsForm(ForceOpenView.None, default, "kim@example.com", "Kim", "Hello");
        var view = Top<AccountContactUsView>();
        Tap(view.m_Subjects[0].IssueButton);
        Assert.Equal(["Kim", "kim@example.com", "Hello"], Fields());
        Assert.True(view.m_BackButton!.SceneObject.IsActive);

        Tap(view.m_BackButton);
        Assert.True(view.m_SubjectRoot.IsActive && !view.m_BackButton.SceneObject.IsActive);
        Tap(view.m_Subjects[^1].IssueButton);
        // The name and text were spent on the first form, while the address is filled in again for
        // each subject.
        Assert.Equal(["", "kim@example.com", ""], Fields());

        string[] Fields() => [view.m_NameInput.InputText, view.m_EmailInput.InputText, view.m_NotesInput.InputText];
    }

    [Fact]
    public void TheFootOfAFormFillsTheRoomBesideTheFooterEvenWhenThereIsNone()
    {
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        var form = Top<AccountCreationView>();
        var (canvas, footer, foot) = (form.CanvasTransform!, form.FooterArea!, form.FormBottomMeshGraphic!);
        // The footer sits between two equal pieces, so each takes half of what it leaves free.
        Assert.Equal((canvas.Size.X - footer.SizeDelta.X) / 2, foot.SizeDelta.X);

        // The footer is now 100 wider than the canvas: (W - (W + 100)) / 2 = -50. The result is
        // not cut off at zero.
        footer.SizeDelta = footer.SizeDelta with { X = canvas.Size.X + 100 };
        Step();
        Assert.Equal(-50, foot.SizeDelta.X);

        // With neither area set, the repaint must not fail and has nothing to resize. The local
        // variable still holds the old graphic, which keeps its -50.
        form.AccountFormViewBase!.m_FooterArea = form.AccountFormViewBase.m_FormBottomMeshGraphic = null;
        form.Repaint();
        Step();
        Assert.Equal(-50, foot.SizeDelta.X);
    }

    private AccountContactUsView OpenContactForm(IssueType issue)
    {
        Facade.OpenAndGoToContactUs("Test", Hear("closed"));
        var view = Top<AccountContactUsView>();
        // Single throws unless exactly one subject bears the issue type, so a missing or doubled
        // subject fails here and not later in the test.
        Tap(view.m_Subjects.Single(subject => subject.IssueType == issue).IssueButton);
        return view;
    }
}
