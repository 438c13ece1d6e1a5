using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Glenmo.LocalServices.Tests;

/// <summary>
/// A server with a key, on a clock that moves only when told, and a client that speaks to it over real HTTP, as the
/// app or as any other program of the machine.
/// </summary>
public abstract class ServerTest : IDisposable
{
    /// <summary>What the app would hand the services as it starts them.</summary>
    protected const string Key = "0123456789abcdef0123456789abcdef";
    protected const string Robin = "robin@example.com";
    protected const string Password = "plum pudding";
    protected const string ContactPath = "/account/support/contactus";

    private readonly HttpClient m_Client = new();

    protected ServerTest()
    {
        Server = new LocalServer(key: Key, clock: new StoppedClock());
        Accounts.Register(Robin, Password);
    }

    protected LocalServer Server { get; }

    protected Services.AccountService Accounts => Server.Service<Services.AccountService>();

    protected string Folder(string name) => Path.Combine(Server.DataFolder, name);

    public void Dispose()
    {
        m_Client.Dispose();
        Server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>As the app sends it, or as a stranger does without the key or with another one.</summary>
    protected HttpResponseMessage Send(
        HttpMethod method, string path, HttpContent? body = null, string? key = Key, string? authorization = null)
    {
        using var message = Request(method, path, body, key, authorization);
        return m_Client.Send(message, TestContext.Current.CancellationToken);
    }

    /// <summary>The same, sent without holding a thread, so that many can be under way at once.</summary>
    protected async Task<HttpResponseMessage> SendAsync(
        HttpMethod method, string path, HttpContent? body = null, string? key = Key, string? authorization = null)
    {
        using var message = Request(method, path, body, key, authorization);
        return await m_Client.SendAsync(message, TestContext.Current.CancellationToken);
    }

    protected HttpStatusCode Post(string path, HttpContent body, string? key = Key) =>
        Send(HttpMethod.Post, path, body, key).StatusCode;

    protected static StringContent Json(string json) => new(json, Encoding.UTF8, "application/json");

    /// <summary>What the app's contact form sends.</summary>
    protected static MultipartFormDataContent Message(string notes) => new()
    {
        { new StringContent("Question"), "issueType" },
        { new StringContent(Robin), "senderEmail" },
        { new StringContent(notes), "notes" },
        { new StringContent("glenmo"), "productLine" },
        { new ByteArrayContent("{}"u8.ToArray()), "devicelog.json", "devicelog.json" },
    };

    /// <summary>What the app sends to sign in, create an account or ask for a new password.</summary>
    protected HttpResponseMessage AsApp(string path, string email, string password, string? key = Key) =>
        Send(HttpMethod.Post, path, Credentials(email, password), key, ClientBasic);

    protected HttpResponseMessage SignIn(string email, string password, string? key = Key) =>
        AsApp("/auth/login", email, password, key);

    protected Task<HttpResponseMessage> SignInAsync(string email, string password) =>
        SendAsync(HttpMethod.Post, "/auth/login", Credentials(email, password), authorization: ClientBasic);

    protected static JsonNode Read(HttpResponseMessage answer) =>
        JsonNode.Parse(answer.Content.ReadAsStream(TestContext.Current.CancellationToken))!;

    protected static string AccessToken(HttpResponseMessage answer)
    {
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        return $"{Read(answer)["access_token"]}";
    }

    /// <summary>The app's client id, as it names itself to the accounts.</summary>
    private static string ClientBasic =>
        $"Basic {Convert.ToBase64String(Encoding.UTF8.GetBytes("glenmo-desktop:device"))}";

    private static StringContent Credentials(string email, string password) =>
        Json(new JsonObject { ["email"] = email, ["password"] = password }.ToJsonString());

    private HttpRequestMessage Request(
        HttpMethod method, string path, HttpContent? body, string? key, string? authorization)
    {
        var message = new HttpRequestMessage(method, Server.Address + path) { Content = body };
        if (key is not null)
        {
            message.Headers.Add(ServicesKey.Header, key);
        }

        message.Headers.Authorization = authorization?.Split(' ') is [var scheme, var value]
            ? new AuthenticationHeaderValue(scheme, value)
            : null;
        return message;
    }

    private sealed class StoppedClock : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 14, 10, 0, 0, TimeSpan.Zero);
    }
}
