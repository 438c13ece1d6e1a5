namespace PimoCore.AssetBundles;

/// <summary>Stands for a system service that delivers bundles by tag. This platform has none, so it fails.</summary>
public sealed class OnDemandResourcesAdaptor : AbstractAssetBundleAdaptor
{
    private const string PlatformName = "Android";

    public OnDemandResourcesAdaptor(string assetBundleName, bool downloadOnly, Func<string, string>? getAssetTagFunc)
    {
        Require(assetBundleName, nameof(assetBundleName));
        Begin(assetBundleName, Refuse());
    }

    public override void Dispose()
    {
        Log.Info("OnDemandResourcesAdaptor.Dispose()");
        base.Dispose();
    }

    private IEnumerator Refuse()
    {
        Fail($"OnDemandResources is not available on the current platform: {PlatformName}");
        yield break;
    }
}
