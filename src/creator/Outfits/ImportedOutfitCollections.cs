/*
 * Lets assets refer to outfit collections and sets that are supplied at run time. A placeholder
 * holds only an identifier and forwards each request to whatever the static map has under it.
 * Collections and sets live in separate dictionaries, so one identifier may be used in both. Until
 * something is registered, the placeholders answer with a count of 0 and null items, so callers
 * need no special case.
 */
namespace PimoPlix.Creator.Outfits;

/// <summary>Stands for a collection that other content supplies.</summary>
public interface IImportedOutfitCollection : IOutfitCollection, IIdentifiable;

/// <summary>Stands for a set that other content supplies.</summary>
public interface IImportedColoredPartOutfitCollectionSet : IColoredPartOutfitCollectionSet, IIdentifiable;

/// <summary>Empty until a collection is registered under its identifier.</summary>
public sealed class ImportedOutfitCollectionInfo : IdentifierInfo, IImportedOutfitCollection
{
    /// <summary>
    /// Looked up on every read and not kept, so registering, replacing or removing a collection
    /// shows at the next call.
    /// </summary>
    public IOutfitCollection? Collection =>
        ImportedOutfitCollectionMap.TryGetOutfitCollection(Identifier, out var collection) ? collection : null;

    public int GetOutfitCount(IOutfitFilter? filter) => Collection?.GetOutfitCount(filter) ?? 0;

    public IOutfit? GetOutfit(int index, IOutfitFilter? filter) => Collection?.GetOutfit(index, filter);
}

/// <summary>Empty until a set is registered under its identifier.</summary>
public sealed class ImportedColoredPartOutfitCollectionSetInfo : IdentifierInfo, IImportedColoredPartOutfitCollectionSet
{
    /// <summary>
    /// Resolved afresh each time, like the single collection, but from the map of sets.
    /// </summary>
    public IColoredPartOutfitCollectionSet? CollectionSet =>
        ImportedOutfitCollectionMap.TryGetColoredPartOutfitCollectionSet(Identifier, out var set) ? set : null;

    public int GetColoredPartOutfitCollectionCount(IOutfitFilter? filter) =>
        CollectionSet?.GetColoredPartOutfitCollectionCount(filter) ?? 0;

    public IColoredPartOutfitCollection? GetColoredPartOutfitCollection(int index, IOutfitFilter? filter) =>
        CollectionSet?.GetColoredPartOutfitCollection(index, filter);
}

/// <summary>What the imported collections and sets stand for, for the whole run.</summary>
public static class ImportedOutfitCollectionMap
{
    public static Dictionary<string, IOutfitCollection> OutfitCollectionMap { get; } = [];

    public static Dictionary<string, IColoredPartOutfitCollectionSet> ColoredSetMap { get; } = [];

    public static void AddOutfitCollection(string? identifier, IOutfitCollection? collection) =>
        Add(OutfitCollectionMap, identifier, collection);

    /// <summary>
    /// A dictionary throws on a null key, so null is turned into an empty string. Add stores
    /// nothing under that, and the answer is then false.
    /// </summary>
    public static bool RemoveOutfitCollection(string? identifier) => OutfitCollectionMap.Remove(identifier ?? "");

    /// <summary>
    /// On false the collection is null.
    /// </summary>
    public static bool TryGetOutfitCollection(string? identifier, out IOutfitCollection? collection) =>
        OutfitCollectionMap.TryGetValue(identifier ?? "", out collection);

    public static void AddColoredPartOutfitCollectionSet(string? identifier, IColoredPartOutfitCollectionSet? set) =>
        Add(ColoredSetMap, identifier, set);

    public static bool RemoveColoredPartOutfitCollectionSet(string? identifier) =>
        ColoredSetMap.Remove(identifier ?? "");

    public static bool TryGetColoredPartOutfitCollectionSet(
        string? identifier, out IColoredPartOutfitCollectionSet? set) =>
        ColoredSetMap.TryGetValue(identifier ?? "", out set);

    private static void Add<T>(Dictionary<string, T> map, string? identifier, T? value)
        where T : class
    {
        // Ignores an empty identifier or a dead value without an error, and an entry already there
        // is left as it was.
        if (!string.IsNullOrEmpty(identifier) && value.IsAlive())
        {
            // The indexer replaces an earlier entry, where Dictionary.Add would throw on a
            // duplicate.
            map[identifier] = value;
        }
    }
}
