using System.Text.RegularExpressions;

namespace PimoStore;

/// <summary>Makes a service's answer fit for the log and for analytics, both of which leave the device.</summary>
public static partial class Secrets
{
    public const string Hidden = "****";

    private const int LongestText = 8192;

    [GeneratedRegex("""
        (?<kept>\b(?:access_token|refresh_token|password|code|email)\\?["']?\s*[:=]\s*)
            (?:(?<quote>")(?:\\.|[^"\\])* | (?<quote>\\?["']?)[^\s"'\\,&}]*)
        | (?<kept>https?:[^\n"?]*\?)[^\n"]*
        | eyJ[\w-]*\.[\w.-]*
        | (?<![^\s"'\\<>(),;:@%/?&=]) (?>(?:[^\s"'\\<>(),;:@%/?&=] | \\u(?!0040)[0-9a-f]{4} | %(?!40)[0-9a-f]{2})+)
            (?:@|\\u0040|%40) (?:[^\s"'\\<>(),;:@%] | \\u[0-9a-f]{4} | %[0-9a-f]{2})+ \. [^\s"'\\<>(),;:@%]+
        """, RegexOptions.IgnorePatternWhitespace | RegexOptions.IgnoreCase)]
    private static partial Regex Secret { get; }

    /// <summary>
    /// Hides tokens, passwords, one-time codes, e-mail addresses and the queries of web addresses, also in an answer
    /// that is cut off or is not JSON at all. A very long text is shortened.
    /// </summary>
    public static string Mask(string? text) =>
        text is null ? "" : Secret.Replace(text[..Math.Min(text.Length, LongestText)], "${kept}${quote}" + Hidden);
}
