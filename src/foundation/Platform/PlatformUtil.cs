/*
 * Gives the rest of the program one place to ask about the build and its settings. Platform and
 * environment are constants here, while the variant comes from a loaded template. The settings
 * getters without arguments fill in the active environment and variant, then pass through the
 * multiplexer.
 */
namespace PimoPlatform;

/// <summary>What this build is for, and its settings. Settings that are missing give null.</summary>
public static class PlatformUtil
{
    /// <summary>
    /// Independent of the active variant, whose own Platform is parsed from its name.
    /// </summary>
    public static Platform ActivePlatform => Platform.GooglePlay;

    public static Environment ActiveEnvironment => Environment.Production;

    public static PlatformVariant? ActivePlatformVariant => PlatformVariantUtil.ActivePlatformVariant;

    public static Platform[] AllPlatforms => Enum.GetValues<Platform>();

    public static IReadOnlyList<Environment> AllEnvironments => PlatformEnvironmentUtil.AllPlatformEnvironments;

    /// <summary>
    /// The cast checks nothing: 99 gives a Platform value without a name.
    /// </summary>
    public static Platform IntToPlatform(int value) => (Platform)value;

    public static int PlatformToInt(Platform value) => (int)value;

    public static T? GetSettings<T>() where T : class => GetSettings<T>(ActiveEnvironment, ActivePlatformVariant);

    /// <summary>
    /// Null if there is no multiplexer, no settings object, or no such component on it.
    /// </summary>
    public static T? GetSettings<T>(Environment environment, PlatformVariant? variant) where T : class =>
        PlatformSettingsMultiplexer.Instance?.GetPrefabComponent<T>(environment, variant);

    public static List<T>? GetAllSettings<T>() where T : class =>
        GetAllSettings<T>(ActiveEnvironment, ActivePlatformVariant);

    public static List<T>? GetAllSettings<T>(Environment environment, PlatformVariant? variant) where T : class =>
        PlatformSettingsMultiplexer.Instance?.GetAllPrefabComponents<T>(environment, variant);

    /// <summary>Adds a hyphen and the build number.</summary>
    public static string AppendVersion(string value) =>
        GetSettings<ProductInfo>() is { } product ? $"{value}-{product.Build}" : value;
}
