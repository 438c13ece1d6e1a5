using PimoPlayset.Core;
using PimoPlayset.Rigs;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>Lies loose on a point of a dock, like a lid on a pipe: it is tossed up and falls back.</summary>
public sealed class VehiclePipeSocketAnchor : PointAnchor<IDock>
{
    [Stored] internal float m_Gravity;

    /// <summary>Raised on landing, and in every step of lying there.</summary>
    public event Action<VehiclePipeSocketAnchor>? OnDidApplyAnchor;

    public Vector2 Gravity => new(0, -m_Gravity);

    public override void ApplyAnchor()
    {
        if (Dock is null)
        {
            return;
        }

        var rest = DockPoint;
        var height = MathF.Max(rest.Y, (Moveable.Position + Moveable.Velocity + Gravity).Y);
        Moveable.StepTo(rest with { Y = height });
        if (height - rest.Y <= m_Gravity)
        {
            OnDidApplyAnchor?.Invoke(this);
        }
    }
}
