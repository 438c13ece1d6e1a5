using System.Text;
using PimoUtils;
using JsonException = Newtonsoft.Json.JsonException;

namespace PimoBiz;

/// <summary>What the promotion's web pages asked the app to remember, and the services' way of writing JSON.</summary>
public static class BizUtil
{
    public const string WebClientPreferencesKey = "pimoBizWebClientPreferences";

    /// <summary>Empty if there are none or they cannot be read.</summary>
    public static Dictionary<string, string> WebClientPreferences
    {
        get
        {
            try
            {
                var json = Convert.FromBase64String(Preferences.GetString(WebClientPreferencesKey));
                return JsonConvert.DeserializeObject<Dictionary<string, string>>(Encoding.UTF8.GetString(json)) ?? [];
            }
            catch (Exception exception) when (exception is FormatException or JsonException)
            {
                return [];
            }
        }
    }

    internal static string ToSnakeCaseJson(object? value) =>
        JsonConvert.SerializeObject(value, settings: JsonConvert.Settings.CSharpToJson);

    /// <exception cref="JsonException">The text is malformed, does not fit the type or holds nothing.</exception>
    internal static T FromSnakeCaseJson<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, JsonConvert.Settings.JsonToCSharp)
        ?? throw new JsonException("The text holds no value.");
}
