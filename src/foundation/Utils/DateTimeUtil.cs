using System.Globalization;

namespace PimoUtils;

/// <summary>
/// Dates as text and as epoch times. Nothing here converts between zones: the clock reading stays as it is.
/// </summary>
public static class DateTimeUtil
{
    private const string SortableFormat = "u";
    private const string Iso8601Format = "yyyy-MM-dd'T'HH:mm:ss.fff'Z'";

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    /// <summary>"2021-03-04 05:06:07Z".</summary>
    public static string ToString(DateTime value) => value.ToString(SortableFormat, Invariant);

    public static bool TryParse(string? value, out DateTime dateTime) =>
        DateTime.TryParseExact(value, SortableFormat, Invariant, DateTimeStyles.None, out dateTime)
        || DateTime.TryParse(value, Invariant, DateTimeStyles.RoundtripKind, out dateTime);

    /// <summary>The minimum date for a text that is none.</summary>
    public static DateTime ToDateTime(string? value) => TryParse(value, out var parsed) ? parsed : DateTime.MinValue;

    /// <summary>"2021-03-04T05:06:07.089Z".</summary>
    public static string ToIso8601String(DateTime value) => value.ToString(Iso8601Format, Invariant);

    public static DateTime Iso8601StringToDateTime(string value) =>
        DateTime.ParseExact(value, Iso8601Format, Invariant, DateTimeStyles.RoundtripKind);

    public static bool TryParseIso8601StringToDateTime(string? value, out DateTime result) =>
        DateTime.TryParseExact(value, Iso8601Format, Invariant, DateTimeStyles.RoundtripKind, out result);

    public static DateTime ToUtcDateTime(double millisecondsSinceEpoch) => DateTime.UnixEpoch
        + TimeSpan.FromMilliseconds((long)Math.Round(millisecondsSinceEpoch, MidpointRounding.AwayFromZero));

    public static double ToUtcMillisecondsSinceEpoch(DateTime dateTime) =>
        (dateTime - DateTime.UnixEpoch).TotalMilliseconds;

    public static double UtcNowMillisecondsSinceEpoch() => ToUtcMillisecondsSinceEpoch(Clock.UtcNow);

    public static string ToLocalizedString(
        DateTime dateTime, string? activeLanguageIdentifier, string dataTimeFormat, bool capitalizeFirstLetter)
    {
        string text;
        try
        {
            text = dateTime.ToString(dataTimeFormat, CultureInfo.GetCultureInfo(CultureOf(activeLanguageIdentifier)));
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            Log.Error(exception.Message);
            text = dateTime.ToString(exception is FormatException ? null : dataTimeFormat, CultureInfo.CurrentCulture);
        }

        return capitalizeFirstLetter && text != "" ? char.ToUpperInvariant(text[0]) + text[1..] : text;
    }

    private static string CultureOf(string? language) => language switch
    {
        "zh-Hant" => "zh-HK",
        "zh-Hans" => "zh-CN",
        "es" => "es-ES",
        "ru" => "ru-RU",
        "fr" => "fr-FR",
        "de" => "de-DE",
        "pt-BR" => "pt-BR",
        "ja" => "ja-JP",
        _ => "en-US",
    };
}
