namespace PimoPlatform;

/// <summary>The product's names and numbers, on the settings object.</summary>
public class ProductInfo : Component
{
    [Stored] public string DisplayName { get; set; } = "";

    [Stored] public string AnalyticsName { get; set; } = "";

    /// <summary>The key of the product's name in the app-name table.</summary>
    [Stored] public string AppCode { get; set; } = "";

    [Stored] public string Identifier { get; set; } = "";

    [Stored, ProductInfoVersion] public string Version { get; set; } = "1.0";

    [Stored] public int Build { get; set; }

    [Stored] public CloudProjectOptions? CloudProjectOptions { get; init; }

    /// <summary>
    /// Major, minor and build number, as the app names itself to people and to services: "1.0.1". A version text that
    /// is no version counts as 0.0.
    /// </summary>
    public string FullVersion => System.Version.TryParse(Version, out var version)
        ? $"{version.Major}.{version.Minor}.{Build}"
        : $"0.0.{Build}";

    /// <summary>Major and minor only; "1.0" for a text that is no version.</summary>
    public static string CheckVersion(string? input) =>
        System.Version.TryParse(input, out var version) || System.Version.TryParse($"{input}.0", out version)
            ? version.ToString(2)
            : "1.0";

    public static int CheckBuild(int input) => Math.Max(input, 0);
}

/// <summary>Marks a setting that holds a product version.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ProductInfoVersionAttribute : Attribute;

/// <summary>Marks a setting that holds an Android SDK level.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AndroidProductInfoSdkAttribute : Attribute;
