/*
 * Eases from a to b with a sine wave that grows or fades by powers of two. The float methods take
 * a resting value from AtEnd near the ends and otherwise scale what Swing returns. The vector ones
 * run the float curve from 0 to 1, so their amplitude is a share of the distance.
 */
namespace PimoEasing;

/// <summary>A spring that winds up or rings out. An amplitude or a period of 0 means the usual one.</summary>
public static class Elastic
{
    public static float EaseIn(float a, float b, float t, float amplitude = 0, float period = 0) =>
        AtEnd(a, b, t) ?? a - Swing(t - 1, b - a, amplitude, Or(period, 0.3f)) * MathF.Pow(2, 10 * (t - 1));

    public static float EaseOut(float a, float b, float t, float amplitude = 0, float period = 0) =>
        AtEnd(a, b, t) ?? b + Swing(t, b - a, amplitude, Or(period, 0.3f)) * MathF.Pow(2, -10 * t);

    public static float EaseInOut(float a, float b, float t, float amplitude = 0, float period = 0)
    {
        var fromMiddle = 2 * t - 1;
        var swing = Swing(fromMiddle, b - a, amplitude, Or(period, 0.45f)) * MathF.Pow(2, -10 * MathF.Abs(fromMiddle));

        // The end is tested on the doubled progress, as the curve of two halves reads it.
        return AtEnd(a, b, t, 2 * t - 1) ?? (fromMiddle < 0 ? a - swing / 2 : b + swing / 2);
    }

    public static Vector3 EaseIn(Vector3 a, Vector3 b, float t, float amplitude = 0, float period = 0) =>
        Vector3.Lerp(a, b, EaseIn(0, 1, t, amplitude, period));

    public static Vector3 EaseOut(Vector3 a, Vector3 b, float t, float amplitude = 0, float period = 0) =>
        Vector3.Lerp(a, b, EaseOut(0, 1, t, amplitude, period));

    public static Vector3 EaseInOut(Vector3 a, Vector3 b, float t, float amplitude = 0, float period = 0) =>
        Vector3.Lerp(a, b, EaseInOut(0, 1, t, amplitude, period));

    private static float? AtEnd(float a, float b, float t) => AtEnd(a, b, t, t);

    /// <summary>
    /// Null means still under way. Without this, EaseIn at t = 0 would keep a 2^-10 share of its
    /// swing.
    /// </summary>
    private static float? AtEnd(float a, float b, float fromStart, float toEnd) =>
        Tolerance.Approximately(fromStart, 0) ? a : Tolerance.Approximately(toEnd, 1) ? b : null;

    private static float Or(float value, float usual) => Tolerance.Approximately(value, 0) ? usual : value;

    /// <summary>
    /// At t = 0 this gives -change, so the curves meet their ends and the halves their middle:
    /// change 1 and amplitude 2 give 2 * sin(-asin(0.5)) = -1.
    /// </summary>
    private static float Swing(float t, float change, float amplitude, float period)
    {
        // Asin has no value beyond 1, so a smaller amplitude gives way to the change.
        var isTooSmall = Tolerance.Approximately(amplitude, 0) || amplitude < MathF.Abs(change);
        var phase = isTooSmall ? MathF.PI / 2 : MathF.Asin(change / amplitude);
        return (isTooSmall ? change : amplitude) * MathF.Sin(t * MathF.Tau / period - phase);
    }
}
