namespace Glenmo.Engine;

/// <summary>The assets built into the app, by path.</summary>
public static class Resources
{
    /// <summary>The same instance each time, or null. Asked for a component, it looks on the template's root.</summary>
    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public static EngineObject? Load(string path, Type type) => As(World.Current.Ports.BuiltIn?.LoadAsset(path), type);

    public static AssetRequest LoadAsync(string path, Type type) => new(() => Load(path, type));

    /// <summary>Lasts a step, so that what was just destroyed is gone, and then frees what only that used.</summary>
    /// <param name="handBack">
    /// Gives what is freed back to the system at once, as after a scene, rather than keeping it for the heap to grow
    /// into again. Mid-play, the heap would only have to take it back.
    /// </param>
    public static AssetRequest UnloadUnused(bool handBack = false)
    {
        World.Current.Ports.BuiltIn?.LetGoOfUnused();
        foreach (var bundle in World.Current.Bundles)
        {
            bundle.Source.LetGoOfUnused();
        }

        World.Current.CollectionDue = handBack ? GCCollectionMode.Aggressive
            : World.Current.CollectionDue ?? GCCollectionMode.Forced;
        return new AssetRequest(() => null);
    }

    internal static EngineObject? As(EngineObject? asset, Type type) =>
        type.IsInstanceOfType(asset) ? asset.OrNull() : (asset as SceneObject)?.Get(type);
}

/// <summary>An asset that is ready from the next step on.</summary>
public sealed class AssetRequest(Func<EngineObject?> load) : Waitable
{
    private readonly int m_Step = Clock.StepCount;

    public bool IsDone => Clock.StepCount > m_Step;

    public float Progress => IsDone ? 1 : 0;

    public EngineObject? Asset => field ??= load();

    public override bool keepWaiting => !IsDone;
}

public sealed class TextAsset : DataAsset
{
    [Stored] public string Text { get; set; } = "";
}
