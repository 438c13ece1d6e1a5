using System.Text.Json;

namespace Glenmo.Engine;

/// <summary>
/// The hosts and tokens of outside services, from "settings.json" in the data folder. All are empty unless set there,
/// so by default nothing leaves the machine. The key of a host ends in "Host".
/// </summary>
public static class UserSettings
{
    private const string HostSuffix = "Host";

    public static bool HasAnyHost =>
        World.Current.Settings.Any(setting => IsHostKey(setting.Key) && setting.Value != "");

    /// <summary>Empty if unset. A host comes without a trailing slash.</summary>
    public static string Get(string key) => World.IsPlaying ? World.Current.Settings.GetValueOrDefault(key, "") : "";

    /// <summary>For this run only.</summary>
    public static void Set(string key, string value) => World.Current.Settings[key] = Vetted(key, value);

    /// <summary>Whether requests may go there (see the web request). It may hold placeholders in braces.</summary>
    public static bool IsSafeHost(string? address) =>
        WebRequest.IsWebAddress(address?.Replace("{", "").Replace("}", ""), out var host)
        && WebRequest.IsAllowedAddress(host);

    internal static Dictionary<string, string> Read(string path)
    {
        try
        {
            if (File.Exists(path))
            {
                using var document = JsonDocument.Parse(File.ReadAllBytes(path));
                return document.RootElement.EnumerateObject()
                    .ToDictionary(entry => entry.Name, entry => Vetted(entry.Name, entry.Value.ToString()));
            }
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException
            || SafeFile.IsDiskTrouble(exception))
        {
            Log.Warning($"settings.json could not be read and is ignored: {exception.Message}");
        }

        return [];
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
