namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Emits particles for as long as its state lasts.</summary>
public sealed class ParticleBehaviour : RigBehaviour
{
    [Stored] internal ParticleSystem? m_Particles;

    public override void Activate() => m_Particles.OrNull()?.Play();

    public override void Deactivate() => m_Particles.OrNull()?.Stop();
}
