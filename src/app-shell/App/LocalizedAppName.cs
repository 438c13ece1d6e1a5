using PimoLocalization;
using PimoPlatform;

namespace PimoApp;

/// <summary>The display names of the family's apps, by app code.</summary>
public static class LocalizedAppName
{
    // These codes are "pt" and the product's name in lower case.
    private static readonly string[] s_Products =
    [
        "Brellow", "Quenlo", "Tuvim", "Kolvey", "Lumsy", "Yandrel", "Wistol", "Orvane", "Tesmor", "Glimbo", "Zeppit",
        "Hulvin", "Mopsel", "Drelkin", "Vantra", "Rolvish", "Kwendo", "Yolmet", "Plintor", "Nubrik", "Grendly",
        "Vimbal", "Jundo", "Ombril", "Tavrin", "Krullo", "Wimbret", "Frosk", "Gelva", "Mulbro", "Quorp", "Dostrel",
        "Brimsel", "Trindle", "Gumo", "Zelvor", "Prumbel", "Nomsy", "Frambel",
    ];

    public static Locale EnglishLocale { get; } = new("en");

    /// <summary>The running app's own code.</summary>
    public static string AppCode => PlatformUtil.GetSettings<ProductInfo>()?.AppCode ?? "";

    public static string AppName => GetLocalizedAppNameByAppCode(AppCode);

    public static string EnglishAppName => GetLocalizedAppNameByAppCode(AppCode, EnglishLocale);

    /// <summary>Each code's key in the string table, and the English name that stands in for a missing entry.</summary>
    private static IReadOnlyDictionary<string, (string Key, string English)> AppCodeTranslations { get; } =
        s_Products.Select(product => (Code: $"pt{product.ToLowerInvariant()}", Product: product, English: product))
            .Append((Code: "kovix", Product: "Skorvel", English: "Skorvel"))
            .Append((Code: "Plix", Product: "Plix", English: "Character Creator"))
            .ToDictionary(row => row.Code, row => ($"{row.Product}.AppName.Text", row.English));

    public static string GetLocalizedAppNameByAppCode(string? appCode) =>
        GetLocalizedAppNameByAppCode(appCode, Locale.Current);

    public static string GetLocalizedAppNameByAppCode(string? appCode, Locale locale)
    {
        if (string.IsNullOrEmpty(appCode))
        {
            return "";
        }

        if (AppCodeTranslations.TryGetValue(appCode, out var name))
        {
            return LocalizationUtil.GetString(name.Key, name.English, locale);
        }

        Log.Error($"LocalizedAppName does not contain a translation for the appCode provided ({appCode})");
        return "";
    }
}
