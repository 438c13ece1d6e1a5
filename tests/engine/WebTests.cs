/*
 * Runs WebRequest against hosts inside the test process and checks what goes out, what comes back
 * and which addresses are refused. In the usual course a LocalServer is told with Spoil how to
 * answer at a path, the request is sent, the world is stepped until the request is done, and then
 * the server's record is compared as well as the result, since a refusal holds only if nothing
 * arrived. The classes differ in what they put in the world's Network port. That port is made
 * during the base constructor call, where no test instance can be named, so whatever a replacement
 * shares with its tests is static.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;

namespace Glenmo.Engine.Tests;

public sealed class WebTests : WorldTest
{
    /// <summary>
    /// The top-level domain .test is reserved, so this name belongs to no real host.
    /// </summary>
    private const string Elsewhere = "elsewhere.test";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each starts with an empty
    /// record of requests and no mishaps.
    /// </summary>
    private readonly LocalServer m_Server = new();

    private string Url => $"{m_Server.Address}/door";

    public override void Dispose()
    {
        m_Server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void HeadersGoOutVerbatimAndARefusalKeepsItsBody()
    {
        m_Server.Spoil("/door", Mishap.Answer(422, "no thanks"));
        var request = WebRequest.Post(Url, "knock", "text/odd;x=1");
        // The quotes and the comma would show it if the value were split or rebuilt on its way
        // out.
        request.Headers["Authorization"] = "Token a=\"b\",c";

        Finish(request);

        var seen = Assert.Single(m_Server.Requests);
        Assert.Equal(
            ("knock", "text/odd;x=1", "Token a=\"b\",c"),
            (seen.Text, seen.Headers["Content-Type"], seen.Headers["Authorization"]));
        Assert.Equal((422, "no thanks"), (request.Status, request.Text));
        // An answer such as 422 sets Error but not IsNetworkError: the host did answer, and its
        // body can be read. IsNetworkError is for exchanges that gave no whole answer or were
        // refused.
        Assert.True(request is { IsNetworkError: false, Error: not null });
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("cut")]
    [InlineData("hang")]
    public void NoWholeAnswerIsANetworkError(string mishap)
    {
        // The request goes to the upload path, so a mishap at "/" has to apply to the paths
        // beneath it too.
        m_Server.Spoil("/", mishap switch { "drop" => Mishap.Drop, "cut" => Mishap.CutShort, _ => Mishap.Hang });
        // The timeout is what ends the hanging case; in the other two the host itself breaks off.
        var request = Finish(new WebRequest("POST", m_Server.Address + SupportService.UploadPath) { Timeout = 3 });
        // Whatever arrived before the break is not handed over: a partial answer has status 0 and
        // no data.
        Assert.True(request is { Status: 0, IsNetworkError: true, Data: [] });
    }

    /// <summary>A pace of 100 bytes a second asks for 3000 in each 30 s of play, which a silent host fails.</summary>
    [Theory]
    [InlineData(false, 3000, 3000, 3000)]
    [InlineData(true, 3000, 2999)]
    [InlineData(true, 0)]
    public void ARequestIsGivenUpOnceThirtySecondsOfPlayBringLessThanItsPace(bool isGivenUp, params int[] stretches)
    {
        // The channel is the host's allowance: each number written to it lets that many more bytes
        // of the body out, so the test decides how much arrives in each window.
        var (body, allowance) = (new byte[10_000], Channel.CreateUnbounded<int>());
        m_Server.Service<ContentService>().Publish("paced", body);
        m_Server.Spoil(ContentService.HostedPath, Mishap.Metered(allowance.Reader));
        var request = new WebRequest("GET", $"{m_Server.Address}{ContentService.HostedPath}/paced") { LeastPace = 100 };
        request.Send();

        var received = 0;
        // Each stretch is one window of 30 s. With 3000 and then 2999, the first window meets 100
        // × 30 exactly and the request lives on, while the second is one byte short and ends it.
        foreach (var stretch in stretches)
        {
            // Checked at the start of each window, so that a request given up too early fails here
            // and not only at the end.
            Assert.False(request.IsDone);
            allowance.Writer.TryWrite(stretch);
            received += stretch;
            // The bytes travel in real time while the pace is measured in play, so play waits
            // until they have all been counted. Stepping sooner could close the window on bytes
            // still under way.
            Assert.True(SpinWait.SpinUntil(() => request.DownloadedBytes == received, TimeSpan.FromMinutes(1)));
            StepSeconds(WebRequest.PaceWindow);
        }

        if (isGivenUp)
        {
            Assert.True(request.IsNetworkError);
            Assert.StartsWith("Too slow: fewer than 3000 bytes in 30 s", request.Error);
            return;
        }

        // Three windows have let out 9000 of the 10,000 bytes; this allowance is more than the
        // rest needs, so the body can end.
        allowance.Writer.TryWrite(body.Length);
        StepUntil(() => request.IsDone);
        Assert.Equal((200, body.Length), (request.Status, request.Data.Length));
    }

    /// <summary>
    /// The limit itself is still allowed: 1,000,000 bytes pass and 1,000,001 do not. The last
    /// length is beyond what an int can hold, so a count kept in one would overflow before the end.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, true, true)]
    [InlineData(1_000_001, true, false)]
    [InlineData(1_000_001, false, false)]
    [InlineData(4_000_000_000, false, false)]
    public void ADownloadGoesToItsSinkAndEndsWhereItWouldPassItsLimit(long length, bool isAnnounced, bool isWhole)
    {
        m_Server.Spoil("/door", Mishap.Huge(length, isAnnounced));
        var sink = new MemoryStream();
        var request = Finish(WebRequest.Download(Url, sink, mostBytes: 1_000_000));

        // Only the words before the first colon are compared; a download that is whole has no
        // error at all.
        Assert.Equal(isWhole ? null : "The answer is too large", request.Error?.Split(':')[0]);
        // A whole download fills the sink to exactly 1,000,000 bytes. One that announces too great
        // a length is turned down before a byte is written, so the range is 0 to 0. Without an
        // announcement the excess shows only as bytes arrive, so the sink may hold some of them,
        // but not more than the limit.
        Assert.InRange(sink.Length, isWhole ? length : 0, isWhole || !isAnnounced ? 1_000_000 : 0);
        // The bytes went to the sink, so the request keeps no second copy in Data.
        Assert.Empty(request.Data);
    }

    [Fact]
    public void AnAbortedRequestEndsAtOnce()
    {
        m_Server.Spoil("/door", Mishap.Hang);
        var request = WebRequest.Get(Url).Send();
        // No step of the world comes between this and the check, so Abort itself has to end the
        // request and take it out of those in flight.
        request.Abort();
        Assert.True(request.IsNetworkError && !WebRequest.AnyInFlight);
    }

    [Theory]
    [InlineData("/path/of/an/empty/host")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://localhost/")]
    [InlineData("data:text/plain,hi")]
    [InlineData("javascript:alert(1)")]
    [InlineData("http://local host/")]
    [InlineData("http://localhost\n.elsewhere.test/")]
    public void OnlyWebAddressesAreFetchedOrOpened(string url)
    {
        // A malformed address must fail the request, not throw from Get or Send. One step is
        // enough, as no host has to be waited for.
        var request = WebRequest.Get(url).Send();
        Step();
        Assert.True(request.IsNetworkError);
        Assert.False(Device.Current.OpenUrl(url).IsTaken);
    }

    [Fact]
    public void AHeaderCannotSmuggleInAnother()
    {
        // On the wire the line break would end this header and begin a second one named Admin. The
        // request fails before anything is sent, which the server's empty record shows.
        Assert.True(Finish(new WebRequest("GET", Url) { Headers = { ["Name"] = "a\r\nAdmin: yes" } }).IsNetworkError);
        Assert.Empty(m_Server.Requests);
    }

    [Theory]
    [InlineData("http://elsewhere.test:{port}/stolen", 302)]
    [InlineData("http://elsewhere.test:{port}/stolen", 307)]
    [InlineData("//elsewhere.test:{port}/stolen", 301)]
    [InlineData("http://10.1.2.3/stolen", 308)]
    [InlineData("http://127.0.0.1.elsewhere.test:{port}/stolen", 302)]
    [InlineData("http://localhost.elsewhere.test:{port}/stolen", 302)]
    [InlineData("http://127.0.0.1@elsewhere.test:{port}/stolen", 302)]
    [InlineData("HTTP://ELSEWHERE.TEST:{port}/stolen", 302)]
    [InlineData("file:///stolen", 302)]
    [InlineData("ftp://localhost:{port}/stolen", 302)]
    [InlineData("data:text/plain,stolen", 302)]
    [InlineData("javascript:alert('stolen')", 302)]
    public void ARedirectAwayFromThisMachineOverPlainHttpIsNotFollowed(string location, int status)
    {
        m_Server.Spoil("/door", Mishap.Redirect(location.Replace("{port}", Port), status));
        // A POST, because a 307 or 308 that was followed would carry the picture along.
        var request = Finish(WebRequest.Post(Url, "a picture", "image/png"));

        Assert.True(request.IsNetworkError);
        Assert.Contains("Refused to follow the redirect from", request.Error);
        Assert.Empty(m_Server.RequestsTo("/stolen"));
        // The refusal is also logged, so it leaves a trace even where the caller does not look at
        // Error.
        Assert.Contains(Logged, line => line.StartsWith("[WebRequest] Refused", StringComparison.Ordinal));
    }

    [Fact]
    public void AnAddressAwayFromThisMachineOverPlainHttpIsNotAskedAtAll()
    {
        // The name, the password and the query are there to be missed: the message below repeats
        // only scheme, host, port and path, so that secrets do not reach a log through it.
        var request = Finish(WebRequest.Get($"http://kim:secret@{Elsewhere}:{Port}/upload?token=secret"));

        Assert.True(request.IsNetworkError);
        Assert.Empty(m_Server.Requests);
        Assert.Equal($"Refused to connect to http://{Elsewhere}:{Port}/upload: an address must be HTTPS, or plain HTTP "
            + "on this machine", request.Error);
    }

    /// <summary>A transfer made without a request's own checks still goes nowhere that the rule forbids.</summary>
    [Fact]
    public async Task ATransferRefusesAFirstAddressThatTheRuleForbidsAtOnce()
    {
        var address = new Uri($"http://{Elsewhere}:{Port}/door");
        var exchange = new Transfer(WebRequest.Get($"{address}"), World.Ports.Network!).Start(address);

        // Checked before the await: the refusal is decided within Start itself, with no name
        // lookup or connection to wait for.
        Assert.True(exchange.IsCompleted);
        Assert.True((await exchange).IsRefusal);
        Assert.Empty(m_Server.Requests);
    }

    /// <summary>
    /// A 303 turns the request into a GET without a body, and a 302 does so only for a POST: POST
    /// "knock" arrives as GET with empty text, but PUT "knock" stays as it was. With 307 and 308
    /// the method and the body are kept.
    /// </summary>
    [Theory]
    [InlineData(302, "POST", "GET", "")]
    [InlineData(303, "PUT", "GET", "")]
    [InlineData(307, "POST", "POST", "knock")]
    [InlineData(308, "PUT", "PUT", "knock")]
    [InlineData(302, "PUT", "PUT", "knock")]
    public void ARedirectOnThisMachineIsFollowedAsBrowsersDo(int status, string method, string then, string body)
    {
        m_Server.Spoil("/door", Mishap.Redirect("/back/door", status), times: 1);
        m_Server.Spoil("/back/door", Mishap.Answer(200, "welcome"));
        var request = new WebRequest(method, Url) { Body = "knock"u8.ToArray(), Headers = { ["Content-Type"] = "a" } };

        Finish(request);

        Assert.Equal((200, "welcome"), (request.Status, request.Text));
        // Single also shows that the target was asked just once.
        var seen = Assert.Single(m_Server.RequestsTo("/back/door"));
        Assert.Equal((then, body), (seen.Method, seen.Text));
    }

    /// <summary>However this machine's address is spelt, it is still this machine.</summary>
    [Theory]
    [InlineData("HTTP://LOCALHOST:{port}/back/door")]
    [InlineData("http://loopback:{port}/back/door")]
    [InlineData("http://2130706433:{port}/back/door")]
    [InlineData("http://0x7f.1:{port}/back/door")]
    [InlineData("http://[::ffff:127.0.0.1]:{port}/back/door")]
    public void ARedirectToThisMachineInAnySpellingIsFollowed(string location)
    {
        m_Server.Spoil("/door", Mishap.Redirect(location.Replace("{port}", Port)));
        m_Server.Spoil("/back/door", Mishap.Answer(200, "welcome"));
        var request = Finish(WebRequest.Get(Url));
        Assert.Equal((200, "welcome"), (request.Status, request.Text));
    }

    /// <summary>
    /// The rule is applied at each hop and not just to the first address: two redirects are
    /// followed, and the third is refused.
    /// </summary>
    [Fact]
    public void AChainOfRedirectsOnThisMachineIsStoppedWhereItLeavesIt()
    {
        m_Server.Spoil("/door", Mishap.Redirect("/hall"));
        m_Server.Spoil("/hall", Mishap.Redirect($"http://localhost:{Port}/stairs", 307));
        m_Server.Spoil("/stairs", Mishap.Redirect($"http://{Elsewhere}:{Port}/stolen", 308));
        var request = Finish(WebRequest.Post(Url, "a picture", "image/png"));

        // The message names the hop that was refused, from /stairs, and not the address that the
        // request began with.
        Assert.Equal(($"Refused to follow the redirect from http://localhost:{Port}/stairs to http://{Elsewhere}:{Port}"
            + "/stolen: an address must be HTTPS, or plain HTTP on this machine", 1), (request.Error,
            m_Server.RequestsTo("/stairs").Count));
        Assert.Empty(m_Server.RequestsTo("/stolen"));
    }

    [Fact]
    public void CredentialsGoOnlyToTheHostTheyWereMeantFor()
    {
        m_Server.Spoil("/door", Mishap.Redirect("/same/host"), times: 1);
        // The name localhost leads to the same server and port, but it is spelt differently from
        // the server's Address and so counts as another host: the header is dropped though the
        // machine is the same.
        m_Server.Spoil("/same/host", Mishap.Redirect($"http://localhost:{Port}/other/host"));
        var request = new WebRequest("GET", Url) { Headers = { ["Authorization"] = "Bearer t" } };

        Finish(request);

        Assert.Equal(
            ("Bearer t", "Bearer t", false),
            (m_Server.RequestsTo("/door")[0].Headers["Authorization"],
                m_Server.RequestsTo("/same/host")[0].Headers["Authorization"],
                m_Server.RequestsTo("/other/host")[0].Headers.ContainsKey("Authorization")));
    }

    [Fact]
    public void ARedirectToAnotherPortOfThisMachineIsFollowedWithoutTheCredentials()
    {
        using var other = new LocalServer();
        m_Server.Spoil("/door", Mishap.Redirect($"{other.Address}/door"));
        var request = Finish(new WebRequest("GET", Url) { Headers = { ["Authorization"] = "Bearer t" } });

        var seen = Assert.Single(other.RequestsTo("/door"));
        // The other server has nothing at /door, so its 404 shows that the redirect was followed
        // to the end. A different port is enough to make it another host for the credentials.
        Assert.Equal((404, false), (request.Status, seen.Headers.ContainsKey("Authorization")));
    }

    [Fact]
    public void AnEndlessChainOfRedirectsEnds()
    {
        m_Server.Spoil("/door", Mishap.Redirect("/door"));
        var request = Finish(WebRequest.Get(Url));

        Assert.True(request.IsNetworkError);
        // The first request and ten followed redirects; the next redirect ends the exchange as a
        // network error.
        Assert.Equal(11, m_Server.RequestsTo("/door").Count);
    }

    /// <summary>
    /// Attribute arguments must be constants, while the port is known only once the server runs, so
    /// the cases hold "{port}" and the tests put this in its place.
    /// </summary>
    private string Port => new Uri(m_Server.Address).Port.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Sends the request and steps the world until it is done, so that limits measured in play can
    /// run out too. It returns the same request, which lets a test make and finish one in a single
    /// expression.
    /// </summary>
    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        StepUntil(() => request.IsDone);
        return request;
    }
}

/// <summary>
/// Replaces the network with a handler that answers by itself, so an HTTPS exchange needs neither a
/// certificate nor a connection. The redirect's target, plain HTTP on this machine, would be
/// allowed after plain HTTP; it is the step down from HTTPS that must be refused.
/// </summary>
public sealed class SecureRedirectTests() : WorldTest(ports => ports with { Network = new Service() })
{
    [Fact]
    public void AnExchangeThatBeganOverHttpsNeverDropsToPlainHttp()
    {
        var request = WebRequest.Get("https://service.test/picture").Send();
        StepUntil(() => request.IsDone);

        Assert.True(request.IsNetworkError);
        // Were the redirect followed, the handler would be called again and a second address would
        // stand here.
        Assert.Equal(["https://service.test/picture"], Service.Asked);
    }

    /// <summary>An HTTPS host that sends every request on to plain HTTP on this machine.</summary>
    private sealed class Service : HttpMessageHandler
    {
        /// <summary>
        /// Static because the handler is made in the base constructor call, where the test cannot
        /// keep hold of it. Nothing clears the list, so a further test in this class would find the
        /// addresses of the one before it.
        /// </summary>
        public static List<string> Asked { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // The handler may be called on another thread than the test's.
            lock (Asked)
            {
                Asked.Add($"{request.RequestUri}");
            }

            return Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.Found)
            {
                Headers = { Location = new Uri("http://127.0.0.1:9/picture") },
            });
        }
    }
}

/// <summary>
/// Gives the carrier a proxy that is itself a recording server, so a request that took the wrong
/// way would be seen there.
/// </summary>
public sealed class ProxyTests() : WorldTest(ports => ports with { Network = Carrier() })
{
    // Static because Carrier needs its address while the base constructor is still running.
    private static readonly LocalServer s_Proxy = new();

    private readonly LocalServer m_Server = new();

    public override void Dispose()
    {
        m_Server.Dispose();
        base.Dispose();
    }

    /// <summary>A proxy is elsewhere, and would carry plain HTTP away from this machine in the clear.</summary>
    [Fact]
    public void RequestsToThisMachineGoStraightTherePastAnyProxy()
    {
        var port = new Uri(m_Server.Address).Port;
        // Both spellings are tried, since a check by name could know one and miss the other.
        foreach (var url in new[] { $"http://localhost:{port}/door", $"http://127.0.0.1:{port}/door" })
        {
            var request = WebRequest.Get(url).Send();
            StepUntil(() => request.IsDone);
        }

        // Both requests are at their destination and none is at the proxy. The second count is the
        // real test, as a proxy that passed them on would also satisfy the first.
        Assert.Equal((2, 0), (m_Server.RequestsTo("/door").Count, s_Proxy.Requests.Count));
    }

    private static HttpMessageHandler Carrier() =>
        HostRule.CreateCarrier(new System.Net.WebProxy(s_Proxy.Address));
}

/// <summary>The carrier is made for the first request, so the app starts without the network's machinery.</summary>
public sealed class LateCarrierTests() : WorldTest(ports => ports with { Network = HostRule.CreateCarrier() })
{
    [Fact]
    public void TheFirstRequestGoesThroughTheProxyThatTheMachineNamesThenNotAtTheStart()
    {
        // The carrier already exists here, handed over in the base constructor call, so the proxy
        // set on the next line is asked only if the carrier looks for one at its first request.
        var (named, asked) = (HttpClient.DefaultProxy, new AskedProxy());
        HttpClient.DefaultProxy = asked;
        try
        {
            var request = WebRequest.Get("https://elsewhere.test/door").Send();
            StepUntil(() => request.IsDone);

            // How the request ends does not matter, only that the proxy was asked. Contains is
            // used because a proxy may be asked more than once for one request.
            Assert.Contains(new Uri("https://elsewhere.test/door"), asked.Destinations);
        }
        finally
        {
            // DefaultProxy belongs to the whole process, so it is put back even when the check
            // fails.
            HttpClient.DefaultProxy = named;
        }
    }

    /// <summary>Sends everything to a port on this machine where nothing listens.</summary>
    private sealed class AskedProxy : System.Net.IWebProxy
    {
        public List<Uri> Destinations { get; } = [];

        public System.Net.ICredentials? Credentials { get; set; }

        public Uri GetProxy(Uri destination)
        {
            lock (Destinations)
            {
                Destinations.Add(destination);
            }

            return new Uri("http://127.0.0.1:9");
        }

        /// <summary>
        /// With no host exempt, GetProxy decides for each destination.
        /// </summary>
        public bool IsBypassed(Uri host) => false;
    }
}

/// <summary>Any user may listen on a port of this machine: plain HTTP there goes only to the user's own.</summary>
public sealed class ListenerTests() : WorldTest(ports => ports with { Network = Carrier() })
{
    // The answers that Owners gives, which a test replaces before it sends. They are static
    // because Owners is made in the base constructor call; Carrier sets them back for each test,
    // and xUnit runs the tests of one class one after another, so they do not mix.
    private static Func<IPEndPoint, Listener> s_Say = _ => Listener.Own;
    private static Func<IPEndPoint, IPEndPoint, FarEnd> s_FarEnd = (_, _) => FarEnd.Own;
    private static readonly List<IPEndPoint> s_Asked = [];
    // One entry for each look at a connection, so the same connection appears again each time it
    // is asked about. Two tests use the count as the number of looks so far.
    private static readonly List<(IPEndPoint From, IPEndPoint To)> s_Connections = [];

    private readonly LocalServer m_Server = new();
    private readonly TcpListener m_Stranger = new(IPAddress.Loopback, 0);

    public override void Dispose()
    {
        m_Stranger.Stop();
        m_Server.Dispose();
        base.Dispose();
    }

    private int OwnPort => new Uri(m_Server.Address).Port;

    // Can be read only after m_Stranger.Start: the listener is made with port 0, and the system
    // picks the real port when it is started.
    private int StrangerPort => ((IPEndPoint)m_Stranger.LocalEndpoint).Port;

    [Theory]
    [InlineData("http://127.0.0.1:{port}/auth/login")]
    [InlineData("http://localhost:{port}/auth/login")]
    [InlineData("http://[::ffff:127.0.0.1]:{port}/auth/login")]
    public void ARequestToAPortWhereAnotherUserListensIsNotEvenConnected(string address)
    {
        m_Stranger.Start();
        // All other ports stay the user's own, so a refusal can come only from the stranger's
        // port.
        s_Say = endpoint => endpoint.Port == StrangerPort ? Listener.Other : Listener.Own;
        var url = address.Replace("{port}", $"{StrangerPort}");

        var request = Finish(WebRequest.Post(url, "{\"password\":\"secret\"}", "application/json"));

        var refusal = $"Refused to connect to {url}: another user of this machine listens on its port";
        Assert.Equal((true, refusal), (request.IsNetworkError, request.Error));
        Assert.Contains($"[WebRequest] {refusal}", Logged);
        // Pending would be true if a connection waited in the listener's queue, so the refusal
        // came before connecting and not just before sending.
        Assert.False(m_Stranger.Pending());
    }

    [Fact]
    public void ARedirectToAPortWhereAnotherUserListensIsNotFollowed()
    {
        m_Stranger.Start();
        // The test's own server has to stay Own, or the first request would be refused and the
        // redirect never seen.
        s_Say = endpoint => endpoint.Port == StrangerPort ? Listener.Other : Listener.Own;
        m_Server.Spoil("/door", Mishap.Redirect($"http://localhost:{StrangerPort}/stolen", 307));

        var request = Finish(WebRequest.Post($"{m_Server.Address}/door", "a picture", "image/png"));

        Assert.Equal($"Refused to follow the redirect from {m_Server.Address}/door to http://localhost:{StrangerPort}"
            + "/stolen: another user of this machine listens on its port", request.Error);
        Assert.Single(m_Server.RequestsTo("/door"));
        Assert.False(m_Stranger.Pending());
    }

    /// <summary>"localhost" is tried at 127.0.0.1, then at ::1: the first at which anything listens decides.</summary>
    [Theory]
    [InlineData("Own", "Other", null)]
    [InlineData("Other", "Own", "another user of this machine listens on its port")]
    [InlineData("None", "Other", "another user of this machine listens on its port")]
    [InlineData("None", "None", "nothing listens on its port")]
    [InlineData("unreadable", "Own", "the system does not say who listens on its port: no tables")]
    public void ThisMachinesAddressesAreAskedInTurnAndTheFirstWithAListenerDecides(
        string atFour, string atSix, string? refusal)
    {
        s_Say = endpoint => (endpoint.Address.Equals(IPAddress.Loopback) ? atFour : atSix) switch
        {
            "unreadable" => throw new IOException("no tables"),
            var said => Enum.Parse<Listener>(said),
        };
        var url = $"http://localhost:{OwnPort}/door";

        var request = Finish(WebRequest.Get(url));

        Assert.Equal(refusal is null ? (404, 1) : (0, 0), (request.Status, m_Server.RequestsTo("/door").Count));
        // A 404 sets an Error of its own, so Error is compared only for a network error.
        Assert.Equal(
            refusal is null ? null : $"Refused to connect to {url}: {refusal}",
            request.IsNetworkError ? request.Error : null);
    }

    /// <summary>
    /// Once connected, the far end of the connection is asked about, for another's program may have taken it after the
    /// look: one that waits in its listener's queue is asked about again, until a program takes it or a while has gone.
    /// </summary>
    [Theory]
    [InlineData("Own", null)]
    [InlineData("Other", "another user of this machine took the connection")]
    [InlineData("None", "no program of the user's own took the connection")]
    [InlineData("Waiting Waiting Own", null)]
    [InlineData("Waiting Other", "another user of this machine took the connection")]
    [InlineData("Waiting", "no program of the user's own took the connection")]
    public void OnlyAConnectionThatTheUsersOwnProgramTookCarriesTheRequest(string farEnds, string? refusal)
    {
        var said = farEnds.Split(' ').Select(Enum.Parse<FarEnd>).ToArray();
        // Owners records a look before it asks for the answer, so the count is 1 at the first
        // look. For "Waiting Other" look 1 takes index 0, look 2 takes index 1, and any later look
        // stays at the last word, which is how "Waiting" alone goes on for good.
        s_FarEnd = (_, _) => said[Math.Min(s_Connections.Count, said.Length) - 1];
        var url = $"http://127.0.0.1:{OwnPort}/door";

        var request = Finish(WebRequest.Post(url, "{\"password\":\"secret\"}", "application/json"));

        Assert.Equal(
            refusal is null ? null : $"Refused to connect to {url}: {refusal}",
            request.IsNetworkError ? request.Error : null);
        // A refusal here comes after connecting, so the server must have seen no request although
        // a connection was made.
        Assert.Equal(refusal is null ? 1 : 0, m_Server.RequestsTo("/door").Count);
        Assert.All(s_Connections, connection =>
        {
            Assert.Equal((IPAddress.Loopback, OwnPort), (connection.To.Address.MapToIPv4(), connection.To.Port));
            Assert.Equal(IPAddress.Loopback, connection.From.Address.MapToIPv4());
            Assert.NotEqual(OwnPort, connection.From.Port);
        });
    }

    /// <summary>
    /// The wait for a connection left in its listener's queue is the machine's time, looks included, as where another
    /// user fills the tables with sockets: here each look takes a second of the five.
    /// </summary>
    [Fact]
    public void AConnectionLeftInItsQueueIsGivenUpOnceTheWaitHasGoneByHoweverLongEachLookTakes()
    {
        s_FarEnd = (_, _) =>
        {
            Thread.Sleep(TimeSpan.FromSeconds(1));
            // Ends the wait after eight looks in any case. The message would be the same then, so
            // it is the count below that tells a wait measured in time, five looks at most, from
            // one that counts looks.
            return s_Connections.Count < 8 ? FarEnd.Waiting : FarEnd.None;
        };
        var url = $"http://127.0.0.1:{OwnPort}/door";

        var request = Finish(WebRequest.Get(url));

        Assert.Equal($"Refused to connect to {url}: no program of the user's own took the connection", request.Error);
        Assert.InRange(s_Connections.Count, 1, 5);
    }

    [Fact]
    public void HttpsIsNotAskedAbout()
    {
        s_Say = _ => Listener.Other;
        var request = Finish(WebRequest.Get($"https://127.0.0.1:{OwnPort}/door"));

        // The server speaks plain HTTP, so the TLS handshake fails. That is an ordinary network
        // error, and although each listener would be called another's, nobody was asked.
        Assert.True(request.IsNetworkError);
        Assert.DoesNotContain("Refused", request.Error);
        Assert.Empty(s_Asked);
    }

    // Runs in the base constructor call, before the test's body, so it clears what the last test
    // left and the test can then set its own answers.
    private static HttpMessageHandler Carrier()
    {
        s_Asked.Clear();
        s_Connections.Clear();
        s_Say = _ => Listener.Own;
        s_FarEnd = (_, _) => FarEnd.Own;
        return HostRule.CreateCarrierNow(owners: new Owners());
    }

    /// <summary>Says what the test says, and keeps what it was asked.</summary>
    private sealed class Owners : ISocketOwners
    {
        public Listener ListeningAt(IPEndPoint endpoint)
        {
            lock (s_Asked)
            {
                s_Asked.Add(endpoint);
            }

            return s_Say(endpoint);
        }

        public FarEnd FarEndOf(IPEndPoint from, IPEndPoint to)
        {
            lock (s_Connections)
            {
                s_Connections.Add((from, to));
            }

            // Called outside the lock, so an answer that sleeps or throws does not hold up the
            // list.
            return s_FarEnd(from, to);
        }
    }

    /// <remarks>
    /// Steps for as long as a loaded machine takes to give up on a connection that no program takes: its wait is the
    /// machine's time, not the steps'.
    /// </remarks>
    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        StepUntil(() => request.IsDone, seconds: 600);
        return request;
    }
}
