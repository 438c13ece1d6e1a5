/*
 * Moves a scale on a damped spring, one step per call of UpdateScale, towards full size when
 * showing and the swollen size when not. Velocity carries over when the target changes, so the
 * motion turns without a jump.
 */
using PimoLayout;

namespace Nomsy.Ordering;

/// <summary>Springs a part of a bubble from nothing to its size, and beyond it when the bubble is to go.</summary>
public sealed class OrderBubbleViewScaler : Component
{
    private const float SwollenScale = 1.5f;

    [Stored] internal float m_ShowScaleResponse;
    [Stored] internal float m_ShowScaleDamping;
    [Stored] internal float m_HideScaleResponse;
    [Stored] internal float m_HideScaleDamping;

    public float ScaleVelocity { get; set; }

    public float Scale
    {
        get => Transform.LocalScale.Y;
        set => Transform.LocalScale = Transform.LocalScale.WithXY(new Vector2(value));
    }

    public void UpdateScale(bool showing)
    {
        var (target, response, damping) = showing
            ? (1, m_ShowScaleResponse, m_ShowScaleDamping)
            : (SwollenScale, m_HideScaleResponse, m_HideScaleDamping);
        // From rest at 0, showing with response 0.2 and damping 0.5, the scale goes to 0.2 and
        // then 0.46.
        ScaleVelocity += (target - Scale) * response;
        Scale += ScaleVelocity;
        ScaleVelocity *= 1 - damping;
    }

    public void Hide() => (ScaleVelocity, Scale) = (0, 0);

    protected override void OnCreated() => Scale = 0;
}
