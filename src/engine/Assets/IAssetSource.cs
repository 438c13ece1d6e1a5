namespace Glenmo.Engine;

/// <summary>Named assets and scenes: a baked archive, or a table in a test.</summary>
public interface IAssetSource
{
    IReadOnlyCollection<string> AssetPaths { get; }

    /// <summary>Full asset paths, such as "Assets/Shell/Title.scene".</summary>
    IReadOnlyCollection<string> ScenePaths { get; }

    /// <summary>A data asset or a template's root, the same instance each time; null if there is none.</summary>
    EngineObject? LoadAsset(string path);

    /// <summary>A fresh tree each time, still a template.</summary>
    SceneObject LoadScene(string path);

    /// <summary>From now on, keeps an asset loaded only while something else holds it.</summary>
    void LetGoOfUnused()
    {
    }
}
