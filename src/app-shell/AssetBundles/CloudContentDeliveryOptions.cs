using PimoPlatform;

namespace PimoCore.AssetBundles;

/// <summary>On the platform's settings object: the project and bucket that hold the cloud bundles.</summary>
public sealed class CloudContentDeliveryOptions : Component
{
    [Stored] internal string m_ProjectId = "";
    [Stored] internal string m_BucketId = "";

    public string ProjectId => m_ProjectId;

    public string BucketId => m_BucketId;
}

/// <summary>Finds the running platform's cloud content options.</summary>
public static class CloudContentDeliveryOptionsUtil
{
    public static CloudContentDeliveryOptions? GetCurrentOptions() =>
        PlatformUtil.GetSettings<CloudContentDeliveryOptions>();
}
