namespace PimoTouch;

/// <summary>Keeps bindings in priority order, and puts off changes that observers make during a dispatch.</summary>
public abstract class TouchHandler<TBinding, TObserver>(string lockedMessage)
    where TBinding : TouchBinding<TObserver>
    where TObserver : class
{
    private int m_DispatchLockCount;

    public List<TBinding> Bindings { get; } = [];

    public List<TBinding> BindingsToAdd { get; } = [];

    public List<TBinding> BindingsToRemove { get; } = [];

    /// <summary>The bindings need sorting before the next dispatch.</summary>
    public bool Dirty { get; set; }

    public bool IsLocked => m_DispatchLockCount > 0;

    public TBinding? GetBinding(TObserver observer) =>
        FindIn(Bindings, observer) ?? FindIn(BindingsToAdd, observer) ?? FindIn(BindingsToRemove, observer);

    public void AddBinding(TBinding binding)
    {
        if (IsLocked)
        {
            BindingsToRemove.Remove(binding);
            AddOnce(BindingsToAdd, binding);
        }
        else
        {
            AddOnce(Bindings, binding);
            Dirty = true;
        }
    }

    /// <summary>The touches it holds are not cancelled; it just hears no more of them.</summary>
    public void RemoveBinding(TBinding binding)
    {
        if (IsLocked)
        {
            BindingsToAdd.Remove(binding);
            AddOnce(BindingsToRemove, binding);
        }
        else
        {
            Bindings.Remove(binding);
            Dirty = true;
        }
    }

    public void Remove(TObserver observer)
    {
        if (GetBinding(observer) is { } binding)
        {
            RemoveBinding(binding);
        }
    }

    public void Clear()
    {
        if (IsLocked)
        {
            throw new InvalidOperationException(lockedMessage);
        }

        Bindings.Clear();
        BindingsToAdd.Clear();
        BindingsToRemove.Clear();
        Dirty = false;
    }

    public void IncreaseDispatchLock() => m_DispatchLockCount++;

    /// <summary>The outermost call carries out the changes that waited.</summary>
    public void DecreaseDispatchLock()
    {
        m_DispatchLockCount = Math.Max(m_DispatchLockCount - 1, 0);
        if (IsLocked)
        {
            return;
        }

        foreach (var binding in BindingsToAdd)
        {
            AddBinding(binding);
        }

        foreach (var binding in BindingsToRemove)
        {
            RemoveBinding(binding);
        }

        BindingsToAdd.Clear();
        BindingsToRemove.Clear();
    }

    protected void BeginDispatch()
    {
        if (Dirty && !IsLocked)
        {
            Bindings.Sort(TouchBinding<TObserver>.Compare);
            Dirty = false;
        }

        IncreaseDispatchLock();
    }

    /// <summary>The observer's binding, if it has one, saved from a removal that is still waiting.</summary>
    protected TBinding? Reclaim(TObserver observer)
    {
        var binding = GetBinding(observer);
        if (binding is not null && BindingsToRemove.Contains(binding))
        {
            // Queued again, since it may have been added, too, during this very dispatch.
            AddBinding(binding);
        }

        return binding;
    }

    private static void AddOnce(List<TBinding> bindings, TBinding binding)
    {
        if (!bindings.Contains(binding))
        {
            bindings.Add(binding);
        }
    }

    private static TBinding? FindIn(List<TBinding> bindings, TObserver observer)
    {
        foreach (var binding in bindings)
        {
            if (ReferenceEquals(binding.Observer, observer))
            {
                return binding;
            }
        }

        return null;
    }
}
