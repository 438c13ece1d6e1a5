namespace Glenmo.Engine;

/// <summary>
/// Assets and scenes by path, in memory: what the baker writes out, and what a test loads from directly.
/// </summary>
public sealed class AssetTable : IAssetSource
{
    private readonly Dictionary<string, EngineObject> m_Assets = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Func<SceneObject>> m_Scenes = [];

    public IReadOnlyCollection<string> AssetPaths => m_Assets.Keys;

    public IReadOnlyCollection<string> ScenePaths => m_Scenes.Keys;

    /// <summary>Adds or replaces a data asset or a template; a component stands for its template.</summary>
    public T Add<T>(string path, T asset) where T : EngineObject
    {
        m_Assets[path] = (EngineObject?)(asset as Component)?.SceneObject ?? asset;
        return asset;
    }

    /// <summary>Adds a scene by the builder of its one root, which must make a new template on every call.</summary>
    public void AddScene(string path, Func<SceneObject> build) => m_Scenes[path] = build;

    public EngineObject? LoadAsset(string path) => m_Assets.GetValueOrDefault(path);

    public SceneObject LoadScene(string path) => m_Scenes[path]();
}
