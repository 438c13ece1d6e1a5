namespace PimoCore.Resources;

/// <summary>Who answers for the resource map; in the app it is always the player.</summary>
public enum ResourceMapMode
{
    Editor,
    Player,
}

/// <summary>
/// Where an asset lies: under its asset path in a bundle, or under its resource path in the app itself.
/// </summary>
public record struct ResourceMapValue(string? AssetPath, string? Guid, string? AssetBundleName, string? ResourcePath)
    : IAssetMapValue;

/// <summary>The baked table of every asset that can be referred to by GUID.</summary>
public sealed class ResourceMap : AssetMap<ResourceMapValue>
{
    public static ResourceMap Instance => Glenmo.Engine.Resources.Load<ResourceMap>(nameof(ResourceMap))
        ?? throw new InvalidOperationException("Could not load resource map.");

    public static ResourceMapMode Mode
    {
        get => ResourceMapMode.Player;
        set => throw new InvalidOperationException();
    }

    public static bool Contains(string? assetGuid) => ResourceMapPlayerAdaptor.Contains(assetGuid);

    public static string? GetAssetBundleName(string? assetGuid) =>
        ResourceMapPlayerAdaptor.GetAssetBundleName(assetGuid);

    public static string? GetAssetPath(string? assetGuid) => ResourceMapPlayerAdaptor.GetAssetPath(assetGuid);

    public static string? GetResourcePath(string? assetGuid) => ResourceMapPlayerAdaptor.GetResourcePath(assetGuid);

    public static ResourceReference GetResourceReference(string? assetPath) =>
        ResourceMapPlayerAdaptor.GetResourceReference(assetPath);

    protected override bool RefusesNullKeys => true;

    public static bool IsResourcePath(string? path) => IsCustomResourcePath(path) || IsEngineResourcePath(path);

    public static bool IsCustomResourcePath(string? path) => IsInFolder(path, ResourceFolderName.Custom);

    public static bool IsEngineResourcePath(string? path) => IsInFolder(path, ResourceFolderName.Engine);

    private static bool IsInFolder(string? path, string folder) =>
        path?.Replace(Path.DirectorySeparatorChar, '/').Contains($"/{folder}/") == true;

    /// <summary>Preferences of the authoring tools; the app reads none.</summary>
    public static class EditorPrefsKey
    {
        public const string Mode = "PimoCore.Resources.ResourceMap.Mode";
    }

    /// <summary>The folders whose assets are built into the app.</summary>
    public static class ResourceFolderName
    {
        public const string Custom = "_Resources_";
        public const string Engine = "Resources";
    }
}
