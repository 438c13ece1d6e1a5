/*
 * Turns forces into horizontal velocity, slows it by friction, moves the body and spins the wheels
 * to match. Velocity set through this class passes through BoundVelocity, which drops Y and limits
 * X by the room left ahead.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Spots.Vehicles;

/// <summary>Rolls a vehicle along a level track, creeping ever more slowly into either end.</summary>
public sealed class VehicleMover : Component
{
    private const float RoomUsedPerStep = 0.2f;

    [Stored] internal float m_Mass = 1;
    [Stored] internal float m_Friction;

    /// <summary>The track's ends, in the parent's space.</summary>
    [Stored] internal float m_LeftBound;
    [Stored] internal float m_RightBound;

    [Stored] public Rotatable[] Wheels { get; internal set; } = [];

    public Moveable Moveable => Own(ref field)!;

    public Vector2 Position => Moveable.Position;

    public Vector2 Velocity
    {
        get => Moveable.Velocity;
        set => Moveable.Velocity = BoundVelocity(value);
    }

    public void UpdateMover()
    {
        Velocity *= 1 - m_Friction;
        Moveable.ApplyVelocity();
        foreach (var wheel in Wheels)
        {
            // Rolling without slipping: speed over radius. A wheel of no length stands still
            // instead of dividing by zero.
            wheel.AngularVelocity = wheel.Length is > 0 and var radius ? -Velocity.X / radius : 0;
            wheel.ApplyVelocity();
        }
    }

    public void ApplyForce(Vector2 force)
    {
        if (m_Mass > 0)
        {
            Velocity += force / m_Mass;
        }
    }

    public Vector2 BoundVelocity(Vector2 velocity)
    {
        var x = Moveable.LocalPosition.X;
        // Room counts only in the direction of travel, so at an end the vehicle can still leave
        // it.
        var room = MathF.Max(0, velocity.X < 0 ? x - m_LeftBound : m_RightBound - x);
        // With 2 units left, a step covers at most 0.4, the next at most 0.32.
        return new Vector2(velocity.X, 0).ClampLength(RoomUsedPerStep * room);
    }
}
