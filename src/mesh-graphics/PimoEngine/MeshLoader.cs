namespace PimoEngine;

/// <summary>Loads animations by GUID, one at a time, and frees those that no animator holds any more.</summary>
public sealed class MeshLoader : Component
{
    private static MeshLoader? s_Instance;
    private static volatile bool s_UnloadUnusedAssetsFlag;

    /// <summary>Null when there is none and the app is quitting.</summary>
    public static MeshLoader? Instance => Singleton.FindOrCreate(ref s_Instance, "MeshLoader");

    /// <summary>Also raised from the collector's thread, when an operation goes.</summary>
    public static bool UnloadUnusedAssetsFlag
    {
        get => s_UnloadUnusedAssetsFlag;
        set => s_UnloadUnusedAssetsFlag = value;
    }

    /// <summary>The queue.</summary>
    public List<MeshLoadOperation> ActiveOperations { get; set; } = [];

    public Dictionary<string, WeakReference<MeshLoadOperation>> CachedOperations { get; set; } = [];

    /// <summary>Takes the place of the engine's unloading; returns what to wait on.</summary>
    public Func<object?>? OnUnloadUnusedAssets { get; set; }

    public static void UnloadUnusedAssets() => UnloadUnusedAssetsFlag = true;

    /// <summary>The GUID's shared operation, queued if it needs loading. A failed one is not tried again.</summary>
    public MeshLoadOperation Load(string guid, int priority = 0)
    {
        if (Find(guid) is not { } operation)
        {
            operation = new MeshLoadOperation(guid, this) { Priority = priority };
            CachedOperations[guid] = new WeakReference<MeshLoadOperation>(operation);
        }

        (operation.Priority, operation.Timestamp) = (Math.Max(operation.Priority, priority), Clock.UnscaledTime);
        if (operation.State == MeshLoadOperationState.Cancelled)
        {
            operation.State = MeshLoadOperationState.Unknown;
        }

        // In front, so that of the requests of one step, which share a timestamp, the newest still goes first.
        ActiveOperations.Remove(operation);
        if (!operation.Settle())
        {
            ActiveOperations.Insert(0, operation);
        }

        return operation;
    }

    public MeshLoadOperation? Find(string guid)
    {
        if (CachedOperations.TryGetValue(guid, out var cached) && cached.TryGetTarget(out var operation))
        {
            return operation;
        }

        CachedOperations.Remove(guid);
        return null;
    }

    /// <summary>A running request is not stopped, but its result is dropped.</summary>
    public void CancelAllLoadOperations() => ActiveOperations.ForEach(operation => operation.Cancel());

    protected override void OnStart() => StartRoutine(Work());

    private IEnumerator Work()
    {
        while (true)
        {
            yield return RunNext();
            CleanUp();
            if (UnloadUnusedAssetsFlag)
            {
                ForgetReleased();
                yield return OnUnloadUnusedAssets is { } unload ? unload() : Resources.UnloadUnused();
                UnloadUnusedAssetsFlag = false;
            }
        }
    }

    private Routine? RunNext()
    {
        CleanUp();
        return ActiveOperations.Count == 0 ? null : ActiveOperations.Min()?.Run();
    }

    private void CleanUp() => ActiveOperations.RemoveAll(operation => operation.Settle());

    private void ForgetReleased()
    {
        foreach (var (guid, cached) in CachedOperations)
        {
            if (!cached.TryGetTarget(out _))
            {
                CachedOperations.Remove(guid);
            }
        }
    }
}
