namespace PimoApp.Utils;

/// <summary>Opens store pages. Where a phone has a plug-in for that, the device's browser does it here.</summary>
public static class AndroidPlayerHelper
{
    private static Device? s_Device;

    public static void Initialize() => s_Device = Device.Current;

    public static void OpenStoreUrl(string url) => Log.Guard(() => s_Device?.OpenUrl(url));
}
