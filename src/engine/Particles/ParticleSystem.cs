using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <summary>One live particle. Its position and velocity are in its system's simulation space.</summary>
public record struct Particle(
    Vector3 Position, Vector2 Velocity, float Angle, float Spin, float Size, Rgba Color, float Lifetime, float Age = 0);

public enum SimulationSpace
{
    Local,
    World,
    Custom,
}

/// <summary>
/// Emits small copies of a mesh that fly, fall and fade. Playing, pausing and stopping reach the systems below it.
/// It is drawn at the depth of its object.
/// </summary>
public sealed class ParticleSystem : Drawable
{
    private readonly List<Particle> m_Particles = [];
    private float m_Owed;

    /// <summary>Emission has ended and the last of its own particles is gone.</summary>
    public event Action? Stopped;

    [Stored] public Mesh? Mesh { get; set; }

    [Stored] public Material? Material { get; set; }

    [Stored] public ParticleStyle Style { get; set; } = new();

    /// <summary>Multiplies the colour of the particles emitted from now on.</summary>
    [Stored] public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>Seconds of emission.</summary>
    [Stored] public float Duration { get; set; } = 0.1f;

    [Stored] public bool Loop { get; set; }

    [Stored] public bool PlayOnEnable { get; set; }

    /// <summary>Destroys the object once it and the systems below have nothing left to show.</summary>
    [Stored] public bool DestroyWhenDone { get; set; }

    /// <summary>Particles at the start of each round.</summary>
    [Stored] public int Burst { get; set; }

    /// <summary>Particles a second.</summary>
    [Stored] public float Rate { get; set; }

    [Stored] public int MaxParticles { get; set; } = 100;

    [Stored] public SimulationSpace Space { get; set; }

    [Stored] public SceneObject? CustomSpace { get; set; }

    /// <summary>A system below this one that bursts wherever one of these particles dies, and not by itself.</summary>
    [Stored] public ParticleSystem? SubEmitter { get; set; }

    /// <summary>Seconds into the present round of emission.</summary>
    public float Time { get; private set; }

    public bool IsEmitting { get; private set; }

    /// <summary>Until it is paused or its last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public int ParticleCount => m_Particles.Count;

    /// <summary>The live particles, to read or change.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(m_Particles);

    /// <summary>Whether it or a system below still emits or has particles.</summary>
    public bool HasAnythingToShow => Family().Exists(system => system.IsEmitting || system.ParticleCount > 0);

    public override Bounds Bounds
    {
        get
        {
            var reach = Mesh is null ? 0 : (Vector3.Abs(Mesh.Bounds.Center) + Mesh.Bounds.Extents).Length();
            var bounds = new Bounds(m_Particles is [var first, ..] ? first.Position : default, Vector3.Zero);
            foreach (var particle in Particles)
            {
                bounds = bounds.Including(new Bounds(particle.Position, new Vector3(reach * particle.Size * 2)));
            }

            bounds = bounds.Transformed(SpaceToWorld);
            return new Bounds(bounds.Center with { Z = Transform.Position.Z }, bounds.Extents with { Z = 0 });
        }
    }

    private SceneObject? SpaceObject =>
        Space == SimulationSpace.World
            ? null
            : (Space == SimulationSpace.Custom ? CustomSpace.OrNull() : null) ?? Transform;

    private Matrix4x4 SpaceToWorld => SpaceObject?.LocalToWorld ?? Matrix4x4.Identity;

    /// <summary>Resumes if paused, and starts a round unless one is under way.</summary>
    public void Play()
    {
        var family = Family();
        foreach (var system in family)
        {
            var startsRound = !system.IsPaused && !system.IsEmitting && !family.Exists(s => s.SubEmitter == system);
            (system.IsPlaying, system.IsPaused) = (true, false);
            if (startsRound)
            {
                (system.IsEmitting, system.Time) = (true, 0);
                system.m_Owed = system.Burst + (system.Rate > 0 ? 1 : 0);
            }
        }
    }

    public void Pause() => Family().FindAll(system => system.IsPlaying)
        .ForEach(system => (system.IsPlaying, system.IsPaused) = (false, true));

    /// <summary>Ends emission; the particles live out their time.</summary>
    public void Stop() => Family().ForEach(system =>
        (system.IsEmitting, system.IsPlaying, system.IsPaused) = (false, system.IsPlaying || system.IsPaused, false));

    public void Clear() => Family().ForEach(system => system.m_Particles.Clear());

    /// <summary>Emits at once, at a point of the world or else at the object.</summary>
    public void Emit(int count, Vector3? at = null)
    {
        IsPlaying = !IsPaused;
        var (origin, space) = (at ?? Transform.Position, SpaceObject);
        for (var i = Math.Min(count, MaxParticles - ParticleCount); i > 0; i--)
        {
            var particle = Style.NewParticle();
            var position = origin + Transform.TransformVector(particle.Position);
            var velocity = Transform.TransformVector(particle.Velocity);
            m_Particles.Add(particle with
            {
                Position = space?.InverseTransformPoint(position) ?? position,
                Velocity = space?.InverseTransformVector(velocity) ?? velocity,
                Color = particle.Color * StartColor,
            });
        }
    }

    protected internal override void Draw(DrawList list)
    {
        var toWorld = SpaceToWorld;
        foreach (var particle in Mesh is null ? [] : Particles)
        {
            var life = particle.Age / particle.Lifetime;
            var size = new Vector3(particle.Size * Style.SizeOverLife.Evaluate(life));
            var matrix = Matrix4x4.Compose(particle.Position, Quaternion.AboutZ(particle.Angle), size) * toWorld;
            list.Add(Mesh!, matrix, Material, tint: particle.Color * Style.ColorOverLife.Evaluate(life));
        }
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        (IsEmitting, IsPlaying, IsPaused) = (false, false, false);
        m_Particles.Clear();
    }

    // Late, so that particles leave from where their emitter ended up in this step.
    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        MoveParticles(Clock.DeltaTime);
        if (IsEmitting)
        {
            EmitDue(Clock.DeltaTime);
        }
        else if (ParticleCount == 0 && !(DestroyWhenDone && HasAnythingToShow))
        {
            IsPlaying = false;
            Stopped?.Invoke();
            if (DestroyWhenDone)
            {
                SceneObject.Destroy();
            }
        }
    }

    private List<ParticleSystem> Family() => FindAllBelow<ParticleSystem>();

    private void MoveParticles(float seconds)
    {
        for (var i = ParticleCount - 1; i >= 0; i--)
        {
            ref var particle = ref Particles[i];
            particle.Age += seconds;
            particle.Velocity =
                (particle.Velocity - Vector2.UnitY * Style.Gravity * seconds) / (1 + Style.Drag * seconds);
            particle.Position += (particle.Velocity * seconds).WithZ(0);
            particle.Angle += particle.Spin * seconds;
            if (particle.Age >= particle.Lifetime)
            {
                SubEmitter.OrNull()?.Emit(SubEmitter!.Burst, Vector3.Transform(particle.Position, SpaceToWorld));
                m_Particles.RemoveAt(i);
            }
        }
    }

    private void EmitDue(float seconds)
    {
        Emit((int)m_Owed);
        m_Owed = m_Owed % 1 + Rate * seconds;
        Time += seconds;
        if (Time >= Duration)
        {
            (IsEmitting, Time) = (Loop, Loop ? 0 : Duration);
            m_Owed += Burst;
        }
    }
}
