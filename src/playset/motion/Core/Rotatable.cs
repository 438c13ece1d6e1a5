using PimoUtils;

namespace PimoPlayset.Core;

/// <summary>A rigid arm that turns about its object's pivot. Forces act at its end point.</summary>
public class Rotatable : Component, IForceable, ITorqueable, IMass
{
    public const float MIN_MASS = 0.1f;

    [Stored] internal float m_Mass = 1;
    [Stored] internal Vector2 m_LocalEndPoint = Vector2.UnitY;
    [Stored] internal float m_AngularVelocity;
    private Vector2 m_LocalRadialAxis;

    public event Action<Rotatable>? OnDidRotate;

    public virtual float Mass
    {
        get => m_Mass;
        set => m_Mass = MathF.Max(MIN_MASS, value);
    }

    /// <summary>The local angle, above -180 and up to 180.</summary>
    public float Degrees
    {
        get => MathUtil.WrappedAngle(Transform.LocalAngle);
        set
        {
            Transform.LocalAngle = value;
            OnDidRotate?.Invoke(this);
        }
    }

    public float Radians
    {
        get => Degrees * Maths.DegreesToRadians;
        set => Degrees = value * Maths.RadiansToDegrees;
    }

    public float GlobalDegrees
    {
        get => MathUtil.WrappedAngle(Transform.EulerAngles.Z);
        set
        {
            Transform.EulerAngles = Transform.EulerAngles with { Z = value };
            OnDidRotate?.Invoke(this);
        }
    }

    /// <summary>Reads the local turn but writes the world's, silently.</summary>
    public Quaternion Rotation
    {
        get => Quaternion.AboutZ(Degrees);
        set => Transform.Rotation = value;
    }

    public Vector2 Position => Transform.Position.XY;

    /// <summary>From the pivot to the end point, in the world.</summary>
    public Vector2 RadialVector => Transform.TransformVector(m_LocalEndPoint);

    public Vector2 LocalRadialVector => m_LocalEndPoint;

    public Vector2 EndPoint => Position + RadialVector;

    public Vector2 LocalEndPoint
    {
        get => m_LocalEndPoint;
        set
        {
            if (!value.IsNear(m_LocalEndPoint))
            {
                (m_LocalEndPoint, m_LocalRadialAxis) = (value, Vector2.Zero);
            }
        }
    }

    /// <summary>Remembered, so that an arm shortened to nothing grows back the same way.</summary>
    public Vector2 LocalRadialAxis =>
        m_LocalRadialAxis.IsNearZero ? m_LocalRadialAxis = m_LocalEndPoint.Normalized : m_LocalRadialAxis;

    public float Length => RadialVector.Length();

    public float LocalLength
    {
        get => m_LocalEndPoint.Length();
        set => m_LocalEndPoint = value * LocalRadialAxis;
    }

    /// <summary>Radians a step, at most half a turn.</summary>
    public float AngularVelocity
    {
        get => m_AngularVelocity;
        set => m_AngularVelocity = MathUtil.WrappedPeriodic(value, MathF.Tau);
    }

    /// <summary>The end point's. What is set along the arm is lost.</summary>
    public Vector2 LinearVelocity
    {
        get => CalculateLinearVelocity(RadialVector, AngularVelocity);
        set => AngularVelocity = CalculateAngularVelocity(RadialVector, value);
    }

    public static Vector2 CalculateTangentVector(Vector2 radial) => new(-radial.Y, radial.X);

    public static Vector2 CalculateLinearVelocity(Vector2 radial, float angularVelocity) =>
        angularVelocity * CalculateTangentVector(radial);

    public static float CalculateAngularVelocity(Vector2 radial, Vector2 linearVelocity) =>
        radial.LengthSquared() == 0 ? 0 : Vector2.Cross(radial, linearVelocity) / radial.LengthSquared();

    public virtual void ApplyForce(Vector2 force) => LinearVelocity += force / m_Mass;

    public virtual void ApplyTorque(float torque) => AngularVelocity += torque / m_Mass;

    /// <summary>Adds the turn in degrees, so that one of nothing leaves the angle exactly as it was.</summary>
    public void ApplyVelocity() => Degrees += m_AngularVelocity * Maths.RadiansToDegrees;
}
