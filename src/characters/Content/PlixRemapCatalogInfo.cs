/*
 * Answers identifiers with replacement GUIDs from its own entries, through a lookup built at the
 * first question and dropped whenever the asset is loaded.
 */
using PimoPlix.Identifiers;

namespace PimoPlix.Content;

/// <summary>Gives some parts other templates, for as long as it is registered above the default catalog.</summary>
public sealed class PlixRemapCatalogInfo : DataAsset, IPlixResourceCatalog
{
    [Stored] internal int m_SearchPriority;
    [Stored] internal List<Entry> m_Entries = [];

    private Dictionary<string, string?>? m_Lookup;

    public int SearchPriority => m_SearchPriority;

    public bool TryGetAssetGuid(string assetId, out string? guid) =>
        (m_Lookup ??= CreateLookup()).TryGetValue(assetId, out guid);

    protected override void OnLoaded() => m_Lookup = null;

    private Dictionary<string, string?> CreateLookup()
    {
        Dictionary<string, string?> lookup = [];
        foreach (var (original, guid) in m_Entries)
        {
            // The first entry for an identifier wins. One with an empty GUID is left out, so the
            // identifier stays unknown here and the search moves on to the next catalog.
            if (original.OrNull()?.Identifier is { Length: > 0 } id && guid is [_, ..] && !lookup.TryAdd(id, guid))
            {
                Log.Warning($"{Name} already contains identifier {id}; skipping.", this);
            }
        }

        return lookup;
    }

    public readonly record struct Entry(IIdentifiable? Identifier, string? NewPartGuid);
}
