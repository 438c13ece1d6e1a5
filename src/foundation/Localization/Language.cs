namespace PimoLocalization;

/// <summary>A language that a text or an asset can be in, perhaps narrowed to a script and a country.</summary>
public readonly record struct Language
{
    private readonly Data m_Data;

    public Language(string identifier) => m_Data = new Data(identifier);

    public Language(string languageCode, string? scriptCode, string? countryCode) =>
        m_Data = new Data(languageCode, scriptCode, countryCode);

    /// <summary>The languages that the app speaks.</summary>
    public static IReadOnlyList<Language> DefaultLanguages { get; } =
    [
        new("de"), new("en"), new("fr"), new("ja"), new("ru"), new("zh-Hans"), new("zh-Hant"), new("es"), new("pt-BR"),
    ];

    public string Identifier => m_Data.Identifier;

    public string? CountryCode => m_Data.CountryCode;

    public string LanguageCode => m_Data.LanguageCode;

    public string? ScriptCode => m_Data.ScriptCode;

    public static bool IsValid(string? identifier) => Data.IsValid(identifier);

    public static bool IsValid(string? languageCode, string? scriptCode, string? countryCode) =>
        Data.IsValid(languageCode, scriptCode, countryCode);

    /// <summary>The identifier without its country; null if it has none.</summary>
    public static string? GetParentIdentifier(string identifier) => Data.GetParentIdentifier(identifier);

    public override string ToString() => Identifier;
}
