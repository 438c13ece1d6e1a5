using PimoPlayset.Core;
using PimoTouch;

namespace PimoPlayset.Looking;

/// <summary>Draws the rigs' eyes for as long as its object is held.</summary>
public sealed class GrabbedLookTarget : Component, ILookTarget, IGrabbable
{
    [Stored] public Grabbable? Grabbable { get; set; }

    public LookTargetMap? Map => Above(ref field);

    public bool IsActive => Map?.Contains(this) == true;

    public Vector2 Position => Transform.Position.XY;

    public void Activate() => Map?.AddPoint(this);

    public void Deactivate() => Map?.RemovePoint(this);

    protected override void OnEnabled()
    {
        // Found now, because a piece is outside the hierarchy for a moment when it is picked up.
        _ = Map;
        Grabbable?.OnGrab += OnGrab;
        Grabbable?.OnRelease += OnRelease;
    }

    protected override void OnDisabled()
    {
        Grabbable?.OnGrab -= OnGrab;
        Grabbable?.OnRelease -= OnRelease;
    }

    private void OnGrab(Grabbable grabbable, Touch touch) => Activate();

    private void OnRelease(Grabbable grabbable, Touch touch) => Deactivate();
}
