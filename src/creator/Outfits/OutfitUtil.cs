/*
 * Turns outfits into the slot records that dress a rig, and walks collections by index under an
 * optional filter; null outfits, collections and filters are accepted.
 */
namespace PimoPlix.Creator.Outfits;

/// <summary>Outfits in terms of character records and of dates.</summary>
public static class OutfitUtil
{
    public static PlixSlotDefinition GetDefinition(IOutfitPart outfitPart) => new()
    {
        Identifier = outfitPart.SlotIdentifier,
        Part = new PlixPartDefinition { Identifier = outfitPart.PartIdentifier, Properties = outfitPart.Properties },
    };

    /// <summary>
    /// A null outfit, or one without a part list, gives an empty list, so Wear passes no parts for
    /// it.
    /// </summary>
    public static List<PlixSlotDefinition> GetDefinitions(IOutfit? outfit) =>
        outfit?.OutfitParts?.ConvertAll(GetDefinition) ?? [];

    /// <summary>Released from the first date on, and before the second.</summary>
    public static bool IsNew(IOutfit? outfit, DateTime from, DateTime to) =>
        outfit?.ReleaseAfter is { Ticks: > 0 } date && from <= date && date < to;

    /// <summary>
    /// With no filter even a null outfit counts as included.
    /// </summary>
    internal static bool Includes(this IOutfitFilter? filter, IOutfit? outfit) =>
        filter?.IsOutfitIncluded(outfit) ?? true;

    internal static void Wear(this PlixPartDefinition? rigPart, IOutfit? outfit) =>
        PlixCharacterDefinitionUtil.UpdateDefinition(rigPart, GetDefinitions(outfit));

    /// <summary>
    /// Nulls stay in, so the position in the sequence is the index that GetOutfit takes under the
    /// same filter.
    /// </summary>
    internal static IEnumerable<IOutfit?> List(this IOutfitCollection? collection, IOutfitFilter? filter) =>
        Enumerable.Range(0, collection?.GetOutfitCount(filter) ?? 0).Select(i => collection!.GetOutfit(i, filter));

    /// <summary>
    /// Nulls are dropped, so after a gap the positions no longer match the set's indexes.
    /// </summary>
    internal static IEnumerable<IColoredPartOutfitCollection> Styles(
        this IColoredPartOutfitCollectionSet? set, IOutfitFilter? filter) =>
        Enumerable.Range(0, set?.GetColoredPartOutfitCollectionCount(filter) ?? 0)
            .Select(i => set!.GetColoredPartOutfitCollection(i, filter))
            .OfType<IColoredPartOutfitCollection>();
}
