using PimoPlayset.Spots;

namespace Nomsy.Audio;

/// <summary>Sounds in each step that finds more particles than the last, as for a dripping tap.</summary>
public sealed class AudioOnParticleBirth : SpotDriver
{
    [Stored] internal OneShotAudio? m_OneShotAudio;
    [Stored] internal ParticleSystem? m_ParticleSystem;
    private Particle[] m_Particles = [];
    private int m_NumParticles;

    /// <summary>Begins with the particles that were alive in the last step.</summary>
    public Particle[] Particles
    {
        get => m_Particles;
        set => m_Particles = value;
    }

    public override void UpdateDriver() => PlayAudioOnParticleBirth();

    public void PlayAudioOnParticleBirth()
    {
        if (Own(ref m_ParticleSystem) is not { } system)
        {
            return;
        }

        var room = Math.Max(system.MaxParticles, system.ParticleCount);
        m_Particles = m_Particles.Length < room ? new Particle[room] : m_Particles;
        system.Particles.CopyTo(m_Particles);
        if (system.ParticleCount > m_NumParticles)
        {
            Own(ref m_OneShotAudio)?.PlayAudio();
        }

        m_NumParticles = system.ParticleCount;
    }
}
