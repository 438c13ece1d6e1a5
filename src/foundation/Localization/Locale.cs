namespace PimoLocalization;

/// <summary>
/// Where the user is, and the languages to try for them. Two locales are equal only if they share the very same list of
/// languages, so a freshly resolved one always counts as a change.
/// </summary>
public readonly record struct Locale
{
    private static Locale s_Current;

    private readonly Data m_Data;

    public Locale(string identifier, Language[]? preferredLanguages = null)
        : this(new Data(identifier), preferredLanguages)
    {
    }

    public Locale(string languageCode, string? scriptCode, string? countryCode, Language[]? preferredLanguages = null)
        : this(new Data(languageCode, scriptCode, countryCode), preferredLanguages)
    {
    }

    private Locale(Data data, Language[]? languages) => (m_Data, PreferredLanguages) = (
        data,
        Normalize(languages is null or [] ? [data.Identifier] : [.. languages.Select(one => one.Identifier)]));

    /// <summary>Gives the previous locale, then the new one.</summary>
    public static event Action<Locale, Locale>? OnLocaleDidChange;

    /// <summary>The device's, resolved on first use, until it is replaced.</summary>
    public static Locale Current
    {
        get => s_Current = s_Current == default ? LocaleProvider.GetLocale() : s_Current;
        set
        {
            if (value != s_Current)
            {
                (var previous, s_Current) = (s_Current, value);
                OnLocaleDidChange?.Invoke(previous, value);
            }
        }
    }

    public string Identifier => m_Data.Identifier;

    public string? CountryCode => m_Data.CountryCode;

    public string LanguageCode => m_Data.LanguageCode;

    public string? ScriptCode => m_Data.ScriptCode;

    /// <summary>Best first, each followed by its parent. English is always among them.</summary>
    public Language[] PreferredLanguages { get; }

    public static bool IsValid(string? identifier) => Data.IsValid(identifier);

    public static bool IsValid(string? languageCode, string? scriptCode, string? countryCode) =>
        Data.IsValid(languageCode, scriptCode, countryCode);

    public static string? GetParentIdentifier(string identifier) => Data.GetParentIdentifier(identifier);

    public override string ToString() => Identifier;

    private static Language[] Normalize(List<string> identifiers)
    {
        for (var i = 0; i < identifiers.Count; i++)
        {
            if (GetParentIdentifier(identifiers[i]) is { } parent && !identifiers.Contains(parent))
            {
                identifiers.Insert(i + 1, parent);
            }
        }

        return [.. identifiers.Append("en").Distinct().Select(identifier => new Language(identifier))];
    }
}
