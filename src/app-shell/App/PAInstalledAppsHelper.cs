namespace PimoApp;

/// <summary>Another app, and whether it is on the device.</summary>
public sealed record App(string UrlScheme, bool Installed = false);

/// <summary>Finds out which other apps are installed, on platforms that tell.</summary>
public sealed class PAInstalledAppsHelper : Component
{
    /// <summary>This platform does not tell, so the list comes back as it is.</summary>
    public List<App> CheckAppsAvailability(List<App> apps) => apps;
}
