namespace PimoApp.Project;

/// <summary>Whether the device's network may be used for downloads.</summary>
internal static class Connection
{
    public const string UnreachableMessage = "Internet is not reachable.";

    public static bool IsWiFiOnly => Preferences.GetInt(ProjectNavigator.DownloadViaWiFiOnlyKey, 1) == 1;

    /// <summary>What stands in the way of a download, if anything does.</summary>
    public static ProjectNavigatorError Obstacle => Device.Current.Reachability switch
    {
        Reachability.None => ProjectNavigatorError.OdrErrorNoInternet,
        Reachability.Carrier when IsWiFiOnly => ProjectNavigatorError.OdrErrorNoWiFi,
        _ => ProjectNavigatorError.None,
    };
}
