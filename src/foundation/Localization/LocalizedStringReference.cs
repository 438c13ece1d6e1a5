using System.Globalization;
using System.Text.Json;

namespace PimoLocalization;

/// <summary>
/// A string table, with one file for each language. A lookup never fails: it warns and gives the default value, or the
/// key where none is given.
/// </summary>
public sealed class LocalizedStringReference : LocalizedResourceReference<TextAsset>
{
    public const string ExternTag = "[extern].";

    private readonly Dictionary<string, LocalizedStringDictionary> m_LanguageDictionary = [];

    public static bool IsKeyExtern(string key) => key.StartsWith(ExternTag, StringComparison.OrdinalIgnoreCase);

    public bool HasString(string key, LanguageOrder languages = default) => Find(key, null, languages) is not null;

    public string GetString(string key, LanguageOrder languages = default) => GetString(key, key, languages);

    public string GetString(string key, string value, LanguageOrder languages = default) =>
        Find(key, null, languages) ?? Warn($"Could not get string for key: {key}", value);

    /// <summary>Beware: a text as first argument is taken for the default value.</summary>
    public string GetStringFormat(string key, params object?[] args) => Format(GetString(key), args);

    public string GetStringFormat(string key, LanguageOrder languages, params object?[] args) =>
        Format(GetString(key, languages), args);

    public string GetStringFormat(string key, string value, params object?[] args) =>
        Format(GetString(key, value), args);

    public string GetStringFormat(string key, string value, LanguageOrder languages, params object?[] args) =>
        Format(GetString(key, value, languages), args);

    public string GetPluralString(string key, float count, LanguageOrder languages = default) =>
        GetPluralString(key, key, count, languages);

    public string GetPluralString(string key, string value, float count, LanguageOrder languages = default) =>
        Find(key, count, languages) ?? Warn($"Could not get plural string for key: {key}", value);

    public string GetPluralStringFormat(string key, float count, params object?[] args) =>
        Format(GetPluralString(key, count), args);

    public string GetPluralStringFormat(string key, float count, LanguageOrder languages, params object?[] args) =>
        Format(GetPluralString(key, count, languages), args);

    public string GetPluralStringFormat(string key, string value, float count, params object?[] args) =>
        Format(GetPluralString(key, value, count), args);

    public string GetPluralStringFormat(
        string key, string value, float count, LanguageOrder languages, params object?[] args) =>
        Format(GetPluralString(key, value, count, languages), args);

    /// <summary>The entry in this very language, or the empty one.</summary>
    public LocalizedString GetLocalizedString(string key, Language language)
    {
        if (IsKeyExtern(key))
        {
            key = key.Length > ExternTag.Length
                ? key[ExternTag.Length..]
                : Warn($"[LocalizedStringReference] Improperly formatted key ({key})", key);
        }

        if (!m_LanguageDictionary.TryGetValue(language.Identifier, out var entries))
        {
            m_LanguageDictionary[language.Identifier] = entries = LoadLocalizedStringDictionary(language);
        }

        return entries.GetValueOrDefault(key);
    }

    /// <summary>Empty if the language has no file, or none that can be read.</summary>
    public LocalizedStringDictionary LoadLocalizedStringDictionary(Language language)
    {
        try
        {
            var file = FieldJson.Read<LocalizedStringDictionary.Json>(Load(language).asset?.Text);
            return new LocalizedStringDictionary(file.localizedStrings ?? []);
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>Each language is loaded anew on its next use.</summary>
    public void Clear() => m_LanguageDictionary.Clear();

    /// <summary>A translator's slip shows as a raw placeholder rather than breaking the screen.</summary>
    internal static string Format(string text, object?[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            return Warn($"[LocalizedStringReference] Could not format string: {text}", text);
        }
    }

    private static string Warn(string message, string result)
    {
        Log.Warning(message);
        return result;
    }

    private string? Find(string key, float? count, LanguageOrder order)
    {
        foreach (var language in order.Languages)
        {
            if (GetLocalizedString(key, language) is { Key: not null } entry
                && (count is { } number
                    ? entry.GetPluralString(number, LocalizedString.GetPluralizationRule(language))
                    : entry.GetString()) is { } text)
            {
                return text;
            }
        }

        return null;
    }
}
