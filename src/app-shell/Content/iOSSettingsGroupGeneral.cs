/*
 * Describes one settings group and its two switches. The attributes name the methods as text, and
 * their Config property invokes these by reflection, so the methods must stay public, static and
 * without parameters. Each passes its translations to Titles, which keys them by language code.
 */
namespace PimoApp.Content;

/// <summary>The entries that every app has on the system's settings page.</summary>
[iOSSettingsGroup(typeof(iOSSettingsGroupGeneral), nameof(GetiOSSettingsGroupConfig))]
public static class iOSSettingsGroupGeneral
{
    [iOSToggleSwitch(typeof(iOSSettingsGroupGeneral), nameof(GetiOSToggleSwitchConfig_PimoNews))]
    public const string pimoNewsKey = "pimoNews";

    [iOSToggleSwitch(typeof(iOSSettingsGroupGeneral), nameof(GetiOSToggleSwitchConfig_ForParents))]
    public const string forParentsKey = "forParents";

    /// <summary>
    /// The order is binding: each list of titles below follows it, so a new language needs a title
    /// at the same position in each.
    /// </summary>
    private static readonly string[] s_Languages = ["en", "de", "fr", "ja", "ru", "zh-Hans", "zh-Hant", "es", "pt-BR"];

    public static iOSSettingsGroupConfig GetiOSSettingsGroupConfig() => new(999, "General.Title", Titles(
        "Settings", "Einstellungen", "Paramètres", "設定", "Настройки", "设定", "設定", "Configuraciones",
        "Configurações"));

    public static iOSToggleSwitchConfig GetiOSToggleSwitchConfig_PimoNews() => new(true, "General.News", Titles(
        "Pimo News", "Pimo-Neuigkeiten", "Nouvelles Pimo", "ピモニュース", "Новости Pimo", "Pimo新闻", "Pimo新聞",
        "Novedades de Pimo", "Novidades Pimo"));

    public static iOSToggleSwitchConfig GetiOSToggleSwitchConfig_ForParents() => new(true, "General.ForParents", Titles(
        "For Parents", "Für Eltern", "Pour les parents", "大人の方へ", "Родителям", "父母专用", "家長專用",
        "Para los padres", "Para os pais"));

    /// <summary>
    /// Pairs by position, so the first title goes to "en" and the ninth to "pt-BR". Zip stops at
    /// the shorter list: with eight titles, "pt-BR" would be left out without an error.
    /// </summary>
    private static Dictionary<string, string> Titles(params string[] titles) => s_Languages.Zip(titles).ToDictionary();
}
