using PimoCore.Resources;

namespace Glenmo.Content.Kit;

/// <summary>Something that the app finds by GUID, as the resource and scene maps list it.</summary>
/// <param name="Bundle">Empty if it is built in.</param>
/// <param name="ResourcePath">Its path among the built-in resources; empty for scenes and bundled assets.</param>
public sealed record CatalogEntry(string Guid, string AssetPath, string Bundle, string ResourcePath);

/// <summary>All that gets baked: the built-in resources and scenes, and the bundles.</summary>
public sealed class Catalog(AssetTable? builtIn = null)
{
    private readonly SortedDictionary<string, AssetTable> m_Bundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, byte[]> m_Packed = [];
    private readonly List<CatalogEntry> m_Assets = [];
    private readonly List<CatalogEntry> m_Scenes = [];

    public AssetTable BuiltIn { get; } = builtIn ?? new AssetTable();

    /// <summary>By the name of the file that ships with the app.</summary>
    public IReadOnlyDictionary<string, AssetTable> Bundles => m_Bundles;

    public IReadOnlyList<CatalogEntry> Assets => m_Assets;

    public IReadOnlyList<CatalogEntry> Scenes => m_Scenes;

    /// <summary>
    /// Adds a built-in resource, found by its path or by the GUID returned: <c>StableId.Of(path)</c> unless given.
    /// </summary>
    public string AddResource(string path, EngineObject asset, string? guid = null)
    {
        BuiltIn.Add(path, asset);
        return List(m_Assets, new CatalogEntry(guid ?? StableId.Of(path), $"Assets/Resources/{path}.asset", "", path));
    }

    /// <summary>
    /// Adds an asset to a bundle under a path such as "Assets/Nomsy/Menu.asset", and returns its GUID.
    /// </summary>
    public string AddBundled(string bundle, string assetPath, EngineObject asset)
    {
        Bundle(bundle).Add(assetPath, asset);
        return List(m_Assets, new CatalogEntry(StableId.Of(assetPath), assetPath, bundle, ""));
    }

    /// <summary>
    /// Adds a scene under a path such as "Assets/Shell/Title.scene". Its GUID is <c>StableId.Of(assetPath)</c>, so
    /// scenes can name each other in any order.
    /// </summary>
    public string AddScene(string assetPath, Func<SceneObject> build, string bundle = "")
    {
        (bundle == "" ? BuiltIn : Bundle(bundle)).AddScene(assetPath, build);
        return List(m_Scenes, new CatalogEntry(StableId.Of(assetPath), assetPath, bundle, ""));
    }

    /// <summary>The map by which the app finds the assets added so far.</summary>
    public ResourceMap ToResourceMap() => new()
    {
        Values = [.. m_Assets.Select(asset =>
            new ResourceMapValue(asset.AssetPath, asset.Guid, asset.Bundle, asset.ResourcePath))],
    };

    public AssetTable Bundle(string name) =>
        m_Bundles.TryGetValue(name, out var table) ? table : m_Bundles[name] = new AssetTable();

    /// <summary>A bundle's file. It is written once, so nothing may be added to the bundle afterwards.</summary>
    public byte[] Pack(string name) =>
        m_Packed.TryGetValue(name, out var bytes) ? bytes : m_Packed[name] = ArchiveWriter.Write(m_Bundles[name]);

    private static string List(List<CatalogEntry> entries, CatalogEntry entry)
    {
        if (entries.Exists(other => other.Guid == entry.Guid || other.AssetPath == entry.AssetPath))
        {
            throw new InvalidDataException($"{entry.AssetPath} is in the catalog twice.");
        }

        entries.Add(entry);
        return entry.Guid;
    }
}
