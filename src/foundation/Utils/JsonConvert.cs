using System.Globalization;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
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

    /// <summary>
    /// Plain data, such as the properties of an analytics event, is written as the serializer would write it, but
    /// without the serializer: its contracts bring much of the framework with them, which the app would carry from its
    /// first event on.
    /// </summary>
    public static string SerializeObject(
        object? value, Formatting formatting = Formatting.None, Settings settings = Settings.None)
    {
        if (settings != Settings.None || !IsPlain(value))
        {
            return Library.SerializeObject(value, MapFormatting(formatting), MapSettings(settings));
        }

        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = new JsonTextWriter(text) { Formatting = MapFormatting(formatting) })
        {
            WritePlain(writer, value);
        }

        return text.ToString();
    }

    /// <summary>
    /// Puts the members of a JSON object into the dictionary as the serializer would: texts that look like dates stay
    /// as they were written, whole numbers are longs, and nested objects and lists are tokens.
    /// </summary>
    /// <exception cref="JsonException">The text is malformed, or holds something else than an object.</exception>
    public static void PopulateDictionary(string json, IDictionary<string, object?> into)
    {
        using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
        if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
        {
            throw new JsonSerializationException($"A JSON object was expected, and {reader.TokenType} came.");
        }

        while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
        {
            var key = (string)reader.Value!;
            if (!reader.Read())
            {
                throw new JsonSerializationException($"The JSON ends before the value of {key}.");
            }

            into[key] = reader.TokenType is JsonToken.StartObject or JsonToken.StartArray
                ? ReadToken(reader)
                : reader.Value;
        }

        if (reader.TokenType != JsonToken.EndObject)
        {
            throw new JsonSerializationException("The JSON object is not closed.");
        }
    }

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

    /// <summary>Texts, numbers, flags, dates, JSON tokens and nulls, and dictionaries of them by name.</summary>
    private static bool IsPlain(object? value) => value switch
    {
        null or string or bool or int or long or float or double or decimal or DateTime => true,
        Dictionary<string, object?> members => members.GetType() == typeof(Dictionary<string, object?>)
            && members.Values.All(IsPlain),
        _ => IsToken(value),
    };

    // The JSON tokens bring more of the framework with them, and so their type is met only where one could be.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool IsToken(object value) => value is JToken;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WriteToken(JsonWriter writer, object token) => ((JToken)token).WriteTo(writer);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static JToken ReadToken(JsonReader reader) => JToken.ReadFrom(reader);

    private static void WritePlain(JsonWriter writer, object? value)
    {
        switch (value)
        {
            case Dictionary<string, object?> members:
                writer.WriteStartObject();
                foreach (var (key, member) in members)
                {
                    writer.WritePropertyName(key);
                    WritePlain(writer, member);
                }

                writer.WriteEndObject();
                break;
            case null or string or bool or int or long or float or double or decimal or DateTime:
                writer.WriteValue(value);
                break;
            default:
                WriteToken(writer, value);
                break;
        }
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
