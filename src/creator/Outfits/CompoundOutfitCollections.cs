/*
 * Presents several collections as one by laying their index ranges end to end. Counting sums the
 * members, and fetching uses MemberAt to find the member and turn the index into that member's
 * own.
 */
namespace PimoPlix.Creator.Outfits;

/// <summary>Several collections, numbered through as one.</summary>
public abstract class CompoundCollection<T> : DataAsset, IOutfitCollection
    where T : class, IOutfitCollection
{
    [Stored] internal DataAsset?[] m_OutfitCollections = [];

    /// <summary>
    /// Built anew on each read. Leaving itself out keeps an asset that lists itself from recursing
    /// without end.
    /// </summary>
    public List<T> OutfitCollections =>
        [.. m_OutfitCollections.Where(member => member.IsAlive() && member != this).OfType<T>()];

    public int GetOutfitCount(IOutfitFilter? filter) => OutfitCollections.Sum(member => member.GetOutfitCount(filter));

    /// <summary>
    /// MemberAt runs before the argument is read, so GetOutfit receives the reduced index.
    /// </summary>
    public IOutfit? GetOutfit(int index, IOutfitFilter? filter) =>
        MemberAt(ref index, filter)?.GetOutfit(index, filter);

    /// <summary>Leaves the index counting from that member's first outfit.</summary>
    protected T? MemberAt(ref int index, IOutfitFilter? filter)
    {
        // With members of 3 and 2 outfits, index 4 becomes 1 in the second. A negative index, or
        // one past the end, gives null.
        foreach (var member in index < 0 ? [] : OutfitCollections)
        {
            var count = member.GetOutfitCount(filter);
            if (index < count)
            {
                return member;
            }

            index -= count;
        }

        return null;
    }
}

/// <summary>Joins collections of any kind.</summary>
public sealed class CompoundOutfitCollectionInfo : CompoundCollection<IOutfitCollection>;

/// <summary>Joins coloured collections into one style.</summary>
public sealed class CompoundColoredPartOutfitCollectionInfo
    : CompoundCollection<IColoredPartOutfitCollection>, IColoredPartOutfitCollection
{
    public ColoredPartOutfit GetColoredPartOutfit(int index, IOutfitFilter? filter) =>
        MemberAt(ref index, filter)?.GetColoredPartOutfit(index, filter) ?? default;
}
