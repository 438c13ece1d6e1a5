using PimoPlayset.Sockets;

namespace PimoPlayset.Scene.Restoring;

/// <summary>A part of a scene that can be put back as it was left.</summary>
public interface IRestorableSceneObject
{
    /// <summary>Unique in its scene.</summary>
    int Identifier { get; set; }

    object SaveState();

    void RestoreState(object? data);

    /// <summary>
    /// The sockets whose pieces it puts back, with the stacks on them. No other may put back the pieces of any of
    /// these sockets, nor of those up their stacks, or they come back twice.
    /// </summary>
    IEnumerable<Socket> SavedSockets { get; }
}

/// <summary>A restorable object that ignores records of any type but its own.</summary>
public abstract class RestorableSceneObject<TData> : Component, IRestorableSceneObject where TData : class
{
    [Stored] public int Identifier { get; set; }

    public virtual IEnumerable<Socket> SavedSockets => [];

    public object SaveState() => Save();

    public void RestoreState(object? data)
    {
        if (data is TData record)
        {
            Restore(record);
        }
    }

    protected abstract TData Save();

    protected abstract void Restore(TData data);
}
