namespace PimoStore;

/// <summary>The parent screens' preference keys, which begin with the name of the edition.</summary>
public static class PlayerPrefsUtil
{
    public const string DefaultPlayerPrefsPrefix = "PimoStore";

    public static string? CustomPlayerPrefsPrefix { get; private set; }

    /// <summary>The first call wins.</summary>
    public static void SetPlayerPrefsPrefix(string prefix) => CustomPlayerPrefsPrefix ??= prefix;

    public static string AppendPlayerPrefsPrefix(string template) =>
        string.Format(template, CustomPlayerPrefsPrefix ?? DefaultPlayerPrefsPrefix);

    internal static string? GetText(string key) => Preferences.HasKey(key) ? Preferences.GetString(key) : null;

    /// <summary>Saves at once. An empty text deletes the key.</summary>
    public static void SetText(string key, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            Preferences.DeleteKey(key);
        }
        else
        {
            Preferences.SetString(key, value);
            Preferences.Save();
        }
    }
}
