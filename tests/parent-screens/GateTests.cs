/*
 * Drives the parental gate and the flows behind it through the real screens, with typed years,
 * taps, the back key and stepped seconds. Callbacks gather in Heard and analytics lines in Events,
 * and a test's later assertions still include its earlier entries. OpenGate goes through the
 * facade, while RunGate puts a coordinator straight on the runner, which lets several gates follow
 * one another in a single visit. The last tests check that a wait for an install link reports its
 * end once.
 */
using PimoBiz;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

public sealed class GateTests : ScreensTest
{
    /// <summary>
    /// Both ends of 18 to 130 pass. An age of -1 types next year, which is four valid digits and
    /// still fails.
    /// </summary>
    [Theory]
    [InlineData(18, "pass")]
    [InlineData(130, "pass")]
    [InlineData(17, "fail")]
    [InlineData(131, "fail")]
    [InlineData(-1, "fail")]
    public void OnlyAnAdultsYearPasses(int age, string outcome)
    {
        OpenGate();
        // Asked twice with no step between, yet Heard must hold a single outcome.
        OpenGate();
        GiveAge(age);
        StepSeconds(1);

        Assert.Equal([outcome], Heard);
        Assert.Equal(outcome == "pass" ? ["Store Parental Lock Result Action=Test Status=Yes"] : [], Events);
    }

    [Fact]
    public void AWrongYearCannotBeMendedWhileItShakesAndIsThenCleared()
    {
        Facade.OpenAndGotoParentalLock("Test", Hear("pass"), null, null);
        GiveAge(17);
        var gate = Top<AgeVerificationParentalLockView>();
        // Backspace is tapped while the wrong year shakes, so all four digits must still be there.
        Tap(gate.BackspaceButton);
        Assert.Equal(4, gate.Values.Count);

        StepSeconds(0.5f);
        Assert.Equal(("·", Vector3.Zero), (gate.YearText0!.Text, gate.ShakeContainer!.LocalPosition));
        Tap(gate.KeypadButton7);
        // The 7 has to be deleted first. Left in place, it would take the first of the four digits
        // and make the next year wrong.
        Tap(gate.BackspaceButton);
        GiveAge(40);
        Settle();
        Assert.Equal(["pass"], Heard);
    }

    [Fact]
    public void TheGateGivesUpOnlyWhenLeftAlone()
    {
        OpenGate();
        Settle();
        StepSeconds(25);
        // A touch in the corner restarts the count. Otherwise 25 and 29 seconds would add up to
        // more than the roughly 30 that the gate waits.
        Tap(new Vector2(5));
        StepSeconds(29);
        Assert.Empty(Heard);

        StepSeconds(2);
        Assert.Equal(["cancel"], Heard);
        Assert.Equal(["Store Parental Lock Result Action=Test Status=No"], Events);
    }

    [Fact]
    public void APassLastsForOneVisitUnlessTheGateIsForced()
    {
        RunGate();
        GiveAge(30);
        // Passes with no year typed, because the pass from the first gate still holds while the
        // visit lasts.
        RunGate();
        Settle();
        Assert.Equal(["pass", "pass"], Heard);

        RunGate(isForced: true);
        Assert.Empty(Top<AgeVerificationParentalLockView>().Values);
        // Closing ends the visit and the pass with it, so the next gate is shown and Heard stays
        // at two entries.
        Facade.CloseIfNotBusy();
        Settle();
        RunGate();
        Top<ParentalLockView>();
        Assert.Equal(2, Heard.Count);
    }

    /// <summary>
    /// Host and pass are both needed: the last case passes the gate, yet ends closed with an empty
    /// clipboard.
    /// </summary>
    [Theory]
    [InlineData(true, true, "shared", "Yes")]
    [InlineData(true, false, "closed", "No")]
    [InlineData(false, true, "closed", "No")]
    public void ALinkIsSharedOnlyPastTheGate(bool hasHost, bool passes, string outcome, string status)
    {
        UserSettings.Set("parentsHost", hasHost ? "https://pages.test" : "");
        Facade.OpenAndGoToSocialShare("Test", Hear("closed"), Hear("shared"));
        Tap(Top<SocialShareView>().PrimaryButton);
        GiveAge(passes ? 30 : 5);
        if (!passes)
        {
            // Lets the shake after the wrong year end before the back key leaves the gate.
            StepSeconds(1);
            PressKey(Key.Escape);
        }

        StepUntil(() => Facade.IsReady);
        Assert.Equal([outcome], Heard);
        Assert.Equal($"Store Social Share Result Status={status}", Events.Last());
        Assert.Equal(outcome == "shared" ? "https://pages.test/invite" : "", Device.Current.Clipboard);
    }

    [Fact]
    public void AFormThatIsClosedAsADialogOpensOverItDoesNotStayBehindTheTitle()
    {
        Facade.StoreModel!.Account.WebServerConfig.AccessToken = "signed in";
        Facade.OpenAndGoToOnboarding("Title", null, null);
        Tap(Top<TitleView>().MenuButton);
        GiveAge(30);
        Tap(Top<ParentsMenuView>().FindAllBelow<ParentsMenuRow>()
            .Find(row => row.Name == $"{ParentsMenuIcon.Delete}")!.Get<Control>());
        var form = Top<AccountRequestDeletionView>();
        // Two fingers hold both buttons, so the releases follow each other without settling: the
        // close arrives while the send is still opening its dialog.
        Press(Middle(form.SendButton!), finger: 0);
        Press(Middle(form.CloseButton!), finger: 1);
        World.Input.FingerUp(0, Middle(form.SendButton!));
        Lift(Middle(form.CloseButton!), finger: 1);
        Tap(Top<ParentsMenuView>().CloseButton);

        Top<TitleView>();
        Assert.False(form.IsAlive());
    }

    [Fact]
    public void TheWaitForAnInstallLinkEndsOnceWhetherOrNotAnAnswerComes()
    {
        var wait = Facade.StoreFactory.CreateCoordinator<UnansweredWait>();
        wait.CompleteAction = Hear("complete");
        Runner.RunNext(wait);
        StepSeconds(9);
        Assert.IsType<ActivityIndicatorView>(Runner.TopView);
        Assert.Empty(Heard);

        // Nine seconds were too few and eleven are enough for the wait to give up. The
        // cancellation that comes afterwards must not complete it again.
        StepSeconds(2);
        AppsFlyerController.ParentalGateCancelled();
        Settle();
        Assert.Equal(["complete"], Heard);
    }

    [Fact]
    public void AnInstallLinkThatNeedsTheGateEndsOnceWhenTheGateIsCancelledAndAtOnceOnTheNextLaunch()
    {
        var wait = Facade.StoreFactory.CreateCoordinator<AppsFlyerInstallPromoCoordinator>();
        wait.CompleteAction = Hear("complete");
        Runner.RunNext(wait);
        Top<AgeVerificationParentalLockView>();
        PressKey(Key.Escape);
        // Runs past the time limit of the wait, which must not add a second completion to the one
        // from the cancelled gate.
        StepSeconds(11);
        Assert.Equal(["complete"], Heard);

        Facade.CloseIfNotBusy();
        Settle();
        var later = Facade.StoreFactory.CreateCoordinator<AppsFlyerInstallPromoCoordinator>();
        later.CompleteAction = Hear("again");
        // Any view that appears would put "screen" into Heard, so the final list also proves that
        // the second launch showed nothing.
        Runner.OnViewWillAppearAction += _ => Heard.Add("screen");
        Runner.RunNext(later);
        Settle();
        Assert.Equal(["complete", "again"], Heard);
    }

    private void OpenGate() => Facade.OpenAndGotoParentalLock("Test", Hear("pass"), Hear("fail"), Hear("cancel"));

    private void RunGate(bool isForced = false)
    {
        var gate = Facade.StoreFactory.CreateCoordinator<ParentalLockCoordinator>();
        (gate.PassAction, gate.IsForced) = (Hear("pass"), isForced);
        Runner.RunNext(gate);
    }

    private sealed class UnansweredWait : AppsFlyerInstallPromoCoordinator
    {
        protected override IEnumerator RunImpl()
        {
            // Marks the fetch as started and gives no answer, which leaves the wait to its time
            // limit.
            OnAppsFlyerPromotionFetchStarted();
            yield break;
        }
    }
}
