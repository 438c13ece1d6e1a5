namespace Glenmo.Engine;

/// <summary>A loaded archive of assets and scenes. While it is loaded, <see cref="Scenes"/> finds its scenes.</summary>
public sealed class AssetBundle : EngineObject
{
    /// <summary>Counts as loaded from now on. Tests can pass an <see cref="AssetTable"/>.</summary>
    public AssetBundle(string name, IAssetSource source)
    {
        (Name, Source) = (name, source);
        World.Current.Bundles.Add(this);
    }

    public static IReadOnlyList<AssetBundle> Loaded => World.Current.Bundles;

    /// <summary>The folder of the bundles that ship with the app.</summary>
    public static string ShippedFolder => World.Current.Ports.ShippedFolder;

    public IAssetSource Source { get; }

    /// <summary>
    /// Opens and checks the file in the next step. A missing, damaged or foreign one ends with an error.
    /// </summary>
    public static BundleRequest LoadAsync(string file) => new(file);

    public T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    public EngineObject? Load(string path, Type type) =>
        IsDestroyed ? null : Resources.As(Source.LoadAsset(path), type);

    public AssetRequest LoadAsync(string path, Type type) => new(() => Load(path, type));

    /// <summary>Closes the archive. Assets already loaded from it stay alive.</summary>
    public void Unload()
    {
        IsDestroyed = true;
        World.Current.Bundles.Remove(this);
        (Source as IDisposable)?.Dispose();
    }

    public override void DestroyNow() => Unload();
}

public sealed class BundleRequest(string file) : Waitable
{
    private readonly int m_Step = Clock.StepCount;

    public AssetBundle? Bundle { get; private set; }

    public string? Error { get; private set; }

    public bool IsDone => !keepWaiting;

    public float Progress => IsDone ? 1 : 0;

    public override bool keepWaiting
    {
        get
        {
            if (Bundle is null && Error is null && Clock.StepCount > m_Step)
            {
                Open();
            }

            return Bundle is null && Error is null;
        }
    }

    private void Open()
    {
        try
        {
            Bundle = new AssetBundle(Path.GetFileName(file), Archive.Open(file, verify: true));
        }
        catch (Exception exception) when (exception is InvalidDataException || SafeFile.IsDiskTrouble(exception))
        {
            Error = exception.Message;
        }
    }
}
