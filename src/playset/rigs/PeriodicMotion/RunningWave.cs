namespace PimoPlayset.PeriodicMotion;

/// <summary>A value that runs through a wave, a fixed part of it at a time.</summary>
public interface IRunningWave
{
    void Advance();

    float Evaluate();
}

/// <summary>A wave with a phase of its own, in cycles.</summary>
public abstract class RunningWave : Component, IRunningWave
{
    [Stored] internal float m_PhaseStep;

    [Stored] public float Phase { get; set; }

    public void Advance() => Phase = Maths.Fraction(Phase + m_PhaseStep);

    public abstract float Evaluate();
}

/// <summary>Runs along a sine.</summary>
public class RunningSine : RunningWave
{
    [Stored] public float Amplitude { get; set; }

    public override float Evaluate() => Amplitude * MathF.Sin(MathF.Tau * Phase);
}

/// <summary>Runs along a curve from its first key to its last.</summary>
public sealed class RunningAnimationCurve : RunningWave
{
    [Stored] public KeyCurve Curve { get; internal set; } = KeyCurve.Constant(0);

    public override float Evaluate() => Curve.Evaluate(Maths.Lerp(Curve.Keys[0].Time, Curve.Duration, Phase));
}
