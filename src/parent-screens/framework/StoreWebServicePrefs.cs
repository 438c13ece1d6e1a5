namespace PimoStore;

/// <summary>Where the configuration and account services of one environment are, and what to tell them.</summary>
public sealed class StoreWebServicePrefs
{
    [Stored] internal string? m_ServerUrl;
    [Stored] internal string? m_ConfigProductLine;

    public string? ServerUrl => HostedUrl.Resolve(m_ServerUrl);

    public string? ConfigProductLine =>
        PimoStoreOptionsUtil.GetCurrentOptions()?.ProductLine is [_, ..] line ? line : m_ConfigProductLine;
}
