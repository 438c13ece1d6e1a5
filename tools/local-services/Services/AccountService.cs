/*
 * Serves the app's account routes and the browser pages that change an email address or a
 * password. Map has to run before any request or Register, because it makes the book, the guess
 * counter and the stores of letters and messages. App requests enter through ForApp, which wants a
 * client id and JSON credentials, and a signed-in parent's through ForParent, which wants a live
 * access token. When they succeed, Create, SignIn and Refresh all end in IssueTokens, which saves
 * the book. Requests share the book, its sessions and the codes, and use them under m_Lock.
 */
using System.Text;
using System.Text.Json;
using Glenmo.LocalServices.Services.Accounts;

namespace Glenmo.LocalServices.Services;

/// <summary>
/// Family accounts, kept under "accounts". Access tokens expire, and a refresh token works once. It sends no mail:
/// password-reset letters are put in "accounts/outbox", and messages to support in "accounts/messages", the newest
/// <see cref="MostKept"/> of each. Passwords are hashed outside its lock, so that sign-ins are served side by side,
/// and guessing one is slowed.
/// </summary>
public sealed class AccountService(TimeProvider clock) : IService
{
    public const int MostKept = 20;

    public static readonly TimeSpan AccessTokenLifetime = TimeSpan.FromMinutes(5);

    private static readonly TimeSpan s_CodeLifetime = TimeSpan.FromMinutes(30);

    private readonly Lock m_Lock = new();
    /// <summary>
    /// Keyed by the code itself and held only in memory, so a restart ends the links already given
    /// out.
    /// </summary>
    private readonly Dictionary<string, Code> m_Codes = [];
    private readonly List<string> m_IssuedSecrets = [];
    private AccountBook m_Book = null!;
    private Guesses m_Guesses = null!;
    private NewestKept m_Outbox = null!;
    private NewestKept m_Messages = null!;
    private TimeSpan m_TimePassed;

    /// <summary>Every token and code given out since it started, for checking that none of them leaks.</summary>
    public IReadOnlyList<string> IssuedSecrets => Locked<string[]>(() => [.. m_IssuedSecrets]);

    /// <summary>Runs as each password is hashed, outside the lock: tests hold sign-ins back with it.</summary>
    public Action? Hashing { get; set; }

    /// <summary>
    /// Token expiry, code expiry and the waits after wrong passwords all read this one clock, so
    /// PassTime moves them together.
    /// </summary>
    private DateTimeOffset Now => clock.GetUtcNow() + m_TimePassed;

    public IEnumerable<(string Key, string Value)> Settings(string address) => [("accountHost", address)];

    /// <summary>Puts the service's clock forward, so that tokens and codes expire.</summary>
    public void PassTime(TimeSpan time) => Locked(() => m_TimePassed += time);

    /// <summary>Makes an account, as if on another device.</summary>
    public void Register(string email, string password) => Create("", new Credentials(email, password));

    /// <summary>The account whose valid access token the request bears, or null.</summary>
    public string? AccountIdOf(HttpRequest request) => Locked(() => Authenticate(request)?.Account.Id);

    public void Map(IEndpointRouteBuilder routes, string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "accounts");
        m_Book = new AccountBook(folder);
        m_Guesses = new Guesses(() => Now);
        m_Outbox = new NewestKept(Path.Combine(folder, "outbox"), MostKept, () => Now);
        m_Messages = new NewestKept(Path.Combine(folder, "messages"), MostKept, () => Now);

        routes.MapPost("/account", (HttpRequest request) =>
            ForApp(request, (clientId, credentials) => Task.FromResult(Create(clientId, credentials))));
        routes.MapPost("/auth/login", (HttpRequest request) => ForApp(request, SignIn));
        // The refresh token comes as the Bearer token here, so this route cannot go through
        // ForParent, which would check it as an access token.
        routes.MapPost("/auth/token", (HttpRequest request) => Locked(() => Refresh(TokenOf(request, "Bearer"))));
        routes.MapPost("/auth/logout", (HttpRequest request) => ForParent(request, SignOut));
        routes.MapPost("/account/forgotpassword", (HttpRequest request) => ForApp(request, (_, credentials) =>
            Task.FromResult(Locked(() => MailResetLink(credentials.Email, $"http://{request.Host}")))));
        routes.MapPost("/account/support/contactus", KeepMessageAsync);
        routes.MapGet("/account", (HttpRequest request) => ForParent(request, session =>
            Results.Json(new { email = session.Account.Email, id = session.Account.Id })));

        // A client id begins with the product line that it belongs to.
        routes.MapGet("/account/loggedin", (HttpRequest request, string productLine) => ForParent(request, session =>
            Results.Json(new
            {
                has_logged_in = session.Account.ClientIds.Any(
                    id => id.StartsWith(productLine, StringComparison.OrdinalIgnoreCase)),
            })));
        Map(routes, ChangePage.Email);
        Map(routes, ChangePage.Password);
    }

    /// <summary>
    /// Wants exactly two parts with one blank between them, and the scheme in this very case:
    /// "Bearer abc" gives "abc", while a missing header, "bearer abc" or a third part gives null.
    /// </summary>
    private static string? TokenOf(HttpRequest request, string scheme) =>
        request.Headers.Authorization.ToString().Split(' ') is [var word, var token] && word == scheme ? token : null;

    /// <summary>
    /// Decodes the Basic token and splits it at the first colon, with something needed on both
    /// sides: "app:x:y" gives "app", while "app:" and ":x" give null. So does bad Base64, or a
    /// token that decodes to more than the 512 bytes of the buffer.
    /// </summary>
    private static string? ClientIdOf(HttpRequest request)
    {
        var bytes = new byte[512];
        return Convert.TryFromBase64String(TokenOf(request, "Basic") ?? "", bytes, out var length)
            && Encoding.UTF8.GetString(bytes, 0, length).Split(':', 2) is [[_, ..] clientId, [_, ..]]
                ? clientId
                : null;
    }

    private static IResult Invalid(string message) => Results.UnprocessableEntity(new { message });

    /// <summary>
    /// Gives a page its three routes: a signed-in parent fetches a code, the browser opens the form
    /// with it, and the form posts back to the same path. Opening the form does not use the code
    /// up.
    /// </summary>
    private void Map(IEndpointRouteBuilder routes, ChangePage page)
    {
        routes.MapGet(page.Path, (HttpRequest request) =>
            ForParent(request, session => Results.Json(new { code = IssueCode(session.Account, page) })));
        routes.MapGet(page.Path + "/{code}", (string code) =>
            Locked(() => Unlock(page, code) is null ? page.Spent() : page.Form()));
        routes.MapPost(page.Path + "/{code}", async (HttpRequest request, string code) =>
        {
            // The form is read before the lock is taken, since a lock cannot be held across an
            // await. A body that is no form counts as an empty value, which both pages refuse with
            // a fault.
            var value = request.HasFormContentType ? (await request.ReadFormAsync())["value"].ToString() : "";
            return Locked(() => Change(page, code, value));
        }).WithMetadata(new BrowserForm());
    }

    /// <summary>
    /// The work has to be done by the time it returns: a task handed back from here would go on
    /// after the lock is released.
    /// </summary>
    private T Locked<T>(Func<T> work)
    {
        lock (m_Lock)
        {
            return work();
        }
    }

    /// <summary>
    /// Answers 401 without a client id and 400 for unreadable JSON. It takes no lock, because the
    /// answers hash passwords or wait for a turn, so each answer locks what it needs.
    /// </summary>
    private async Task<IResult> ForApp(HttpRequest request, Func<string, Credentials, Task<IResult>> answer)
    {
        if (ClientIdOf(request) is not { } clientId)
        {
            return Results.Unauthorized();
        }

        try
        {
            var credentials =
                await JsonSerializer.DeserializeAsync<Credentials>(request.Body, JsonSerializerOptions.Web);
            return await answer(clientId, credentials);
        }
        catch (JsonException)
        {
            return Results.BadRequest();
        }
    }

    private IResult ForParent(HttpRequest request, Func<Session, IResult> answer) =>
        Locked(() => Authenticate(request) is { } session ? answer(session) : Results.Unauthorized());

    /// <summary>
    /// Call it under the lock. A good signature and a future expiry are not enough: the session
    /// must still be in the account, so signing out ends an access token at once, even with minutes
    /// left on it.
    /// </summary>
    private Session? Authenticate(HttpRequest request) =>
        m_Book.Verify(TokenOf(request, "Bearer")) is { } claims && claims.Exp > Now.ToUnixTimeSeconds()
        && m_Book.Accounts.Find(each => each.Id == claims.Id && each.Sessions.ContainsKey(claims.Sub)) is { } account
            ? new Session(account, claims.Sub)
            : null;

    private IResult Create(string clientId, Credentials credentials)
    {
        if ((AccountBook.FaultOfEmail(credentials.Email) ?? AccountBook.FaultOfPassword(credentials.Password))
            is { } fault)
        {
            return Invalid(fault);
        }

        var account = new Account { Email = credentials.Email! };
        Hashing?.Invoke();
        account.SetPassword(credentials.Password!);
        // The search and the addition share one lock, so of two requests for the same address only
        // one adds an account and the other gets 409. Until then no other request can see the new
        // account, which is why its password could be set without the lock.
        return Locked(() =>
        {
            if (m_Book.Find(credentials.Email) is not null)
            {
                return Results.Conflict();
            }

            m_Book.Accounts.Add(account);
            return OpenSession(account, clientId);
        });
    }

    /// <summary>
    /// BeginAsync counts the try before the password is checked, and End settles it. Once
    /// BeginAsync has returned null, every way out must reach End, or the try would stay open and
    /// hold back later ones for that address.
    /// </summary>
    private async Task<IResult> SignIn(string clientId, Credentials credentials)
    {
        if (AccountBook.FaultOfEmail(credentials.Email) is { } fault)
        {
            return Invalid(fault);
        }

        var email = credentials.Email!;
        if (await m_Guesses.BeginAsync(email) is { } wait)
        {
            // Rounds up, so that nobody is told to come back too soon: 29.2 seconds left reads "30
            // seconds", exactly 60 reads "1 minute", and 61 reads "2 minutes".
            var (count, unit) = wait < TimeSpan.FromMinutes(1)
                ? ((int)Math.Ceiling(wait.TotalSeconds), "second")
                : ((int)Math.Ceiling(wait.TotalMinutes), "minute");
            return Invalid($"Too many wrong passwords in a row. Try again in {count} {unit}{(count > 1 ? "s" : "")}.");
        }

        // Stays false if the check throws, so that the try then counts as a wrong password.
        var isRight = false;
        try
        {
            // Copies salt and hash as a pair under the lock, to be checked after it is released.
            // An unknown address leaves the account null and gets the same 403 as a wrong
            // password.
            var (account, secret) = Locked(() => m_Book.Find(email) is { } found ? (found, found.Secret) : default);
            Hashing?.Invoke();
            isRight = account is not null && Account.Matches(credentials.Password ?? "", secret);
            // The tuples compare their arrays by reference, and SetPassword makes new arrays, so
            // any change in between refuses this try, even one to the same password.
            return Locked(() =>
            {
                // A password changed meanwhile counts from then on.
                isRight &= account?.Secret == secret;
                return isRight ? OpenSession(account!, clientId) : Results.StatusCode(StatusCodes.Status403Forbidden);
            });
        }
        finally
        {
            m_Guesses.End(email, isRight);
        }
    }

    /// <summary>
    /// Call it under the lock. Each sign-in gets a session id of its own, so other devices stay
    /// signed in. The client id is saved along with the tokens.
    /// </summary>
    private IResult OpenSession(Account account, string clientId)
    {
        account.ClientIds.Add(clientId);
        return IssueTokens(new Session(account, Guid.NewGuid().ToString("N")));
    }

    /// <summary>
    /// IssueTokens overwrites the hash under the same session id, which is what makes the old
    /// refresh token useless. The query is lazy, and FirstOrDefault is done with it before that
    /// write changes the dictionary it walks.
    /// </summary>
    private IResult Refresh(string? refreshToken)
    {
        var hash = AccountBook.HashOf(refreshToken ?? "");
        var sessions = m_Book.Accounts.SelectMany(account =>
            account.Sessions.Where(session => session.Value == hash)
                .Select(session => new Session(account, session.Key)));
        return sessions.FirstOrDefault() is { } found ? IssueTokens(found) : Results.Unauthorized();
    }

    /// <summary>
    /// Removing the entry ends the session's access token and refresh token together, and leaves
    /// the account's other sessions alone.
    /// </summary>
    private IResult SignOut(Session session)
    {
        session.Account.Sessions.Remove(session.Id);
        m_Book.Save();
        return Results.NoContent();
    }

    /// <summary>
    /// Call it under the lock. The book keeps only the hash of the refresh token, and is saved
    /// before the answer goes out, so that the tokens still work after a restart. The lifetime is
    /// in seconds: 5 minutes gives an expires_in of 300.
    /// </summary>
    private IResult IssueTokens(Session session)
    {
        var (now, lifetime) = (Now.ToUnixTimeSeconds(), (long)AccessTokenLifetime.TotalSeconds);
        var access = m_Book.Sign(new AccountBook.Claims(session.Account.Id, now, now + lifetime, session.Id));
        var refresh = AccountBook.NewSecret();
        session.Account.Sessions[session.Id] = AccountBook.HashOf(refresh);
        m_Book.Save();
        m_IssuedSecrets.AddRange(access, refresh);
        return Results.Json(new { access_token = access, refresh_token = refresh, expires_in = lifetime });
    }

    private string IssueCode(Account account, ChangePage page)
    {
        var code = AccountBook.NewSecret();
        m_Codes[code] = new Code(account, page, Now + s_CodeLifetime);
        m_IssuedSecrets.Add(code);
        return code;
    }

    /// <summary>
    /// A code opens only the page it was issued for, and only before its expiry: one issued at
    /// 12:00 is refused from 12:30 on.
    /// </summary>
    private Account? Unlock(ChangePage page, string code) =>
        m_Codes.GetValueOrDefault(code) is { } issued && issued.Page == page && issued.Expiry > Now
            ? issued.Account
            : null;

    /// <summary>
    /// Runs under one lock from check to removal, so a code cannot be used twice at once. A refused
    /// value returns before the removal, and the parent can try again with the same link.
    /// </summary>
    private IResult Change(ChangePage page, string code, string value)
    {
        if (Unlock(page, code) is not { } account)
        {
            return page.Spent();
        }

        if (page.Apply(m_Book, account, value) is { } fault)
        {
            return page.Form(fault);
        }

        m_Codes.Remove(code);
        m_Book.Save();
        return page.Done();
    }

    // The answer is the same for an unknown address, so that nobody can ask who has an account.
    private IResult MailResetLink(string? email, string address)
    {
        if (m_Book.Find(email) is { } account)
        {
            var link = $"{address}{ChangePage.Password.Path}/{IssueCode(account, ChangePage.Password)}";
            File.WriteAllText($"{m_Outbox.Next()}.txt", $"To: {account.Email}\n\nChoose a new password: {link}\n");
        }

        return Results.NoContent();
    }

    /// <summary>
    /// Wants each required field filled and the log attached, or answers 422 before a file is made.
    /// The text file then gets all the fields sent, not only the required ones, and the log lies
    /// beside it under the same base name.
    /// </summary>
    private async Task<IResult> KeepMessageAsync(HttpRequest request)
    {
        string[] required = ["issueType", "senderEmail", "notes", "productLine"];
        var form = request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        if (required.Any(part => string.IsNullOrEmpty(form[part])) || form.Files["devicelog.json"] is not { } log)
        {
            return Invalid("A part of the message is missing.");
        }

        var path = m_Messages.Next();
        await File.WriteAllLinesAsync($"{path}.txt", form.Select(part => $"{part.Key}: {part.Value}"));
        await using var copy = File.Create($"{path}.devicelog.json");
        await log.CopyToAsync(copy);
        return Results.NoContent();
    }

    /// <summary>
    /// Either part is null when the JSON leaves it out, so the answers have to check both. As this
    /// is a struct, a body of plain null fails to parse and gets 400.
    /// </summary>
    private readonly record struct Credentials(string? Email, string? Password);

    private sealed record Session(Account Account, string Id);

    private sealed record Code(Account Account, ChangePage Page, DateTimeOffset Expiry);
}
