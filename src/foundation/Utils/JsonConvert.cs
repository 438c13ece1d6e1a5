using Newtonsoft.Json;
using Library = Newtonsoft.Json.JsonConvert;

namespace PimoUtils;

/// <summary>Turns the app's objects into JSON and back, with keys as declared or in snake_case.</summary>
public static class JsonConvert
{
    public enum Formatting
    {
        None,
        Indented,
    }

    /// <summary>
    /// How keys are named. The two directions are the same convention: snake_case, dictionary keys too.
    /// </summary>
    public enum Settings
    {
        None,
        CSharpToJson,
        JsonToCSharp,
    }

    public static bool EnableLogging { get; set; }

    public static JsonSerializerSettings CSharpToJsonSettings { get; } = SnakeCase();

    public static JsonSerializerSettings JsonToCSharpSettings { get; } = SnakeCase();

    public static string SerializeObject(
        object? value, Formatting formatting = Formatting.None, Settings settings = Settings.None) =>
        Library.SerializeObject(value, MapFormatting(formatting), MapSettings(settings));

    /// <exception cref="JsonException">The text is malformed or does not fit the type.</exception>
    public static T? DeserializeObject<T>(string value, Settings settings = Settings.None) =>
        Library.DeserializeObject<T>(value, MapSettings(settings));

    /// <summary>
    /// One entry a line, for texts, numbers, flags and nested dictionaries; anything else is left out.
    /// </summary>
    public static string UnwrapDictionary(IReadOnlyDictionary<string, object?> dict)
    {
        List<string> lines = [];
        foreach (var (key, value) in dict)
        {
            if (value is string or float or double or int or bool)
            {
                lines.Add($"{Library.ToString(key)}: {Library.ToString(value)}");
            }
            else if (value is IReadOnlyDictionary<string, object?> nested)
            {
                lines.Add($"{Library.ToString(key)}: {UnwrapDictionary(nested)}");
            }
            else if (EnableLogging)
            {
                Log.Info($"JsonConvert: Unsupported value type.\nKey: {key}, Val: {value}");
            }
        }

        var text = $"{{\n{string.Join(",\n", lines)}\n}}";
        if (EnableLogging)
        {
            Log.Info(text);
        }

        return text;
    }

    private static JsonSerializerSettings SnakeCase() =>
        new() { ContractResolver = new UnderscoreLowerCasePropertyNameContractResolver() };

    private static Newtonsoft.Json.Formatting MapFormatting(Formatting formatting) =>
        formatting == Formatting.Indented ? Newtonsoft.Json.Formatting.Indented : Newtonsoft.Json.Formatting.None;

    private static JsonSerializerSettings? MapSettings(Settings settings) => settings switch
    {
        Settings.CSharpToJson => CSharpToJsonSettings,
        Settings.JsonToCSharp => JsonToCSharpSettings,
        _ => null,
    };
}
