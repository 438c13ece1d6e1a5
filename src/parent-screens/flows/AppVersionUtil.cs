using PimoPlatform;

namespace PimoStore;

/// <summary>The app's own version: major and minor of its version text, then its build number.</summary>
public static class AppVersionUtil
{
    public static Version GetVersion()
    {
        var product = PlatformUtil.GetSettings<ProductInfo>();
        var version = Version.TryParse(product?.Version, out var parsed) ? parsed : new Version();
        return new Version(version.Major, version.Minor, product?.Build ?? 0);
    }

    public static string GetVersionString() => GetVersion().ToString();
}
