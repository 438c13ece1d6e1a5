/*
 * Connects placeholder assets to the real collections and sets by registering pairs in the static
 * ImportedOutfitCollectionMap. Each pair is filed under the placeholder's identifier, which the
 * placeholder later uses to look up its content. The map outlives this component, and nothing here
 * unregisters on its own, so entries stay until RemoveAll or one of its halves is called.
 */
using static PimoPlix.Creator.Outfits.ImportedOutfitCollectionMap;

namespace PimoPlix.Creator.Outfits;

/// <summary>Supplies imported collections. Its scene calls <see cref="AddAll"/> before editing begins.</summary>
public sealed class ImportedOutfitCollectionSetup : Component
{
    [Stored] public OutfitCollectionRemap[] RemappedOutfitCollections { get; internal set; } = [];

    [Stored]
    public ColoredPartOutfitCollectionSetRemap[] RemappedColoredPartOutfitCollectionSets { get; internal set; } = [];

    public void AddAll()
    {
        AddAllOutfitCollections();
        AddAllColoredPartOutfitCollectionSets();
    }

    public void RemoveAll()
    {
        RemoveAllOutfitCollections();
        RemoveAllColoredPartOutfitCollectionSets();
    }

    /// <summary>
    /// Pairs are added in order, so where two share an identifier the later one wins. A pair
    /// without an identifier or a living collection is passed over by the map.
    /// </summary>
    public void AddAllOutfitCollections() => Array.ForEach(
        RemappedOutfitCollections, remap => AddOutfitCollection(remap.Identifier, remap.OutfitCollection));

    public void AddAllColoredPartOutfitCollectionSets() => Array.ForEach(
        RemappedColoredPartOutfitCollectionSets,
        remap => AddColoredPartOutfitCollectionSet(remap.Identifier, remap.ColoredPartOutfitCollectionSet));

    /// <summary>
    /// Removal goes by identifier alone, so it also takes out a collection that another setup
    /// registered under the same one.
    /// </summary>
    public void RemoveAllOutfitCollections() =>
        Array.ForEach(RemappedOutfitCollections, remap => RemoveOutfitCollection(remap.Identifier));

    public void RemoveAllColoredPartOutfitCollectionSets() => Array.ForEach(
        RemappedColoredPartOutfitCollectionSets, remap => RemoveColoredPartOutfitCollectionSet(remap.Identifier));

    public record struct OutfitCollectionRemap(
        IImportedOutfitCollection? ImportedOutfitCollection, IOutfitCollection? OutfitCollection)
    {
        /// <summary>
        /// Null when the placeholder is missing, which the map accepts for both adding and
        /// removing.
        /// </summary>
        internal readonly string? Identifier => ImportedOutfitCollection.OrNull()?.Identifier;
    }

    public record struct ColoredPartOutfitCollectionSetRemap(
        IImportedColoredPartOutfitCollectionSet? ImportedColoredPartOutfitCollectionSet,
        IColoredPartOutfitCollectionSet? ColoredPartOutfitCollectionSet)
    {
        internal readonly string? Identifier => ImportedColoredPartOutfitCollectionSet.OrNull()?.Identifier;
    }
}
