using System.Text.Json;
using System.Text.Json.Nodes;

namespace Glenmo.Engine;

/// <summary>Small values that outlast the run. They reach the disk within a second, on pause and on quit.</summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static PreferenceFile File => World.Current.Preferences;

    public static bool HasKey(string key) => File.Values.ContainsKey(key);

    /// <summary>The fallback also answers for a value of another type.</summary>
    public static string GetString(string key, string fallback = "") => Get(key, fallback);

    public static int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public static void SetString(string key, string? value) => File.Set(key, value ?? "");

    public static void SetInt(string key, int value) => File.Set(key, value);

    public static void DeleteKey(string key) => File.Set(key, null);

    public static void DeleteAll() => File.Values.Keys.ToList().ForEach(DeleteKey);

    public static void Save() => File.Save();

    private static T Get<T>(string key, T fallback) => File.Values.GetValueOrDefault(key) is T value ? value : fallback;
}

internal sealed class PreferenceFile
{
    private readonly string m_Path;
    private bool m_IsDirty;
    private bool m_IsFailing;

    public PreferenceFile(string path)
    {
        m_Path = path;
        try
        {
            if (File.Exists(path))
            {
                Read();
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or FormatException
            || SafeFile.IsDiskTrouble(exception))
        {
            Values.Clear();
            Log.Warning($"The preferences could not be read and were set aside: {exception.Message}");
            Attempt(() => File.Move(path, path + ".damaged", overwrite: true));
        }
    }

    public Dictionary<string, object> Values { get; } = [];

    public void Set(string key, object? value)
    {
        m_IsDirty |= !Equals(Values.GetValueOrDefault(key), value);
        if (value is null)
        {
            Values.Remove(key);
        }
        else
        {
            Values[key] = value;
        }
    }

    public void SaveNowAndThen(int step)
    {
        if (step % World.StepsPerSecond == 0)
        {
            Save();
        }
    }

    public void Save()
    {
        if (m_IsDirty)
        {
            m_IsDirty = !Attempt(() => SafeFile.Write(m_Path, ToJson()));
        }
    }

    // A float is wrapped in a list, which keeps 1.0 apart from 1 and lets it be NaN.
    private string ToJson() => new JsonObject(Values.Select(pair => KeyValuePair.Create<string, JsonNode?>(
        pair.Key,
        pair.Value switch
        {
            int whole => whole,
            float number => new JsonArray(number.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
            var text => (string)text,
        }))).ToJsonString();

    private void Read()
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(m_Path));
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            Values[entry.Name] = entry.Value.ValueKind switch
            {
                JsonValueKind.Number => entry.Value.GetInt32(),
                JsonValueKind.Array => float.Parse(
                    entry.Value.EnumerateArray().First().GetString() ?? "",
                    System.Globalization.CultureInfo.InvariantCulture),
                _ => entry.Value.GetString() ?? "",
            };
        }
    }

    private bool Attempt(Action diskWork)
    {
        try
        {
            diskWork();
            m_IsFailing = false;
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            if (!m_IsFailing)
            {
                Log.Warning($"The preferences could not be saved: {exception.Message}");
            }

            m_IsFailing = true;
        }

        return !m_IsFailing;
    }
}
