/*
 * Drives the account model and its web operations against a local server, and checks tokens,
 * refreshes, timeouts, stored secrets and log masking. A test signs in through SignIn, bends the
 * server's answers with Spoil or Hold, and pumps the program with Await or StepUntil until an
 * operation ends. Two clocks matter: Service.PassTime ages the server's tokens, while
 * WallClock.Start moves the client's time. Hold, TimeOut and Release work in that order to produce
 * an answer that arrives after its request was given up. The model, its config and the single
 * release source are shared by the helpers of a test.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoStore.Accounts.Utils;

namespace Glenmo.ParentScreens.Tests;

public sealed class AccountClientTests : ScreensTest
{
    private const string Robin = "robin@example.com";
    private const string Kim = "kim@example.com";
    /// <summary>
    /// Quotes, a backslash and a letter outside ASCII make the password test the escaping and
    /// encoding of the request body.
    /// </summary>
    private const string Password = "a \"b\" \\ ü";

    /// <summary>
    /// The option keeps SetResult from running the waiting answer inline on the test's own thread.
    /// </summary>
    private readonly TaskCompletionSource m_Release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly AccountModel m_Model;

    public AccountClientTests()
    {
        Service.Register(Robin, Password);
        m_Model = new AccountModel();
    }

    private AccountService Service => Server.Service<AccountService>();

    private IAccountWebServerConfig Config => m_Model.WebServerConfig;

    /// <summary>
    /// A tuple of both strings, compared by value, so a copy taken earlier shows whether either
    /// token has changed since.
    /// </summary>
    private (string?, string?) Tokens => (Config.AccessToken, Config.RefreshToken);

    [Fact]
    public void SigningInSpeaksTheServicesFormatAndSigningOutEndsTheSession()
    {
        SignIn(Robin);
        var request = Assert.Single(Server.Requests);
        // Trim belongs to the second literal only. It removes the space that keeps the opening
        // quotes apart from the first quote of the content, so the joined body has no gap.
        Assert.Equal(
            """{"email":"robin@example.com","password":"a \"b\" \\ ü","locale":"en-US","device_name":"Desktop","""
                + """ "device_platform":"GooglePlay","device_push_token":""}""".Trim(),
            request.Text);
        Assert.Equal(AccountWebServerConfig.AcceptHeader, request.Headers["Accept"]);
        Assert.Equal(m_Model.AccountId, Await(m_Model.AccountFetchProfile()).AccountId);
        Assert.Equal(
            [ProductLineSignInStatus.HasSignedIn, ProductLineSignInStatus.HasNeverSignedIn],
            ((string[])["glenmo", "other"]).Select(line =>
                Await(new ProductLineSignInStatusOperation(line, Config)).ProductLineSignInStatus));
        Assert.Equal(Config.RefreshToken, Config.SharedToken);

        // The access token is now out of date, so the sign-out is refused, refreshes the token and
        // is sent again. That gives the three paths logout, token, logout.
        Service.PassTime(AccountService.AccessTokenLifetime);
        Assert.Equal(AccountOperationState.Complete, Await(m_Model.AccountSignOut()).State);
        Assert.Equal(["/auth/logout", "/auth/token", "/auth/logout"], Server.Requests.TakeLast(3).Select(r => r.Path));
        Assert.False(m_Model.IsUserSignedIn || m_Model.HasSharedToken(null));
        // Nothing is awaited here: without a session the operation already carries its error when
        // it is returned.
        Assert.Equal(AccountOperationError.Unknown, m_Model.AccountFetchProfile().Error);
    }

    [Theory]
    [InlineData(200, "", AccountOperationError.ResponseParsingFailed)]
    [InlineData(200, """{"access_token":"a.b.c"}""", AccountOperationError.ResponseParsingFailed)]
    [InlineData(422, "<html>", AccountOperationError.ResponseParsingFailed)]
    [InlineData(403, "", AccountOperationError.RequestError)]
    [InlineData(401, "", AccountOperationError.Unknown)]
    public void AFailedSignInLeavesTheTokensAlone(int status, string body, AccountOperationError error)
    {
        // The parent signs in properly first, so there are tokens which the failing second sign-in
        // could damage. The rows show that an empty body, a missing refresh token or a 422 that is
        // not JSON count as parsing failures, while 403 and 401 are judged by their status.
        var tokens = SignIn(Robin);
        Server.Spoil("/auth/login", Mishap.Answer(status, body));
        Assert.Equal(error, Await(m_Model.AccountSignIn(Robin, Password)).Error);
        Assert.Equal(tokens, Tokens);
    }

    [Fact]
    public void OperationsThatMeetAnExpiredTokenShareOneRefresh()
    {
        SignIn(Robin);
        Service.PassTime(AccountService.AccessTokenLifetime);
        // The refresh must be held before the operations start. Otherwise the first could finish
        // its refresh before the second met the expired token, and nothing would be shared.
        Hold("/auth/token");
        IAccountOperation[] operations = [m_Model.AccountFetchProfile(), m_Model.AccountChangeEmail()];
        // AuthorizationFailed is only a passing error here: both operations show it while they
        // wait for the held refresh, and both still reach Complete after the release.
        StepUntil(() => operations.All(each => each.Error == AccountOperationError.AuthorizationFailed));
        m_Release.SetResult();
        Assert.All(operations, each => Assert.Equal(AccountOperationState.Complete, Await(each).State));
        Assert.Single(Server.RequestsTo("/auth/token"));
    }

    [Theory]
    [InlineData(500, "", "response code 500", true)]
    [InlineData(200, "rubbish", "Could not parse new token", true)]
    [InlineData(200, "{}", null, true)]
    [InlineData(401, "", "Tokens have been invalidated", false)]
    public void OnlyARefusedRefreshSignsTheParentOut(int status, string body, string? error, bool staysSignedIn)
    {
        // Only the 401 clears the tokens. A 500, an unreadable body and an empty object all fail
        // the fetch but leave the session as it was, so a fault of the server does not sign the
        // parent out.
        var tokens = SignIn(Robin);
        Service.PassTime(AccountService.AccessTokenLifetime);
        Server.Spoil("/auth/token", Mishap.Answer(status, body));
        // The empty object is the one row for which no logged error is announced.
        if (error is not null)
        {
            ExpectError(error);
        }

        Assert.Equal(AccountOperationError.AuthorizationFailed, Await(m_Model.AccountFetchProfile()).Error);
        Assert.Equal(staysSignedIn ? tokens : (null, null), Tokens);
        // The refresh is tried once, and its failure does not start another.
        Assert.Single(Server.RequestsTo("/auth/token"));
    }

    [Fact]
    public void ARefreshThatHangsEndsAfterThirtySecondsWithTheTokensKept()
    {
        var tokens = SignIn(Robin);
        Server.Spoil("/auth/token", Mishap.Hang);
        // A request that never got an answer is reported with the status 0.
        ExpectError("response code 0");
        Config.FetchToken();
        TimeOut("/auth/token");
        Assert.False(Config.IsFetchingToken);
        Assert.Equal(tokens, Tokens);
    }

    [Theory]
    [InlineData("/auth/login")]
    [InlineData("/auth/logout")]
    [InlineData("/auth/token")]
    public void ALateAnswerCannotTouchTheTokensOfALaterSignIn(string path)
    {
        Service.Register(Kim, Password);
        SignIn(Robin);
        // The hold comes after Robin's sign-in, because for the login path it would otherwise
        // catch that request. It is used up by the next request to the path, so Kim's sign-in
        // below goes through.
        Hold(path);
        if (path == "/auth/token")
        {
            Config.FetchToken();
        }
        else
        {
            var late = path == "/auth/login" ? m_Model.AccountSignIn(Robin, Password) : m_Model.AccountSignOut();
            TimeOut(path);
            Assert.Equal(AccountOperationError.Cancelled, late.Error);
            // A sign-in that times out leaves the earlier session standing, whereas a sign-out
            // that times out still ends it. Hence only the login row is signed in here.
            Assert.Equal(path == "/auth/login", m_Model.IsUserSignedIn);
        }

        // In the token row nothing has timed out: Robin's refresh is still in flight while Kim
        // signs in, and its answer must not replace her tokens.
        var tokens = SignIn(Kim);
        Release();
        Assert.Equal(tokens, Tokens);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALateSignInCountsUnlessASignOutCameAfterIt(bool signsOut)
    {
        Hold("/auth/login");
        m_Model.AccountSignIn(Robin, Password);
        // The operation has been given up, but its request still waits at the server. When the
        // answer comes after Release it signs the parent in, unless a sign-out was made in
        // between.
        TimeOut("/auth/login");
        if (signsOut)
        {
            Await(m_Model.AccountSignOut());
        }

        Release();
        Assert.Equal(!signsOut, m_Model.IsUserSignedIn);
    }

    [Fact]
    public void ASignOutThatTimesOutDuringItsRefreshEndsSignedOutForGood()
    {
        SignIn(Robin);
        Service.PassTime(AccountService.AccessTokenLifetime);
        Hold("/auth/token");
        var signOut = m_Model.AccountSignOut();
        // The first logout was refused for its expired token, so the request that runs out of time
        // is the refresh and not the logout.
        TimeOut("/auth/token");
        Assert.Equal((AccountOperationError.Cancelled, false), (signOut.Error, m_Model.IsUserSignedIn));

        Release();
        Assert.Equal((null, null), Tokens);
        // The late refresh neither restores the tokens nor sends the logout a second time, so the
        // refresh remains the last request.
        Assert.Equal(["/auth/logout", "/auth/token"], Server.Requests.TakeLast(2).Select(request => request.Path));
    }

    [Fact]
    public void TheProfileIsHeldForTenMinutesButNeverForAnotherAccount()
    {
        Service.Register(Kim, Password);
        SignIn(Robin);
        // The number counts the requests to the account path so far. The second fetch is served
        // from the held profile and leaves it at 1; Kim's fetch makes it 2, and the one after
        // eleven minutes makes it 3.
        Assert.Equal([(Robin, 1), (Robin, 1)], [Fetch(), Fetch()]);
        SignIn(Kim);
        Assert.Equal((Kim, 2), Fetch());
        WallClock.Start += TimeSpan.FromMinutes(11);
        Assert.Equal((Kim, 3), Fetch());

        (string?, int) Fetch()
        {
            var isDone = false;
            m_Model.FetchData(() => isDone = true);
            StepUntil(() => isDone);
            return (m_Model.UserEmailAddress, Server.RequestsTo("/account").Count);
        }
    }

    [Fact]
    public void WhatCannotBeSentFailsAtOnce()
    {
        // An empty password, a message of blanks only, and a password change while signed out. The
        // states are read without a step, so each operation must have failed by the time it was
        // returned.
        IAccountOperation[] operations =
        [
            m_Model.AccountCreation(Kim, ""),
            m_Model.AccountContactUs(Kim, "ReportBug", "Kim", "  "),
            m_Model.AccountChangePassword(),
        ];
        Assert.All(operations, each => Assert.Equal(AccountOperationState.Error, each.State));
        Assert.False(WebRequest.AnyInFlight);
    }

    [Fact]
    public void AChangeLinkWorksOnceAndAccountsOutliveTheService()
    {
        SignIn(Robin);
        var link = Await(m_Model.AccountChangePassword()).ChangePasswordUrl!;
        // The posts go out one after another over the same link. The short password is refused
        // with 422 and leaves the link usable, the next is accepted, and then the used link gives
        // 404.
        Assert.Equal([422, 200, 404], ((string[])["short", "a new one", "yet another"]).Select(password =>
            StatusOf(WebRequest.Post(
                link, $"value={Uri.EscapeDataString(password)}", "application/x-www-form-urlencoded"))));

        // A second server opens the same data folder, so it knows the account and the changed
        // password.
        using var again = new LocalServer(Server.DataFolder);
        var config = new AccountWebServerConfig(again.Address, "glenmo", StoreEnvironment.Production);
        // No sign-in is made against the new server: the fresh config works with the tokens stored
        // during the first session.
        Assert.Equal(Robin, Await(new AccountFetchInfoOperation(config)).EmailAddress);
        Assert.Equal(403, Await(new AccountSignInOperation(Robin, Password, config)).RequestResponseCode);
        Assert.Equal(200, Await(new AccountSignInOperation(Robin, "a new one", config)).RequestResponseCode);

        int StatusOf(WebRequest request)
        {
            request.Send();
            StepUntil(() => request.IsDone);
            return request.Status;
        }
    }

    [Fact]
    public void ATokenFoundInTheClearIsEncryptedAndSharedAndADamagedOneIsNone()
    {
        Preferences.SetString(AccountWebServerConfig.RefreshTokenKey, "plain-token");
        // The stored access token bears the prefix of an encrypted value but cannot be read as
        // one, so it must come out as null and not as text or an exception.
        Preferences.SetString(AccountWebServerConfig.AccessTokenKey, "gcm:AAAA");
        var config = new AccountWebServerConfig();
        Assert.Equal(
            (null, "plain-token", "plain-token"), (config.AccessToken, config.RefreshToken, config.SharedToken));
        Assert.DoesNotContain("plain-token", Preferences.GetString(AccountWebServerConfig.RefreshTokenKey));

        SharedKeychainUtil.WriteAccountToken("theirs", "other");
        // Clearing the refresh token also removes this product line's shared token. The shared
        // token then falls back to the one written by the other line.
        config.RefreshToken = null;
        Assert.Equal((null, "theirs"), (SharedKeychainUtil.ReadAccountToken("glenmo"), config.SharedToken));
    }

    /// <summary>
    /// A token needs three parts: the second row has two and gives no id. The first row holds an
    /// underscore, which belongs to the URL-safe base64 alphabet, and the exclamation marks of the
    /// third belong to no base64 alphabet.
    /// </summary>
    [Theory]
    [InlineData("e30.eyJpZCI6ImE_Pj8iLCJleHAiOi01fQ.sig", "a?>?")]
    [InlineData("e30.eyJpZCI6ImE_Pj8ifQ", null)]
    [InlineData("e30.!!!.sig", null)]
    [InlineData("e30.cnViYmlzaA.sig", null)]
    public void TheAccountIdIsReadOnlyFromAWellFormedToken(string token, string? id)
    {
        Assert.Equal(id, JsonWebTokenUtil.GetAccountId(token));
        // The id must survive parsing and encoding again. Where Create returns null, null is
        // passed on and must yield null.
        Assert.Equal(id, JsonWebTokenUtil.GetAccountId(WebToken.Create(token)?.Encode()));
    }

    /// <summary>
    /// The rows pin where a secret ends. An escaped quote does not end a JSON value, a value cut
    /// short is masked to the end of the text, and a form value stops at the ampersand. A link
    /// keeps its path and loses its whole query. Addresses are found also when the at sign or other
    /// letters are written as percent or Unicode escapes.
    /// </summary>
    [Theory]
    [InlineData("""{"access_token" : "a\"b","expires_in":5}""", """{"access_token" : "****","expires_in":5}""")]
    [InlineData("""{"refresh_token":"cut of""", """{"refresh_token":"****""")]
    [InlineData("""{"data":"{\"code\":\"123\"}"}""", """{"data":"{\"code\":\"****\"}"}""")]
    [InlineData("access_token=abc&x=1", "access_token=****&x=1")]
    [InlineData("<p>eyJhbGc.eyJpZA.c2ln</p>", "<p>****</p>")]
    [InlineData("""{"url":"https:\/\/h\/p?sig=1&k=2"}""", """{"url":"https:\/\/h\/p?****"}""")]
    [InlineData("""{"url":"HTTP://h/a b.png?sig=1 2"}""", """{"url":"HTTP://h/a b.png?****"}""")]
    [InlineData("""{"email" : "not quite an address","id":"7"}""", """{"email" : "****","id":"7"}""")]
    [InlineData("""{"message":"kim+kids@mail.example.com is taken."}""", """{"message":"**** is taken."}""")]
    [InlineData("email=kim%40example.com&x=1", "email=****&x=1")]
    [InlineData("""{"message":"kim\u002Bkids@mail.example.com is taken."}""", """{"message":"**** is taken."}""")]
    [InlineData("""{"message":"zo\u00EB\u0040example.com has one"}""", """{"message":"**** has one"}""")]
    [InlineData("""{"error":"No account: Kim <KIM%40Example.com>."}""", """{"error":"No account: Kim <****>."}""")]
    [InlineData("GET /account?user=kim%40example.com HTTP/1.1", "GET /account?user=**** HTTP/1.1")]
    [InlineData("""{"password":"p\u0022s\"w","email":"k@x.io"}""", """{"password":"****","email":"****"}""")]
    [InlineData("password=p%26w&email=kim%40example.com", "password=****&email=****")]
    public void SecretsAreMaskedWhateverSurroundsThem(string text, string masked) =>
        Assert.Equal(masked, Secrets.Mask(text));

    [Fact]
    public void TheAddressIsNeverLoggedAndGoesWithTheSignIn()
    {
        Await(m_Model.AccountCreation(Kim, Password));
        Await(m_Model.AccountSignIn(Kim, Password));
        Await(m_Model.AccountResetPassword(Kim));
        // With two dollar signs single braces are plain text and {{Kim}} is filled in, so the
        // refusal itself quotes the address. It is sent once only, because the fetch below needs a
        // true answer from the same path.
        Server.Spoil("/account", Mishap.Answer(409, $$"""{"message":"{{Kim}} has an account"}"""), times: 1);
        Await(m_Model.AccountCreation(Kim, Password));
        Fetch();
        Assert.Equal(Kim, m_Model.UserEmailAddress);

        Await(m_Model.AccountSignOut());
        // Saving first makes the file on disk show the state after the sign-out.
        Preferences.Save();

        Assert.Null(m_Model.UserEmailAddress);
        Assert.DoesNotContain(Kim, File.ReadAllText(Path.Combine(DataFolder, Preferences.FileName)));
        // This line proves that requests were logged at all; without it the next check would also
        // pass on an empty log.
        Assert.Contains(Logged, line => line.Contains("""sending data = {"email":"****","password":"****","""));
        Assert.DoesNotContain(Logged, line => line.Contains(Kim) || line.Contains("kim%40"));
    }

    [Fact]
    public void AFetchWhileSignedOutEndsAtOnceWithoutARequestAndLeavesTheAddressAlone()
    {
        m_Model.UserEmailAddress = Robin;
        var done = false;

        m_Model.FetchData(() => done = true);

        // No step is taken before this check, so the callback must run inside FetchData itself.
        Assert.True(done);
        Assert.Empty(Server.Requests);
        Assert.Equal(Robin, m_Model.UserEmailAddress);
    }

    private void Fetch()
    {
        var done = false;
        m_Model.FetchData(() => done = true);
        StepUntil(() => done);
    }

    /// <summary>
    /// Steps until the operation has left Running, whether it completed or failed, and returns the
    /// same object, so callers can read its state, error or result at once.
    /// </summary>
    private T Await<T>(T operation) where T : IAccountOperation
    {
        StepUntil(() => operation.State != AccountOperationState.Running);
        return operation;
    }

    private (string?, string?) SignIn(string email)
    {
        Assert.Equal(AccountOperationState.Complete, Await(m_Model.AccountSignIn(email, Password)).State);
        return Tokens;
    }

    /// <summary>
    /// Only the next request to the path is held. Every hold waits on the same source, so one
    /// release lets them all go.
    /// </summary>
    private void Hold(string path) => Server.Spoil(path, Mishap.HeldUntil(m_Release.Task), times: 1);

    private void Release()
    {
        // SetResult throws when called twice, so a test can release once. After the requests have
        // ended, two more steps give the program time to act on the late answer.
        m_Release.SetResult();
        StepUntil(() => !WebRequest.AnyInFlight);
        Step(2);
    }

    /// <summary>Lets the request just made reach the server, and then its time run out.</summary>
    private void TimeOut(string path)
    {
        // The request must be the server's last, and the server must have received as many as the
        // log says were created. Otherwise the clock could jump while a request was still on its
        // way.
        StepUntil(() => Server.Requests is [.., var last] && last.Path == path && Server.Requests.Count == Sent());
        // One second more than the limit of thirty.
        WallClock.Start += TimeSpan.FromSeconds(31);
        Step(2);

        int Sent() => Logged.Count(line => line.StartsWith("[WebService] Created Request"));
    }
}
