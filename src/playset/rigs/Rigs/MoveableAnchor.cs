/*
 * Records its own pose and the dock's at RefreshAnchorPoint, and on ApplyAnchor adds a share of
 * what the dock has changed since. Position is stepped through Moveable, while turn and scale are
 * set on the Transform from the recorded values, so they do not pile up from call to call.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Follows a dock's position, turn and size, each by a share.</summary>
public sealed class MoveableAnchor : PointAnchor<IDock>, IAnchor
{
    public event Action<IAnchor>? OnDidApplyAnchor;

    [Stored] public float PositionTracking { get; set; } = 1;

    [Stored] public float RotationTracking { get; set; }

    [Stored] public float ScaleTracking { get; set; }

    public Quaternion AnchorRotation { get; set; } = Quaternion.Identity;

    public Vector2 AnchorScale { get; set; }

    public Quaternion DockRotation { get; private set; } = Quaternion.Identity;

    public Vector2 DockScale { get; private set; }

    /// <summary>Only a <see cref="MoveableDock"/> counts. Undocking leaves the anchor disabled.</summary>
    public override IDock? Dock
    {
        get => base.Dock as MoveableDock;
        set
        {
            var dock = value as MoveableDock;
            if (dock != Dock)
            {
                base.Dock = dock;
                // Undocking clears Enabled, but docking does not set it, so a disabled anchor must
                // be enabled by the caller.
                Enabled &= dock is not null;
            }
        }
    }

    public void ResetAnchor() => RefreshAnchorPoint();

    public override void RefreshAnchorPoint()
    {
        base.RefreshAnchorPoint();
        if (Dock is MoveableDock dock)
        {
            (AnchorRotation, AnchorScale) = (Transform.Rotation, Transform.LocalScale.XY);
            (DockRotation, DockScale) = (dock.Rotation, dock.Scale);
        }
    }

    public override void ApplyAnchor()
    {
        if (Dock is MoveableDock dock)
        {
            Moveable.StepTo(DockPoint, PositionTracking);
            if (RotationTracking > 0)
            {
                var turn = Quaternion.Inverse(DockRotation) * dock.Rotation;
                Transform.Rotation = AnchorRotation * Maths.Lerp(Quaternion.Identity, turn, RotationTracking);
            }

            // A recorded scale of zero, as before the first refresh, cannot be divided by, so the
            // size is left alone.
            if (ScaleTracking > 0 && DockScale is { X: not 0, Y: not 0 })
            {
                // A dock grown from 2 to 3 gives 1.5, and a share of 0.5 makes that 1.25.
                var factor = Maths.Lerp(Vector2.One, dock.Scale / DockScale, ScaleTracking);
                Transform.LocalScale = (AnchorScale * factor).WithZ(1);
            }
        }

        OnDidApplyAnchor?.Invoke(this);
    }
}
