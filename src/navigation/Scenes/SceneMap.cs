namespace PimoCore.Scenes;

/// <summary>Who answers for the scene map; in the app it is always the player.</summary>
public enum SceneMapMode
{
    Editor,
    Player,
}

/// <summary>Where a scene lies. The bundle name is empty for one that is built in.</summary>
public record struct SceneMapValue(string? AssetPath, string? Guid, string? AssetBundleName) : IAssetMapValue;

/// <summary>The baked table of every scene's GUID, path and bundle.</summary>
public sealed class SceneMap : AssetMap<SceneMapValue>
{
    public static SceneMap Instance => Glenmo.Engine.Resources.Load<SceneMap>(nameof(SceneMap))
        ?? throw new InvalidOperationException("Could not load scene map.");

    public static SceneMapMode Mode
    {
        get => SceneMapMode.Player;
        set => throw new InvalidOperationException();
    }

    public static bool Contains(string? guid) => SceneMapPlayerAdaptor.Contains(guid);

    public static string? GetAssetBundleName(string? guid) => SceneMapPlayerAdaptor.GetAssetBundleName(guid);

    public static string? GetAssetPath(string? guid) => SceneMapPlayerAdaptor.GetAssetPath(guid);

    public static string? GetScenePath(string? guid) => SceneMapPlayerAdaptor.GetScenePath(guid);

    public static SceneReference GetSceneReference(string? assetPath) =>
        SceneMapPlayerAdaptor.GetSceneReference(assetPath);

    /// <summary>"Assets/Scenes/Title.scene" is loaded as "Scenes/Title".</summary>
    public static string? AssetPathToScenePath(string? assetPath) => string.IsNullOrEmpty(assetPath)
        ? null
        : string.Join('/', Path.ChangeExtension(assetPath, null).Split('/').Skip(1));
}
