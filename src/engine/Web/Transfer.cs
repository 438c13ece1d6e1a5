using System.Net;

namespace Glenmo.Engine;

/// <summary>
/// One request on the wire, away from the steps: it goes, and follows redirects, only where the host rule allows,
/// streams the body up, and takes the answer down into memory or the request's sink, no further than the request's
/// cap.
/// </summary>
internal sealed class Transfer(WebRequest request, HttpMessageHandler network)
{
    private const int MostRedirects = 10;

    private readonly CancellationTokenSource m_Abort = new();
    private readonly Lock m_Ending = new();
    private bool m_IsStopped;
    private long m_Expected;
    private long m_Downloaded;
    private long m_Uploaded;

    /// <summary>The length that the answer announced, or 0.</summary>
    public long Expected => Volatile.Read(ref m_Expected);

    public long Downloaded => Volatile.Read(ref m_Downloaded);

    public long Uploaded => Volatile.Read(ref m_Uploaded);

    /// <summary>Once this returns, the transfer writes nothing more into the sink, which is its owner's.</summary>
    public void Stop()
    {
        lock (m_Ending)
        {
            m_IsStopped = true;
        }

        m_Abort.Cancel();
    }

    /// <summary>
    /// Runs the exchange away from the steps. The host rule is asked here, where the bytes go, of the first address and
    /// of every redirect, whoever made the transfer: a first address that it forbids is refused at once, unsent. A
    /// connection that the carrier refuses, to a port of this machine where another user's program listens or took the
    /// connection, is a refusal too.
    /// </summary>
    public Task<Answer> Start(Uri address) =>
        HostRule.Allows(address) ? Task.Run(() => Run(address)) : Task.FromResult(Answer.Refused(address));

    private async Task<Answer> Run(Uri address)
    {
        Uri? from = null;
        try
        {
            var (method, keepsBody, keepsAuthorization) = (new HttpMethod(request.Method), true, true);
            for (var hops = 0; ; hops++)
            {
                using var message = Compose(address, method, keepsBody, keepsAuthorization);
                using var response = await Send(message);
                if (!IsRedirect(response.StatusCode) || response.Headers.Location is not { } location)
                {
                    return await Read(response);
                }

                var next = location.IsAbsoluteUri ? location : new Uri(address, location);
                if (hops == MostRedirects)
                {
                    return Answer.None($"More than {MostRedirects} redirects, the last to {HostRule.Redacted(next)}");
                }

                if (!HostRule.AllowsRedirect(address, next))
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
                (from, address) = (address, next);
            }
        }
        catch (Exception exception)
        {
            // However the exchange broke, to the caller it is the same thing: no answer.
            return RefusedHostException.In(exception) is { } refused
                ? Answer.Refused(address, from, refused.Message)
                : Answer.None(exception.Message);
        }
    }

    /// <summary>The one sending past the ban: the request is the door that it sends everyone else to.</summary>
#pragma warning disable RS0030
    private Task<HttpResponseMessage> Send(HttpRequestMessage message) =>
        new HttpMessageInvoker(network, disposeHandler: false).SendAsync(message, m_Abort.Token);
#pragma warning restore RS0030

    private static bool IsRedirect(HttpStatusCode status) => (int)status is 301 or 302 or 303 or 307 or 308;

    private HttpRequestMessage Compose(Uri address, HttpMethod method, bool keepsBody, bool keepsAuthorization)
    {
        var message = new HttpRequestMessage(method, address);
        var (body, file) = (request.Body, request.BodyFile);
        if (keepsBody && (file is not null || body is not null || request.Headers.ContainsKey("Content-Type")))
        {
            message.Content = new Upload(this, file is null ? new MemoryStream(body ?? []) : SafeFile.OpenRead(file));
        }

        foreach (var (name, value) in request.Headers)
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

    private async Task<Answer> Read(HttpResponseMessage response)
    {
        var (most, sink) = (request.MostBytes, request.Sink);
        var announced = response.Content.Headers.ContentLength ?? 0;
        if (announced > most)
        {
            return Answer.None($"The answer is too large: {announced} bytes, where {most} are the most");
        }

        Volatile.Write(ref m_Expected, announced);
        var data = sink is null ? new MemoryStream((int)Math.Min(announced, Array.MaxLength)) : null;
        await Receive(await response.Content.ReadAsStreamAsync(m_Abort.Token), sink ?? data!, most);
        var status = (int)response.StatusCode;
        var headers = response.Headers.Concat(response.Content.Headers)
            .DistinctBy(header => header.Key, StringComparer.OrdinalIgnoreCase)
            .ToDictionary(h => h.Key, h => string.Join(",", h.Value), StringComparer.OrdinalIgnoreCase);
        var error = status >= 400 ? $"HTTP/1.1 {status} {response.ReasonPhrase}" : null;
        return new Answer(status, error, data?.ToArray() ?? [], headers);
    }

    private async Task Receive(Stream from, Stream to, long most)
    {
        var buffer = new byte[1 << 16];
        while (await from.ReadAsync(buffer, m_Abort.Token) is > 0 and var count)
        {
            if (m_Downloaded + count > most)
            {
                throw new IOException($"The answer is too large: more than {most} bytes");
            }

            lock (m_Ending)
            {
                if (m_IsStopped)
                {
                    throw new OperationCanceledException();
                }

                to.Write(buffer, 0, count);
            }

            Volatile.Write(ref m_Downloaded, m_Downloaded + count);
        }
    }

    private async Task Pump(Stream from, Stream to)
    {
        var buffer = new byte[1 << 16];
        long total = 0;
        while (await from.ReadAsync(buffer, m_Abort.Token) is > 0 and var count)
        {
            await to.WriteAsync(buffer.AsMemory(0, count), m_Abort.Token);
            Volatile.Write(ref m_Uploaded, total += count);
        }
    }

    /// <summary>How a request ended: status 0 for no answer, with the reason as its error.</summary>
    internal sealed record Answer(int Status, string? Error, byte[] Data, Dictionary<string, string> Headers)
    {
        public bool IsRefusal { get; private init; }

        public static Answer None(string reason) => new(0, reason, [], []);

        public static Answer Refused(Uri address, Uri? redirectedFrom = null, string? reason = null) =>
            None(HostRule.Refusal(address, redirectedFrom, reason)) with { IsRefusal = true };
    }

    /// <summary>The body, streamed up from memory or a file as the carrier asks for it, counted as it goes.</summary>
    private sealed class Upload(Transfer transfer, Stream source) : HttpContent
    {
        protected override Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            source.Position = 0;
            return transfer.Pump(source, stream);
        }

        protected override bool TryComputeLength(out long length) => (length = source.Length) >= 0;

        protected override void Dispose(bool disposing)
        {
            source.Dispose();
            base.Dispose(disposing);
        }
    }
}
