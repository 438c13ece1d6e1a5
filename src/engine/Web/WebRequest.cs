using System.Diagnostics.CodeAnalysis;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glenmo.Engine;

/// <summary>
/// One HTTP exchange, to be polled or yielded. Its result appears between steps, never in the middle of one. No answer
/// is a network error with status 0; a 4xx or 5xx is an answer and keeps its body. Whoever named the address, and
/// every redirect after it, it goes only where <see cref="IsAllowedAddress"/> lets it.
/// </summary>
public sealed class WebRequest(string method, string url) : Waitable
{
    /// <summary>
    /// The slowest pace at which a large download still ends in reasonable time: 16 MB in about half an hour.
    /// </summary>
    public const float DownloadPace = 8 << 10;

    /// <summary>The seconds of play over which <see cref="LeastPace"/> is held to.</summary>
    public const float PaceWindow = 30;

    /// <summary>More than any answer that is kept in memory should need; a larger body belongs in a file.</summary>
    private const long LargestAnswer = 16 << 20;

    private const int MostRedirects = 10;

    private readonly CancellationTokenSource m_Abort = new();
    private readonly Lock m_Ending = new();
    private Task<Answer>? m_Exchange;
    private Answer? m_Answer;
    private int m_SentInStep;
    private int m_PacedFromStep;
    private long m_PacedFromBytes;
    private long m_Expected;
    private long m_Downloaded;
    private long m_Uploaded;

    /// <summary>Whether any request is under way.</summary>
    public static bool AnyInFlight => World.Current.Requests.Count > 0;

    public string Method { get; } = method;

    public string Url { get; } = url;

    /// <summary>Sent verbatim, "Content-Type" too, with or without a body.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public byte[]? Body { get; set; }

    /// <summary>A file to stream as the body instead.</summary>
    public string? BodyFile { get; set; }

    /// <summary>Seconds of play after which it ends as a network error; 0 for no limit.</summary>
    public float Timeout { get; set; }

    /// <summary>
    /// Bytes a second, up and down together, below which it ends as a network error; 0 for no floor. It is held to over
    /// each <see cref="PaceWindow"/> seconds of play in turn, so that a pause is forgiven but a drip is not.
    /// </summary>
    public float LeastPace { get; set; }

    /// <summary>Where the body goes as it comes, in place of <see cref="Data"/>; untouched once it is done.</summary>
    public Stream? Sink { get; set; }

    /// <summary>The most bytes that the body may hold; a longer one, or one announced so, is a network error.</summary>
    public long MostBytes { get; set; } = LargestAnswer;

    public bool IsDone => m_Answer is not null;

    public int Status => m_Answer?.Status ?? 0;

    public bool IsNetworkError => m_Answer is { Status: 0 };

    /// <summary>Null unless it is a network or HTTP error.</summary>
    public string? Error => m_Answer?.Error;

    public byte[] Data => m_Answer?.Data ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    public IReadOnlyDictionary<string, string> ResponseHeaders => m_Answer?.Headers ?? [];

    public long DownloadedBytes => Volatile.Read(ref m_Downloaded);

    public long UploadedBytes => Volatile.Read(ref m_Uploaded);

    public float Progress => IsDone ? 1 : m_Expected > 0 ? Maths.Clamp01((float)DownloadedBytes / m_Expected) : 0;

    public override bool keepWaiting => !IsDone;

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Post(string url, string body, string contentType) =>
        new("POST", url) { Body = Encoding.UTF8.GetBytes(body), Headers = { ["Content-Type"] = contentType } };

    /// <summary>A large body, written to the sink as it comes, at no less than <see cref="DownloadPace"/>.</summary>
    public static WebRequest Download(string url, Stream sink, long mostBytes) =>
        new("GET", url) { Sink = sink, MostBytes = mostBytes, LeastPace = DownloadPace };

    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// The one rule for where the app connects: HTTPS anywhere, or plain HTTP to this machine only, since anyone on the
    /// way can read and change plain HTTP.
    /// </summary>
    public static bool IsAllowedAddress(Uri address) =>
        address.Scheme == Uri.UriSchemeHttps || (address.Scheme == Uri.UriSchemeHttp && address.IsLoopback);

    /// <summary>
    /// The carrier for the ports to hand over, through the proxy that the machine names unless one is given. It follows
    /// no redirect of its own: the request does. What is for this machine goes straight there: a proxy is elsewhere,
    /// and "localhost" is this machine by definition, not by what a name server answers.
    /// </summary>
    public static SocketsHttpHandler CreateCarrier(IWebProxy? proxy = null) => new()
    {
#pragma warning disable RS0030 // The request is the door that the ban sends everyone else to; this is only its proxy.
        UseCookies = false,
        AllowAutoRedirect = false,
        Proxy = new ThisMachineDirect(proxy ?? HttpClient.DefaultProxy),
#pragma warning restore RS0030
        ConnectCallback = (context, cancel) => Connect(context.DnsEndPoint, cancel),
    };

    private static async ValueTask<Stream> Connect(DnsEndPoint host, CancellationToken cancel)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await (host.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
                ? socket.ConnectAsync([IPAddress.Loopback, IPAddress.IPv6Loopback], host.Port, cancel)
                : socket.ConnectAsync(host, cancel));
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Starts the exchange. Without a web address, as with an empty host, or with one that is not allowed, it fails in
    /// the next step.
    /// </summary>
    public WebRequest Send()
    {
        var world = World.Current;
        m_SentInStep = m_PacedFromStep = Clock.StepCount;
        m_Exchange = !IsWebAddress(Url, out var address) || world.Ports.Network is not { } network
            ? Task.FromResult(Answer.None("Cannot resolve destination host"))
            : !IsAllowedAddress(address)
                ? Task.FromResult(Answer.Refused(address))
                : Task.Run(() => Exchange(network, address));
        world.Requests.Add(this);
        return this;
    }

    public void Abort() => End(Answer.None("Request aborted"));

    internal static void Poll(List<WebRequest> requests)
    {
        for (var i = requests.Count - 1; i >= 0; i--)
        {
            var request = requests[i];
            if (request.m_Exchange!.IsCompleted)
            {
                request.End(request.m_Exchange.Result);
            }
            else if (request.Timeout > 0
                && Clock.StepCount - request.m_SentInStep > request.Timeout * World.StepsPerSecond)
            {
                request.End(Answer.None("Request timeout"));
            }
            else if (request.FallsBehind())
            {
                var least = request.LeastPace * PaceWindow;
                request.End(Answer.None($"Too slow: fewer than {least:0} bytes in {PaceWindow} s"));
            }
        }
    }

    /// <summary>Whether a stretch of play has just ended in which too little came or went.</summary>
    private bool FallsBehind()
    {
        if (LeastPace <= 0 || Clock.StepCount - m_PacedFromStep < PaceWindow * World.StepsPerSecond)
        {
            return false;
        }

        var moved = DownloadedBytes + UploadedBytes;
        if (moved - m_PacedFromBytes < LeastPace * PaceWindow)
        {
            return true;
        }

        (m_PacedFromStep, m_PacedFromBytes) = (Clock.StepCount, moved);
        return false;
    }

    private void End(Answer answer)
    {
        if (m_Answer is null && answer.IsRefusal)
        {
            Log.Warning($"[WebRequest] {answer.Error}");
        }

        // Once this returns, the exchange writes nothing more into the sink, which is its owner's again.
        lock (m_Ending)
        {
            m_Answer ??= answer;
        }

        m_Abort.Cancel();
        World.Current.Requests.Remove(this);
    }

    private async Task<Answer> Exchange(HttpMessageInvoker network, Uri address)
    {
        try
        {
            var (method, keepsBody, keepsAuthorization) = (new HttpMethod(Method), true, true);
            for (var hops = 0; ; hops++)
            {
                using var message = Compose(address, method, keepsBody, keepsAuthorization);
                using var response = await network.SendAsync(message, m_Abort.Token);
                if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                {
                    return await Read(response);
                }

                var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                if (hops == MostRedirects)
                {
                    return Answer.None($"More than {MostRedirects} redirects, the last to {Redacted(next)}");
                }

                // Once private, an exchange stays so: no redirect leads from HTTPS to plain HTTP, even on this machine.
                if (!IsAllowedAddress(next) || (address.Scheme == Uri.UriSchemeHttps && next.Scheme != address.Scheme))
                {
                    return Answer.Refused(next, address);
                }

                // As browsers do: a 303, and a 301 or 302 after a POST, fetch the new address with a plain GET.
                var status = (int)response.StatusCode;
                if ((status == 303 && method != HttpMethod.Head) || (status is 301 or 302 && method == HttpMethod.Post))
                {
                    (method, keepsBody) = (HttpMethod.Get, false);
                }

                keepsAuthorization &= Uri.Compare(
                    next, address, UriComponents.SchemeAndServer, UriFormat.Unescaped, StringComparison.Ordinal) == 0;
                address = next;
            }
        }
        catch (Exception exception)
        {
            // However the exchange broke, to the caller it is the same thing: no answer.
            return Answer.None(exception.Message);
        }
    }

    private static bool IsRedirect(System.Net.HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    /// <summary>The address without a name and password before its host, or a query: both may be secret.</summary>
    private static string Redacted(Uri address) =>
        address.GetComponents(UriComponents.SchemeAndServer | UriComponents.Path, UriFormat.UriEscaped);

    private async Task<Answer> Read(HttpResponseMessage response)
    {
        var announced = response.Content.Headers.ContentLength ?? 0;
        if (announced > MostBytes)
        {
            return Answer.None($"The answer is too large: {announced} bytes, where {MostBytes} are the most");
        }

        m_Expected = announced;
        var data = Sink is null ? new MemoryStream((int)Math.Min(announced, Array.MaxLength)) : null;
        await Receive(await response.Content.ReadAsStreamAsync(m_Abort.Token), Sink ?? data!);
        var status = (int)response.StatusCode;
        var headers = response.Headers.Concat(response.Content.Headers)
            .DistinctBy(header => header.Key, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
        var error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null;
        return new Answer(status, error, data?.ToArray() ?? [], headers);
    }

    private async Task Receive(Stream from, Stream to)
    {
        var buffer = new byte[1 << 16];
        while (await from.ReadAsync(buffer, m_Abort.Token) is > 0 and var count)
        {
            if (m_Downloaded + count > MostBytes)
            {
                throw new IOException($"The answer is too large: more than {MostBytes} bytes");
            }

            lock (m_Ending)
            {
                if (m_Answer is not null)
                {
                    throw new OperationCanceledException();
                }

                to.Write(buffer, 0, count);
            }

            Volatile.Write(ref m_Downloaded, m_Downloaded + count);
        }
    }

    private HttpRequestMessage Compose(Uri address, HttpMethod method, bool keepsBody, bool keepsAuthorization)
    {
        var message = new HttpRequestMessage(method, address);
        if (keepsBody && (BodyFile is not null || Body is not null || Headers.ContainsKey("Content-Type")))
        {
            message.Content =
                new Upload(this, BodyFile is null ? new MemoryStream(Body ?? []) : SafeFile.OpenRead(BodyFile));
        }

        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
            {
                throw new FormatException($"The header {name} holds a line break");
            }

            // Credentials are for the host they were meant for, not for wherever it sends the request on.
            if (!keepsAuthorization && name.Equals("Authorization", StringComparison.OrdinalIgnoreCase))
            {
                continue;
            }

            _ = message.Headers.TryAddWithoutValidation(name, value)
                || message.Content?.Headers.TryAddWithoutValidation(name, value) == true;
        }

        return message;
    }

    private async Task Pump(Stream from, Stream to, Action<long> report)
    {
        var buffer = new byte[1 << 16];
        long total = 0;
        while (await from.ReadAsync(buffer, m_Abort.Token) is > 0 and var count)
        {
            await to.WriteAsync(buffer.AsMemory(0, count), m_Abort.Token);
            report(total += count);
        }
    }

    private sealed record Answer(int Status, string? Error, byte[] Data, Dictionary<string, string> Headers)
    {
        public bool IsRefusal { get; private init; }

        public static Answer None(string reason) => new(0, reason, [], []);

        public static Answer Refused(Uri address, Uri? redirectedFrom = null)
        {
            var what = redirectedFrom is { } from ? $"follow the redirect from {Redacted(from)} to" : "connect to";
            var rule = "an address must be HTTPS, or plain HTTP on this machine";
            return None($"Refused to {what} {Redacted(address)}: {rule}") with { IsRefusal = true };
        }
    }

    private sealed class ThisMachineDirect(IWebProxy proxy) : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => proxy.Credentials;
            set => proxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => IsBypassed(destination) ? null : proxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || proxy.IsBypassed(host);
    }

    private sealed class Upload(WebRequest request, Stream source) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, System.Net.TransportContext? context)
        {
            source.Position = 0;
            return request.Pump(source, stream, total => request.m_Uploaded = total);
        }

        protected override bool TryComputeLength(out long length) => (length = source.Length) >= 0;

        protected override void Dispose(bool disposing)
        {
            source.Dispose();
            base.Dispose(disposing);
        }
    }
}
