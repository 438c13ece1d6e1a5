namespace PimoEasing;

/// <summary>
/// Pulls back before it goes, or overshoots before it rests, by s; 0 means the usual tenth of the way.
/// </summary>
public static class Back
{
    public static float EaseIn(float a, float b, float t, float s = 0) => a + (b - a) * In(t, Overshoot(s));

    public static float EaseOut(float a, float b, float t, float s = 0) => a + (b - a) * (1 - In(1 - t, Overshoot(s)));

    public static float EaseInOut(float a, float b, float t, float s = 0)
    {
        s = Overshoot(s) * 1.525f;
        return a + (b - a) * (t < 0.5f ? In(2 * t, s) / 2 : 1 - In(2 - 2 * t, s) / 2);
    }

    public static Vector3 EaseIn(Vector3 a, Vector3 b, float t, float s = 0) => a + (b - a) * EaseIn(0, 1, t, s);

    public static Vector3 EaseOut(Vector3 a, Vector3 b, float t, float s = 0) => a + (b - a) * EaseOut(0, 1, t, s);

    public static Vector3 EaseInOut(Vector3 a, Vector3 b, float t, float s = 0) => a + (b - a) * EaseInOut(0, 1, t, s);

    private static float Overshoot(float s) => Tolerance.Approximately(s, 0) ? 1.70158f : s;

    private static float In(float t, float s) => t * t * ((s + 1) * t - s);
}
