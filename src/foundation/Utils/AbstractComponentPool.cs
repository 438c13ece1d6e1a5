namespace PimoUtils;

/// <summary>A pool as its elements see it.</summary>
public interface IComponentPool
{
    void Cleanup(IComponentPoolElement element);

    IComponentPoolElement? Depool();

    void Repool(IComponentPoolElement? element);
}

/// <summary>
/// A pool on an inactive object whose children are the spare elements. Those in use are its siblings. The last child is
/// never handed out: it is copied.
/// </summary>
public abstract class AbstractComponentPool<T> : Component, IComponentPool where T : Component, IComponentPoolElement
{
    private int m_Count = -1;

    /// <summary>How many elements exist besides the one that is copied.</summary>
    public int Count
    {
        get => m_Count = m_Count < 0 ? Math.Max(Transform.Children.Count - 1, 0) : m_Count;
        set => m_Count = value;
    }

    /// <summary>Copying stops once <see cref="Count"/> exceeds this; 0 for no limit.</summary>
    [Stored] public int Maximum { get; set; }

    public virtual void Cleanup(T element) => Count = Math.Max(Count - 1, 0);

    public virtual T? Depool()
    {
        // Counted before the first child leaves, or those in use would be missed.
        _ = Count;
        var element = Transform.Children.Count < 2 ? CloneFirstElement() : GetFirstElement();
        element?.Transform.SetParent(Transform.Parent);
        element?.OnDepool(this);
        return element;
    }

    public virtual void Repool(T? element)
    {
        if (element.IsAlive())
        {
            element.Transform.SetParent(Transform);
            element.OnRepool(this);
        }
    }

    void IComponentPool.Cleanup(IComponentPoolElement element) => Cleanup((T)element);

    IComponentPoolElement? IComponentPool.Depool() => Depool();

    void IComponentPool.Repool(IComponentPoolElement? element) => Repool((T?)element);

    private T? GetFirstElement() => Transform.Children is [var first, ..] ? first.Get<T>() : null;

    private T? CloneFirstElement()
    {
        if ((Maximum > 0 && Maximum < Count) || GetFirstElement() is not { } model)
        {
            return null;
        }

        Count++;
        var copy = model.Clone(Transform);
        copy.Name = model.Name;
        return copy;
    }
}
