/*
 * Drives a fire's size as a damped spring and ties flames, particles and sounds to its being lit.
 * IgniteFire and ExtinguishFire go through SetLit, which sets RestingScale to 1 or 0; UpdateFire,
 * which a caller must run at each step, then springs Scale towards it and updates the flames.
 * OnCollision lowers RestingScale but leaves Ignited alone.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;

namespace PimoPlayset.Effects.Fire;

/// <summary>A group of flames that springs up when lit and shrinks away when put out.</summary>
public sealed class Fire : Component
{
    public const float MIN_SCALE = 0;

    [Stored] internal bool m_StartEnabled;
    [Stored] internal float m_Stiffness;
    [Stored] internal float m_Damping;
    [Stored] internal ParticleSystem? m_IgniteParticles;
    [Stored] internal ParticleSystem? m_SteamParticles;
    [Stored] internal ParticleSystem[] m_ExtinguishedParticles = [];
    [Stored] internal SceneObject? m_IgniteAudio;
    [Stored] internal SceneObject? m_ExtinguishAudio;
    [Stored] internal MusicOnEnable? m_LoopAudio;
    [Stored] internal float m_MaxLoopVolume = 1;
    [Stored] internal float m_AudioRolloffDistance = 5;
    [Stored] internal Vector2 m_AudioRolloffOrigin;
    [Stored] internal FireFlameDriver[]? m_Flames;
    [Stored] internal Moveable? m_Moveable;

    [Stored] public float ForceScalar { get; set; }

    /// <summary>Is jolted when the fire is lit.</summary>
    [Stored] public IForceable? Target { get => field.OrNull(); internal set; }

    /// <summary>
    /// Searched for once, unless already stored; flames added below the object later are not picked
    /// up.
    /// </summary>
    public FireFlameDriver[] Flames => m_Flames ??= [.. FindAllBelow<FireFlameDriver>()];

    public Moveable? FireMoveable => Own(ref m_Moveable);

    /// <summary>
    /// Clamped, so repeated dampening by OnCollision ends at 0.
    /// </summary>
    public float RestingScale { get; set => field = Maths.Clamp01(value); } = 1;

    public bool Ignited { get; set; }

    public float Velocity { get; set; }

    public float Scale
    {
        get => Transform.LocalScale.X;
        // The floor keeps the spring from overshooting into a negative, mirrored size.
        set => Transform.LocalScale = new Vector2(MathF.Max(MIN_SCALE, value)).WithZ(1);
    }

    public void UpdateFire()
    {
        UpdateScale();
        UpdateFlames();
    }

    public void UpdateScale()
    {
        // With a damping of 0.2 and a stiffness of 0.1, a fire at rest at 0 and aiming at 1 gets a
        // velocity of 0.1, then 0.08 + 0.09 = 0.17, and so reaches 0.1 and 0.27.
        Velocity = Velocity * (1 - m_Damping) + m_Stiffness * (RestingScale - Scale);
        Scale += Velocity;
    }

    public void UpdateFlames() => Array.ForEach(Flames, static flame => flame.UpdateFlame());

    public void IgniteFire()
    {
        ResetFlameVelocity();
        SetLit(true);
        ApplyImpulseToTarget(Vector2.UnitY);
        PlayIgniteParticles();
        PlayAudio(m_IgniteAudio);
    }

    public void ExtinguishFire()
    {
        // Putting out a fire twice makes no second burst or sound. IgniteFire has no such check:
        // lighting a burning fire repeats the jolt, particles and sound.
        if (Ignited)
        {
            SetLit(false);
            PlayExtinguishParticles();
            PlayAudio(m_ExtinguishAudio);
        }
    }

    /// <summary>Dampens the fire without putting it out.</summary>
    public void OnCollision(float value) => (RestingScale, Velocity) = (RestingScale - value, 0);

    public void SetScale(float scale) => (Scale, Velocity) = (scale, 0);

    public void ApplyImpulseToTarget(Vector2 direction) => Target?.ApplyForce(direction * ForceScalar);

    public void ResetFlameVelocity() => Array.ForEach(Flames, static flame => flame.Rotatable?.AngularVelocity = 0);

    public void PlayIgniteParticles() => m_IgniteParticles.OrNull()?.Play();

    public void PlayExtinguishParticles() =>
        Array.ForEach(m_ExtinguishedParticles, static system => system.OrNull()?.Play());

    public void PlaySteamParticles(Vector2 position)
    {
        // Without steam particles the ignition particles stay still too.
        if (m_SteamParticles.OrNull() is { } steam)
        {
            steam.Transform.Position = steam.Transform.Position.WithXY(position);
            steam.Play();
            PlayIgniteParticles();
        }
    }

    public void PlayAudio(SceneObject? sound)
    {
        var x = FireMoveable?.Position.X ?? Transform.Position.X;
        AudioUtil.PlayAudio(sound, AudioUtil.Falloff(x, m_AudioRolloffOrigin, m_AudioRolloffDistance));
    }

    public void SetLoopVolume(float volume) => m_LoopAudio?.Volume = volume;

    /// <summary>
    /// Sets the state without the jolt, particles or sound of IgniteFire, and returns a fire that
    /// is enabled again to its starting state.
    /// </summary>
    protected override void OnEnabled() => SetLit(m_StartEnabled);

    private void SetLit(bool isLit)
    {
        Ignited = isLit;
        RestingScale = isLit ? 1 : 0;
        // Leaves the size as it is; the point is that SetScale zeroes Velocity, so the spring
        // starts towards its new target from rest.
        SetScale(Scale);
        // An extinguished fire's loop is silenced through its volume, not stopped, so lighting it
        // again has just to raise that.
        SetLoopVolume(isLit ? m_MaxLoopVolume : 0);
    }
}
