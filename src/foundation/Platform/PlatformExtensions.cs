/*
 * Derives two names from a platform: a define symbol, read from a table built once when the class
 * is first used, and an identifying string that joins "pimo" to the enum name.
 */
using PimoUtils;

namespace PimoPlatform;

/// <summary>The names by which builds and services know a platform.</summary>
public static class PlatformExtensions
{
    public const string PIMO_PREFIX = "PIMO_";

    /// <summary>
    /// WindowsPhone has no entry, so ToDefineSymbol falls back to "" for it, the same text that
    /// Unknown gets.
    /// </summary>
    public static IReadOnlyDictionary<Platform, string> DefineSymbolMap { get; } = Enum.GetValues<Platform>()
        .Where(platform => platform != Platform.WindowsPhone)
        .ToDictionary(platform => platform, platform => platform switch
        {
            Platform.Unknown => "",
            Platform.iOS => PIMO_PREFIX + "IOS",
            Platform.tvOS => PIMO_PREFIX + "TVOS",
            Platform.KindleFireTV => PIMO_PREFIX + "KINDLE_FIRETV",
            _ => PIMO_PREFIX + platform.ToString().PascalToUnderscoreCase().ToUpperInvariant(),
        });

    public static string ToDefineSymbol(this Platform platform) => DefineSymbolMap.GetValueOrDefault(platform, "");

    public static string ToPimoUniqueString(this Platform platform) => $"pimo{platform}";
}
