using PimoPlayset.Core;

namespace Nomsy.Force;

/// <summary>Forces along the four directions of the screen.</summary>
public static class ForceUtil
{
    public enum ForceDirection
    {
        Right,
        Left,
        Up,
        Down,
    }

    public static Vector2 GetForceVector(ForceDirection direction) => direction switch
    {
        ForceDirection.Right => Vector2.UnitX,
        ForceDirection.Left => -Vector2.UnitX,
        ForceDirection.Down => -Vector2.UnitY,
        _ => Vector2.UnitY,
    };

    /// <summary>Targets that take no forces are passed over.</summary>
    internal static void Push(List<Component> targets, Vector2 force)
    {
        foreach (var target in targets)
        {
            (target.OrNull() as IForceable)?.ApplyForce(force);
        }
    }

    /// <summary>Something to push, and how hard and which way.</summary>
    public sealed class ForceTarget
    {
        [Stored] internal Component? m_ReactionTarget;
        [Stored] internal float m_Strength;
        [Stored] internal ForceDirection m_Direction;

        public void ApplyForce(float magnitude) => (m_ReactionTarget.OrNull() as IForceable)?.ApplyForce(
            GetForceVector(m_Direction) * m_Strength * magnitude);
    }
}
