using System.Globalization;

namespace PimoLocalization;

/// <summary>An entry of a string table: a text, or its plural forms in the order of the language's rule.</summary>
public readonly record struct LocalizedString(string? Key, string[]? Values)
{
    private static readonly (string[] Prefixes, int Count, PluralizationRule Rule)[] s_Families =
    [
        (["zh", "ja", "ko", "th", "tr"], 1, _ => 0),
        (["en", "da", "de", "nl", "no", "se", "fi", "it", "es", "pt-PT"], 2, count => Is(count, 1) ? 0 : 1),
        (["fr", "pt-BR"], 2, count => Is(count, 0) || Is(count, 1) ? 0 : 1),
        (["ru"], 3, RussianForm),
    ];

    public LocalizedString(Json json)
        : this(json.key, json.values)
    {
    }

    /// <summary>Gives the index of the form for a count; one out of range means that there is none.</summary>
    public delegate int PluralizationRule(float count);

    /// <summary>A switch for the localization tool; no lookup reads it.</summary>
    public static bool LocalizeToKeys { get; set; }

    public static Dictionary<string, int> PluralCounts { get; } = [];

    public static Dictionary<string, PluralizationRule> PluralizationRules { get; } = [];

    public static PluralizationRule GetPluralizationRule(Language language)
    {
        if (!PluralizationRules.TryGetValue(language.Identifier, out var rule))
        {
            if ((rule = FamilyOf(language)?.Rule) is null)
            {
                Log.Warning($"Could not get pluralization rule for language: {language.Identifier}");
                rule = _ => -1;
            }

            PluralizationRules[language.Identifier] = rule;
        }

        return rule;
    }

    public static void SetPluralizationRule(Language language, PluralizationRule rule) =>
        throw new InvalidOperationException("Not implemented");

    /// <summary>How many forms the language has.</summary>
    public static int GetPluralCount(Language language) => PluralCounts.TryGetValue(language.Identifier, out var count)
        ? count
        : PluralCounts[language.Identifier] = FamilyOf(language)?.Count ?? 1;

    public static void SetPluralCount(Language language, int value) => PluralCounts[language.Identifier] = value;

    /// <summary>Null rather than empty.</summary>
    public string? GetString() => Form(0);

    public string? GetPluralString(float count, PluralizationRule? rule) => Form(rule?.Invoke(count) ?? -1);

    private static (int Count, PluralizationRule Rule)? FamilyOf(Language language)
    {
        foreach (var (prefixes, count, rule) in s_Families)
        {
            if (prefixes.Any(prefix => language.Identifier.StartsWith(prefix, StringComparison.Ordinal)))
            {
                return (count, rule);
            }
        }

        return null;
    }

    private static bool Is(float count, int value) => MathF.Abs(count - value) < 0.001f;

    private static int RussianForm(float count) => count.ToString(CultureInfo.InvariantCulture)[^1] switch
    {
        '1' when !Is(count, 11) => 0,
        '2' or '3' or '4' when !Is(count, 12) && !Is(count, 13) && !Is(count, 14) => 1,
        _ => 2,
    };

    private string? Form(int index) => Values?.ElementAtOrDefault(index) is { Length: > 0 } form ? form : null;

    /// <summary>An entry as it is stored. Only the key and the values are used at run time.</summary>
    public struct Json
    {
        public string? reference;
        public string? comment;
        public string? key;
        public bool plural;
        public string[]? values;
    }
}
