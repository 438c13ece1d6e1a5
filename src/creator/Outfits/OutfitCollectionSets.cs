/*
 * Numbers the styles of a set through a single sequence, Members, which each subclass defines.
 * Count and lookup both run over it afresh and cache nothing, so an index holds only for the same
 * filter and unchanged contents.
 */
namespace PimoPlix.Creator.Outfits;

/// <summary>An authored set of styles.</summary>
public abstract class OutfitCollectionSet : DataAsset, IColoredPartOutfitCollectionSet
{
    public int GetColoredPartOutfitCollectionCount(IOutfitFilter? filter) => Members(filter).Count();

    public IColoredPartOutfitCollection? GetColoredPartOutfitCollection(int index, IOutfitFilter? filter) =>
        Members(filter).ElementAtOrDefault(index);

    protected abstract IEnumerable<IColoredPartOutfitCollection> Members(IOutfitFilter? filter);
}

/// <summary>A list of styles, less those that the filter leaves empty.</summary>
public sealed class ColoredPartOutfitCollectionSetInfo : OutfitCollectionSet
{
    [Stored] internal List<DataAsset?> m_ColoredPartOutfitCollections = [];

    public List<DataAsset?> ColoredPartOutfitCollections => m_ColoredPartOutfitCollections;

    /// <summary>
    /// Styles with 4, 0 and 2 outfits under the filter count as two, and index 1 gives the third.
    /// Null entries and assets of other types are skipped by OfType.
    /// </summary>
    protected override IEnumerable<IColoredPartOutfitCollection> Members(IOutfitFilter? filter) =>
        m_ColoredPartOutfitCollections.OfType<IColoredPartOutfitCollection>()
            .Where(style => style.IsAlive() && style.GetOutfitCount(filter) > 0);
}

/// <summary>Several sets, numbered through as one.</summary>
public sealed class CompoundColoredPartOutfitCollectionSetInfo : OutfitCollectionSet
{
    [Stored] internal List<DataAsset?> m_ColoredPartOutfitCollectionSets = [];

    public List<DataAsset?> ColoredPartOutfitCollectionSets => m_ColoredPartOutfitCollectionSets;

    /// <summary>
    /// Joins the styles of each set in list order, so a second set's numbers begin where the first
    /// set's end.
    /// </summary>
    protected override IEnumerable<IColoredPartOutfitCollection> Members(IOutfitFilter? filter) =>
        m_ColoredPartOutfitCollectionSets.OfType<IColoredPartOutfitCollectionSet>()
            .SelectMany(set => set.OrNull().Styles(filter));
}
