/*
 * Rewrites rich-text tags with regular expressions, and drops bold where the player's first
 * preferred language needs the fallback font. ReplaceBoldInString colours first and strips after,
 * because the spans are found by their bold tags.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;

namespace PimoStore;

/// <summary>Text mark-up. Bold marks a highlight, which some scripts show by colour alone.</summary>
public static partial class TextUtil
{
    [GeneratedRegex("^ja|zh|ru$")]
    private static partial Regex FallbackLanguages { get; }

    /// <summary>
    /// The lookarounds leave the tags out of the match, and the inner lookahead keeps two spans in
    /// one text from merging.
    /// </summary>
    [GeneratedRegex("(?<=<b>)(((?!<b>).)*)(?=</b>)", RegexOptions.IgnoreCase)]
    private static partial Regex BoldSpan { get; }

    [GeneratedRegex("(<(b|/b)>)", RegexOptions.IgnoreCase)]
    private static partial Regex BoldTag { get; }

    [GeneratedRegex("#([A-Fa-f0-9]{8}|[A-Fa-f0-9]{6})")]
    private static partial Regex HexColor { get; }

    /// <summary>
    /// With no preferred language known, bold counts as supported.
    /// </summary>
    public static bool IsBoldSupportedForCurrentLanguage() =>
        Locale.Current.PreferredLanguages is not [var first, ..] || !NeedsFallbackFont(first.LanguageCode);

    /// <summary>Colours every bold span.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? ReplaceBoldInString(string? text, Rgba color, bool disableForUnsupportedLanguages)
    {
        if (string.IsNullOrEmpty(text))
        {
            return text;
        }

        // The colour goes inside the bold tags, so it survives when RemoveBoldInString takes them
        // away.
        var colored = BoldSpan.Replace(text, $"<color=#{color.ToHex()}>$&</color>");
        return disableForUnsupportedLanguages ? RemoveBoldInString(colored, true) : colored;
    }

    /// <summary>
    /// With the flag false, the tags go in every language.
    /// </summary>
    public static string RemoveBoldInString(string text, bool onlyDisableForUnsupportedLanguages) =>
        onlyDisableForUnsupportedLanguages && IsBoldSupportedForCurrentLanguage() ? text : BoldTag.Replace(text, "");

    public static string ReplaceColorInString(string text, Rgba color) => HexColor.Replace(text, $"#{color.ToHex()}");

    internal static bool NeedsFallbackFont(string languageCode) => FallbackLanguages.IsMatch(languageCode);
}
