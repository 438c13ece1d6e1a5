using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Glenmo.LocalServices;

/// <summary>A request as it arrived. The query keeps its "?"; header names ignore case.</summary>
public sealed record ReceivedRequest(
    string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    /// <summary>What a text costs beside its characters: its object, and its place among the headers.</summary>
    private const int EachText = 48;

    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// About what keeping it costs: the body, and every text, two bytes a character, the query and the headers too.
    /// </summary>
    public long Bytes { get; } = Body.LongLength + Cost(Method) + Cost(Path) + Cost(Query)
        + Headers.Sum(header => Cost(header.Key) + Cost(header.Value));

    /// <summary>Leaves the body to be read again by the service.</summary>
    /// <exception cref="BadHttpRequestException">The body is larger than the request may hold.</exception>
    internal static async Task<ReceivedRequest> ReadAsync(HttpRequest request)
    {
        // Sized as announced, within the limit, the buffer is the body itself; a longer one fails as it is read.
        var most = request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize ?? 0;
        var body = new MemoryStream(request.ContentLength is { } length && length <= most ? (int)length : 0);
        await request.Body.CopyToAsync(body);
        body.Position = 0;
        request.Body = body;
        return Of(request, body.Capacity == body.Length ? body.GetBuffer() : body.ToArray());
    }

    /// <summary>A request that was turned away before its body was read.</summary>
    internal static ReceivedRequest Unread(HttpRequest request) => Of(request, []);

    private static long Cost(string text) => EachText + (2L * text.Length);

    private static ReceivedRequest Of(HttpRequest request, byte[] body)
    {
        var headers = request.Headers.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new(request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "", headers, body);
    }
}
