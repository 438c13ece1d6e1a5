/*
 * Moves one pooled drop, turns it to face its flight and springs its stretch, once per
 * UpdateRaindrop. OnDepool and OnRepool reset it between uses. Whoever steps the drop must take it
 * off its own lists before Repool, as RainLayer does.
 */
using PimoPlayset.Core;
using PimoPlayset.Effects.Color;
using PimoUtils;

namespace PimoPlayset.Effects.Rain;

/// <summary>A pooled drop that points along its flight and stretches: rain, a splash, a crumb.</summary>
public sealed class Raindrop : Component, IComponentPoolElement, IMoveable, IStretchable
{
    [Stored] internal float m_SizeDeviation;
    [Stored] internal float m_StretchVelocity;
    [Stored] internal MaterialColorer? m_Colorer;
    [Stored] internal Moveable? m_Moveable;
    [Stored] internal Stretchable? m_Stretchable;
    [Stored] internal StretchSpring? m_StretchSpring;

    public IComponentPool? Pool { get; set; }

    /// <summary>Steps since it left the pool.</summary>
    public int FrameCount { get; set; }

    [Stored] public SceneObject ScaleTransform { get; internal set; } = null!;

    public MaterialColorer Colorer => Own(ref m_Colorer)!;

    public Moveable Moveable => Own(ref m_Moveable)!;

    public Stretchable Stretchable => Own(ref m_Stretchable)!;

    public StretchSpring StretchSpring => Own(ref m_StretchSpring)!;

    /// <summary>Read from z, which stretching leaves alone.</summary>
    public float Scale
    {
        get => ScaleTransform.LocalScale.Z;
        // Sets all three axes alike, so a difference between them, such as a stretch, is lost.
        set => ScaleTransform.LocalScale = new Vector3(value);
    }

    public Quaternion Rotation
    {
        get => Moveable.Transform.Rotation;
        set => Moveable.Transform.Rotation = value;
    }

    public void UpdateRaindrop(Vector2 acceleration)
    {
        FrameCount++;
        // The velocity changes before the move, so a drop released at rest already falls in its
        // first step.
        Moveable.Velocity += acceleration;
        Moveable.ApplyVelocity();
        // A drop that hardly moves has no direction, so it keeps its last rotation. Straight down
        // is the unturned pose.
        if (Moveable.Velocity is { IsNearZero: false } velocity)
        {
            Rotation = Quaternion.FromTo(-Vector2.UnitY, velocity);
        }

        StretchSpring.ApplySpring();
    }

    public void Repool() => Pool?.Repool(this);

    public void OnDepool(IComponentPool pool)
    {
        (Pool, FrameCount) = (pool, 0);
        // A deviation of 0.2 and a roll of 0.5 give a scale of 0.9.
        Scale = 1 - m_SizeDeviation * Dice.Value;
        Stretchable.ScaleVelocity = m_StretchVelocity;
    }

    public void OnRepool(IComponentPool pool)
    {
        // RaindropEmitter sets no velocity, so a drop must come out of the pool at rest.
        Moveable.Velocity = Vector2.Zero;
        Stretchable.DistanceVelocity = 0;
    }
}
