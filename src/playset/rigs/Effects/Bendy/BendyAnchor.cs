/*
 * Remembers where an object sits on the unbent mesh and puts it back on that spot whenever its
 * BendyDock reports an update. OnEnabled records the pose and subscribes; OnDockUpdate then runs
 * ApplyAnchor, which works from the recorded values. Moving the object by hand therefore does not
 * last: call RefreshAnchorPoint afterwards, or set AnchorPoint.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Effects.Bendy;

/// <summary>Keeps an object on its spot of a bendy mesh, turning and scaling with it if wanted.</summary>
public sealed class BendyAnchor : Component
{
    private const float ProbeLength = 0.01f;

    [Stored] internal float m_RotationTracking;
    [Stored] internal float m_ScaleTracking;
    [Stored] internal Moveable? m_Moveable;

    public event Action<BendyAnchor>? OnDidApplyAnchor;

    [Stored] public BendyDock? Dock { get => field.OrNull(); internal set; }

    /// <summary>On the unbent mesh.</summary>
    public Vector2 AnchorPoint { get; set; }

    public Quaternion AnchorRotation { get; set; } = Quaternion.Identity;

    public Vector3 AnchorScale { get; set; }

    public Moveable Moveable => Own(ref m_Moveable)!;

    public Vector2 Position => Moveable.Position;

    public Quaternion Rotation
    {
        get => Moveable.Transform.Rotation;
        set => Moveable.Transform.Rotation = value;
    }

    public Vector3 Scale
    {
        get => Moveable.Transform.LocalScale;
        set => Moveable.Transform.LocalScale = value;
    }

    public void RefreshAnchorPoint()
    {
        if (Dock is { } dock)
        {
            (AnchorPoint, AnchorRotation, AnchorScale) = (dock.InverseTransformPoint(Position), Rotation, Scale);
        }
    }

    public void OnDockUpdate(BendyDock dock) => ApplyAnchor();

    public void ApplyAnchor()
    {
        if (Dock is not null)
        {
            ApplyAnchorPosition();
            ApplyAnchorRotation();
            ApplyAnchorScale();
        }

        // Raised without a dock too, so it does not prove that the object was placed.
        OnDidApplyAnchor?.Invoke(this);
    }

    /// <summary>
    /// Needs a dock, which ApplyAnchor checks beforehand; a direct caller must do the same.
    /// </summary>
    public void ApplyAnchorPosition() => Moveable.StepTo(Dock!.TransformPoint(AnchorPoint));

    public void ApplyAnchorRotation()
    {
        if (m_RotationTracking > 0)
        {
            var turn = CalculateDockRotationAt(AnchorPoint);
            // Starts from the recorded rotation, not the current one, or the turn would pile up
            // with each update.
            Rotation = AnchorRotation * Maths.Lerp(Quaternion.Identity, turn, m_RotationTracking);
        }
    }

    public void ApplyAnchorScale()
    {
        if (m_ScaleTracking > 0)
        {
            // An AnchorScale of 1, a dock scale of 2 and a tracking of 0.5 give 1.5.
            Scale = Maths.Lerp(AnchorScale, Dock!.Transform.LocalScale, m_ScaleTracking);
        }
    }

    /// <summary>The turn that the bend gives the line from the origin through the point.</summary>
    public Quaternion CalculateDockRotationAt(Vector2 localPoint)
    {
        // A second point slightly further out on the same ray is bent as well; the line between
        // the two bent points shows which way the ray now runs. Since TransformPoint yields world
        // points, the dock's own rotation is included.
        var further = localPoint + localPoint.Normalized * ProbeLength;
        return Quaternion.FromTo(localPoint, Dock!.TransformPoint(further) - Dock.TransformPoint(localPoint));
    }

    protected override void OnEnabled()
    {
        RefreshAnchorPoint();
        // Removing first leaves a single subscription however often this runs; removing an absent
        // handler does nothing.
        Dock?.OnDidUpdate -= OnDockUpdate;
        Dock?.OnDidUpdate += OnDockUpdate;
    }

    protected override void OnDisabled() => Dock?.OnDidUpdate -= OnDockUpdate;
}
