namespace Glenmo.Engine;

/// <summary>
/// One loading of a scene file. Scenes are never unloaded: destroying their objects leaves them empty.
/// </summary>
public sealed class Scene(string path)
{
    /// <summary>The full asset path, such as "Assets/Shell/Title.scene".</summary>
    public string Path { get; } = path;

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
}

/// <summary>Loads scenes, always beside those already there, from the built-in content or a loaded bundle.</summary>
public static class Scenes
{
    /// <summary>Where new parentless objects go.</summary>
    public static Scene Active
    {
        get => World.Current.Scenes.Active;
        set => World.Current.Scenes.Active = value;
    }

    public static IReadOnlyList<Scene> Loaded => World.Current.Scenes.Loaded;

    /// <summary>Loads the app's first scene at once; it is the active one before its hooks run.</summary>
    public static void LoadFirst(string path) => World.Current.Scenes.Load(path, makeActive: true);

    /// <summary>
    /// Loads at the start of the next step. The path is the full one, or that without its first folder and extension.
    /// </summary>
    public static SceneLoad LoadAsync(string path)
    {
        var load = new SceneLoad(path);
        World.Current.Scenes.Pending.Enqueue(load);
        return load;
    }
}

/// <summary>A scene on its way. Its objects are created before it reports done.</summary>
public sealed class SceneLoad(string path) : Waitable
{
    public string Path { get; } = path;

    public bool IsDone { get; internal set; }

    public float Progress => IsDone ? 1 : 0;

    public override bool keepWaiting => !IsDone;
}

internal sealed class SceneList
{
    public Scene Active { get; set; } = new("");

    public Scene Persistent { get; } = new("Persistent");

    public List<Scene> Loaded { get; } = [];

    public Queue<SceneLoad> Pending { get; } = [];

    public void Advance()
    {
        if (Pending.TryDequeue(out var load))
        {
            LoadPending(load);
        }
    }

    public void Load(string path, bool makeActive)
    {
        var world = World.Current;
        foreach (var source in world.Bundles.Select(bundle => bundle.Source).Prepend(world.Ports.BuiltIn))
        {
            if (source?.ScenePaths.FirstOrDefault(full => full == path || Shorten(full) == path) is { } found)
            {
                var root = source.LoadScene(found);
                var scene = new Scene(found);
                Loaded.Add(scene);
                Active = makeActive ? scene : Active;
                root.Enter(scene);
                root.RefreshActivity();
                return;
            }
        }

        Log.Error($"Scene \"{path}\" is neither built in nor in a loaded bundle.");
    }

    private static string Shorten(string path) => Path.ChangeExtension(path[(path.IndexOf('/') + 1)..], null);

    private void LoadPending(SceneLoad load)
    {
        Log.Guard(() => Load(load.Path, makeActive: false));
        load.IsDone = true;
    }
}
