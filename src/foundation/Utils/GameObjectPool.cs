namespace PimoUtils;

/// <summary>A stock of ready copies of some templates, handed out at a position and taken back.</summary>
public class GameObjectPool : Component
{
    private const string PooledMark = " (Pooled)";

    /// <summary>What spawning does when every object is in use.</summary>
    public enum ExhaustBehaviour
    {
        Ignore,
        UseOldest,
        Grow,
    }

    [Stored] public bool ApplyRandomScaling { get; set; }

    [Stored] public ExhaustBehaviour ExhaustionBehaviour { get; set; } = ExhaustBehaviour.UseOldest;

    /// <summary>The least and the greatest random scale.</summary>
    [Stored] public Vector2 ScaleRange { get; set; } = Vector2.One;

    public int PoolSize { get; private set; }

    /// <summary>The objects in use, oldest first.</summary>
    public LinkedList<SceneObject> ActivePool { get; } = [];

    /// <summary>The inactive parent of the objects that are not in use; null until the pool is filled.</summary>
    public SceneObject? InactivePool { get; private set; }

    public static GameObjectPool? Create(SceneObject template, int poolSize, SceneObject? parent) =>
        Create([template], poolSize, parent);

    public static GameObjectPool? Create(IReadOnlyList<SceneObject>? templates, int poolSize, SceneObject? parent)
    {
        if (!parent.IsAlive())
        {
            throw new ArgumentException("Could not create GameObjectPool: parent cannot be null");
        }

        if (templates is null or [])
        {
            Log.Error($"Failed to create {nameof(GameObjectPool)}: No prefab");
            return null;
        }

        var name = templates.Count == 1
            ? $"Pool - {templates[0].Name}"
            : $"Random Pool - {templates[0].Name} (+{templates.Count - 1} more)";
        var pool = new SceneObject(name, parent).Add<GameObjectPool>();
        pool.Initialize(templates, poolSize);
        return pool;
    }

    /// <summary>Fills the pool, once, with copies of templates drawn at random.</summary>
    public void Initialize(IReadOnlyList<SceneObject> templates, int poolSize)
    {
        if (InactivePool.IsAlive())
        {
            return;
        }

        PoolSize = poolSize;
        InactivePool = new SceneObject("Inactive Pool", Transform, active: false);
        ActivePool.Clear();
        for (var id = 0; id < poolSize; id++)
        {
            AddPrefabToPool(Dice.Pick(templates), id);
        }
    }

    public void AddPrefabToPool(SceneObject template, int id)
    {
        var copy = template.Clone(InactivePool);
        copy.Name = $"{template.Name.Split(PooledMark)[0]}{PooledMark} #{id:D3}";
        foreach (var pooled in copy.FindAllBelow<IPooledObject>(includeInactive: true))
        {
            pooled.GameObjectPool = this;
        }
    }

    /// <summary>Null when the pool has nothing to give.</summary>
    public SceneObject? Spawn(Vector3 position)
    {
        if (InactivePool?.Children is [])
        {
            Restock();
        }

        if (InactivePool?.Children is not [.., var spawned])
        {
            return null;
        }

        spawned.SetParent(Transform);
        spawned.Position = position;
        ActivePool.AddLast(spawned);
        if (ApplyRandomScaling)
        {
            spawned.LocalScale = new Vector3(Dice.Range(ScaleRange.X, ScaleRange.Y));
        }

        return spawned;
    }

    public SceneObject? Spawn(Vector3 position, Vector3 eulerAngles)
    {
        var spawned = Spawn(position);
        spawned?.EulerAngles = eulerAngles;
        return spawned;
    }

    /// <summary>Takes the object back.</summary>
    public void Destroy(SceneObject go)
    {
        ActivePool.Remove(go);
        go.SetParent(InactivePool);
    }

    public void DestroyAll() => SetActiveCount(0);

    /// <summary>Spawns at the origin, or takes the newest back, until that many are in use.</summary>
    public void SetActiveCount(int activeCount)
    {
        activeCount = Maths.Clamp(activeCount, 0, PoolSize);
        for (var missing = activeCount - ActivePool.Count; missing > 0; missing--)
        {
            Spawn(Vector3.Zero);
        }

        while (ActivePool.Count > activeCount)
        {
            Destroy(ActivePool.Last!.Value);
        }
    }

    /// <summary>Counts from the oldest in use; null beyond either end.</summary>
    public SceneObject? GetActiveAt(int idx) => ActivePool.ElementAtOrDefault(idx);

    private void Restock()
    {
        if (ExhaustionBehaviour == ExhaustBehaviour.UseOldest && ActivePool.First is { } oldest)
        {
            Destroy(oldest.Value);
        }
        else if (ExhaustionBehaviour == ExhaustBehaviour.Grow
            && GetActiveAt(Dice.Range(0, ActivePool.Count)).OrNull() is { } model)
        {
            AddPrefabToPool(model, PoolSize++);
        }
    }
}
