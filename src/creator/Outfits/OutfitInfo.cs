/*
 * Holds an outfit as authored data, with its date as text and its parts as asset references, and
 * offers it through the outfit interfaces.
 */
using PimoUtils;

namespace PimoPlix.Creator.Outfits;

/// <summary>One authored outfit, which also serves as a collection of one.</summary>
[OutfitReleaseAfter(nameof(m_ReleaseAfter))]
public sealed class OutfitInfo : DataAsset, IOutfit, IOutfitCollection
{
    [Stored] internal string m_ReleaseAfter = "";
    [Stored] internal PlainOutfitPart[] m_PlainOutfitParts = [];

    public PlainOutfitPart[] PlainOutfitParts => m_PlainOutfitParts;

    /// <summary>
    /// A new list on each read, so adding to it does not change the outfit.
    /// </summary>
    public List<IOutfitPart> OutfitParts => [.. m_PlainOutfitParts];

    public DateTime ReleaseAfter
    {
        // The text is parsed on first read and the result kept. The default value doubles as the
        // mark for not yet parsed, so such a date is parsed again each time.
        get => field == default ? field = DateTimeUtil.ToDateTime(m_ReleaseAfter) : field;
        // Sets the kept date and the stored text together, so that they agree.
        set => (field, m_ReleaseAfter) = (value, DateTimeUtil.ToString(value));
    }

    public int GetOutfitCount(IOutfitFilter? filter) => filter.Includes(this) ? 1 : 0;

    /// <summary>The index is not looked at.</summary>
    public IOutfit? GetOutfit(int index, IOutfitFilter? filter) => filter.Includes(this) ? this : null;

    public IOutfit GetOutfit() => this;

    /// <summary>An authored slot and the part for it.</summary>
    public sealed record PlainOutfitPart(SlotIdentifierInfo? Slot, PartInfo? Part) : IOutfitPart
    {
        public string? PartIdentifier => Part.OrNull()?.Identifier;

        public string? SlotIdentifier => Slot.OrNull()?.Identifier;

        public Dictionary<string, string?>? Properties => null;
    }
}
