/*
 * Reads a variant's platform and short name out of its hyphenated asset name, so renaming the
 * asset changes what these properties return.
 */
namespace PimoPlatform;

/// <summary>One flavour of a platform's build. Its name says all: "GooglePlay-Default".</summary>
public sealed class PlatformVariant : DataAsset
{
    public const string Default = "Default";
    public const string DefaultSuffix = "-" + Default;

    public Platform Platform
    {
        get
        {
            // Needs two parts or more: "GooglePlay-Default" gives the prefix "GooglePlay".
            if (Name.Split('-') is not [var prefix, _, ..])
            {
                Log.Error($"Platform variant {Name} does not have a hyphenated name!");
                return Platform.Unknown;
            }

            if (!Enum.TryParse(prefix, out Platform platform))
            {
                Log.Error($"Platform variant {Name} does not start with the name of a valid platform!");
            }

            // After a failed parse this is the enum's default, Unknown.
            return platform;
        }
    }

    public bool IsDefault => Name.EndsWith(DefaultSuffix, StringComparison.Ordinal);

    /// <summary>
    /// Only the second part: "Kindle-A-B" gives "A".
    /// </summary>
    public string ShortName => Name.Split('-').ElementAtOrDefault(1) ?? "";

    public string FullName => Name;

    public override string ToString() => Name;
}
