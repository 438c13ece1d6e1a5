using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Glenmo.LocalServices;

/// <summary>
/// What the server lets in before a service sees a request. With a key, anything but reading needs it in
/// <see cref="Header"/>, so that other programs of the machine, whoever runs them, can neither write into the family's
/// folder nor try its password; the browser only reads, and posts the forms marked <see cref="BrowserForm"/>. Each body
/// is held to its endpoint's <see cref="BodyLimit"/> as it streams in.
/// </summary>
internal sealed class Admission(string? key)
{
    /// <summary>The same as the app's, which adds it to what it sends to the services that it started.</summary>
    public const string Header = "X-Services-Key";

    /// <summary>What an endpoint without a limit of its own may take: a moment's photo fits many times over.</summary>
    public const long MostBytes = 16 << 20;

    private readonly byte[]? m_Key = key is null ? null : Encoding.UTF8.GetBytes(key);

    /// <summary>Whether the request may go on; if not, it has been answered, and its body is left unread.</summary>
    public async Task<bool> LetInAsync(HttpContext context)
    {
        var endpoint = context.GetEndpoint();
        if (context.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size)
        {
            size.MaxRequestBodySize = endpoint?.Metadata.GetMetadata<BodyLimit>()?.Bytes ?? MostBytes;
        }

        var method = context.Request.Method;
        if (m_Key is null || HttpMethods.IsGet(method) || HttpMethods.IsHead(method) || HasKey(context.Request)
            || endpoint?.Metadata.GetMetadata<BrowserForm>() is not null)
        {
            return true;
        }

        context.Response.StatusCode = StatusCodes.Status403Forbidden;
        await context.Response.WriteAsync("These services take this only from the app that started them.");
        return false;
    }

    private bool HasKey(HttpRequest request) =>
        request.Headers[Header] is [{ } given]
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), m_Key);
}

/// <summary>The most bytes that an endpoint's request body may hold.</summary>
internal sealed record BodyLimit(long Bytes);

/// <summary>
/// Marks a form that the parent's browser posts, which cannot carry the key: what it changes must be unlocked
/// otherwise, as by a one-time code in its address.
/// </summary>
internal sealed record BrowserForm;
