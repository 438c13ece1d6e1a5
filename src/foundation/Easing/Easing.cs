namespace PimoEasing;

/// <summary>The shape of an easing family: its ease-in, from 0 at t = 0 to 1 at t = 1.</summary>
public interface IEasingCurve
{
    static abstract float In(float t);
}

/// <summary>
/// Eases from a to b along a curve, its mirror image, or one after the other. Progress is not clamped.
/// </summary>
public abstract class Easing<TCurve> where TCurve : IEasingCurve
{
    public static float EaseIn(float a, float b, float t) => a + (b - a) * TCurve.In(t);

    public static float EaseOut(float a, float b, float t) => a + (b - a) * (1 - TCurve.In(1 - t));

    public static float EaseInOut(float a, float b, float t) =>
        a + (b - a) * (t < 0.5f ? TCurve.In(2 * t) / 2 : 1 - TCurve.In(2 - 2 * t) / 2);

    public static Vector3 EaseIn(Vector3 a, Vector3 b, float t) => a + (b - a) * EaseIn(0, 1, t);

    public static Vector3 EaseOut(Vector3 a, Vector3 b, float t) => a + (b - a) * EaseOut(0, 1, t);

    public static Vector3 EaseInOut(Vector3 a, Vector3 b, float t) => a + (b - a) * EaseInOut(0, 1, t);
}

/// <summary>When the curves take two numbers for the same.</summary>
internal static class Tolerance
{
    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < 0.0001f;
}
