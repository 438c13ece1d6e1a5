namespace PimoBiz.Plugins;

/// <summary>What a phone's plug-ins do for the business services. Unless replaced, each is a stand-in.</summary>
public static class Plugin
{
    public static IDeviceInfo DeviceInfo { get => field ??= new DesktopDeviceInfo(); set; }

    public static IAnalyticsLibrary Analytics { get => field ??= new AnalyticsJournal(); set; }

    public static IPromoWebView WebView { get => field ??= new BrowserWebView(); set; }

    public static IAttributionSdk Attribution { get => field ??= new OfflineAttribution(); set; }

    public static IShareSheet ShareSheet { get => field ??= new ClipboardShareSheet(); set; }

    /// <summary>Hides the system's bars. A window has none, and stays as large as its user made it.</summary>
    public static Action? HideSystemBars { get; set; }

    public static bool IsDebuggingEnabled { get; set; }
}
