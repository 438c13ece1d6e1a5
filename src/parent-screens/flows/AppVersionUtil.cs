using PimoPlatform;

namespace PimoStore;

/// <summary>The app's own version: major and minor of its version text, then its build number.</summary>
public static class AppVersionUtil
{
    /// <summary>0.0.0 without product information.</summary>
    public static Version GetVersion() =>
        Version.Parse(PlatformUtil.GetSettings<ProductInfo>()?.FullVersion ?? "0.0.0");

    public static string GetVersionString() => GetVersion().ToString();
}
