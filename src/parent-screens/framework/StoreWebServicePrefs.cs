using PimoPlatform;

namespace PimoStore;

/// <summary>Where the configuration and account services of one environment are, and what to tell them.</summary>
public sealed class StoreWebServicePrefs
{
    [Stored] internal ClientIdDictionary m_ClientIds = new();
    [Stored] internal string? m_ServerUrl;
    [Stored] internal string? m_ConfigProductLine;

    public string ClientId => PimoStoreOptionsUtil.GetCurrentOptions()?.ClientId is [_, ..] id
        ? id
        : m_ClientIds.Find(PlatformUtil.ActivePlatform) ?? m_ClientIds.Find(Platform.Unknown) ?? "";

    /// <summary>The address is the user's setting, so setting it here has no effect.</summary>
    public string? ServerUrl { get => HostedUrl.Resolve(m_ServerUrl); set { } }

    public string? ConfigProductLine =>
        PimoStoreOptionsUtil.GetCurrentOptions()?.ProductLine is [_, ..] line ? line : m_ConfigProductLine;

    /// <summary>A table stored as two lists. A key without a value is ignored.</summary>
    public class SerializableDictionary<TKey, TValue> where TKey : notnull
    {
        [Stored] internal List<TKey> m_Keys = [];
        [Stored] internal List<TValue> m_Values = [];

        private Dictionary<TKey, TValue>? m_Dict;

        public TValue? Find(TKey key) => (m_Dict ??= m_Keys.Zip(m_Values).ToDictionary()).GetValueOrDefault(key);
    }

    /// <summary>The client id on each store platform.</summary>
    public sealed class ClientIdDictionary : SerializableDictionary<Platform, string>;
}
