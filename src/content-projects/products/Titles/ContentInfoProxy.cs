/*
 * Looks up optional theme members on the product's record by reflection, so that callers compile
 * whether or not the record declares them. Each property searches for a member of its own name, so
 * renaming one here changes what is looked up.
 */
using System.Reflection;

namespace Mopsel;

/// <summary>Reads the themes that an edition of this product's record may declare as public static members.</summary>
public static class ContentInfoProxy
{
    private const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;

    /// <summary>
    /// Themes count as supported only when all five strings are found; one missing field turns them
    /// off.
    /// </summary>
    public static bool AppThemeIsSupported =>
        new[] { PlayerPref_Key_AppTheme, AppTheme_Default, AppTheme_Original, AppTheme_ChineseNewYear, AppTheme_Easter }
            .All(value => value is not null);

    /// <summary>
    /// A property that is missing or not a bool reads as false.
    /// </summary>
    public static bool IsChineseNewYear => GetProperty(nameof(IsChineseNewYear)) is true;

    public static bool IsEaster => GetProperty(nameof(IsEaster)) is true;

    public static string? PlayerPref_Key_AppTheme => GetField(nameof(PlayerPref_Key_AppTheme)) as string;

    public static string? AppTheme_Default => GetField(nameof(AppTheme_Default)) as string;

    public static string? AppTheme_Original => GetField(nameof(AppTheme_Original)) as string;

    public static string? AppTheme_ChineseNewYear => GetField(nameof(AppTheme_ChineseNewYear)) as string;

    public static string? AppTheme_Easter => GetField(nameof(AppTheme_Easter)) as string;

    internal static Type ContentInfoType { get; set; } = typeof(ContentInfo);

    public static object? GetField(string name) => ContentInfoType.GetField(name, PublicStatic)?.GetValue(null);

    public static object? GetProperty(string name) => ContentInfoType.GetProperty(name, PublicStatic)?.GetValue(null);
}
