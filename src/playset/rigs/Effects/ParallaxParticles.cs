/*
 * Clones a template particle system under this object for each play and sets the particles' space
 * to the nearest parallax transform above. The clone's layer joins this object's layer, and depth
 * changes are written into the particles. Play stops the current clone before it starts the next.
 * With a socketable, attaching replaces a clone that is still emitting by one that runs for the
 * time left, and detaching hands the clone's layer to the socket being left. With the sub-emitter
 * option, sub-emitters simulate in world space and are shifted whenever the parallax moves.
 */
using PimoCore.Depth;
using PimoPlayset.Parallax;
using PimoPlayset.Sockets;

namespace PimoPlayset.Effects;

/// <summary>Plays an effect as a fresh copy each time, which pans with its place and keeps its depth.</summary>
public sealed class ParallaxParticles : Component
{
    /// <summary>A piece whose effect goes on in each socket it enters, and stays behind at each it leaves.</summary>
    [Stored] internal Socketable? m_Socketable;

    /// <summary>For effects whose sub-emitters would otherwise show in the wrong places while the view pans.</summary>
    [Stored] internal bool m_FixSubEmitterParallax;

    /// <summary>
    /// The transform whose OnDidParallax this object listens to, or null. It changes only in
    /// Follow, which keeps it in step with the subscription.
    /// </summary>
    private ParallaxTransform? m_FollowedParallax;
    private Vector2 m_PreviousParallaxPosition;

    /// <summary>The template. It needs a depth layer, and so does this object.</summary>
    [Stored] public ParticleSystem? ParticleSystem { get => field.OrNull(); set; }

    /// <summary>The particles' space when there is no parallax transform above.</summary>
    [Stored] public ParallaxTransform? DefaultParallaxSpace { get => field.OrNull(); set; }

    public ParticleSystem? CurrentSystem { get => field.OrNull(); private set; }

    public List<ParticleSystem> SubEmitters { get; } = [];

    public static void SetDepth(ParticleSystem system, SceneObject transform)
    {
        // Particle positions are relative to the custom space, so its depth is taken off: an
        // object at z 5 in a space at z 2 gives 3.
        var depth = transform.Position.Z - (system.CustomSpace?.Position.Z ?? 0);
        foreach (ref var particle in system.Particles)
        {
            particle.Position = particle.Position with { Z = depth };
        }
    }

    public static void SetParticleSystemProperties(ParticleSystem system, ParallaxTransform? parent, SceneObject space)
    {
        system.DestroyWhenDone = false;
        system.Space = SimulationSpace.Custom;
        system.CustomSpace = parent?.Transform ?? space;
    }

    public void Play()
    {
        // Must come first: once CurrentSystem is replaced, Stop and Pause no longer reach the old
        // clone.
        Stop();
        CurrentSystem = NewParticles();
        CurrentSystem?.Play();
    }

    public void Stop() => CurrentSystem?.Stop();

    public void Pause() => CurrentSystem?.Pause();

    /// <summary>
    /// Makes a clone but neither stores nor starts it, which is up to the caller. The result is
    /// null when this component is disabled, and also, with a warning, when the template or either
    /// layer is missing.
    /// </summary>
    public ParticleSystem? NewParticles()
    {
        if (!Enabled)
        {
            return null;
        }

        if (ParticleSystem is null)
        {
            return Refuse($"Trying to instantiate a null Parallax Particle system on {SceneObject}.");
        }

        if (ParticleSystem.Get<Layer>() is null)
        {
            return Refuse("Particle object must have a layer!");
        }

        if (Get<Layer>() is not { } ownLayer)
        {
            return Refuse("Particles' parent must have a layer!");
        }

        var root = ParticleSystem.Clone(Transform);
        root.Name = $"Particle : {Name}";
        root.Transform.LocalPosition = Vector3.Zero;
        root.SceneObject.Add<WaitAndDestroyParticleSystem>();
        PlaceInParallax(root);

        var layer = root.Get<Layer>()!;
        // Subscribed before the layer is added below, so a depth change caused by the adding
        // reaches the particles as well.
        layer.OnDepthDidChange += moved => SetDepth(root, moved.Transform);
        ownLayer.Add(layer);
        return root;
    }

    public void OnDidParallax(ParallaxTransform parallax)
    {
        foreach (var system in SubEmitters)
        {
            FixParticlesParallax(system, parallax);
        }

        // Updated after the loop, so that all the sub-emitters get the same shift.
        m_PreviousParallaxPosition = parallax.Transform.Position.XY;
    }

    public void FixParticlesParallax(ParticleSystem? system, ParallaxTransform parallax)
    {
        // Only sideways movement counts: a parallax that went from x 3 to x 3.5 moves each
        // particle by 0.5.
        var shift = Vector3.UnitX * (parallax.Transform.Position.X - m_PreviousParallaxPosition.X);
        foreach (ref var particle in system.IsAlive() ? system.Particles : [])
        {
            particle.Position += shift;
        }
    }

    public void OnSocketed(Socket socket, Socketable socketable)
    {
        // A clone that has stopped emitting or run its time is not carried on. It stays the
        // current one.
        if (CurrentSystem is not { IsEmitting: true } old || old.Time >= old.Duration)
        {
            return;
        }

        CurrentSystem = NewParticles();
        // Pairs the systems of both clones by their order and gives each new one the time its
        // forerunner had left: 5 seconds with 2 played leaves 3. This has to happen before Play.
        // If no clone could be made, the second list is empty and nothing is paired.
        foreach (var (was, now) in old.FindAllBelow<ParticleSystem>().Zip(SystemsOf(CurrentSystem)))
        {
            now.Duration = MathF.Max(0, was.Duration - was.Time);
        }

        CurrentSystem?.Play();
        old.Stop();
    }

    public void OnUnsocketed(Socket socket, Socketable socketable)
    {
        // CurrentSystem still points to the clone, so the next OnSocketed can carry it on and stop
        // it.
        if (CurrentSystem?.Get<Layer>() is { } layer)
        {
            socket.Layer.Add(layer);
        }
    }

    protected override void OnEnabled()
    {
        m_Socketable?.OnDidAttach += OnSocketed;
        m_Socketable?.OnDidDetach += OnUnsocketed;
    }

    protected override void OnDisabled()
    {
        m_Socketable?.OnDidAttach -= OnSocketed;
        m_Socketable?.OnDidDetach -= OnUnsocketed;
        // Ends the parallax subscription, which would otherwise go on calling a disabled
        // component.
        Follow(null);
    }

    private static List<ParticleSystem> SystemsOf(ParticleSystem? root) => root?.FindAllBelow<ParticleSystem>() ?? [];

    private ParticleSystem? Refuse(string reason)
    {
        Log.Warning(reason, this);
        return null;
    }

    private void PlaceInParallax(ParticleSystem root)
    {
        var parallax = FindAbove<ParallaxTransform>();
        var systems = SystemsOf(root);
        systems.ForEach(system =>
            SetParticleSystemProperties(system, parallax, DefaultParallaxSpace?.Transform ?? Transform));
        if (m_FixSubEmitterParallax && parallax is not null)
        {
            Follow(parallax);
            m_PreviousParallaxPosition = parallax.Transform.Position.XY;
            // Sub-emitters of earlier clones stay listed until they are destroyed, because their
            // particles may still be in view and need the shift.
            SubEmitters.RemoveAll(system => system.IsDestroyed);
            SubEmitters.AddRange(systems[1..]);
            // Overrides the custom space set above for all but the first system, the root. World
            // space does not pan by itself, hence the shifts in OnDidParallax.
            systems[1..].ForEach(system => system.Space = SimulationSpace.World);
        }
    }

    private void Follow(ParallaxTransform? parallax)
    {
        // Unsubscribing first keeps it to one subscription when several plays follow the same
        // transform. Two would shift the particles twice.
        m_FollowedParallax?.OnDidParallax -= OnDidParallax;
        m_FollowedParallax = parallax;
        parallax?.OnDidParallax += OnDidParallax;
    }
}
