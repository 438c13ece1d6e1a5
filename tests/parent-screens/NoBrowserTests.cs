/*
 * Runs the flows that hand a page to the browser, with the Device port swapped for one whose
 * Browse gives a chosen answer. Browserless refuses at once, so the tests look for the notice,
 * close it and check what is left on the runner. SlowOpener answers through Word, which a test
 * sets after the page has been handed over, to show that the flow stays busy until then. Where a
 * flow needs a host, the server or setting comes before the first use of Facade.
 */
using Glenmo.LocalServices.Services;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

/// <summary>Where no browser takes a page, the parent hears that, and not that the service failed.</summary>
public sealed class NoBrowserTests() : ScreensTest(ports => ports with { Device = new Browserless(ports.Device) })
{
    private const string Email = "kim@example.com";
    private const string Password = "secret12";

    [Fact]
    public void AChangeLinkThatTheServiceGaveButNoBrowserTookSaysSo()
    {
        Server.Service<AccountService>().Register(Email, Password);
        var signIn = Facade.StoreModel!.Account.AccountSignIn(Email, Password);
        // The change-password flow needs a signed-in account, so the sign-in has to finish before
        // the coordinator runs.
        StepUntil(() => signIn.State != AccountOperationState.Running);
        Runner.RunNext(new AccountChangePasswordCoordinator { CloseAction = Hear("closed") });

        var notice = Top<ErrorNoBrowserView>();
        Assert.Contains("no web browser", notice.BodyText!.Text);
        // The address is recorded even though the browser refused it. One entry here and one
        // request below show that nothing was tried again.
        Assert.Single(Device.Current.OpenedUrls);
        Tap(notice.CloseButton);
        Settle();
        Assert.Equal(["closed"], Heard);
        Assert.Single(Server.RequestsTo("/account/changepassword"));
    }

    [Fact]
    public void TheParentsPagesThatNoBrowserTookSaySo()
    {
        // Reading the property is what counts: it starts the server and stores its hosts. Without
        // them the flow would end in the notice that the service is not set up.
        var server = Server;
        Facade.OpenAndGoToOnboarding(null, null, null);
        Tap(Top<TitleView>().ForParentsButton);
        GiveAge(35);
        Tap(Top<ErrorNoBrowserView>().CloseButton);
        Top<TitleView>();
        Assert.Equal("/view", Assert.Single(Device.Current.OpenedUrls).AbsolutePath);
    }

    [Fact]
    public void APromotionThatNoBrowserTookSaysSoAndGivesTheTitleBack()
    {
        Facade.OpenAndGoToOnboarding(null, null, null);
        Top<TitleView>();
        // Calls the handler directly, as if a promotion's page had been refused. It must already
        // be attached, which is why the title is awaited first.
        PimoBiz.Facade.PageNotShown!();
        Tap(Top<ErrorNoBrowserView>().CloseButton);
        Top<TitleView>();
        // One open screen means that the notice was removed and the title was not stacked a second
        // time.
        Assert.Equal(1, Runner.OpenCount);
    }

    [Fact]
    public void AStorePageThatNoBrowserTookSaysSoInPlaceOfTheTitle()
    {
        UserSettings.Set("appStoreHost", "https://store.test");
        Facade.OpenAndGoToOnboarding(null, null, null);
        Top<TitleView>();
        Facade.AppModel.OpenPromotedApp();
        Tap(Top<ErrorNoBrowserView>().CloseButton);
        Top<TitleView>();
        Assert.Single(Device.Current.OpenedUrls);
    }

    private sealed class Browserless(Device device) : Device(device.DataFolder)
    {
        /// <summary>
        /// Refused is a finished answer, so the flow has nothing to wait for.
        /// </summary>
        protected override BrowserAnswer Browse(Uri address) => BrowserAnswer.Refused;
    }
}

/// <summary>Where the system's opener says only as it ends, the flow waits for its word as the app plays on.</summary>
public sealed class SlowOpenerTests() : ScreensTest(ports => ports with { Device = new SlowOpener(ports.Device) })
{
    private static SlowOpener Opener => (SlowOpener)Device.Current;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AChangeLinkWaitsForTheOpenersWord(bool isTaken)
    {
        Server.Service<AccountService>().Register("kim@example.com", "secret12");
        var signIn = Facade.StoreModel!.Account.AccountSignIn("kim@example.com", "secret12");
        StepUntil(() => signIn.State != AccountOperationState.Running);
        Runner.RunNext(new AccountChangePasswordCoordinator { CloseAction = Hear("closed") });
        StepUntil(() => Device.Current.OpenedUrls is [_]);

        // One step short of the limit there is still no word, so the flow may neither close nor
        // show a notice.
        Step(BrowserAnswer.PatienceSteps - 1);
        Assert.True(Runner.IsBusy);
        Assert.Empty(Heard);

        // True closes the flow with no notice, while false brings the notice first and closes once
        // it is dismissed.
        Opener.Word = isTaken;
        if (!isTaken)
        {
            Assert.Contains("no web browser", Top<ErrorNoBrowserView>().BodyText!.Text);
            Tap(Top<ErrorNoBrowserView>().CloseButton);
        }

        Settle();
        Assert.Equal(["closed"], Heard);
    }

    private sealed class SlowOpener(Device device) : Device(device.DataFolder)
    {
        /// <summary>
        /// Null means no word yet, true that the page was taken and false that it was refused.
        /// </summary>
        public bool? Word { get; set; }

        /// <summary>
        /// The lambda reads Word when it is asked, so a value set after the page was opened is
        /// still seen.
        /// </summary>
        protected override BrowserAnswer Browse(Uri address) => new(() => Word);
    }
}
