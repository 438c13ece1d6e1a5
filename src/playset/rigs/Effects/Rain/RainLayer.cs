/*
 * Moves drops and splashes in its own space, where the ground is at y 0. Add takes in a drop, and
 * UpdateLayer steps it until it falls below the ground, when Impact sends it back to its pool and
 * draws splashes from that same pool. Splashes shrink in each step and are repooled once tiny.
 * Impact can also be called from outside for a drop that hits something earlier, as FireDriver
 * does.
 */
using PimoPlayset.Audio;
using PimoUtils;

namespace PimoPlayset.Effects.Rain;

/// <summary>Lets drops fall to its own height, where each bursts into smaller ones that shrink away.</summary>
public class RainLayer : Component
{
    private const float SmallestSplash = 0.01f;

    [Stored] internal float m_Gravity;

    /// <summary>The share of a drop's velocity that is thrown back.</summary>
    [Stored] internal float m_SplashImpact;
    [Stored] internal int m_SplashDensity;

    /// <summary>Degrees to either side.</summary>
    [Stored] internal int m_SplashSpread;
    [Stored] internal float m_SplashDeviation;
    [Stored] internal float m_SplashDecay;
    [Stored] internal SceneObject? m_SplashAudio;

    /// <summary>With the point in the world.</summary>
    public event Action<Vector2>? OnImpact;

    /// <summary>
    /// Added to the velocity once per step and not scaled by time, so m_Gravity is a gain per step.
    /// </summary>
    public Vector2 Gravity => new(0, -m_Gravity);

    /// <summary>
    /// Impact removes drops while UpdateDrops or FireDriver is looping over this list, so it has to
    /// bear changes in mid-loop.
    /// </summary>
    public SafeList<Raindrop> Drops { get; } = [];

    public SafeList<Raindrop> Splashes { get; } = [];

    public void Add(Raindrop drop)
    {
        ParentRaindrop(drop);
        Drops.Add(drop);
    }

    public void ParentRaindrop(Raindrop drop)
    {
        drop.Moveable.SetParent(Transform);
        // Flattens the drop into the layer's plane and keeps its local x and y.
        drop.Transform.LocalPosition = drop.Transform.LocalPosition with { Z = 0 };
    }

    public void UpdateLayer()
    {
        UpdateDrops();
        UpdateSplashes();
    }

    public void UpdateDrops()
    {
        foreach (var drop in Drops)
        {
            UpdateDrop(drop);
        }
    }

    public void UpdateSplashes()
    {
        foreach (var splash in Splashes)
        {
            UpdateSplash(splash);
        }
    }

    public void UpdateDrop(Raindrop drop)
    {
        drop.UpdateRaindrop(Gravity);
        DetectImpact(drop);
    }

    public void DetectImpact(Raindrop drop)
    {
        if (drop.Moveable.LocalPosition.Y < 0)
        {
            Impact(drop);
        }
    }

    public void Impact(Raindrop drop)
    {
        // Read before the drop is repooled: repooling clears its velocity, and the pool may hand
        // the same drop out again as a splash with a new place.
        var (color, point, velocity) = (drop.Colorer.Color, ImpactPoint(drop), drop.Moveable.LocalVelocity);
        var pool = drop.Pool as RaindropPool;
        RemoveDrop(drop);
        CreateSplash(color, point, velocity, pool);
        NotifyImpact(point);
    }

    public void RemoveDrop(Raindrop drop)
    {
        Drops.Remove(drop);
        drop.Repool();
    }

    public void CreateSplash(Rgba color, Vector2 point, Vector2 velocity, RaindropPool? pool)
    {
        for (var i = 0; i < m_SplashDensity; i++)
        {
            // The minus sign throws the splash back: an impact share of 0.3 turns a velocity of
            // (1, -10) into (-0.3, 3).
            CreateSplashAt(color, point, -m_SplashImpact * velocity, pool);
        }

        // Sounds once per impact, however many splashes there are.
        AudioUtil.PlayAudio(m_SplashAudio);
    }

    public void CreateSplashAt(Rgba color, Vector2 point, Vector2 velocity, RaindropPool? pool)
    {
        // Without a pool, or a drop from it, the splash is left out.
        if (pool?.Depool() is { } splash)
        {
            ParentRaindrop(splash);
            splash.Colorer.Color = color;
            splash.Moveable.LocalVelocity = RandomSplashRotation().Rotate(velocity) * RandomSplashAttenuation();
            splash.Moveable.LocalPosition = point;
            // Added before its first step, since UpdateSplash may already remove it.
            Splashes.Add(splash);
            UpdateSplash(splash);
        }
    }

    /// <summary>
    /// With a spread of 30, a roll of 0.5 turns the splash by 15 degrees to one side or the other.
    /// </summary>
    public Quaternion RandomSplashRotation() => Quaternion.AboutZ(MathUtil.RandomSign() * m_SplashSpread * Dice.Value);

    /// <summary>
    /// Only ever slows a splash for rolls from 0 to 1: a deviation of 0.4 and a roll of 0.5 leave
    /// 0.8 of the speed.
    /// </summary>
    public float RandomSplashAttenuation() => 1 - m_SplashDeviation * Dice.Value;

    public void UpdateSplash(Raindrop splash)
    {
        splash.UpdateRaindrop(Gravity);
        // The decay must be above 0, or the splash never ends. At 0.1, a splash of scale 1 goes to
        // 0.9, then 0.81, and drops below SmallestSplash in the 44th step.
        splash.Scale *= 1 - m_SplashDecay;
        DetectDecay(splash);
    }

    public void DetectDecay(Raindrop splash)
    {
        if (splash.Scale < SmallestSplash)
        {
            RemoveSplash(splash);
        }
    }

    public void RemoveSplash(Raindrop splash)
    {
        Splashes.Remove(splash);
        splash.Repool();
    }

    public void NotifyImpact(Vector2 point) => OnImpact?.Invoke(Transform.TransformPoint(point));

    /// <summary>Where a drop bursts, in the layer's space: on the ground line.</summary>
    protected virtual Vector2 ImpactPoint(Raindrop drop) => drop.Moveable.LocalPosition with { Y = 0 };
}
