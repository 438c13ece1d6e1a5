namespace PimoPlayset.Spots.PeriodicMotion.Utils;

/// <summary>A sine whose phase is counted in cycles.</summary>
public record struct SineWave(float Amplitude, float Frequency, float Phase = 0)
{
    public readonly float Evaluate(float x) => Amplitude * MathF.Sin(MathF.Tau * (Frequency * x + Phase));
}
