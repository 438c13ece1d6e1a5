namespace Glenmo.Engine;

/// <summary>The arithmetic that motion leans on, where <see cref="MathF"/> has none or answers differently.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180;
    public const float RadiansToDegrees = 180 / MathF.PI;

    /// <summary>The sign of 0 is +1.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>Never throws: with the limits reversed, the lower one is tested first.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0, 1);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * Clamp01(t);

    public static Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * Clamp01(t);

    public static Rgba Lerp(Rgba from, Rgba to, float t) => from + (to - from) * Clamp01(t);

    /// <summary>The shortest way round, normalised.</summary>
    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>Clamped; 0 for an empty range.</summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3 - 2 * t));
    }

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep) =>
        Vector2.Distance(from, to) <= maxStep ? to : from + (to - from).Normalized * maxStep;

    /// <summary>Wraps into 0 to length, negative values too; 0 for no length.</summary>
    public static float Repeat(float value, float length) =>
        length == 0 ? 0 : Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>Wraps a phase into 0 up to, but never, 1.</summary>
    public static float Fraction(float value) => (value - MathF.Floor(value)) % 1;

    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    /// <summary>The shortest turn from one angle to another, in degrees.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    /// <summary>Equal to about six digits.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
