namespace PimoUtils;

/// <summary>A point of the plane by its distance and its angle, in radians.</summary>
public record struct Polar(float Radius, float Theta);

/// <summary>A point by its distance, its angle from +x in the plane and its angle from +z, in radians.</summary>
public record struct Spherical(float Radius, float Theta, float Phi);

/// <summary>Angles (in degrees), Bezier curves, coordinate systems and the bell curve.</summary>
public static class MathUtil
{
    public const float SQRT_TWO_PI = 2.5066283f;

    /// <summary>Moves t by whole periods to within half a period of the shift; the upper end is included.</summary>
    public static float WrappedPeriodic(float t, float period, float shift = 0)
    {
        period = MathF.Abs(period);
        var offset = (t - shift) % period;
        return shift + (offset <= -period / 2 ? offset + period : offset > period / 2 ? offset - period : offset);
    }

    /// <summary>Above -180, up to 180.</summary>
    public static float WrappedAngle(float degrees) => WrappedPeriodic(degrees, 360);

    /// <summary>Above 0, up to 360.</summary>
    public static float PositiveAngle(float degrees) => WrappedPeriodic(degrees, 360, 180);

    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }

    public static Vector3 Bezier(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public static Vector3 BezierTangent(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        var u = 1 - t;
        return 3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2);
    }

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        Bezier(p0.WithZ(0), p1.WithZ(0), p2.WithZ(0), t).XY;

    public static Vector2 Bezier(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        Bezier(p0.WithZ(0), p1.WithZ(0), p2.WithZ(0), p3.WithZ(0), t).XY;

    public static Vector2 BezierTangent(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        BezierTangent(p0.WithZ(0), p1.WithZ(0), p2.WithZ(0), p3.WithZ(0), t).XY;

    public static int RandomSign() => Dice.Range(0, 2) * 2 - 1;

    public static float SignedAngle(Vector2 from, Vector2 to) => SignedAngle(from.WithZ(0), to.WithZ(0));

    public static float SignedAngle(Vector3 from, Vector3 to) => SignedAngle(from, to, Vector3.UnitZ);

    /// <summary>0 for opposite vectors too, which turn about no particular axis.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 positiveAxis)
    {
        var cross = Vector3.Cross(from, to);
        var angle = MathF.Atan2(cross.Length(), Vector3.Dot(from, to)) * Maths.RadiansToDegrees;
        return cross == Vector3.Zero ? 0 : angle * Maths.Sign(Vector3.Dot(cross, positiveAxis));
    }

    public static Vector2 PolarToCartesian(Polar polar) =>
        new Vector2(polar.Radius, 0).Rotated(polar.Theta * Maths.RadiansToDegrees);

    public static Polar CartesianToPolar(Vector2 cartesian) =>
        new(cartesian.Length(), MathF.Atan2(cartesian.Y, cartesian.X));

    public static Vector3 SphericalToCartesian(float r, float theta, float phi) =>
        r * new Vector3(MathF.Cos(theta) * MathF.Sin(phi), MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(phi));

    public static Vector3 SphericalToCartesian(Spherical spherical) =>
        SphericalToCartesian(spherical.Radius, spherical.Theta, spherical.Phi);

    public static Spherical CartesianToSpherical(Vector3 cartesian) => new(
        cartesian.Length(), MathF.Atan2(cartesian.Y, cartesian.X), MathF.Atan2(cartesian.XY.Length(), cartesian.Z));

    public static float Gaussian01(float x) => MathF.Exp(-x * x / 2) / SQRT_TWO_PI;

    public static float Gaussian(float mean, float standardDeviation, float x) =>
        Gaussian01((x - mean) / standardDeviation) / standardDeviation;
}
