using System.Buffers.Text;
using System.Text;

namespace PimoStore.Accounts.Utils;

/// <summary>The encoding of web tokens, and short cuts to their claims.</summary>
public static class JsonWebTokenUtil
{
    private const char Fill = '=';

    /// <summary>Gives ASCII: a byte above 127 becomes "?".</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    public static string Base64UrlDecode(string text)
    {
        var fill = new string(Fill, (text.Length % 4) switch { 2 => 2, 3 => 1, _ => 0 });
        return Encoding.ASCII.GetString(Convert.FromBase64String(text.Replace('_', '/').Replace('-', '+') + fill));
    }

    public static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    /// <summary>The id comes from outside and is unverified: check it before it names a folder.</summary>
    public static string? GetAccountId(string? accessToken) => GetPayload(accessToken)?.AccountId;

    public static WebTokenPayload? GetPayload(string? accessToken) => WebToken.Create(accessToken)?.Payload;
}
