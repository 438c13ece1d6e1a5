namespace PimoCore.Scenes;

/// <summary>Answers from the baked map.</summary>
public static class SceneMapPlayerAdaptor
{
    public static bool Contains(string? guid) => SceneMap.Instance.HasValueForGuid(guid);

    public static string? GetAssetBundleName(string? guid) => SceneMap.Instance.ValueForGuid(guid).AssetBundleName;

    public static string? GetAssetPath(string? guid) => SceneMap.Instance.ValueForGuid(guid).AssetPath;

    public static string? GetScenePath(string? guid) => SceneMap.AssetPathToScenePath(GetAssetPath(guid));

    public static SceneReference GetSceneReference(string? assetPath) =>
        new(SceneMap.Instance.ValueForAssetPath(assetPath).Guid);
}

/// <summary>Would answer from an authoring tool's project. The app has none, so it refuses everything.</summary>
public static class SceneMapEditorAdaptor
{
    public static bool Contains(string? guid) => throw new InvalidOperationException();

    public static string? GetAssetBundleName(string? guid) => throw new InvalidOperationException();

    public static string? GetAssetPath(string? guid) => throw new InvalidOperationException();

    public static string? GetScenePath(string? guid) => throw new InvalidOperationException();

    public static SceneReference GetSceneReference(string? assetPath) => throw new InvalidOperationException();
}
