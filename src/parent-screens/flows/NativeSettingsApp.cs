using PimoPlatform;

namespace PimoStore;

/// <summary>A request to the device to show something outside the app.</summary>
public sealed record Intent(string Action, string? Data = null, string? Category = null, int Flags = 0)
{
    public const int NewTask = 0x10000000;
}

/// <summary>The device's way of starting other apps. Its calls may throw.</summary>
public interface IActivityLauncher
{
    void StartActivity(Intent intent);

    /// <summary>Null unless an app of exactly this name is installed.</summary>
    Intent? GetLaunchIntentForPackage(string packageName);
}

/// <summary>A desktop has no such apps to start, so it only logs what was asked of it.</summary>
public sealed class ActivityLauncher : IActivityLauncher
{
    public static IActivityLauncher Current { get => field ??= new ActivityLauncher(); set; }

    public void StartActivity(Intent intent) => Log.Info($"Nothing here can open {intent}.", StoreContext.Store);

    public Intent? GetLaunchIntentForPackage(string packageName) => null;
}

/// <summary>Sends the parent to the device's own settings. A failure is only logged.</summary>
public static class NativeSettingsApp
{
    /// <summary>Opens this app's page there.</summary>
    public static void Open() => OpenAndroidSettings();

    public static void OpenWifiSettings() => OpenAndroidWifiSettings();

    private static void OpenAndroidSettings() => Start(
        () => new Intent(
            "android.settings.APPLICATION_DETAILS_SETTINGS",
            $"package:{PlatformUtil.GetSettings<ProductInfo>()?.Identifier}",
            "android.intent.category.DEFAULT",
            Intent.NewTask),
        "Failed to open settings menu on Android.");

    private static void OpenAndroidWifiSettings() =>
        Start(() => new Intent("android.settings.WIFI_SETTINGS"), "Failed to open Wifi settings menu on Android.");

    private static void Start(Func<Intent> intent, string failure)
    {
        try
        {
            ActivityLauncher.Current.StartActivity(intent());
        }
        catch (Exception exception)
        {
            Log.Error($"{failure} {exception.Message}", StoreContext.Store);
        }
    }
}
