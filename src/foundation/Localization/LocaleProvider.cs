namespace PimoLocalization;

/// <summary>The system's side of localization.</summary>
public interface ILocalizationBridge
{
    /// <summary>The text of a <see cref="LocaleProvider.Json"/> record.</summary>
    string CurrentLocaleJson();
}

/// <summary>
/// Resolves the locale from the testers' override, then the system's settings, then American English.
/// </summary>
public static class LocaleProvider
{
    public const string EditorPrefsKey = "PimoLocalization.LocaleProvider";
    public const string PlayerPrefsKey = "PimoLocalization.LocaleProvider";

    public static ILocalizationBridge Bridge
    {
        get => field ??= new DeviceBridge();
        set;
    }

    /// <summary>Runs before the first scene.</summary>
    public static void Init() => _ = Bridge;

    public static Locale GetLocale()
    {
        var native = ReadFromNativePrefs();
        return Resolve([ReadFromPlayerPrefs(), native]);
    }

    /// <summary>What the system's settings alone give: for words needed before the app has begun to run.</summary>
    public static Locale FromSystem(IEnumerable<string> preferredLocales) => Resolve([OfSystem(preferredLocales)]);

    public static Json ReadFromNativePrefs() => Read(Bridge.CurrentLocaleJson);

    private static Locale Resolve(Json[] sources)
    {
        var identifier = sources.Select(source => source.localeIdentifier).FirstOrDefault(Locale.IsValid);
        var languages = sources.SelectMany(source => source.preferredLanguageIdentifiers ?? [])
            .Distinct()
            .Where(Language.IsValid)
            .DefaultIfEmpty("en")
            .Select(language => new Language(language));
        return new Locale(identifier ?? "en-US", [.. languages]);
    }

    public static Json ReadFromPlayerPrefs() => Read(() => Preferences.GetString(PlayerPrefsKey));

    /// <summary>Takes effect the next time the locale is resolved.</summary>
    public static void WriteToPlayerPrefs(string? localeIdentifier, string[]? preferredLanguageIdentifiers) =>
        Preferences.SetString(
            PlayerPrefsKey, FieldJson.Write(new Json(localeIdentifier, preferredLanguageIdentifiers), indented: true));

    public static void ClearPlayerPrefs() => Preferences.DeleteKey(PlayerPrefsKey);

    /// <summary>Only authoring tools have preferences of this kind; the app's are always empty.</summary>
    public static Json ReadFromEditorPrefs() => default;

    public static void WriteToEditorPrefs(string? localeIdentifier, string[]? preferredLanguageIdentifiers) { }

    public static void ClearEditorPrefs() { }

    private static Json Read(Func<string> source)
    {
        try
        {
            return FieldJson.Read<Json>(source());
        }
        catch (Exception exception)
        {
            Log.Warning($"[LocaleProvider] A locale record could not be read and is ignored: {exception.Message}");
            return default;
        }
    }

    /// <summary>What one source says; either part may be missing.</summary>
    public struct Json(string? locale, string[]? languages)
    {
        public string? localeIdentifier = locale;
        public string[]? preferredLanguageIdentifiers = languages;
    }

    private static Json OfSystem(IEnumerable<string> preferredLocales)
    {
        string[] locales = [.. preferredLocales.Select(WithScript)];
        return new Json(locales.FirstOrDefault(), locales);
    }

    // Desktops name Chinese by its country alone, while the texts go by script.
    private static string WithScript(string locale) => locale switch
    {
        "zh" or "zh-CN" or "zh-SG" => locale.Insert(2, "-Hans"),
        "zh-TW" or "zh-HK" or "zh-MO" => locale.Insert(2, "-Hant"),
        _ => locale,
    };

    private sealed class DeviceBridge : ILocalizationBridge
    {
        public string CurrentLocaleJson() => FieldJson.Write(OfSystem(Device.Current.PreferredLocales));
    }
}
