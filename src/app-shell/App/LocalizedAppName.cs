using PimoLocalization;
using PimoPlatform;

namespace PimoApp;

/// <summary>The display names of the family's apps, by app code.</summary>
public static class LocalizedAppName
{
    // A code is "pt" and the product's name in lower case, but for two apps named otherwise.
    private static readonly string[] s_AppCodes =
    [
        "ptbrellow", "ptquenlo", "pttuvim", "ptkolvey", "ptlumsy", "ptyandrel", "ptwistol", "ptorvane", "pttesmor",
        "ptglimbo", "ptzeppit", "pthulvin", "ptmopsel", "ptdrelkin", "ptvantra", "ptrolvish", "ptkwendo", "ptyolmet",
        "ptplintor", "kovix", "ptnubrik", "ptgrendly", "ptvimbal", "ptjundo", "ptombril", "pttavrin", "ptkrullo",
        "ptwimbret", "ptfrosk", "ptgelva", "ptmulbro", "ptquorp", "ptdostrel", "ptbrimsel", "pttrindle", "ptgumo",
        "ptzelvor", "ptprumbel", "ptnomsy", "Plix", "ptframbel",
    ];

    /// <summary>Each code's name in a locale, from the string table or else in English.</summary>
    private static readonly Dictionary<string, Func<Locale, string>> s_AppCodeTranslations =
        s_AppCodes.ToDictionary(code => code, Translation);

    public static Locale EnglishLocale { get; } = new("en");

    /// <summary>The running app's own code.</summary>
    public static string AppCode => PlatformUtil.GetSettings<ProductInfo>()?.AppCode ?? "";

    public static string AppName => GetLocalizedAppNameByAppCode(AppCode);

    public static string EnglishAppName => GetLocalizedAppNameByAppCode(AppCode, EnglishLocale);

    public static string GetLocalizedAppNameByAppCode(string? appCode) =>
        GetLocalizedAppNameByAppCode(appCode, Locale.Current);

    public static string GetLocalizedAppNameByAppCode(string? appCode, Locale locale)
    {
        if (string.IsNullOrEmpty(appCode))
        {
            return "";
        }

        if (s_AppCodeTranslations.TryGetValue(appCode, out var translation))
        {
            return translation(locale);
        }

        Log.Error($"LocalizedAppName does not contain a translation for the appCode provided ({appCode})");
        return "";
    }

    private static Func<Locale, string> Translation(string appCode)
    {
        var product = char.ToUpperInvariant(appCode[2]) + appCode[3..];
        var (word, english) = appCode switch
        {
            "kovix" => ("Skorvel", "Skorvel"),
            "Plix" => ("Plix", "Character Creator"),
            _ => (product, product),
        };
        return locale => LocalizationUtil.GetString($"{word}.AppName.Text", english, locale);
    }
}
