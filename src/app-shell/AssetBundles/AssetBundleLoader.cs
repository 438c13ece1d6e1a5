namespace PimoCore.AssetBundles;

/// <summary>Hosts the routines of bundle references, adaptors and the host lookup.</summary>
public sealed class AssetBundleLoader : Component
{
    private static AssetBundleLoader? s_Instance;

    /// <summary>Null once the app is quitting.</summary>
    public static AssetBundleLoader? Instance =>
        World.Current.IsQuitting ? null : Singleton.FindOrCreate(ref s_Instance, nameof(AssetBundleLoader));

    public static AssetBundleLoaderRequest LoadAsync(string assetBundleName) => new(assetBundleName);
}
