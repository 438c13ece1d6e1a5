namespace PimoUtils;

/// <summary>
/// A component that wants to know which <see cref="PimoUtils.GameObjectPool"/> its object belongs to.
/// </summary>
public interface IPooledObject
{
    GameObjectPool? GameObjectPool { set; }

    /// <summary>Goes back to the pool.</summary>
    void Destroy();
}

/// <summary>Returns its object to the pool a fixed time after each activation.</summary>
public class SimplePooledObject : Component, IPooledObject
{
    [Stored] public float MaxDuration { get; set; } = 1;

    public virtual GameObjectPool? GameObjectPool { get; set; }

    public new virtual void Destroy() => GameObjectPool.OrNull()?.Destroy(SceneObject);

    protected override void OnEnabled() => CallAfter(MaxDuration, Destroy);
}
