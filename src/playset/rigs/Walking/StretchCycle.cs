/*
 * Sets the spring's rest offset from a sine of the phase: at full blend, phase 0.25 gives Offset
 * plus Amplitude, and at blend 0 Offset alone remains.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Walking;

/// <summary>Squashes and stretches the rest length of a spring.</summary>
public sealed class StretchCycle : Cycle
{
    [Stored] public StretchSpring? Spring { get => field.OrNull(); internal set; }

    [Stored] public float Amplitude { get; internal set; }

    [Stored] public float Offset { get; internal set; }

    protected override void ApplyPose() =>
        Spring?.RestOffset = Offset + Blend * Amplitude * MathF.Sin(MathF.Tau * Phase);
}
