using PimoLocalization;

namespace PimoApp;

/// <summary>Looks texts up in the shell's own string table; the value given stands in for a missing one.</summary>
public static class LocalizationUtil
{
    public const string ResourcePath = "PimoApp/Strings";

    private static LocalizedStringReference Strings =>
        field ??= Resources.Load<LocalizedStringReference>(ResourcePath)!;

    public static string GetString(string key, string value) => Strings.GetString(key, value);

    public static string GetString(string key, string value, Locale locale) => Strings.GetString(key, value, locale);

    public static string GetStringFormat(string key, string value, params object[] args) =>
        Strings.GetStringFormat(key, value, args);

    public static string GetStringFormat(string key, string value, Locale locale, params object[] args) =>
        Strings.GetStringFormat(key, value, locale, args);
}
