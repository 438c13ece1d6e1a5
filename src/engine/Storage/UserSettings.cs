using System.Text.Json;

namespace Glenmo.Engine;

/// <summary>
/// The hosts and tokens of outside services, from "settings.json" in the data folder. All are empty unless set there,
/// so by default nothing leaves the machine. The key of a host ends in "Host".
/// </summary>
public static class UserSettings
{
    private const string HostSuffix = "Host";

    /// <summary>A few dozen hosts and keys fit many times over.</summary>
    private const long Limit = 64 << 10;

    public static bool HasAnyHost =>
        World.Current.Settings.Any(setting => IsHostKey(setting.Key) && setting.Value != "");

    /// <summary>Empty if unset. A host comes without a trailing slash.</summary>
    public static string Get(string key) => World.IsPlaying ? World.Current.Settings.GetValueOrDefault(key, "") : "";

    /// <summary>For this run only.</summary>
    public static void Set(string key, string value) => World.Current.Settings[key] = Vetted(key, value);

    /// <summary>Whether requests may go there (see the web request). It may hold placeholders in braces.</summary>
    public static bool IsSafeHost(string? address) =>
        HostRule.IsWebAddress(address?.Replace("{", "").Replace("}", ""), out var host)
        && HostRule.Allows(host);

    internal static Dictionary<string, string> Read(string path)
    {
        try
        {
            return SafeFile.Load(path, Limit, Parse) ?? [];
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Log.Warning($"settings.json could not be read and is ignored: {exception.Message}");
            return [];
        }
    }

    private static Dictionary<string, string> Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        return document.RootElement.EnumerateObject()
            .ToDictionary(entry => entry.Name, entry => Vetted(entry.Name, entry.Value.ToString()));
    }

    private static bool IsHostKey(string key) => key.EndsWith(HostSuffix, StringComparison.Ordinal);

    private static string Vetted(string key, string value)
    {
        if (!IsHostKey(key) || value == "")
        {
            return value;
        }

        if (IsSafeHost(value))
        {
            return value.TrimEnd('/');
        }

        Log.Warning($"The setting {key} is ignored: a host must be HTTPS or on this machine.");
        return "";
    }
}
