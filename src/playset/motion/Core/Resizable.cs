namespace PimoPlayset.Core;

/// <summary>Something whose scale has a velocity, while forces act on its size along an axis in world units.</summary>
public abstract class Resizable : Component, IForceable, IMass
{
    public const float MIN_MASS = 0.1f;

    [Stored] internal float m_Mass = 1;

    public virtual float Mass
    {
        get => m_Mass;
        set => m_Mass = MathF.Max(MIN_MASS, value);
    }

    /// <summary>The change of scale in a step.</summary>
    public float ScaleVelocity { get; set; }

    /// <summary>The change of size in a step.</summary>
    public float DistanceVelocity
    {
        get => RestSize * ScaleVelocity;
        set => ScaleVelocity = RestSize == 0 ? ScaleVelocity : value / RestSize;
    }

    public Vector2 Position => Transform.Position.XY;

    /// <summary>How far it has grown, in world units.</summary>
    internal float Growth
    {
        get => RestSize * (Factor - 1);
        set
        {
            if (RestSize != 0)
            {
                Factor = (RestSize + value) / RestSize;
            }
        }
    }

    private protected float Factor
    {
        get => Transform.LocalScale.Y;
        set
        {
            if (value != 0)
            {
                Transform.LocalScale = new Vector3(WidthFactor(value), value, Transform.LocalScale.Z);
                NotifyDidStretch();
            }
        }
    }

    private protected abstract float RestSize { get; }

    private protected virtual Vector2 Axis => Transform.TransformDirection(Vector2.UnitY);

    public virtual void ApplyForce(Vector2 force) => DistanceVelocity += Vector2.Dot(force, Axis) / m_Mass;

    public void ApplyVelocity() => Factor += ScaleVelocity;

    private protected abstract float WidthFactor(float heightFactor);

    private protected abstract void NotifyDidStretch();
}
