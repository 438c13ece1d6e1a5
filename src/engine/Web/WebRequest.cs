using System.Text;

namespace Glenmo.Engine;

/// <summary>
/// One HTTP exchange, to be polled or yielded. Its result appears between steps, never in the middle of one. No answer
/// is a network error with status 0; a 4xx or 5xx is an answer and keeps its body. Whoever named the address, and
/// every redirect after it, it goes only where the <see cref="HostRule"/> lets it.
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

    private Task<Transfer.Answer>? m_Exchange;
    private Transfer? m_Transfer;
    private Transfer.Answer? m_Answer;
    private int m_SentInStep;
    private int m_PacedFromStep;
    private long m_PacedFromBytes;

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

    /// <summary>Whether the exchange has ended, away from the steps; the next step makes it done.</summary>
    internal bool IsAnswered => m_Exchange is { IsCompleted: true };

    public int Status => m_Answer?.Status ?? 0;

    public bool IsNetworkError => m_Answer is { Status: 0 };

    /// <summary>Null unless it is a network or HTTP error.</summary>
    public string? Error => m_Answer?.Error;

    public byte[] Data => m_Answer?.Data ?? [];

    public string Text => Encoding.UTF8.GetString(Data);

    public IReadOnlyDictionary<string, string> ResponseHeaders => m_Answer?.Headers ?? [];

    public long DownloadedBytes => m_Transfer?.Downloaded ?? 0;

    public long UploadedBytes => m_Transfer?.Uploaded ?? 0;

    public float Progress => IsDone ? 1
        : m_Transfer?.Expected is > 0 and var expected ? Maths.Clamp01((float)DownloadedBytes / expected)
        : 0;

    public override bool keepWaiting => !IsDone;

    public static WebRequest Get(string url) => new("GET", url);

    public static WebRequest Post(string url, string body, string contentType) =>
        new("POST", url) { Body = Encoding.UTF8.GetBytes(body), Headers = { ["Content-Type"] = contentType } };

    /// <summary>A large body, written to the sink as it comes, at no less than <see cref="DownloadPace"/>.</summary>
    public static WebRequest Download(string url, Stream sink, long mostBytes) =>
        new("GET", url) { Sink = sink, MostBytes = mostBytes, LeastPace = DownloadPace };

    /// <summary>
    /// Starts the exchange. Without a web address, as with an empty host, or with one that is not allowed, it fails in
    /// the next step.
    /// </summary>
    public WebRequest Send()
    {
        var world = World.Current;
        m_SentInStep = m_PacedFromStep = Clock.StepCount;
        if (!HostRule.IsWebAddress(Url, out var address) || world.Ports.Network is not { } network)
        {
            m_Exchange = Task.FromResult(Transfer.Answer.None("Cannot resolve destination host"));
        }
        else
        {
            var transfer = m_Transfer = new Transfer(this, network);
            m_Exchange = transfer.Start(address);
        }

        world.Requests.Add(this);
        return this;
    }

    public void Abort() => End(Transfer.Answer.None("Request aborted"));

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
                request.End(Transfer.Answer.None("Request timeout"));
            }
            else if (request.FallsBehind())
            {
                var least = request.LeastPace * PaceWindow;
                request.End(Transfer.Answer.None($"Too slow: fewer than {least:0} bytes in {PaceWindow} s"));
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

    private void End(Transfer.Answer answer)
    {
        if (m_Answer is null && answer.IsRefusal)
        {
            Log.Warning($"[WebRequest] {answer.Error}");
        }

        m_Transfer?.Stop();
        m_Answer ??= answer;
        World.Current.Requests.Remove(this);
    }
}
