using PimoPlayset.Sockets;

namespace PimoPlayset.Scene.Restoring;

/// <summary>Remembers a scene in memory while the child is elsewhere, and puts it back once.</summary>
public sealed class PlaysetSceneRestorer : Component
{
    /// <summary>One for the whole app; whoever saves it restores it into the same scene.</summary>
    public static RestorableSceneData? SceneData { get; set; }

    [Stored] public SocketBlockerMap? SocketBlockerMap { get => field.OrNull(); set; }

    public bool HasStateToRestore => SceneData?.ObjectData is not null;

    public static void ClearState() => SceneData = null;

    public void SaveState() => SceneData = new RestorableSceneData
    {
        ObjectData = SavingObjects().ConvertAll(item => new RestorableObjectData(item.Identifier, item.SaveState())),
    };

    public void RestoreState()
    {
        if (SceneData?.ObjectData is not { } entries)
        {
            return;
        }

        SetBlockerMapEnabled(false);
        try
        {
            var lookup = CreateSceneObjectLookup();
            foreach (var (identifier, data) in entries)
            {
                if (lookup.Remove(identifier, out var item))
                {
                    item.RestoreState(data);
                }
            }
        }
        finally
        {
            SetBlockerMapEnabled(true);
            ClearState();
        }
    }

    public List<IRestorableSceneObject> FindSceneObjects() => Transform.Root.FindAllBelow<IRestorableSceneObject>();

    public Dictionary<int, IRestorableSceneObject> CreateSceneObjectLookup()
    {
        Dictionary<int, IRestorableSceneObject> lookup = [];
        foreach (var item in FindSceneObjects())
        {
            if (!lookup.TryAdd(item.Identifier, item))
            {
                Log.Warning($"{item} shares the identifier {item.Identifier} and is not restored.", item);
            }
        }

        return lookup;
    }

    /// <summary>
    /// The scene objects, less each that would save a socket that one before it saves already, its own or one up a
    /// stack that the other saves along: both would put its pieces back, taking each from stock twice. Restoring puts
    /// back only what was saved, so it is vetted here.
    /// </summary>
    private List<IRestorableSceneObject> SavingObjects()
    {
        Dictionary<Socket, IRestorableSceneObject> savers = [];
        List<IRestorableSceneObject> saving = [];
        foreach (var item in FindSceneObjects())
        {
            var sockets = item.SavedSockets.SelectMany(RestorableRootSocket.SavedThrough).ToList();
            if (sockets.Find(savers.ContainsKey) is { } taken)
            {
                var first = savers[taken];
                Log.Error($"[PlaysetSceneRestorer] {item} #{item.Identifier} would save {taken.SceneObject.Path}, "
                    + $"which {first} #{first.Identifier} saves already, and is left out.", item as EngineObject);
                continue;
            }

            sockets.ForEach(socket => savers[socket] = item);
            saving.Add(item);
        }

        return saving;
    }

    public void SetBlockerMapEnabled(bool isEnabled) => SocketBlockerMap?.IsDisabled = !isEnabled;

    public readonly record struct RestorableObjectData(int Identifier, object? Data);

    public sealed class RestorableSceneData
    {
        public List<RestorableObjectData>? ObjectData { get; set; }
    }
}
