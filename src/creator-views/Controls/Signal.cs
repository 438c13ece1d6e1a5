namespace PimoPlix.Creator.Views.Controls;

/// <summary>What drives a signal: nothing, a settling spring or a finger.</summary>
public enum SignalType
{
    Unknown,
    Self,
    User,
}

/// <summary>The position that some wheels share. The one that holds the lock drives, and the others follow.</summary>
public sealed class Signal : Component
{
    public event Action<Signal>? OnLock;

    public event Action<Signal>? OnUnlock;

    [Stored] public int Index { get; set; }

    /// <summary>The share of a detent beyond the index.</summary>
    [Stored] public float Value { get; set; }

    public object? Context { get => field.OrNull(); private set; }

    public SignalType Type { get; private set; }

    public bool Lock(object context, SignalType type)
    {
        if (Context is not null)
        {
            return false;
        }

        (Context, Type) = (context, type);
        OnLock?.Invoke(this);
        return true;
    }

    public bool Unlock()
    {
        if (Context is null)
        {
            return false;
        }

        (Context, Type) = (null, SignalType.Unknown);
        OnUnlock?.Invoke(this);
        return true;
    }
}
