/*
 * Answers identifiers with the GUIDs of its stored entries, through a lookup built at the first
 * question.
 */
namespace PimoPlix.Content;

/// <summary>The GUID behind each identifier of the character content.</summary>
public sealed class PlixResourceCatalogInfo : DataAsset, IPlixResourceCatalog
{
    [Stored] internal int m_SearchPriority;
    [Stored] internal string? m_ReleasesGuid;
    [Stored] internal List<Entry> m_Entries = [];

    private Dictionary<string, string?>? m_Lookup;

    public int SearchPriority => m_SearchPriority;

    /// <summary>Leads to its <see cref="PlixResourceCatalogReleaseInfo"/>.</summary>
    public string? ReleasesGuid => m_ReleasesGuid;

    public bool TryGetAssetGuid(string assetId, out string? guid) =>
        (m_Lookup ??= CreateLookup()).TryGetValue(assetId, out guid);

    /// <summary>
    /// Discards a lookup made from earlier entries; the next question builds it from those just
    /// loaded.
    /// </summary>
    protected override void OnLoaded() => m_Lookup = null;

    private Dictionary<string, string?> CreateLookup()
    {
        Dictionary<string, string?> lookup = [];
        foreach (var (identifier, guid) in m_Entries)
        {
            if (!string.IsNullOrEmpty(identifier))
            {
                // The last entry for a repeated identifier wins, without a warning. A null or
                // empty GUID is kept, so its identifier still counts as known.
                lookup[identifier] = guid;
            }
        }

        return lookup;
    }

    public readonly record struct Entry(string? Identifier, string? Guid);
}
