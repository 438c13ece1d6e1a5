using PimoPlayset.Core;

namespace PimoPlayset.Rigs;

/// <summary>Pins a part to a point of a dock: a joint.</summary>
public sealed class PartAnchor : PointAnchor<IDock>, IAnchor
{
    public event Action<IAnchor>? OnDidApplyAnchor;

    public override void ApplyAnchor()
    {
        if (Dock is not null)
        {
            Moveable.StepTo(DockPoint);
        }

        OnDidApplyAnchor?.Invoke(this);
    }
}
