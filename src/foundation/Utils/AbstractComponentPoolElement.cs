namespace PimoUtils;

/// <summary>An element as its pool sees it.</summary>
public interface IComponentPoolElement
{
    void OnDepool(IComponentPool pool);

    void OnRepool(IComponentPool pool);
}

/// <summary>An element that remembers who handed it out, and tells that pool if it is destroyed.</summary>
public abstract class AbstractComponentPoolElement<T> : Component, IComponentPoolElement where T : class, IComponentPool
{
    /// <summary>Null while pooled.</summary>
    public T? Pool { get; set; }

    public virtual void OnDepool(T pool) => Pool = pool;

    public virtual void OnRepool(T pool) => Pool = null;

    void IComponentPoolElement.OnDepool(IComponentPool pool) => OnDepool((T)pool);

    void IComponentPoolElement.OnRepool(IComponentPool pool) => OnRepool((T)pool);

    protected override void OnDestroyed() => Pool.OrNull()?.Cleanup(this);
}
