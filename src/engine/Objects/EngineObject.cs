namespace Glenmo.Engine;

/// <summary>Something the engine can destroy: a scene object, a component or an asset.</summary>
public abstract class EngineObject
{
    private static int s_LastId;

    public virtual string Name { get; set; } = "";

    public int InstanceId { get; } = Interlocked.Increment(ref s_LastId);

    /// <summary>Prefer <see cref="Liveness.IsAlive"/>, which also answers for null and through interfaces.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this later in the step, after the late updates and before drawing.</summary>
    public void Destroy()
    {
        if (World.IsPlaying)
        {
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
