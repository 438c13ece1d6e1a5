using PimoCore.AssetBundles;

namespace Glenmo.Bake;

/// <summary>The bundles that the app is to download rather than ship, and from which kind of host.</summary>
internal static class Sources
{
    /// <summary>From pairs such as "--hosted nomsy-resources"; null if a pair is amiss or a bundle is named twice.
    /// </summary>
    public static Dictionary<string, AssetBundleAdaptorType>? Parse(string[] marks)
    {
        var sources = new Dictionary<string, AssetBundleAdaptorType>(StringComparer.Ordinal);
        for (var index = 0; index < marks.Length; index += 2)
        {
            var source = marks[index] switch
            {
                "--hosted" => AssetBundleAdaptorType.HostedAssetBundle,
                "--cloud" => AssetBundleAdaptorType.CloudContentDelivery,
                _ => AssetBundleAdaptorType.Unknown,
            };
            if (source == AssetBundleAdaptorType.Unknown || index + 1 == marks.Length
                || !sources.TryAdd(marks[index + 1], source))
            {
                return null;
            }
        }

        return sources;
    }
}
