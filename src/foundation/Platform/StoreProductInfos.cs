namespace PimoPlatform;

/// <summary>What every Android store wants to know besides.</summary>
public class AndroidProductInfo : ProductInfo
{
    [Stored, AndroidProductInfoSdk] public int TargetSdkVersion { get; set; }

    [Stored, AndroidProductInfoSdk] public int MinSdkVersion { get; set; }

    [Stored] public virtual string UrlScheme { get; set; } = "";
}

/// <summary>For Amazon's store, which takes only lower-case URL schemes.</summary>
public sealed class AmazonProductInfo : AndroidProductInfo
{
    public override string UrlScheme
    {
        set => base.UrlScheme = value.ToLowerInvariant();
    }
}

/// <summary>For Google Play.</summary>
public sealed class GooglePlayProductInfo : AndroidProductInfo;

/// <summary>For the App Store on phones and tablets.</summary>
public sealed class iOSProductInfo : ProductInfo
{
    [Stored] public string AppStoreProvisioningProfile { get; set; } = "";

    [Stored] public string UrlScheme { get; set; } = "";

    [Stored] public int AppStoreId { get; set; }
}

/// <summary>For the App Store on televisions.</summary>
public sealed class tvOSProductInfo : ProductInfo
{
    [Stored] public string AppStoreProvisioningProfile { get; set; } = "";

    [Stored] public string UrlScheme { get; set; } = "";
}
