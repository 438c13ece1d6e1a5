namespace PimoLocalization;

/// <summary>
/// The languages that a lookup tries. Pass a <see cref="Language"/> for that one alone, a <see cref="Locale"/> for its
/// preferred ones, or nothing for those of the current locale.
/// </summary>
public readonly struct LanguageOrder
{
    private readonly Language[]? m_Languages;

    private LanguageOrder(Language[]? languages) => m_Languages = languages ?? [];

    public ReadOnlySpan<Language> Languages => m_Languages ?? Locale.Current.PreferredLanguages;

    public static implicit operator LanguageOrder(Language language) => new([language]);

    public static implicit operator LanguageOrder(Locale locale) => new(locale.PreferredLanguages);
}
