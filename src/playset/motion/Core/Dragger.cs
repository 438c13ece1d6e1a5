namespace PimoPlayset.Core;

/// <summary>How a held thing chases the finger: a share of the gap in each step, without inertia.</summary>
public sealed class Dragger : Component
{
    [Stored] internal float m_Stiffness;
    [Stored] internal float m_GrabOffsetDecayRate;

    public float Stiffness => m_Stiffness;

    public static Vector2 CalculateDragVelocity(IDraggable? item, float stiffness) =>
        Maths.Clamp01(stiffness) * (GrabbableUtil.GetGrabbable(item)?.Pull ?? Vector2.Zero);

    public void ApplyDragger(IDraggable? item)
    {
        if (MoveableUtil.GetMoveable(item) is { } moveable)
        {
            moveable.Velocity = CalculateDragVelocity(item, m_Stiffness);
            moveable.ApplyVelocity();
        }
    }

    /// <summary>The faster it moves, the sooner a thing held by its edge slides under the finger.</summary>
    public void DecayGrabOffset(IDraggable? item)
    {
        if (GrabbableUtil.GetGrabbable(item) is { } grabbable && MoveableUtil.GetMoveable(item) is { } moveable)
        {
            grabbable.GrabOffset *= 1 - Maths.Clamp01(moveable.Velocity.Length() * m_GrabOffsetDecayRate);
        }
    }
}
