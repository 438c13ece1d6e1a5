using PimoPlayset.Core;
using PimoUtils;

namespace PimoPlayset.Walking;

/// <summary>A cycle along a sine, which at rest holds the value that it has at phase 0.</summary>
public abstract class SineCycle : Cycle
{
    [Stored] internal float m_PhaseOffset;

    [Stored] public float Amplitude { get; internal set; }

    protected float Swing => Amplitude * Maths.Lerp(SineAt(0), SineAt(Phase), Blend);

    private float SineAt(float phase) => MathF.Sin(MathF.Tau * (m_PhaseOffset + phase));
}

/// <summary>Bobs a body along this object's y axis.</summary>
public sealed class PositionCycle : SineCycle
{
    [Stored] public Moveable? Moveable { get => field.OrNull(); internal set; }

    protected override void ApplyPose() => Moveable?.StepTo(
        Transform.TransformPoint(Transform.InverseTransformPoint(Moveable.Position) with { Y = Swing }));
}

/// <summary>Rocks the rest angle of a spring about this object's orientation, in degrees.</summary>
public sealed class RotationCycle : SineCycle
{
    [Stored] public RotationSpring? Spring { get => field.OrNull(); internal set; }

    protected override void ApplyPose() => Spring?.RestAngle = MathUtil.WrappedAngle(Transform.EulerAngles.Z + Swing);
}
