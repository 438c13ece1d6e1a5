using PimoCore.AssetBundles;

namespace Glenmo.Workbench;

/// <summary>
/// The look at a downloaded bundle that every visit takes before it uses the copy in the cache: the restaurant's
/// scenes, kept there as they ship, with the file already in memory.
/// </summary>
internal sealed class CachedCheck : Measurement
{
    public override IEnumerable<(string Name, double Value)> Take()
    {
        using var tablet = new Tablet(new TabletSetup());
        var scenes = AssetBundleMap.Instance.GetAssetBundleMetadata("nomsy-scenes")!;
        var bytes = File.ReadAllBytes(Path.Combine(AssetBundle.ShippedFolder, scenes.Name));
        if (BundleCache.Store(scenes.Name, scenes.Version, bytes, scenes.Crc) is { } flaw)
        {
            throw new InvalidOperationException($"The scenes could not be cached: {flaw}");
        }

        yield return ("cached_mib", bytes.Length / (double)(1 << 20));
        yield return ("cached_check_ms", Time(() => AssetBundleCache.IsAssetBundleCached(scenes), 50, 1).Median);
    }
}
