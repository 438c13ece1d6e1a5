using Nomsy.Force;
using PimoPlayset.Audio;
using PimoPlayset.Core;

namespace Nomsy.Audio;

/// <summary>A short sound that is fainter the farther out of view its source is.</summary>
public abstract class RolledOffAudio : Component
{
    [Stored] internal SceneObject? m_Audio;

    /// <summary>Where the sound comes from; without it, it is always at full volume.</summary>
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal float m_RolloffDistance = 5;
    [Stored] internal Vector2 m_RolloffOrigin;

    private float Loudness =>
        m_Moveable.IsAlive() ? AudioUtil.Falloff(m_Moveable.Position.X, m_RolloffOrigin, m_RolloffDistance) : 1;

    public void PlayAudio()
    {
        if (AudioOnEnable.IsEnabled)
        {
            AudioUtil.PlayAudio(m_Audio, Loudness);
        }
    }
}

/// <summary>Sounds when asked, and if wanted each time it comes back on; the first enabling is silent.</summary>
public sealed class OneShotAudio : RolledOffAudio
{
    [Stored] internal bool m_PlayOnEnable;

    public bool IsArmed { get; set; }

    public void PlayOnEnable()
    {
        if (IsArmed)
        {
            PlayAudio();
            IsArmed = false;
        }
    }

    protected override void OnEnabled()
    {
        if (m_PlayOnEnable)
        {
            PlayOnEnable();
        }
    }

    protected override void OnDisabled() => IsArmed = true;
}

/// <summary>Sounds when pushed: any way, or one way only.</summary>
public sealed class AudioOnForce : RolledOffAudio, IForceable
{
    [Stored] internal ForceUtil.ForceDirection m_Direction = ForceUtil.ForceDirection.Up;
    [Stored] internal bool m_IgnoreDirection = true;

    public void ApplyForce(Vector2 force)
    {
        if (m_IgnoreDirection || Vector2.Dot(force, ForceUtil.GetForceVector(m_Direction)) > 0)
        {
            PlayAudio();
        }
    }
}
