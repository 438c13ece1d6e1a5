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

/// <summary>
/// Each save reads the file again and changes only the keys that were set since, so that what another writer saved in
/// the meantime stays.
/// </summary>
internal sealed class PreferenceFile
{
    /// <summary>Far more than a few hundred small values need.</summary>
    private const long Limit = 1 << 20;

    private readonly string m_Path;
    private readonly HashSet<string> m_Changed = [];
    private bool m_IsFailing;

    public PreferenceFile(string path)
    {
        m_Path = path;
        if (TryRead() is { } stored)
        {
            Values = stored;
        }
    }

    public Dictionary<string, object> Values { get; } = [];

    public void Set(string key, object? value)
    {
        if (!Equals(Values.GetValueOrDefault(key), value))
        {
            m_Changed.Add(key);
        }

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
        if (m_Changed.Count > 0)
        {
            SaveChanges();
        }
    }

    // Apart from Save, whose closure would otherwise be made on every call.
    private void SaveChanges()
    {
        var merged = TryRead(isQuiet: m_IsFailing) ?? new(Values);
        foreach (var key in m_Changed)
        {
            if (Values.TryGetValue(key, out var value))
            {
                merged[key] = value;
            }
            else
            {
                merged.Remove(key);
            }
        }

        if (Attempt(() => SafeFile.Write(m_Path, ToJson(merged))))
        {
            m_Changed.Clear();
            Values.Clear();
            foreach (var (key, value) in merged)
            {
                Values[key] = value;
            }
        }
    }

    // A float is wrapped in a list, which keeps 1.0 apart from 1 and lets it be NaN.
    private static string ToJson(Dictionary<string, object> values) => new JsonObject(values.Select(pair =>
        KeyValuePair.Create<string, JsonNode?>(
            pair.Key,
            pair.Value switch
            {
                int whole => whole,
                float number => new JsonArray(number.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
                var text => (string)text,
            }))).ToJsonString();

    private static Dictionary<string, object> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject().ToDictionary(
            entry => entry.Name,
            entry => entry.Value.ValueKind switch
        {
            JsonValueKind.Number => (object)entry.Value.GetInt32(),
            JsonValueKind.Array => float.Parse(
                entry.Value.EnumerateArray().First().GetString() ?? "",
                System.Globalization.CultureInfo.InvariantCulture),
            _ => entry.Value.GetString() ?? "",
        });
    }

    /// <summary>Null if the file is missing or cannot be read; the next save then keeps it aside.</summary>
    private Dictionary<string, object>? TryRead(bool isQuiet = false)
    {
        try
        {
            return SafeFile.Load(m_Path, Limit, Parse);
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            if (!isQuiet)
            {
                Log.Warning($"The preferences could not be read: {exception.Message}");
            }

            return null;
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
