/*
 * Makes an item fall by adding gravity to its velocity in each step and then moving it.
 */
namespace PimoPlayset.Core;

/// <summary>How loose things fall.</summary>
public sealed class Dropper : Component
{
    [Stored] internal float m_Gravity;

    public Vector2 Gravity => new(0, -m_Gravity);

    public static void ApplyDropForce(IMoveable? item, Vector2 gravity) =>
        MoveableUtil.GetMoveable(item)?.Velocity += gravity;

    public void ApplyDropper(IMoveable? item)
    {
        // Gravity comes before the move: from rest, 0.5 gives falls of 0.5, then 1.
        ApplyDropForce(item, Gravity);
        MoveableUtil.GetMoveable(item)?.ApplyVelocity();
    }
}
