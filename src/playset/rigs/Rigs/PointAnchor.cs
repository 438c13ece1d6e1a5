using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Holds its part to the point of a dock where it was when it was enabled or docked.</summary>
public abstract class PointAnchor<TDock> : DockFollower<TDock>, IMoveable where TDock : class, IDock
{
    [Stored] internal Moveable? m_Moveable;

    /// <summary>In the dock's space.</summary>
    public Vector2 AnchorPoint { get; set; }

    public Moveable Moveable => Own(ref m_Moveable)!;

    /// <summary>Where the anchor point is in the world.</summary>
    protected Vector2 DockPoint => m_Dock!.Transform.TransformPoint(AnchorPoint);

    public virtual void RefreshAnchorPoint()
    {
        if (Dock is { } dock)
        {
            AnchorPoint = dock.Transform.InverseTransformPoint(Moveable.Position);
        }
    }

    public abstract void ApplyAnchor();

    public sealed override void OnDockUpdate(IDock dock) => ApplyAnchor();

    protected override void OnEnabled()
    {
        RefreshAnchorPoint();
        base.OnEnabled();
    }
}
