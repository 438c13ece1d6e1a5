using Glenmo.LocalServices;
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
        SharedKeychainUtil.WriteAccountToken("theirs", "other");
        Facade.OpenAndGoToOnBoarding(null, Hear("exit"), Hear("complete"));
        Tap(Top<AccountKnownUserGettingStartedView>().m_AlreadyHaveAnAccountButton);
        Top<ParentalLockView>();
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
        Account.IsAccountCreationInProgress = isResuming;
        VisitMenu();
        Assert.IsType(first, Top<View>());
        Assert.Contains($"Account Onboarding AccountStatus=Logged Out Action={action}", Events);

        PressKey(Key.Escape);
        Assert.IsType<ParentsMenuView>(Top<View>());
        Facade.CloseIfNotBusy();
        Settle();
        VisitMenu();
        Assert.IsType<ParentsMenuView>(Top<View>());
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
        Server.Spoil("/config", Mishap.Drop, times: isAnswered ? 0 : int.MaxValue);
        Account.IsAccountCreationForced = true;
        Runner.RunNext(new AccountMigrationCoordinator { CloseAction = Hear("declined") });
        Assert.IsType(pitch, Top<ActionView>());
        PressKey(Key.Escape);
        Step();
        Assert.Equal(isAnswered ? ["declined"] : [], Heard);
    }

    [Fact]
    public void AForgottenPasswordAsksForTheAddressAndRetriesWithIt()
    {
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
        Tap(view.m_SendButton);
        Tap(Top<ErrorContactUsMissingQuestionView>().CloseButton);
        Settle();
        PressKey(Key.Escape);
        Step(2);
        Assert.True(view.m_SubjectRoot.IsActive && !view.m_FormRoot.IsActive && Heard is []);
        PressKey(Key.Escape);
        StepUntil(() => Heard is ["closed"]);
        Assert.Contains(Events, line => line.Contains("Action=Incomplete") && line.Contains("Type=None"));
    }

    [Fact]
    public void WithAWayBackAnUnexplainedRefusalIsNeverCountedTowardsSkipping()
    {
        Server.Spoil("/account", Mishap.Answer(422, """{"message":""}"""));
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            var form = Top<AccountCreationView>();
            form.m_EmailInput.InputField.Text = "kim@example.com";
            form.m_PasswordInput.InputField.Text = "secret12";
            form.IsPolicyAndTermsChecked = true;
            Tap(form.m_ContinueButton);
            Tap(Top<ErrorTroubleConnectingView>().BackButton);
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

        Tap(Top<AccountCreationView>().m_SignInAccountButton);
        var signIn = Top<AccountSignInView>();
        signIn.m_EmailInput.InputField.Text = "robin@example.com";
        Tap(signIn.m_CreateAccountButton);
        var form = Top<AccountCreationView>();
        Assert.Equal(("robin@example.com", isTicked), (form.EmailAddress, form.IsPolicyAndTermsChecked));
    }

    [Fact]
    public void NothingIsSentUntilTheParentAgreesToThePolicy()
    {
        var server = Server;
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        var form = Top<AccountCreationView>();
        (form.m_EmailInput.InputField.Text, form.m_PasswordInput.InputField.Text) = ("kim@example.com", "secret12");
        Tap(form.m_ContinueButton);
        Tap(Top<ErrorAccountPolicyAndTermsView>().CloseButton);
        Assert.Same(form, Top<AccountCreationView>());
        Assert.Empty(server.RequestsTo("/account"));

        Tap(form.m_FooterPolicyAndTermsToggle);
        Tap(form.m_ContinueButton);
        StepUntil(() => Account.IsUserSignedIn);
        Assert.Single(server.RequestsTo("/account"));
    }

    [Fact]
    public void TheFootOfAFormFillsTheRoomBesideTheFooterEvenWhenThereIsNone()
    {
        Facade.OpenAndGoToAccountCreation("Test", Hear("back"), null, null, null);
        var form = Top<AccountCreationView>();
        var (canvas, footer, foot) = (form.CanvasTransform!, form.FooterArea!, form.FormBottomMeshGraphic!);
        Assert.Equal((canvas.Size.X - footer.SizeDelta.X) / 2, foot.SizeDelta.X);

        footer.SizeDelta = footer.SizeDelta with { X = canvas.Size.X + 100 };
        Step();
        Assert.Equal(-50, foot.SizeDelta.X);

        form.AccountFormViewBase!.m_FooterArea = form.AccountFormViewBase.m_FormBottomMeshGraphic = null;
        form.Repaint();
        Step();
        Assert.Equal(-50, foot.SizeDelta.X);
    }
}
