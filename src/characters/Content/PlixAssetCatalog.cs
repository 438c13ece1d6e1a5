/*
 * Holds the registered catalogs in order of priority and walks them until one yields an asset of
 * the requested type. A resource catalog turns the identifier into a GUID, which is then loaded,
 * with one further load if the result is an alias; an object catalog hands over its object
 * directly. Load takes the routine path through LoadAsync when there is an identifier and a
 * RoutineRunner, else the synchronous one. Both follow the same search, but only the routine path
 * uses ResourceCache. AddCatalog and RemoveCatalog go through Change, which empties that cache
 * when a resource catalog comes or goes.
 */
using PimoCore.Resources;
using PimoPlix.Utils.Resource;
using PimoPlix.Utils.Routines;

namespace PimoPlix.Content;

/// <summary>Turns the identifiers in a character record into assets, by asking the catalogs in turn.</summary>
public static class PlixAssetCatalog
{
    public const string DefaultResourceCatalogResourcePath = "PimoPlix/PlixResourceCatalog";

    // Replaced, never changed, so that a load which waits can go on walking the list that it began with.
    private static IPlixAssetCatalog[] s_Catalogs = [];

    /// <summary>Highest priority first, and never empty.</summary>
    public static IReadOnlyList<IPlixAssetCatalog> Catalogs => s_Catalogs is not [] ? s_Catalogs : s_Catalogs =
    [
        LoadDefault() ?? throw new InvalidOperationException("Failed to load default plix asset catalog"),
    ];

    /// <summary>
    /// Keyed by identifier alone, with neither the type nor the catalog. A request for another type
    /// than the one held misses, loads again and overwrites the entry.
    /// </summary>
    public static Dictionary<string, EngineObject> ResourceCache { get; } = [];

    /// <summary>
    /// Checked both before reading and before storing. Switching it off leaves the entries in place
    /// until ClearResourceCache.
    /// </summary>
    public static bool IsResourceCacheEnabled { get; set; }

    public static void AddCatalog(IPlixAssetCatalog? catalog)
    {
        if (catalog is null || s_Catalogs.Contains(catalog))
        {
            return;
        }

        // The default is only ever loaded into an empty list.
        var known = s_Catalogs is [] && LoadDefault() is { } standard ? [standard] : s_Catalogs;
        // Union keeps a single entry when the caller adds the default itself to an empty list. The
        // sort is stable, so equal priorities keep their order of registration: a catalog of
        // priority 0 comes after a default of 0, one of priority 10 before it. Priorities are read
        // only here, so a later change to one has no effect until the next catalog is added.
        Change(catalog, known.Union([catalog]).OrderByDescending(entry => entry.SearchPriority));
    }

    public static void RemoveCatalog(IPlixAssetCatalog? catalog)
    {
        if (catalog is not null && s_Catalogs.Contains(catalog))
        {
            // Taking out the last catalog leaves an empty list, and the next read of Catalogs
            // loads the default again.
            Change(catalog, s_Catalogs.Except([catalog]));
        }
    }

    public static void ClearResourceCache() => ResourceCache.Clear();

    /// <summary>Calls back with the asset or null: at once if it is cached or built in, else later.</summary>
    public static void Load<T>(string? assetId, Action<T?>? onLoadCompleted)
        where T : class
    {
        if (assetId is not null && RoutineRunner.Instance is { } runner)
        {
            runner.StartRoutine(LoadAsync(assetId, onLoadCompleted));
        }
        else
        {
            // A null identifier also comes this way, and the caller gets its callback with null.
            LoadSync(assetId, onLoadCompleted);
        }
    }

    public static void LoadSync<T>(string? assetId, Action<T?>? onLoadCompleted)
        where T : class
    {
        var asset = LoadSync<T>(assetId);
        onLoadCompleted?.Invoke(asset);
    }

    /// <summary>
    /// The sequence is lazy, so catalogs after the first one with a fitting asset are not asked and
    /// load nothing.
    /// </summary>
    public static T? LoadSync<T>(string? assetId)
        where T : class => assetId is null
        ? null
        : Catalogs.Select(catalog => catalog is IPlixResourceCatalog resources
                ? LoadResource<T>(resources, assetId)
                : FindObject<T>(catalog, assetId))
            .FirstOrDefault(asset => asset is not null);

    public static IEnumerator LoadAsync<T>(string? assetId, Action<T?>? onLoadCompleted)
        where T : class
    {
        T? found = null;
        // A null identifier does not touch Catalogs, which could load the default or throw.
        var catalogs = assetId is null ? [] : Catalogs;
        for (var i = 0; i < catalogs.Count && found is null; i++)
        {
            if (catalogs[i] is IPlixResourceCatalog resources)
            {
                // The callback runs only on success. After any failure found stays null and the
                // loop goes on to the next catalog.
                yield return LoadResourceAsync<T>(resources, assetId!, asset => found = asset);
            }
            else
            {
                found = FindObject<T>(catalogs[i], assetId!);
            }
        }

        onLoadCompleted?.Invoke(found);
    }

    /// <summary>
    /// Null if the asset is missing or is no catalog. AddCatalog then does without it, while
    /// Catalogs throws.
    /// </summary>
    private static IPlixAssetCatalog? LoadDefault() =>
        Resources.Load<DataAsset>(DefaultResourceCatalogResourcePath) as IPlixAssetCatalog;

    private static void Change(IPlixAssetCatalog changed, IEnumerable<IPlixAssetCatalog> catalogs)
    {
        s_Catalogs = [.. catalogs];
        // Only resource catalogs fill the cache. It is read when a resource catalog's turn comes,
        // so an object catalog placed above still answers first and needs no clearing.
        if (changed is IPlixResourceCatalog)
        {
            ClearResourceCache();
        }
    }

    /// <summary>
    /// An object of the wrong type counts as not found here, so the search continues with the next
    /// catalog.
    /// </summary>
    private static T? FindObject<T>(IPlixAssetCatalog catalog, string assetId)
        where T : class => catalog is IPlixObjectCatalog objects
        ? objects.TryGetAsset<T>(assetId, out var asset) ? asset : null
        : throw new NotSupportedException($"{catalog} is neither a resource catalog nor an object catalog.");

    private static T? LoadResource<T>(IPlixResourceCatalog catalog, string assetId)
        where T : class
    {
        if (!catalog.TryGetAssetGuid(assetId, out var guid))
        {
            return null;
        }

        // Loaded as a plain EngineObject because the GUID may lead to an alias. A caller that
        // wants a PartInfo gets it as it is; one that wants a SceneObject gets what its
        // ResourceGuid names. An alias behind an alias is not followed.
        return ResourceReferenceLoader.Load<EngineObject>(Reference(guid)).asset switch
        {
            T asset => asset,
            IPlixResourceAlias { ResourceGuid: { Length: > 0 } behind } =>
                ResourceReferenceLoader.Load<T>(Reference(behind)).asset as T,
            _ => null,
        };
    }

    private static IEnumerator LoadResourceAsync<T>(IPlixResourceCatalog catalog, string assetId, Action<T> loaded)
        where T : class
    {
        if (IsResourceCacheEnabled && ResourceCache.GetValueOrDefault(assetId).OrNull() is T cached)
        {
            loaded(cached);
            yield break;
        }

        if (!catalog.TryGetAssetGuid(assetId, out var guid))
        {
            yield break;
        }

        var request = Request<EngineObject>(guid);
        yield return request;
        // An error is only logged; whether there is an asset decides what happens next.
        if (!string.IsNullOrEmpty(request.error))
        {
            Log.Error($"Error when loading {assetId}: {request.error}");
        }

        if (request.asset is null)
        {
            yield break;
        }

        // The variable is reused so that the type check and the cache below see the asset behind
        // the alias, not the alias.
        if (request.asset is not T and IPlixResourceAlias { ResourceGuid: { Length: > 0 } behind })
        {
            yield return request = Request<T>(behind);
        }

        if (request.asset is not T asset)
        {
            Log.Warning($"{assetId} was found, but is not the type requested {typeof(T).Name}"
                + ", or is not a valid IPlixResourceAlias with a ResourceGuid");
            yield break;
        }

        if (IsResourceCacheEnabled)
        {
            // Stored under the identifier first asked for, so a later hit saves the alias load as
            // well.
            ResourceCache[assetId] = request.asset;
        }

        loaded(asset);
    }

    // What is built in gets read on this thread either way. Waiting for it, part after part, would make a character
    // take two seconds to appear. The map takes no null key; without a GUID the request fails with its own reason.
    private static ResourceReferenceLoaderRequest Request<T>(string? guid) => new(
        Reference(guid), typeof(T), async: guid is not null && ResourceMap.GetAssetBundleName(guid) is { Length: > 0 });

    private static ResourceReference Reference(string? guid) => ResourceReferenceGuidUtil.GetResourceReference(guid);
}
