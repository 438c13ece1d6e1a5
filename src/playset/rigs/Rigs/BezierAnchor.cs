/*
 * Moves its object whenever the followed dock reports an update: ApplyAnchor steps it to the curve
 * point, turns it and then raises its own event, which also fires when there is no curve to
 * follow.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Keeps its object at a fraction of a curve, tilted by the slope there.</summary>
public sealed class BezierAnchor : Component, IMoveable
{
    [Stored] internal bool m_InvertedRotation;

    private BezierDock? m_FollowedDock;

    public event Action<BezierAnchor>? OnDidApplyAnchor;

    /// <summary>Followed from the next enabling on.</summary>
    [Stored] public BezierDock? Dock { get => field.OrNull(); set; }

    [Stored] public float CurveProgress { get; set; }

    [Stored] public float RotationAmount { get; internal set; }

    public Moveable Moveable => Own(ref field)!;

    public Rotatable? Rotatable => Own(ref field);

    public void ApplyAnchor()
    {
        if (Dock is { BezierRenderer: { } curve } dock)
        {
            Moveable.StepTo(dock.Transform.TransformPoint(dock.GetBezierPoint(CurveProgress)));

            // Rising and falling slopes tilt the same way.
            var tangent = curve.TangentAt(CurveProgress);
            // Without the sign of X, the curve's direction of travel does not matter; inverting
            // mirrors the angle, so 30 degrees becomes 150.
            var slope = new Vector2(MathF.Abs(tangent.X) * (m_InvertedRotation ? -1 : 1), tangent.Y);
            Rotatable?.GlobalDegrees = MathF.Abs(slope.Angle) * RotationAmount;
        }

        OnDidApplyAnchor?.Invoke(this);
    }

    protected override void OnEnabled()
    {
        // Remembered apart from Dock, so that disabling unsubscribes from the dock that was
        // subscribed to even if Dock has changed since.
        m_FollowedDock = Dock;
        m_FollowedDock?.OnDidUpdate += OnDockUpdate;
    }

    protected override void OnDisabled() => m_FollowedDock?.OnDidUpdate -= OnDockUpdate;

    private void OnDockUpdate(BezierDock dock) => ApplyAnchor();
}
