/*
 * Answers lookups by reading single fields of entries in the baked resource map. ResourceMap's
 * static methods forward to the player class, which goes back to ResourceMap.Instance on each
 * call, so a map that cannot be loaded makes the lookup throw.
 */
namespace PimoCore.Resources;

/// <summary>Answers from the baked map.</summary>
public static class ResourceMapPlayerAdaptor
{
    public static bool Contains(string? guid) => ResourceMap.Instance.HasValueForGuid(guid);

    public static string? GetAssetBundleName(string? guid) => ResourceMap.Instance.ValueForGuid(guid).AssetBundleName;

    public static string? GetAssetPath(string? guid) => ResourceMap.Instance.ValueForGuid(guid).AssetPath;

    public static string? GetResourcePath(string? guid) => ResourceMap.Instance.ValueForGuid(guid).ResourcePath;

    /// <summary>
    /// Goes the other way, from path to GUID. Only the GUID is copied; the new reference looks up
    /// its bundle and paths in the map whenever they are read.
    /// </summary>
    public static ResourceReference GetResourceReference(string? assetPath) =>
        new() { Guid = ResourceMap.Instance.ValueForAssetPath(assetPath).Guid };
}

/// <summary>Would answer from an authoring tool's project. The app has none, so it refuses everything.</summary>
public static class ResourceMapEditorAdaptor
{
    public static bool Contains(string? guid) => throw new InvalidOperationException();

    public static string? GetAssetBundleName(string? guid) => throw new InvalidOperationException();

    public static string? GetAssetPath(string? guid) => throw new InvalidOperationException();

    public static string? GetResourcePath(string? guid) => throw new InvalidOperationException();

    public static ResourceReference GetResourceReference(string? assetPath) => throw new InvalidOperationException();
}
