using PimoPlayset.Core;
using PimoPlayset.Rigs;

namespace PimoPlayset.PeriodicMotion;

/// <summary>Poses a part of a rig by a wave, with this object as the rest frame.</summary>
public abstract class RunningWaveDriver<TTarget> : RigPartDriver where TTarget : Component
{
    [Stored] public IRunningWave? Source { get => field.OrNull(); internal set; }

    [Stored] public TTarget? Target { get => field.OrNull(); set; }

    [Stored] public float Amplitude { get; set; }

    public override void UpdateDriver()
    {
        if (Source is { } source && Target is { } target)
        {
            Pose(target, source.Evaluate() * Amplitude);
            source.Advance();
        }
    }

    protected abstract void Pose(TTarget target, float swing);
}

/// <summary>Bobs a part up and down.</summary>
public sealed class RunningWaveBobDriver : RunningWaveDriver<Moveable>
{
    protected override void Pose(Moveable target, float swing) =>
        target.Position = Transform.TransformPoint(new Vector2(0, swing));
}

/// <summary>Rocks a part, in degrees.</summary>
public sealed class RunningWaveRotationDriver : RunningWaveDriver<Rotatable>
{
    protected override void Pose(Rotatable target, float swing) =>
        target.Degrees = Transform.LocalEulerAngles.Z + swing;
}
