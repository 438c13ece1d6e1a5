/*
 * Filters a source of outfits once and answers counts and indexed reads from the resulting list.
 * Both go through InitializeCache, so they agree on the numbering as long as the same filter is
 * passed.
 */
namespace PimoPlix.Creator.Outfits;

/// <summary>Keeps its filtered list until another filter object asks, even if that filter's date moves.</summary>
public abstract class CachingOutfitCollection : DataAsset, IOutfitCollection
{
    public IOutfitFilter? CachedFilter { get; private set; }

    public List<IOutfit?>? CachedOutfits { get; private set; }

    protected abstract IEnumerable<IOutfit?> AllOutfits { get; }

    public int GetOutfitCount(IOutfitFilter? filter) => InitializeCache(filter).Count;

    public IOutfit? GetOutfit(int index, IOutfitFilter? filter) => InitializeCache(filter).ElementAtOrDefault(index);

    protected virtual List<IOutfit?> InitializeCache(IOutfitFilter? filter)
    {
        // The null check matters for a first call without a filter, since CachedFilter is then
        // null as well and would seem to match.
        if (CachedOutfits is null || filter != CachedFilter)
        {
            (CachedFilter, CachedOutfits) = (filter, [.. AllOutfits.Where(filter.Includes)]);
        }

        return CachedOutfits;
    }

    protected void DropCache() => CachedOutfits = null;
}

/// <summary>An authored list of outfits.</summary>
public sealed class OutfitCollectionInfo : CachingOutfitCollection
{
    [Stored] internal DataAsset?[] m_Outfits = [];

    public DataAsset?[] Outfits => m_Outfits;

    /// <summary>
    /// A dead asset, or one that is no outfit, becomes null here, and the filter check decides
    /// whether it stays.
    /// </summary>
    protected override IEnumerable<IOutfit?> AllOutfits => m_Outfits.Select(asset => asset.OrNull() as IOutfit);
}
