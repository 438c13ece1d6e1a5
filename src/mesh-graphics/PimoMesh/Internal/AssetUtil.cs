namespace PimoMesh.Internal;

/// <summary>Stands for an authoring tool's asset database. The app has none, so nothing is ever found.</summary>
public static class AssetUtil
{
    public static T? GUIDToAsset<T>(string guid) where T : EngineObject => null;

    public static T? PathToAsset<T>(string path) where T : EngineObject => null;

    public static string? AssetToGUID(EngineObject asset) => null;

    public static string? AssetToPath(EngineObject asset) => null;

    public static string? GUIDToPath(string guid) => null;

    public static string? PathToGUID(string path) => null;

    public static void SetDirty(EngineObject asset) { }
}
