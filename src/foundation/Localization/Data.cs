/*
 * Splits a locale identifier into language, script and country codes, or joins such codes with
 * hyphens. Parsing goes through one pattern and throws where it fails, while joining demands only
 * a language. Equality covers the identifier's text too, so "zh-CN" and "zhCN" differ though their
 * codes agree.
 */
using System.Text.RegularExpressions;

namespace PimoLocalization;

/// <summary>An identifier such as "zh-Hans-CN", and its parts.</summary>
internal readonly partial record struct Data
{
    public Data(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
        {
            throw new ArgumentNullException(nameof(identifier));
        }

        if (Pattern.Match(identifier) is not { Success: true, Groups: var parts })
        {
            throw new ArgumentException("Invalid format", nameof(identifier));
        }

        (Identifier, LanguageCode) = (identifier, parts[1].Value);
        ScriptCode = parts[2].Success ? parts[2].Value : null;
        CountryCode = parts[3].Success ? parts[3].Value : null;
    }

    /// <summary>The codes are taken as they come.</summary>
    public Data(string? languageCode, string? scriptCode, string? countryCode)
    {
        if (string.IsNullOrEmpty(languageCode))
        {
            throw new ArgumentNullException(nameof(languageCode));
        }

        (LanguageCode, ScriptCode, CountryCode) = (languageCode, scriptCode, countryCode);
        // Empty codes are left out of the identifier but stay in their properties as empty, where
        // parsing would give null.
        string?[] codes = [languageCode, scriptCode, countryCode];
        Identifier = string.Join('-', codes.Where(code => !string.IsNullOrEmpty(code)));
    }

    public string Identifier { get; }

    public string? CountryCode { get; }

    public string LanguageCode { get; }

    public string? ScriptCode { get; }

    /// <summary>
    /// Separators are optional, but an underscore counts as a word character, so "zh_CN" fails.
    /// </summary>
    [GeneratedRegex(@"^([a-z]{2,3})\W?([A-Z][a-z]{2,})?\W?([A-Z]{2})?$")]
    private static partial Regex Pattern { get; }

    public static bool IsValid(string? identifier) => identifier is not null && Pattern.IsMatch(identifier);

    public static bool IsValid(string? languageCode, string? scriptCode, string? countryCode) =>
        !string.IsNullOrEmpty(languageCode);

    /// <summary>
    /// Only the country is dropped: "zh-Hans-CN" gives "zh-Hans", which itself gives null. A
    /// malformed identifier throws.
    /// </summary>
    public static string? GetParentIdentifier(string identifier) =>
        new Data(identifier) is { CountryCode: not null } data
            ? new Data(data.LanguageCode, data.ScriptCode, null).Identifier
            : null;
}
