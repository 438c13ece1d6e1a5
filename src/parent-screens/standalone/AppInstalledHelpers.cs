/*
 * Answers whether a promoted app is installed, and opens that app or its store page accordingly.
 * The Android and iOS helpers take their identifiers from the platform configuration and query the
 * native controller on each check, so an app installed meanwhile is noticed. A missing
 * configuration gives empty identifiers, and a missing controller counts as not installed.
 */
using PimoBiz;
using PimoStore;

namespace StandaloneStore;

/// <summary>Opens the sibling app that this one promotes, or else its page in the store.</summary>
public interface IAppInstalledHelper
{
    bool IsPromotedAppInstalled { get; }

    void OpenPromotedApp();
}

/// <summary>Finds the promoted app by its package name.</summary>
public sealed class AndroidAppInstalledHelper : IAppInstalledHelper
{
    public string PackageName => StandaloneStorePrefs.Instance?.PlatformConfig?.PromotedAppIdentifier ?? "";

    public string StoreId => StandaloneStorePrefs.Instance?.PlatformConfig?.PromotedAppStoreUrlId ?? "";

    /// <summary>
    /// The match is by prefix, so a longer package name that begins with this one counts as well.
    /// </summary>
    public bool IsPromotedAppInstalled =>
        Controller.Instance?.Native?.GetInstalledAppsWithPackageNamePrefix(PackageName) is [_, ..];

    public void OpenPromotedApp()
    {
        if (!IsPromotedAppInstalled)
        {
            AppStore.Open(AppStore.PageOf(StoreId));
            return;
        }

        // A failed launch ends in the log; the caller is not told.
        try
        {
            var launcher = ActivityLauncher.Current;
            // Android returns null for a package without a launch intent; the throw sends that
            // case to the same log entry.
            launcher.StartActivity(launcher.GetLaunchIntentForPackage(PackageName)
                ?? throw new InvalidOperationException($"No app is named {PackageName}."));
        }
        catch (Exception exception)
        {
            Log.Error(
                $"[StandaloneStore] Failed to open Promo App on Android. {exception.Message}", StoreContext.Store);
        }
    }
}

/// <summary>Finds the promoted app by its URL scheme.</summary>
public sealed class iOSAppInstalledHelper : IAppInstalledHelper
{
    public string BundleId => StandaloneStorePrefs.Instance?.PlatformConfig?.PromotedAppIdentifier ?? "";

    public string StoreId => StandaloneStorePrefs.Instance?.PlatformConfig?.PromotedAppStoreUrlId ?? "";

    /// <summary>
    /// Comparing with true turns the null of a missing controller into false.
    /// </summary>
    public bool IsPromotedAppInstalled => Controller.Instance?.Native
        ?.CheckAppsAvailability([new App { UrlScheme = BundleId }])
        .Exists(app => app.UrlScheme == BundleId && app.Installed) == true;

    /// <summary>
    /// Authority keeps the host and any explicit port, without scheme or path. A setting that is no
    /// web address gives an empty host.
    /// </summary>
    private static string StoreHost =>
        HostRule.IsWebAddress(UserSettings.Get("appStoreHost"), out var address) ? address.Authority : "";

    public void OpenPromotedApp() =>
        Device.Current.OpenUrl(IsPromotedAppInstalled ? $"{BundleId}://" : $"itms-apps://{StoreHost}/app/id{StoreId}");
}

/// <summary>Never finds the promoted app, and opens nothing.</summary>
public sealed class MockAppInstalledHelper : IAppInstalledHelper
{
    public bool IsPromotedAppInstalled => false;

    public void OpenPromotedApp() => Log.Info("[MockAppInstalledHelper] Open Promo App", StoreContext.Store);
}
