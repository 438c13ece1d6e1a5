/*
 * Gathers product, build, device and console details into plain public fields for a bug report.
 * Creating a DevUI runs its field initialisers, which sample the clock, the manifest, the product
 * settings and the device at that moment. Create does this too, and then puts the overlay's
 * console messages in place of the empty array.
 */
using System.Globalization;

namespace PimoDebug.Json;

/// <summary>The "appInfo" section of a bug report.</summary>
public sealed class DevUI
{
    public ProductInfo productInfo = ProductInfo.Default;
    public string dateTime = Clock.UtcNow.ToString("u", CultureInfo.InvariantCulture);
    public CloudBuildManifest cloudBuildManifest = CloudBuildManifest.Read<CloudBuildManifest>() ?? new();
    public SystemInfo systemInfo = SystemInfo.Default;
    public ConsoleMessage[] consoleMessages = [];

    /// <summary>
    /// Each log type is written as its enum name rather than its number, so a reader of the report
    /// needs no copy of the enum.
    /// </summary>
    public static DevUI Create(PimoDebug.DevUI overlay) => new()
    {
        consoleMessages = Array.ConvertAll(
            overlay.ConsoleMessagesCopy,
            line => new ConsoleMessage { message = line.Message, logType = $"{line.LogType}" }),
    };
}

public sealed class ConsoleMessage
{
    public string? message;
    public string? logType;
}

public sealed class ProductInfo
{
    public string? productName;
    public string? platform;
    public string? bundleIdentifier;
    public string? applicationVersion;

    public static ProductInfo Default
    {
        get
        {
            var product = PimoPlatform.PlatformUtil.GetSettings<PimoPlatform.ProductInfo>();
            return new ProductInfo
            {
                productName = product?.DisplayName,
                platform = Device.Current.RuntimePlatform,
                bundleIdentifier = product?.Identifier,
                applicationVersion = product?.FullVersion,
            };
        }
    }
}
