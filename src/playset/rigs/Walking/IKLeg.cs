/*
 * Solves a two-bone leg whenever its end point is set. Both the local and the world setter lead to
 * SetLocalEndPoint, which bends the bones, stores the point and then raises EndPointDidMove. If a
 * bone is missing or has no length the posing is skipped, but the point is still stored and
 * reported.
 */
using PimoPlayset.Core;

namespace PimoPlayset.Walking;

/// <summary>A thigh and a shin that bend so that the foot reaches a point, or points at one out of reach.</summary>
public sealed class IKLeg : Component
{
    [Stored] internal bool m_IsKneeInverted;
    [Stored] internal Vector2 m_LocalEndPoint = -Vector2.UnitY;

    /// <summary>With the foot's move in the world.</summary>
    public event Action<IKLeg, Vector2>? EndPointDidMove;

    [Stored] public Rotatable? Thigh { get => field.OrNull(); set; }

    [Stored] public Rotatable? Shin { get => field.OrNull(); set; }

    public float Length => (Thigh?.Length ?? 0) + (Shin?.Length ?? 0);

    public Vector2 Position => Transform.Position.XY;

    public Vector2 LocalEndPoint
    {
        get => m_LocalEndPoint;
        set => SetLocalEndPoint(value);
    }

    public Vector2 EndPoint
    {
        get => Transform.TransformPoint(m_LocalEndPoint);
        set => SetLocalEndPoint(Transform.InverseTransformPoint(value));
    }

    public void SetLocalEndPoint(Vector2 endpoint)
    {
        if (Thigh is { Length: > 0 and var a } thigh && Shin is { Length: > 0 and var b } shin)
        {
            // The law of cosines gives the knee's bend. For bones of 1 and a point at distance 1
            // the cosine is -0.5 and the knee 120 degrees. Out of reach, the clamp gives 1 and a
            // straight leg, and keeps Acos from returning NaN.
            var cosine = Maths.Clamp((endpoint.LengthSquared() - a * a - b * b) / (2 * a * b), -1, 1);
            var knee = MathF.Acos(cosine) * Maths.RadiansToDegrees * (m_IsKneeInverted ? -1 : 1);
            var reach = new Vector2(a, 0) + new Vector2(b, 0).Rotated(knee);
            // Turns the thigh by the gap between the point's angle and that of the bent leg laid
            // along x.
            Aim(thigh, Vector2.UnitX, endpoint.Angle - reach.Angle);
            // Must follow the thigh's turn, which moves the joint that the shin hangs from; z is
            // kept.
            shin.Transform.Translate((thigh.EndPoint - shin.Position).WithZ(0));
            Aim(shin, thigh.RadialVector, knee);
        }

        var delta = endpoint - m_LocalEndPoint;
        m_LocalEndPoint = endpoint;
        // Setting the same point again poses the leg but raises no event.
        if (!delta.IsNearZero)
        {
            EndPointDidMove?.Invoke(this, Transform.TransformVector(delta));
        }
    }

    private static void Aim(Rotatable bone, Vector2 worldAxis, float degrees)
    {
        var axis = bone.Transform.Parent?.InverseTransformDirection(worldAxis) ?? worldAxis;
        bone.Degrees = bone.LocalEndPoint.SignedAngleTo(axis.Rotated(degrees));
    }
}
