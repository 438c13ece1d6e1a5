using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Glenmo.LocalServices;

/// <summary>A request as it arrived. The query keeps its "?"; header names ignore case.</summary>
public sealed record ReceivedRequest(
    string Method, string Path, string Query, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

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

    private static ReceivedRequest Of(HttpRequest request, byte[] body)
    {
        var headers = request.Headers.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        return new(request.Method, request.Path.Value ?? "", request.QueryString.Value ?? "", headers, body);
    }
}
