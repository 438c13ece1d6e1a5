/*
 * Steers a cloud along a sine wave, one step for each call of UpdateBob.
 */
using PimoPlayset.Core;

namespace Nomsy.Spots.Garden;

/// <summary>Floats gently up and down about its parent's origin.</summary>
public sealed class BobbingCloud : Component
{
    [Stored] internal float m_Amp;
    [Stored] internal float m_Freq;

    public Moveable Moveable => Own(ref field)!;
    public float Phase { get; set; }

    public void UpdatePhase() => Phase = (Phase + Clock.FixedDeltaTime * m_Freq) % 1;

    public void UpdateBob()
    {
        UpdatePhase();
        // The velocity is the whole gap to the wanted place. A phase of 0.25 puts that place at
        // the peak, m_Amp above the origin.
        Moveable.Velocity = new Vector2(0, m_Amp * MathF.Sin(MathF.Tau * Phase)) - Moveable.LocalPosition;
        Moveable.ApplyVelocity();
    }
}
