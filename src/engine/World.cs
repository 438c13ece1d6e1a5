namespace Glenmo.Engine;

/// <summary>
/// One run of the app: its objects, its clock and its ports. The host makes one and calls <see cref="Step"/> sixty
/// times a second; the app's code reaches it through <see cref="Clock"/>, <see cref="Input"/> and their like.
/// </summary>
public sealed class World : IDisposable
{
    public const int StepsPerSecond = 60;

    private static World? s_Current;

    private readonly Queue<Component> m_Starting = [];
    private readonly Queue<EngineObject> m_Doomed = [];
    private readonly YoungObjects m_YoungObjects = new();
    private readonly FolderLock m_FolderLock;

    /// <param name="claimed">The data folder's lock, if the start claimed it already: the world holds it now.</param>
    /// <exception cref="FolderInUseException">Another run plays in the data folder.</exception>
    public World(Ports ports, FolderLock? claimed = null)
    {
        if (claimed is not null && claimed.Folder != Path.GetFullPath(ports.Device.DataFolder))
        {
            throw new ArgumentException($"The lock of {claimed.Folder} is not the data folder's.", nameof(claimed));
        }

        // Current from the start, so that what the start logs reaches the log's output.
        var previous = s_Current;
        s_Current = this;
        Ports = ports;
        try
        {
            m_FolderLock = claimed ?? FolderLock.Claim(ports.StoredFiles, ports.Device.DataFolder);
        }
        catch
        {
            s_Current = previous;
            throw;
        }

        Pages = new BrowserPages(ports.StoredFiles, ports.Device.PagesFolder);
        if (m_FolderLock.IsHeld)
        {
            ports.StoredFiles.ClearDrafts();
            Pages.RemoveAll();
        }

        Dice = new Random(ports.Seed);
        Preferences = new PreferenceFile(Path.Combine(ports.Device.DataFolder, Engine.Preferences.FileName));
        Settings = UserSettings.Read(Path.Combine(ports.Device.DataFolder, "settings.json"));
    }

    /// <summary>Raised after destruction and before drawing, when interfaces bring their layout up to date.</summary>
    public event Action? LayingOut;

    /// <summary>Raised once the step's input is known, before any component hears of it.</summary>
    public event Action? InputRead;

    /// <summary>Raised after the cameras, to draw over everything in screen pixels.</summary>
    public event Action<DrawList>? DrawingOverlays;

    public static World Current => s_Current ?? throw new InvalidOperationException("No world is running.");

    /// <summary>False while content is baked.</summary>
    public static bool IsPlaying => s_Current is not null;

    public Ports Ports { get; }

    /// <summary>Where the host, or a test, puts fingers and keys.</summary>
    public InputQueue Input { get; } = new();

    public bool IsPaused { get; private set; }

    public bool IsQuitting { get; private set; }

    /// <summary>Every live object, active or not, parents first.</summary>
    public IEnumerable<SceneObject> Objects => RootList.SelectMany(root => root.Tree());

    internal GCCollectionMode? CollectionDue { get; set; }

    /// <summary>The parentless objects of all loaded scenes.</summary>
    internal List<SceneObject> RootList { get; } = [];

    internal ClockState Clock { get; } = new();

    internal Random Dice { get; set; }

    internal LogState Log { get; } = new();

    internal SceneList Scenes { get; } = new();

    internal RoutineScheduler Routines { get; } = new();

    internal SoundState Sound { get; } = new();

    internal SolidPhysics SolidPhysics { get; } = new();

    internal FlatPhysics FlatPhysics { get; } = new();

    internal PreferenceFile Preferences { get; }

    internal Dictionary<string, string> Settings { get; }

    internal BrowserPages Pages { get; }

    internal List<WebRequest> Requests { get; } = [];

    internal List<AssetBundle> Bundles { get; } = [];

    internal SafeList<Camera> Cameras { get; } = [];

    internal SafeList<Collider2D> Colliders { get; } = [];

    internal SafeList<Component> Updating { get; } = [];

    internal SafeList<Component> LateUpdating { get; } = [];

    internal SafeList<Component> FixedUpdating { get; } = [];

    internal SafeList<Component> Watching { get; } = [];

    /// <summary>The first component of this class or interface on an active object, anywhere.</summary>
    public static T? Find<T>() where T : class
    {
        foreach (var root in s_Current?.RootList ?? [])
        {
            if (root.IsActive && root.FindBelow<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Current.RootList
            .Where(root => includeInactive || root.IsActive)
            .SelectMany(root => root.FindAllBelow<T>(includeInactive))];

    /// <summary>The first active object of this name, anywhere.</summary>
    public static SceneObject? Find(string name) =>
        Current.Objects.FirstOrDefault(candidate => candidate.IsActive && candidate.Name == name);

    /// <summary>Moves everything on by a sixtieth of a second, drawing a picture unless told not to.</summary>
    public void Step(bool draw = true)
    {
        var fixedSteps = Clock.Advance();
        Input.Advance();
        WebRequest.Poll(Requests);
        Scenes.Advance();
        Sound.Advance();
        Raise(InputRead);

        RunStarts();
        for (var i = 0; i < fixedSteps; i++)
        {
            Run(FixedUpdating, Hook.FixedUpdate);
        }

        Run(Updating, Hook.Update);
        Routines.Advance();
        RunStarts();
        Run(LateUpdating, Hook.LateUpdate);
        RunDestruction();
        RunStarts();
        Raise(LayingOut);
        foreach (var watcher in Watching)
        {
            watcher.RefreshVisibility();
        }

        if (draw)
        {
            Draw();
        }

        Routines.EndFrame();
        RunDestruction();
        Sound.Publish(Ports.Sound);
        Preferences.SaveNowAndThen(Clock.Steps);
        Ports.Device.AskOpeners();
        Pages.RemoveDue(Clock.Steps);
        if (CollectionDue is { } mode)
        {
            // At the end of the step, where nothing is half done; after a scene, behind its transition.
            CollectionDue = null;
            GC.Collect(GC.MaxGeneration, mode, blocking: true, compacting: mode == GCCollectionMode.Aggressive);
        }
        else
        {
            m_YoungObjects.CollectIfDue();
        }
    }

    /// <summary>Draws the present state to the screen without moving anything.</summary>
    public void Draw() => Graphics.DrawScreen(DrawingOverlays);

    /// <summary>Tells the app it went to the background or came back. Repeats are ignored.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Broadcast(paused ? Hook.Pause : Hook.Resume);
        Preferences.Save();
    }

    /// <summary>Pauses, quits and destroys everything.</summary>
    public void Dispose()
    {
        if (IsQuitting)
        {
            return;
        }

        SetPaused(true);
        IsQuitting = true;
        Broadcast(Hook.Quit);
        foreach (var root in RootList.ToArray())
        {
            root.Doom();
        }

        foreach (var root in RootList.ToArray())
        {
            root.DestroyNow();
        }

        Requests.ToList().ForEach(request => request.Abort());
        Bundles.ToList().ForEach(bundle => bundle.Unload());
        Preferences.Save();
        Pages.RemoveAll();
        m_FolderLock.Dispose();
        s_Current = s_Current == this ? null : s_Current;
    }

    internal void ScheduleStart(Component component) => m_Starting.Enqueue(component);

    internal void ScheduleDestruction(EngineObject doomed) => m_Doomed.Enqueue(doomed);

    private static void Run(SafeList<Component> components, Hook hook)
    {
        foreach (var component in components)
        {
            if (component.HasStarted)
            {
                component.Call(hook);
            }
        }
    }

    private static void Raise(Action? listeners)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
        {
            Engine.Log.Guard(listener);
        }
    }

    private static void Broadcast(Hook hook)
    {
        foreach (var component in FindAll<Component>())
        {
            if (component is { WasCreated: true, IsDestroyed: false })
            {
                component.Call(hook);
            }
        }
    }

    private void RunStarts()
    {
        while (m_Starting.TryDequeue(out var component))
        {
            component.StartIfDue();
        }
    }

    private void RunDestruction()
    {
        while (m_Doomed.TryDequeue(out var doomed))
        {
            doomed.DestroyNow();
        }
    }
}
