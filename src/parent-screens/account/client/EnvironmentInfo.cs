namespace PimoStore;

/// <summary>The locale and the connection, as a bug report tells them.</summary>
public struct EnvironmentInfo
{
    public string? deviceLocale;
    public LocaleProvider.Json appLocale;
    public string? internetConnectionType;

    /// <summary>Empty without the business services' bridge to the device.</summary>
    public static EnvironmentInfo Default => PimoBiz.Controller.Instance?.Native is { } native
        ? new()
        {
            deviceLocale = native.Locale,
            appLocale = LocaleProvider.ReadFromPlayerPrefs(),
            internetConnectionType = native.InternetConnectionType,
        }
        : default;
}
