using System.Runtime.InteropServices;
using PimoLocalization;
using PimoPlatform;

namespace PimoBiz.Plugins;

[Flags]
public enum DeviceFeatures
{
    None = 0,
    Accelerometer = 1,
    Gyroscope = 2,
    Location = 4,
    Vibration = 8,
    FrontCamera = 16,
    RearCamera = 32,
}

/// <summary>What the system knows about the device and the apps on it.</summary>
public interface IDeviceInfo
{
    string InstallId { get; }

    string AppBundleId { get; }

    string AppDisplayName { get; }

    string AppVersionName { get; }

    int AppVersionCode { get; }

    string InstallerPackage { get; }

    string Language { get; }

    string Country { get; }

    string TimeZone { get; }

    int OSVersion { get; }

    string Architecture { get; }

    string Manufacturer { get; }

    string Board { get; }

    string Hardware { get; }

    string Brand { get; }

    long TotalMemory { get; }

    long AvailableMemory { get; }

    bool IsLowMemory { get; }

    /// <summary>Whether it has any of these.</summary>
    bool Has(DeviceFeatures features);

    /// <summary>Takes a JSON array of apps and returns it with the installed flags set.</summary>
    string GetInstalledAppsWithPackageNames(string json);

    /// <summary>Package names, separated by commas.</summary>
    string? GetInstalledAppsWithPackageNamePrefix(string prefix);
}

/// <summary>
/// A PC as a tablet with no sensors and no other apps, installed by no store. It tells nothing that identifies the
/// machine.
/// </summary>
public class DesktopDeviceInfo : IDeviceInfo
{
    public string InstallId => Device.Current.UniqueIdentifier;

    public string AppBundleId => Product?.Identifier ?? "";

    public string AppDisplayName => Product?.DisplayName ?? "";

    public string AppVersionName => Product?.Version ?? "";

    public int AppVersionCode => Product?.Build ?? 0;

    public string InstallerPackage => "";

    public string Language => Locale.Current.LanguageCode;

    public string Country => Locale.Current.CountryCode ?? "";

    public string TimeZone => World.Current.Ports.WallClock.LocalTimeZone.Id;

    /// <summary>The system's major version: the kernel's on Linux.</summary>
    public int OSVersion => System.Environment.OSVersion.Version.Major;

    public string Architecture => RuntimeInformation.ProcessArchitecture.ToString().ToLowerInvariant();

    public string Manufacturer => Device.Current.Model;

    public string Board => Device.Current.Model;

    public string Hardware => Device.Current.Model;

    public string Brand => Device.Current.Model;

    public long TotalMemory => GC.GetGCMemoryInfo().TotalAvailableMemoryBytes;

    public long AvailableMemory => TotalMemory - GC.GetGCMemoryInfo().MemoryLoadBytes;

    public bool IsLowMemory => GC.GetGCMemoryInfo() is var memory
        && memory.MemoryLoadBytes > memory.HighMemoryLoadThresholdBytes;

    private static ProductInfo? Product => PlatformUtil.GetSettings<ProductInfo>();

    public bool Has(DeviceFeatures features) => false;

    public string GetInstalledAppsWithPackageNames(string json)
    {
        var apps = BizUtil.FromSnakeCaseJson<List<App>>(json);
        apps.ForEach(app => app.Installed = IsInstalled(app.BundleId));
        return BizUtil.ToSnakeCaseJson(apps);
    }

    public string? GetInstalledAppsWithPackageNamePrefix(string prefix) => null;

    protected virtual bool IsInstalled(string? bundleId) => false;
}
