using System.Text.Json;

namespace PimoStore;

/// <summary>Reads what the services answer, which may be anything.</summary>
public static class AccountJson
{
    /// <summary>Null unless the text is a JSON object.</summary>
    public static T? Read<T>(string? text) where T : class
    {
        try
        {
            return FieldJson.Read<T>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
