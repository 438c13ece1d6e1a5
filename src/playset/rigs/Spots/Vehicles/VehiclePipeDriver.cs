/*
 * Turns distance rolled into a phase from 0 to 1 that squashes the spring as it grows and fires
 * the sound when it wraps. UpdatePipe applies the windup first, so the spring shows the phase of
 * the step before and lets go one step after the firing.
 */
using PimoPlayset.Audio;
using PimoPlayset.Core;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>An exhaust that squashes as the vehicle rolls and then pops out with a puff.</summary>
public sealed class VehiclePipeDriver : Component
{
    [Stored] internal SceneObject? m_Audio;
    [Stored] internal float m_AudioDelay;

    /// <summary>Puffs for each unit travelled.</summary>
    [Stored] internal float m_Freq;
    [Stored] internal float m_WindupDist;
    [Stored] internal float m_Phase;

    public StretchSpring? Spring => Below(ref field);

    public Stretchable? Stretchable => Spring?.Stretchable;

    public float TimeUntilAudio { get; set; }

    /// <summary>Passing 1 fires the pipe.</summary>
    public float Phase
    {
        get => m_Phase;
        set
        {
            // The remainder differs from the value only once 1 is reached: 1.05 is kept as 0.05
            // and fires, 0.95 stays and does not.
            m_Phase = value % 1;
            if (m_Phase != value)
            {
                Fire();
            }
        }
    }

    public void UpdatePipe(Vector2 velocity)
    {
        ApplyWindup();
        UpdatePhase(velocity);
        UpdateAudio();
    }

    /// <summary>
    /// The fourth power holds the squash back until late: a phase of 0.5 gives only 0.0625 of the
    /// distance.
    /// </summary>
    public void ApplyWindup() => Spring?.RestOffset = -m_WindupDist * MathF.Pow(m_Phase, 4);

    public void UpdatePhase(Vector2 velocity) => Phase += MathF.Abs(velocity.X) * m_Freq;

    public void UpdateAudio()
    {
        // Counts down only while above 0, so the sound plays once for each wait.
        if (TimeUntilAudio > 0 && (TimeUntilAudio -= Clock.FixedDeltaTime) <= 0)
        {
            PlayAudio();
        }
    }

    public void Fire()
    {
        if (m_AudioDelay == 0)
        {
            PlayAudio();
        }
        else
        {
            TimeUntilAudio = m_AudioDelay;
        }
    }

    public void PlayAudio() => AudioUtil.PlayAudio(m_Audio);
}
