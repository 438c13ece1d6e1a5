/*
 * Gives the services one object through which to reach the platform plugins. The facts are read
 * anew from Plugin.DeviceInfo, Device and Screen at each access, and the Mixpanel members and the
 * web view calls pass straight on to their plugins. Little state is kept here: whether the web
 * view is visible or ready, and its error. Because the facts need no scene object, OrDetached can
 * serve them from a bare instance when there is no controller.
 */
using PimoBiz.Plugins;
using PimoPlatform;
using PimoUtils;

namespace PimoBiz;

/// <summary>The bridge to the device: facts about it and the app, the analytics library and the web view.</summary>
public sealed class Native : Component
{
    /// <summary>
    /// InternetConnectionType returns these names as text, so renaming a member changes the
    /// reported value.
    /// </summary>
    public enum ConnectivityType
    {
        WIFI,
        DATA,
        NONE,
    }

    public string VendorId => Info.InstallId;

    public string BundleId => Info.AppBundleId;

    public string UrlScheme => BundleId;

    public string DisplayName => Info.AppDisplayName;

    public string BundleVersion => Info.AppVersionName;

    public string BundleVersionCode => $"{Info.AppVersionCode}";

    /// <summary>
    /// Two known installers get a store name, so "com.android.vending" gives "GooglePlay"; another
    /// package name is passed on unchanged.
    /// </summary>
    public string AppStoreName => Info.InstallerPackage switch
    {
        "com.amazon.venezia" => "Amazon",
        "com.android.vending" => "GooglePlay",
        var installer => installer,
    };

    public string Language => Info.Language;

    public string Region => Info.Country;

    /// <summary>
    /// Language "en" and region "US" give "en-US".
    /// </summary>
    public string Locale => $"{Language}-{Region}";

    public string TimeZone => Info.TimeZone;

    public string OperatingSystem => Device.Current.RuntimePlatform;

    public string OperatingSystemVersion => $"{Info.OSVersion}";

    public string AndroidDeviceArchitecture => Info.Architecture;

    public string Manufacturer => Info.Manufacturer;

    public string Board => Info.Board;

    public string Hardware => Info.Hardware;

    public string Brand => Info.Brand;

    public string DeviceModel => Device.Current.Model;

    public string DeviceName => Device.Current.Name;

    public long TotalMemory => Info.TotalMemory;

    public long AvailableMemory => Info.AvailableMemory;

    public string LowMemory => Flag(Info.IsLowMemory);

    public bool HasCamera => Info.Has(DeviceFeatures.FrontCamera | DeviceFeatures.RearCamera);

    public bool HasFrontCamera => Info.Has(DeviceFeatures.FrontCamera);

    public bool HasRearCamera => Info.Has(DeviceFeatures.RearCamera);

    /// <summary>
    /// Built anew at each read, with the values as the text "true" or "false", so changing the
    /// result affects no later reader.
    /// </summary>
    public Dictionary<string, string> PlatformFeatures => new()
    {
        ["Accelerometer"] = Flag(Info.Has(DeviceFeatures.Accelerometer)),
        ["Gyroscope"] = Flag(Info.Has(DeviceFeatures.Gyroscope)),
        ["Location Service"] = Flag(Info.Has(DeviceFeatures.Location)),
        ["Vibration"] = Flag(Info.Has(DeviceFeatures.Vibration)),
        ["Has Camera"] = Flag(HasCamera),
    };

    /// <summary>
    /// A state other than local network or carrier is reported as "NONE".
    /// </summary>
    public string InternetConnectionType => Device.Current.Reachability switch
    {
        Reachability.LocalNetwork => nameof(ConnectivityType.WIFI),
        Reachability.Carrier => nameof(ConnectivityType.DATA),
        _ => nameof(ConnectivityType.NONE),
    };

    public Platform Platform => Platform.GooglePlay;

    public float ScreenDensity => Screen.Dpi;

    public ScreenOrientation ScreenOrientation => Device.Current.Orientation;

    public int ScreenWidth => Screen.Width;

    public int ScreenHeight => Screen.Height;

    public int ScreenAdjustedWidth => ScreenWidth;

    public int ScreenAdjustedHeight => ScreenHeight;

    public bool HasMixpanel => true;

    /// <summary>
    /// Assigning the token is what initializes the analytics library; the token is not kept here
    /// and cannot be read back.
    /// </summary>
    public string? MixpanelToken { set => Plugin.Analytics.Initialize(value); }

    public string? MixpanelId { get => Plugin.Analytics.DistinctId; set => Plugin.Analytics.DistinctId = value; }

    public Dictionary<string, object?> MixpanelProperties
    {
        set => Plugin.Analytics.RegisterSuperProperties(JsonConvert.SerializeObject(value));
    }

    /// <summary>
    /// OpenWebView does not set this. The controller does when the web view reports that it appears
    /// or has closed, and its pause handling depends on it.
    /// </summary>
    public bool isWebViewVisible { get; set; }

    public string? PromoWebViewError { get; set; }

    /// <summary>
    /// OnPromoWebViewReadyToShow sets this, and nothing in this class takes it back.
    /// </summary>
    public bool PromoWebViewReady { get; set; }

    public bool PromoWebViewSupported => true;

    public bool IsDebuggingEnabled => Plugin.IsDebuggingEnabled;

    /// <summary>The controller's bridge, or one on no object, which tells the device's facts just as well.</summary>
    internal static Native OrDetached => Controller.Instance?.Native ?? new Native();

    private static IDeviceInfo Info => Plugin.DeviceInfo;

    /// <summary>The same apps, each saying whether it is installed.</summary>
    public List<App> CheckAppsAvailability(List<App> apps) =>
        BizUtil.FromSnakeCaseJson<List<App>>(Info.GetInstalledAppsWithPackageNames(BizUtil.ToSnakeCaseJson(apps)));

    /// <summary>
    /// The platform answers with one comma-separated text, so "a.b,a.c" gives two names. The length
    /// check matters because splitting an empty text would give one empty name instead of none.
    /// </summary>
    public string[] GetInstalledAppsWithPackageNamePrefix(string prefix) =>
        Info.GetInstalledAppsWithPackageNamePrefix(prefix) is { Length: > 0 } names ? names.Split(',') : [];

    /// <summary>
    /// Null and empty properties both reach the plugin as null, not as an empty JSON object.
    /// </summary>
    public void MixpanelEvent(string name, Dictionary<string, object?>? properties) => Plugin.Analytics.TrackEvent(
        name, properties is { Count: > 0 } ? JsonConvert.SerializeObject(properties) : null);

    public void MixpanelTimeEvent(string name) => Plugin.Analytics.TimeEvent(name);

    public void MixpanelArchiveEvents() => Plugin.Analytics.ArchiveEvents();

    /// <summary>This platform keeps no event for later.</summary>
    public void SaveEventInfo(string name, Dictionary<string, object?>? info) { }

    /// <summary>
    /// The controller calls this once at its start, before a tap can lead to OpenWebView.
    /// </summary>
    public void InitializeWebView() => Plugin.WebView.Initialize();

    /// <summary>
    /// Returns no result. The controller learns of the page's appearing and closing through its
    /// InvokeOnWebView methods, and gives touch back if this call throws.
    /// </summary>
    public void OpenWebView(string url) => Plugin.WebView.Display(url);

    /// <summary>There is nothing to preload, so the web view is ready at once.</summary>
    public void PreLoadPromoWebView() => OnPromoWebViewReadyToShow();

    public void OnPromoWebViewReadyToShow() => PromoWebViewReady = true;

    public void EnableDebugMode() => Plugin.IsDebuggingEnabled = true;

    public void DisableDebugMode() => Plugin.IsDebuggingEnabled = false;

    /// <summary>Only another platform has these.</summary>
    public void InitializeAppleSearchAd() { }

    /// <summary>
    /// Written out because bool.ToString would give "True" and "False" with capitals.
    /// </summary>
    private static string Flag(bool value) => value ? "true" : "false";
}
