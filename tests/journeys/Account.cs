/*
 * Plays whole account journeys through the app's screens, against local services that can be told
 * to fail. AccountJourney holds the shared credentials and the helpers that open the parents' menu
 * and check a screen's words. Account follows one account from creation to a deletion request and
 * a second sign-in, and searches what was stored, logged or sent for secrets. AccountTrouble runs
 * the flows through failures and without a host, and AccountOnboarding covers several runs of an
 * app whose parent puts off the account. The steps of a journey depend on those before, as the
 * screens, the saved state and the server's request list carry over.
 */
using WebUtility = System.Net.WebUtility;
using System.Text;
using Glenmo.Engine.UI;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoMoments;
using PimoStore;
using StandaloneStore;

namespace Glenmo.Journeys;

/// <summary>What the journeys through the account's screens share.</summary>
public abstract class AccountJourney : Journey
{
    protected const string Email = "robin@example.com";
    /// <summary>
    /// The quotes and spaces must survive being encoded on the way to the service. They also change
    /// in escaped text, so ExpectNoSecrets looks for the plain word in the middle only.
    /// </summary>
    protected const string Password = "plum \"pudding\" 42";

    public override TabletSetup Setup => new() { HasServices = true };

    /// <summary>
    /// The model is looked up on each use, because a restart in mid-journey would leave a kept
    /// reference pointing at the earlier run.
    /// </summary>
    protected static IAccountModel Model => StoreServices.Get<IStoreModel>()!.Account;

    protected static void OpenMenuAt(Child child, ParentsMenuIcon entry)
    {
        child.SkipIntro();
        child.OpenParentsMenu();
        child.Choose(entry);
    }

    /// <summary>Waits for a screen that shows these words, and takes its picture.</summary>
    protected static T See<T>(Child child, string words) where T : View
    {
        // The words are checked once, as soon as the screen is there, and must be part of a single
        // label.
        var view = child.WaitForScreen<T>(seconds: 60);
        child.Expect(view.FindAllBelow<Label>().Exists(label => label.Text.Contains(words)), $"to read \"{words}\"");
        child.Picture(words);
        return view;
    }
}

/// <summary>
/// An account from its creation to the request to delete it, and no secret left lying about afterwards.
/// </summary>
public sealed class Account : AccountJourney
{
    public override void Play(Child child)
    {
        Create(child);
        // After a restart the menu can only show the address if the sign-in was saved.
        child.Restart();
        child.SkipIntro();
        child.OpenParentsMenu();
        See<ParentsMenuView>(child, $"Signed in as {Email}");
        child.Choose(ParentsMenuIcon.Moments);
        child.Expect(!MomentsAdaptor.HasUserRequestedMoments);
        // The first choice switched moments off. Choosing again undoes that, which SignOutOffline
        // needs when it expects a moment to be queued.
        child.Choose(ParentsMenuIcon.Moments);

        ChangePasswordWithAnExpiredToken(child);
        WriteToSupport(child);
        AskForDeletion(child);
        // The search runs here while signed in and once more at the end, when failed sign-ins and
        // a broken answer have left further traces.
        ExpectNoSecrets(child);
        SignOutOffline(child);
        FindTheAddressTaken(child);
        ExpectNoSecrets(child);
    }

    private static void Create(Child child)
    {
        OpenMenuAt(child, ParentsMenuIcon.NewAccount);
        var fresh = See<AccountCreationView>(child, "Create your Pimo Tavi account");
        child.Expect(!fresh.IsPolicyAndTermsChecked, "the policy and terms to wait for the parent's tick");
        child.Press<AccountCreationView>("Continue");
        See<ErrorAccountMissingEmailView>(child, "Please enter your");
        child.Press<ErrorAccountMissingEmailView>("OK");
        // The address lacks a dot after the at sign, which the form itself has to catch. Both
        // entries must still be there once the error is closed.
        child.CreateAccount("robin@example", Password, agrees: false);
        child.Escape<ErrorAccountInvalidEmailView>();
        var form = See<AccountCreationView>(child, "Create your Pimo Tavi account");
        child.Expect(form is { EmailAddress: "robin@example", Password: Password });

        child.CreateAccount(Email, "short", agrees: false);
        See<ErrorAccountPolicyAndTermsView>(child, "please accept");
        // Nothing has been sent up to here: the missing address, the malformed one and the
        // unticked terms are all caught on the device.
        child.Expect(child.Tablet.Services.RequestsTo("/account") is []);
        // Agreeing inside the error sends the form on without another press. The password has five
        // characters, so it is the service that turns it down.
        child.Press<ErrorAccountPolicyAndTermsView>("I agree");
        See<WebErrorView>(child, "at least 6 characters");
        child.Press<WebErrorView>("OK");
        child.Press<AccountCreationView>("Privacy Policy");
        child.PassGate();
        var agreed = child.WaitForScreen<AccountCreationView>();
        // The detour through the gate and the browser must lose neither the address nor the tick
        // given in the error screen.
        child.Expect(agreed is { EmailAddress: Email, IsPolicyAndTermsChecked: true });
        child.Expect(Device.Current.OpenedUrls is [{ AbsolutePath: "/privacy" }]);

        child.CreateAccount(Email, Password);
        child.WaitFor<ActivityIndicatorConnectingView>();
        child.WaitForScreen<ParentsMenuView>();
        child.Expect(Model.IsUserSignedIn);
    }

    private static void ChangePasswordWithAnExpiredToken(Child child)
    {
        var server = child.Tablet.Services;
        // Requests still under way would upset the count taken next, or fetch a new token before
        // the one under test is needed.
        child.WaitUntil(() => !WebRequest.AnyInFlight);
        var before = server.Requests.Count;
        // Moving the service's clock by a full lifetime makes it reject the access token that the
        // app still holds.
        server.Service<AccountService>().PassTime(AccountService.AccessTokenLifetime);
        child.Choose(ParentsMenuIcon.Password);
        child.WaitUntil(() => Device.Current.OpenedUrls is [_]);
        // The first attempt is rejected, the app fetches a new token and then repeats the request,
        // all without the parent noticing.
        child.Expect(server.Requests.Skip(before).Select(request => request.Path)
            .SequenceEqual(["/account/changepassword", "/auth/token", "/account/changepassword"]));
        // The code for the link is the secret issued last, after the new tokens, so it has to be
        // read only now.
        var code = server.Service<AccountService>().IssuedSecrets[^1];
        child.Expect(Device.Current.OpenedUrls[0].AbsolutePath == $"/account/changepassword/{code}");

        // The browser was handed a page that leads on to the link, which goes once it has had time to be read.
        var pages = Directory.GetFiles(Device.Current.PagesFolder);
        var link = WebUtility.HtmlEncode(Device.Current.OpenedUrls[0].AbsoluteUri);
        // The code must not appear in the file's path either, which would outlast the page in a
        // listing or a log.
        child.Expect(pages is [var page] && !page.Contains(code));
        child.Expect(File.ReadAllText(pages[0]).Contains($"href=\"{link}\""), "the page to lead to the link");
        child.WaitUntil(() => !File.Exists(pages[0]), seconds: 61);
    }

    private static void WriteToSupport(Child child)
    {
        const string Notes = "The toaster is on the roof.";
        child.Choose(ParentsMenuIcon.Contact);
        See<AccountContactUsView>(child, "What can we help you with today?");
        child.Press<AccountContactUsView>("Report a bug");
        // Blank text counts as no description. The first field stays blank as well, which is why
        // the message at the end must carry no name.
        child.Fill<AccountContactUsView>("  ", null, "  ");
        child.Press<AccountContactUsView>("Send");
        child.Escape<ErrorContactUsMissingDescriptionView>();

        // The fault is set for the shorter path and has to hit the post to the contact address
        // below it. It strikes once, so the second attempt goes through.
        child.Tablet.Services.Spoil("/account/support", Mishap.Drop, times: 1);
        // Null leaves a field as it is, so only the description is filled in.
        child.Fill<AccountContactUsView>(null, null, Notes);
        child.Press<AccountContactUsView>("Send");
        child.Escape<ErrorTroubleConnectingView>();
        See<AccountContactUsView>(child, "Please fill out the details below");
        // Nothing is typed again, so the notes found in the post show that the form kept them
        // through the failure.
        child.Press<AccountContactUsView>("Send");
        child.WaitFor<ActivityIndicatorView>();
        See<AccountContactUsView>(child, "Thank you!");
        child.Press<AccountContactUsView>("OK");

        var post = child.Tablet.Services.RequestsTo("/account/support/contactus")[^1].Text;
        // The platform reported in the log depends on the machine that runs the journey.
        var system = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";
        string[] parts = ["ReportBug", Email, Notes, "filename=\"devicelog.json\"", "[WebService] Created Request",
            $"\"platform\":\"{system}\"", "\"applicationVersion\":\"1.0.1\""];
        child.Expect(parts.All(post.Contains) && !post.Contains("name=\"name\""), "the whole message, without a name");
    }

    private static void AskForDeletion(Child child)
    {
        child.Choose(ParentsMenuIcon.Delete);
        See<AccountRequestDeletionView>(child, "Delete account");
        child.Press<AccountRequestDeletionView>("Send request");
        See<AccountRequestDeletionCompleteView>(child, "Request sent");
        child.Press<AccountRequestDeletionCompleteView>("OK");
        // The request goes to the same address as a message to support and is told apart by its
        // topic. With no notes entered, a fixed sentence takes their place.
        var post = child.Tablet.Services.RequestsTo("/account/support/contactus")[^1].Text;
        child.Expect(post.Contains("AccountDeletion") && post.Contains("No notes provided."));
    }

    private static void SignOutOffline(Child child)
    {
        Device.Current.ReachabilityOverride = Reachability.None;
        // This shows that moments are being queued at all, without which their absence after
        // signing out would mean nothing.
        child.Expect(IsAMomentQueued("before"));
        child.Choose(ParentsMenuIcon.SignOut);
        child.Press<AccountSignOutConfirmView>("Sign out now");
        See<ParentsMenuView>(child, "Create account");
        // The sign-out completes on the device alone, so the service must not have been asked.
        child.Expect(!Model.IsUserSignedIn && child.Tablet.Services.RequestsTo("/auth/logout") is []);
        child.Expect(!IsAMomentQueued("after"));
        // The journey goes on to create an account and sign in, which needs the connection again.
        Device.Current.ReachabilityOverride = null;

        static bool IsAMomentQueued(string activityId)
        {
            // The check saves a moment itself and then looks for its identifier in the files.
            // Different identifiers before and after keep a leftover file from passing for the new
            // one.
            Moment.Create("test", activityId).Save();
            return Directory.GetFiles(MomentsAdaptor.MomentsFolder, "moment.json", SearchOption.AllDirectories)
                .Any(path => File.ReadAllText(path).Contains($"\"{activityId}\""));
        }
    }

    private static void FindTheAddressTaken(Child child)
    {
        child.Choose(ParentsMenuIcon.NewAccount);
        // The password differs from the registered one, so the address alone decides that the
        // account exists.
        child.CreateAccount(Email, "another one");
        See<AccountAlreadyExistsView>(child, "Account already exists");
        child.Press<AccountAlreadyExistsView>("Sign in");
        // The address is carried over to the sign-in form, but the password typed for the new
        // account is not.
        child.Expect(See<AccountSignInView>(child, "Hello again!") is { EmailAddress: Email, Password: "" });

        child.SignIn(null, "another one");
        See<ErrorAccountWrongCredentialsView>(child, "don't match");
        child.Press<ErrorAccountWrongCredentialsView>("OK");
        child.Press<AccountSignInView>("Forgot password?");
        See<AccountCheckEmailView>(child, "Check your email");
        child.Press<AccountCheckEmailView>("Back to Sign In");

        // A broken answer goes to analytics, and this one holds a real token.
        var token = child.Tablet.Services.Service<AccountService>().IssuedSecrets[1];
        // The text breaks off inside the token, with neither a closing quote nor a brace, so it
        // cannot be parsed. It is served once, and the retry gets a proper answer.
        child.Tablet.Services.Spoil("/auth/login", Mishap.Answer(200, $"{{\"refresh_token\":\"{token}"), times: 1);
        child.SignIn(null, Password);
        child.Press<ErrorTroubleConnectingView>("Retry");
        child.WaitForScreen<ParentsMenuView>();
        child.Expect(Model.IsUserSignedIn);
    }

    private static void ExpectNoSecrets(Child child)
    {
        // Sending the app to the background and waiting for its requests lets late writes and
        // uploads happen before the files are read.
        child.GoAway();
        child.WaitUntil(() => !WebRequest.AnyInFlight);
        var server = child.Tablet.Services;
        // The running app holds its lock shut, and the lock holds nothing.
        var files = Directory.GetFiles(child.Tablet.DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != FolderLock.FileName);
        // The bytes are read as text whatever the file's type, so a secret inside a binary file is
        // found too if it is stored plainly.
        var places = files.ToDictionary(path => path, path => Encoding.UTF8.GetString(File.ReadAllBytes(path)));
        // The scan must come across a known event, or an empty or wrong folder would pass as free
        // of secrets.
        child.Expect(places.Values.Any(text => text.Contains("Create Account Result")), "the events among the files");
        places["the log"] = string.Join('\n', child.Tablet.Log.Lines);
        places["a bug report"] = PimoDebug.BugReporter.Instance!.CreateBugReport().ToJsonString();
        // These are the messages as the service received them, so what left the device is searched
        // as well.
        places["a device log"] = string.Concat(server.RequestsTo("/account/support").Select(post => post.Text));
        places["the service's accounts"] =
            File.ReadAllText(Path.Combine(server.DataFolder, "accounts", "accounts.json"));
        // The password is represented by a part without quotes. The rest are the token from the
        // app's own configuration and the secrets the service has issued so far.
        string[] secrets = ["pudding", Model.WebServerConfig.BasicAuthorizationToken,
            .. server.Service<AccountService>().IssuedSecrets];
        foreach (var (place, text) in places)
        {
            child.Expect(!secrets.Any(text.Contains), $"no secret in {place}");
        }
    }
}

/// <summary>However the service fails, or if there is none, every flow ends on a screen with a way out.</summary>
public sealed class AccountTrouble : AccountJourney
{
    public override void Play(Child child)
    {
        var server = child.Tablet.Services;
        // The account is registered directly with the service, so the journey can start at the
        // sign-in form.
        server.Service<AccountService>().Register(Email, Password);
        OpenMenuAt(child, ParentsMenuIcon.SignIn);

        // The service's own message is shown to the parent. With markup for huge letters and 9000
        // characters, it must still leave an OK button that can be pressed.
        server.Spoil("/auth/login", Mishap.Answer(422, $$"""{"message":"<size=900>{{new string('W', 9000)}}"}"""), 1);
        child.SignIn(Email, Password);
        See<WebErrorView>(child, "WWW");
        child.Press<WebErrorView>("OK");

        Mishap[] mishaps = [Mishap.Fail(500), Mishap.Drop, Mishap.Rubbish, Mishap.Answer(200, "{}"), Mishap.Hang];
        // The faults are used up in this order, one for each attempt, and the hanging one comes
        // last because it needs the clock moved.
        Array.ForEach(mishaps, mishap => server.Spoil("/auth/login", mishap, times: 1));
        child.SignIn(null, Password);
        // The sign-in above met the first fault, so four retries reach the fifth.
        for (var failures = 1; failures < mishaps.Length; failures++)
        {
            child.Press<ErrorTroubleConnectingView>("Retry");
        }

        // Five attempts and the earlier one answered with 422 make six requests. Only when the
        // last has arrived is the app waiting on the hanging answer.
        child.WaitUntil(() => server.RequestsTo("/auth/login").Count == mishaps.Length + 1);
        child.Picture("connecting");
        // Moving the wall clock runs out the time limit without half a minute of waiting. After
        // this many failures the app offers help instead of another retry.
        child.Tablet.WallClock.Start += TimeSpan.FromSeconds(30);
        See<ErrorContactUsView>(child, "Having trouble?");
        child.Press<ErrorContactUsView>("Contact us");
        See<AccountContactUsView>(child, "Please fill out the details below");
        child.Escape<AccountContactUsView>();
        // The faults are spent, so the same entries now sign in.
        child.SignIn(null, Password);

        // The service has forgotten this device: the menu comes back signed out.
        server.Spoil("/account/changeemail", Mishap.Fail(401));
        // The refused request makes the app renew its token, and refusing that too leaves it no
        // valid sign-in.
        server.Spoil("/auth/token", Mishap.Fail(401));
        // The error is announced before the choice that causes it.
        child.ExpectError("Tokens have been invalidated");
        child.Choose(ParentsMenuIcon.Email);
        See<ParentsMenuView>(child, "Sign in");

        // Without a host nothing is asked of the service, nor of the parent's year of birth a second time.
        child.Restart(new());
        // From here on the app runs on a setup without services, so each flow must end in a
        // message instead of a request.
        OpenMenuAt(child, ParentsMenuIcon.NewAccount);
        child.CreateAccount(Email, Password);
        See<ErrorNotSetUpView>(child, "not set up");
        child.Escape<ErrorNotSetUpView>();
        child.Press<AccountCreationView>("Terms of Use");
        See<ErrorNotSetUpView>(child, "terms of use are online");
        // The missing host is noticed before the parental gate, so neither the lock nor a browser
        // may open.
        child.Expect(World.Find<ParentalLockView>() is null && Device.Current.OpenedUrls is []);
        child.Escape<ErrorNotSetUpView>();
        child.Expect(child.WaitForScreen<AccountCreationView>() is { EmailAddress: Email, Password: Password });
        child.Escape<AccountCreationView>();
        child.Escape<ParentsMenuView>();
        child.WaitForScreen<TitleView>();
    }
}

/// <summary>The onboarding behind the facade's entry point, over the runs of an app whose parent puts it off.</summary>
public sealed class AccountOnboarding : AccountJourney
{
    /// <summary>
    /// Holds null until the onboarding calls back, then tells which of its two callbacks ran.
    /// </summary>
    private string? m_Outcome;

    public override void Play(Child child)
    {
        var server = child.Tablet.Services;
        Begin(child);
        See<AccountGettingStartedView>(child, "Get started");
        child.Press<AccountGettingStartedView>("Get started");
        child.PassGate();
        child.WaitForScreen<AccountCreationView>();

        // Quitting on the form brings it back, without a way out until the service has failed twice.
        child.Restart();
        Begin(child);
        // Two failures cover the first attempt and the retry, after which the screen that allows
        // skipping must appear.
        server.Spoil("/account", Mishap.Fail(503), times: 2);
        child.CreateAccount(Email, Password);
        child.Press<ErrorTroubleConnectingView>("Retry");
        See<AccountTroubleConnectingFullscreenErrorView>(child, "Well, this is embarrassing.");
        child.Press<AccountTroubleConnectingFullscreenErrorView>("Skip for now");
        child.WaitUntil(() => m_Outcome == "complete");
        // Skipping is counted but leaves the creation marked as in progress, so the next run would
        // return to the form.
        child.Expect(Model is { AccountCreationSkippedCount: 1, IsAccountCreationInProgress: true });

        (Model.IsAccountCreationInProgress, Model.ShouldDisplayGetStarted) = (false, false);
        // With the flags cleared and the service insisting, the next run has to show the pitch
        // that cannot be put off.
        server.Service<ParentsService>().ForcesAccountCreation = true;
        child.Restart();
        Begin(child);
        var pitch = See<AccountCreatePitchForcedView>(child, "One more step");
        // The only button is the one that continues, and the escape below must leave the screen
        // standing for that button to be pressed.
        child.Expect(pitch.FindAllBelow<Button>() is [_]);
        child.Escape<AccountCreatePitchForcedView>();
        child.Press<AccountCreatePitchForcedView>("Continue");
        child.PassGate();
        child.Fill<AccountMigrationUpdateEmailView>(Email);
        child.Press<AccountMigrationUpdateEmailView>("Continue");
        child.Fill<AccountMigrationSetPasswordView>(Password);
        child.Press<AccountMigrationSetPasswordView>("Continue");
        See<AccountMigrationCompletedView>(child, "You're all set!");
        // The parent is signed in by now, but the caller hears of completion only when the last
        // screen is dismissed.
        child.Expect(m_Outcome is null && Model.IsUserSignedIn);
        child.Press<AccountMigrationCompletedView>("Play now");
        child.WaitUntil(() => m_Outcome == "complete");

        // With an account signed in there is nothing left to offer, so the other callback has to
        // run.
        child.Restart();
        Begin(child);
        child.WaitUntil(() => m_Outcome == "nothing shown");
    }

    // The entry points refuse while a screen is open, and the title is one.
    private void Begin(Child child)
    {
        // Clearing the outcome keeps the result of an earlier run from satisfying the next wait.
        m_Outcome = null;
        child.SkipIntro();
        child.WaitForScreen<TitleView>();
        var facade = StoreServices.Get<IStoreFacade>()!;
        facade.CloseIfNotBusy();
        // Closing takes time, and opening before the facade is ready again would be refused.
        child.WaitUntil(() => facade.IsReady);
        facade.OpenAndGoToOnBoarding("Journey", () => m_Outcome = "nothing shown", () => m_Outcome = "complete");
    }
}
