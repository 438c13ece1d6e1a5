namespace Glenmo.Engine;

/// <summary>Something the engine can destroy: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int s_LastId;
    private bool m_IsScheduled;

    public virtual string Name { get; set; } = "";

    public int InstanceId { get; } = Interlocked.Increment(ref s_LastId);

    /// <summary>Prefer <see cref="Liveness.IsAlive"/>, which also answers for null and through interfaces.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>
    /// Destroyed, or to be later in this step. A scene object is also doomed with its parent, and a component with its
    /// object.
    /// </summary>
    public virtual bool IsDoomed => IsDestroyed || m_IsScheduled;

    /// <summary>Destroys this later in the step, after the late updates and before drawing.</summary>
    public void Destroy()
    {
        if (World.IsPlaying)
        {
            m_IsScheduled = true;
            World.Current.ScheduleDestruction(this);
        }
        else
        {
            DestroyNow();
        }
    }

    public abstract void DestroyNow();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
