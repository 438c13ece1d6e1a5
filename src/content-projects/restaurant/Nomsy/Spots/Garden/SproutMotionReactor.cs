using PimoEasing;
using PimoPlayset.Core;

namespace Nomsy.Spots.Garden;

/// <summary>Swings a part of a sprout against a jolt, and the more so the more it has grown.</summary>
public sealed class SproutMotionReactor : Component
{
    public float ThresholdGrowth { get; set; }
    public IGrowth? GrowthSource => Own(ref field);
    public Moveable? MotionSource => Above(ref field);
    public RotationSpring? Spring => Own(ref field);

    protected override void OnEnabled() => MotionSource?.OnDidAccelerate += OnAccelerate;

    protected override void OnDisabled() => MotionSource?.OnDidAccelerate -= OnAccelerate;

    private void OnAccelerate(Moveable moveable, Vector2 acceleration) =>
        Spring?.ApplyForce(-Quartic.In(SproutPart.Beyond(GrowthSource?.Growth ?? 0, ThresholdGrowth)) * acceleration);
}
