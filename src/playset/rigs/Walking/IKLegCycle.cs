namespace PimoPlayset.Walking;

/// <summary>Leads a foot counter-clockwise round an ellipse; at rest it stays where phase 0 puts it.</summary>
public sealed class IKLegCycle : Cycle
{
    [Stored] internal float m_StartAngle = -90;

    [Stored] public IKLeg? Leg { get => field.OrNull(); internal set; }

    [Stored] public Vector2 Amplitude { get; internal set; } = new(0.5f);

    /// <summary>Where the foot is in the world.</summary>
    public Vector2 Evaluate(float phase) =>
        Transform.TransformPoint(Amplitude * Vector2.UnitX.Rotated(360 * phase + m_StartAngle));

    protected override void ApplyPose() => Leg?.EndPoint = Maths.Lerp(Evaluate(0), Evaluate(Phase), Blend);
}
