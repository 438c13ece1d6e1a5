/*
 * Both addresses are worked out at each read: the user's setting is looked up first and the value
 * stored in the asset is the fallback, so a changed setting counts at the next read. The asset
 * itself is loaded by its class name on first use and then shared through a static field.
 */
namespace PimoCore.AssetBundles;

/// <summary>The addresses of the content host and of its lookup service. The user's settings take precedence.</summary>
public sealed class HostedAssetBundlePrefs_Generated : DataAsset
{
    public const string ResourcePath = nameof(HostedAssetBundlePrefs_Generated);
    public const string DefaultHostSetting = "contentHost";
    public const string HostProviderSetting = "contentLookupHost";

    internal const string MissingMessage = $"Could not load {ResourcePath}.";

    private static HostedAssetBundlePrefs_Generated? s_Instance;

    [Stored] internal string m_DefaultHost = "";
    [Stored] internal string m_HostProviderUrl = "";

    public static HostedAssetBundlePrefs_Generated Instance =>
        Find() ?? throw new InvalidOperationException(MissingMessage);

    public string DefaultHost => UserSettings.Get(DefaultHostSetting) is not "" and var host ? host : m_DefaultHost;

    public string HostProviderUrl =>
        UserSettings.Get(HostProviderSetting) is not "" and var host ? host : m_HostProviderUrl;

    /// <summary>
    /// A failed load leaves the field null, so the next call tries again; Instance turns that null
    /// into an exception.
    /// </summary>
    internal static HostedAssetBundlePrefs_Generated? Find() =>
        s_Instance ??= Glenmo.Engine.Resources.Load<HostedAssetBundlePrefs_Generated>(ResourcePath);
}
