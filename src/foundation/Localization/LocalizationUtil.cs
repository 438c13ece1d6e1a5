namespace PimoLocalization;

/// <summary>Looks a text up in the first registered table that has it for the current locale.</summary>
public static class LocalizationUtil
{
    private static readonly List<LocalizedStringReference?> s_LocalizedStringReferenceList = [];

    public static void AddLocalizedStringReference(LocalizedStringReference? table) =>
        s_LocalizedStringReferenceList.Add(table);

    public static string GetString(string key, string value, LanguageOrder languages = default) =>
        FindTable(key)?.GetString(key, value, languages) ?? value;

    public static string GetStringFormat(string key, string value, params object?[] args) =>
        GetStringFormat(key, value, default(LanguageOrder), args);

    public static string GetStringFormat(string key, string value, LanguageOrder languages, params object?[] args) =>
        LocalizedStringReference.Format(GetString(key, value, languages), args);

    public static string GetPluralString(string key, string value, float count, LanguageOrder languages = default) =>
        FindTable(key)?.GetPluralStringFormat(key, value, count, languages) ?? value;

    public static string GetPluralStringFormat(string key, string value, float count, params object?[] args) =>
        GetPluralStringFormat(key, value, count, default(LanguageOrder), args);

    public static string GetPluralStringFormat(
        string key, string value, float count, LanguageOrder languages, params object?[] args) =>
        LocalizedStringReference.Format(FindTable(key)?.GetPluralString(key, value, count, languages) ?? value, args);

    private static LocalizedStringReference? FindTable(string key)
    {
        foreach (var table in s_LocalizedStringReferenceList)
        {
            if (table.IsAlive() && table.HasString(key))
            {
                return table;
            }
        }

        Log.Warning($"[LocalizationUtil] Could not get string for key: {key}");
        return null;
    }
}
