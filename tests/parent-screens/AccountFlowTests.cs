using Glenmo.LocalServices;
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

    [Fact]
    public void AParentWhoClosesTheFormIsNotBroughtBackToIt()
    {
        Facade.OpenAndGoToOnBoarding(null, null, Hear("complete"));
        Tap(Top<AccountGettingStartedView>().m_GetStartedButton);
        GiveAge(35);
        var form = Top<AccountCreationView>();
        Assert.True(Account.IsAccountCreationInProgress);
        Tap(form.m_CloseButton);
        Settle();
        Assert.Equal(["complete"], Heard);
        Assert.False(Account.IsAccountCreationInProgress);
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
}
