namespace PimoStore;

/// <summary>Baked addresses name no host. They begin with the key of a user's setting: "{parentsHost}/view".</summary>
public static class HostedUrl
{
    /// <summary>Empty if that host is not set. An address without a key is left as it is.</summary>
    public static string? Resolve(string? url)
    {
        if (url is not ['{', .. var tail] || tail.Split('}', 2) is not [var key, var path])
        {
            return url;
        }

        return UserSettings.Get(key) is [_, ..] host ? host + path : "";
    }
}
