/*
 * Turns a cue picked by a subclass into a call on one ParallaxParticles, so that subclasses only
 * decide when to call Apply.
 */
namespace PimoPlayset.Effects;

/// <summary>Plays, pauses or stops an effect on cue.</summary>
public abstract class ParticleTrigger : Component
{
    [Stored] internal ParallaxParticles? m_ParallaxParticles;

    public enum TriggerType
    {
        None,
        Play,
        Pause,
        Stop,
    }

    /// <summary>
    /// None matches no case and does nothing, and neither does any cue while the effect is missing.
    /// </summary>
    protected void Apply(TriggerType trigger)
    {
        var particles = m_ParallaxParticles.OrNull();
        switch (trigger)
        {
            case TriggerType.Play:
                particles?.Play();
                break;
            case TriggerType.Pause:
                particles?.Pause();
                break;
            case TriggerType.Stop:
                particles?.Stop();
                break;
        }
    }
}
