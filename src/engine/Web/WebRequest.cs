using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Glenmo.Engine;

/// <summary>
/// One HTTP exchange, to be polled or yielded. Its result appears between steps, never in the middle of one. No answer
/// is a network error with status 0; a 4xx or 5xx is an answer and keeps its body.
/// </summary>
public sealed class WebRequest(string method, string url) : Waitable
{
    private const int LargestAnswer = 256 << 20;

    private readonly CancellationTokenSource m_Abort = new();
    private Task<Answer>? m_Exchange;
    private Answer? m_Answer;
    private int m_SentInStep;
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

    public static bool IsWebAddress(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>Starts the exchange. Without a web address, as with an empty host, it fails in the next step.</summary>
    public WebRequest Send()
    {
        var world = World.Current;
        m_SentInStep = Clock.StepCount;
        m_Exchange = IsWebAddress(Url, out var address) && world.Ports.Network is { } network
            ? Task.Run(() => Exchange(network, address))
            : Task.FromResult(Answer.None("Cannot resolve destination host"));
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
        }
    }

    private void End(Answer answer)
    {
        m_Answer ??= answer;
        m_Abort.Cancel();
        World.Current.Requests.Remove(this);
    }

    private async Task<Answer> Exchange(HttpMessageInvoker network, Uri address)
    {
        try
        {
            using var message = Compose(address);
            using var response = await network.SendAsync(message, m_Abort.Token);
            m_Expected = response.Content.Headers.ContentLength ?? 0;
            var data = new MemoryStream();
            await Pump(await response.Content.ReadAsStreamAsync(m_Abort.Token), data, total =>
                m_Downloaded = total <= LargestAnswer ? total : throw new IOException("The answer is too large"));
            var status = (int)response.StatusCode;
            var headers = response.Headers.Concat(response.Content.Headers)
                .DistinctBy(header => header.Key, StringComparer.OrdinalIgnoreCase)
                .ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
            var error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null;
            return new Answer(status, error, data.ToArray(), headers);
        }
        catch (Exception exception)
        {
            // However the exchange broke, to the caller it is the same thing: no answer.
            return Answer.None(exception.Message);
        }
    }

    private HttpRequestMessage Compose(Uri address)
    {
        var message = new HttpRequestMessage(new HttpMethod(Method), address);
        if (BodyFile is not null || Body is not null || Headers.ContainsKey("Content-Type"))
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
        public static Answer None(string reason) => new(0, reason, [], []);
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
