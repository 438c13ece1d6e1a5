/*
 * Maps identifiers to live objects listed in its remappings, and can add itself to
 * PlixAssetCatalog while it is enabled. The lookup is built at the first question and then kept,
 * so later changes to the remappings have no effect.
 */
using PimoPlix.Identifiers;

namespace PimoPlix.Content;

/// <summary>Answers some identifiers with objects of its own scene.</summary>
public sealed class PlixObjectCatalog : Component, IPlixObjectCatalog
{
    /// <summary>
    /// Read on enabling and again on disabling, so it should not change in between. If false, other
    /// code has to register this catalog.
    /// </summary>
    [Stored] internal bool m_RegisterOnEnable;
    [Stored] internal int m_Priority;
    [Stored] internal Remapping[] m_ObjectRemappings = [];

    public int SearchPriority => m_Priority;

    private Dictionary<string, EngineObject> Lookup => field ??= CreateLookup();

    public bool TryGetAsset<T>(string assetId, out T? asset)
        where T : class
    {
        var isKnown = Lookup.TryGetValue(assetId, out var found);
        asset = found.OrNull() as T;
        return isKnown;
    }

    protected override void OnEnabled()
    {
        if (m_RegisterOnEnable)
        {
            PlixAssetCatalog.AddCatalog(this);
        }
    }

    protected override void OnDisabled()
    {
        if (m_RegisterOnEnable)
        {
            PlixAssetCatalog.RemoveCatalog(this);
        }
    }

    private Dictionary<string, EngineObject> CreateLookup()
    {
        Dictionary<string, EngineObject> lookup = [];
        foreach (var (original, target) in m_ObjectRemappings)
        {
            // TryAdd comes last, so entries without an identifier or a live target are passed over
            // silently, and only a true duplicate gives a warning. The first entry wins.
            if (original.OrNull()?.Identifier is { Length: > 0 } id && target.IsAlive() && !lookup.TryAdd(id, target))
            {
                Log.Warning($"Duplicated Part remapping {id}; skipping", this);
            }
        }

        return lookup;
    }

    public readonly record struct Remapping(IIdentifiable? OriginalIdentifier, EngineObject? NewObject);
}
