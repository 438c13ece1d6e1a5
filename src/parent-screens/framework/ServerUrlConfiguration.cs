/*
 * Keeps one address per environment as two parallel stored lists, read through a dictionary that
 * is built from them on first use and written back to both lists on every change.
 */
namespace PimoStore;

/// <summary>A server's address in each environment, and the environment in use.</summary>
public sealed class ServerUrlConfiguration
{
    [Stored] internal List<StoreEnvironment> m_ServerUrlKeys = [];
    [Stored] internal List<string?> m_ServerUrlValues = [];

    [Stored] public StoreEnvironment ServerType { get; set; }

    public string? ServerUrl => GetServerUrl(ServerType);

    /// <summary>
    /// Zip stops at the end of the shorter list, and DistinctBy keeps the first of repeated keys,
    /// on which ToDictionary would throw.
    /// </summary>
    private Dictionary<StoreEnvironment, string?> ServerUrlDictionary => field ??=
        m_ServerUrlKeys.Zip(m_ServerUrlValues).DistinctBy(pair => pair.First).ToDictionary();

    public string? GetServerUrl(StoreEnvironment type) => ServerUrlDictionary.GetValueOrDefault(type);

    public void SetServerUrl(StoreEnvironment type, string? url)
    {
        ServerUrlDictionary[type] = url;
        (m_ServerUrlKeys, m_ServerUrlValues) = ([.. ServerUrlDictionary.Keys], [.. ServerUrlDictionary.Values]);
    }
}
