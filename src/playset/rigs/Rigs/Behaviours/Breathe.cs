/*
 * Feeds a body a sine-shaped acceleration at each update, with an amplitude, frequency and phase
 * for each axis. Enabling sets the starting phase; activation leaves it alone, so breathing
 * carries on from where it was. Without a MotionTarget the phase stands still.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Rigs.Behaviours;

/// <summary>Shakes a body gently without moving it, so that its springs rise and fall.</summary>
public sealed class Breathe : RigBehaviour
{
    [Stored] internal Vector2 m_Amp;
    [Stored] internal float m_AmpScale = 1;
    [Stored] internal Vector2 m_Freq;
    [Stored] internal float m_FreqScale = 1;
    [Stored] internal float m_StartPhase;

    [Stored] public Moveable? MotionTarget { get => field.OrNull(); internal set; }

    /// <summary>How far x starts ahead of y, in cycles.</summary>
    [Stored] public float PhaseSeparation { get; internal set; }

    public Vector2 Amplitude => m_Amp * m_AmpScale;

    public Vector2 Frequency => m_Freq * m_FreqScale;

    /// <summary>
    /// Drops whole cycles on each axis, which leaves the sine unchanged and keeps the numbers
    /// small.
    /// </summary>
    public Vector2 Phase { get; set => field = new Vector2(value.X % 1, value.Y % 1); }

    public override void UpdateBehaviour() => ApplyBreathingMotion();

    /// <summary>
    /// A start phase of 0.1 and a separation of 0.25 give x 0.35 and y 0.1.
    /// </summary>
    public void InitPhase() => Phase = new Vector2(m_StartPhase + PhaseSeparation, m_StartPhase);

    public void ApplyBreathingMotion()
    {
        if (MotionTarget is { } body)
        {
            Phase += Clock.FixedDeltaTime * Frequency;
            Moveable.TriggerAccelerationEvent(body, Amplitude * Vector2.Sin(MathF.Tau * Phase));
        }
    }

    protected override void OnEnabled() => InitPhase();
}
