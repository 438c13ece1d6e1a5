namespace PimoEasing;

/// <summary>Constant speed. The only family that clamps its progress.</summary>
public sealed class Linear : Easing<Linear>, IEasingCurve
{
    public static float In(float t) => Maths.Clamp01(t);
}

/// <summary>The second power.</summary>
public sealed class Quadratic : Easing<Quadratic>, IEasingCurve
{
    public static float In(float t) => t * t;
}

/// <summary>The third power.</summary>
public sealed class Cubic : Easing<Cubic>, IEasingCurve
{
    public static float In(float t) => t * t * t;
}

/// <summary>The fourth power.</summary>
public sealed class Quartic : Easing<Quartic>, IEasingCurve
{
    public static float In(float t) => t * t * t * t;
}

/// <summary>The fifth power.</summary>
public sealed class Quintic : Easing<Quintic>, IEasingCurve
{
    public static float In(float t) => t * t * t * t * t;
}

/// <summary>A quarter of a wave.</summary>
public sealed class Sine : Easing<Sine>, IEasingCurve
{
    public static float In(float t) => 1 - float.CosPi(t / 2);
}

/// <summary>A quarter of a circle; it has no value beyond its ends.</summary>
public sealed class Circular : Easing<Circular>, IEasingCurve
{
    public static float In(float t) => 1 - MathF.Sqrt(1 - t * t);
}

/// <summary>Doubles ten times on the way.</summary>
public sealed class Exponential : Easing<Exponential>, IEasingCurve
{
    public static float In(float t) => Tolerance.Approximately(t, 0) ? 0 : MathF.Pow(2, 10 * (t - 1));

    /// <summary>Rests on its ends near them, as measured on the whole progress rather than on each half.</summary>
    public static new float EaseInOut(float a, float b, float t) => Tolerance.Approximately(t, 0) ? a
        : Tolerance.Approximately(t, 1) ? b
        : Easing<Exponential>.EaseInOut(a, b, t);

    public static new Vector3 EaseInOut(Vector3 a, Vector3 b, float t) => a + (b - a) * EaseInOut(0, 1, t);
}

/// <summary>A dropped ball: easing out, it lands and hops three times.</summary>
public sealed class Bounce : Easing<Bounce>, IEasingCurve
{
    public static float In(float t) => 1 - (1 - t) switch
    {
        < 1 / 2.75f => Hop(1 - t, 0, 0),
        < 2 / 2.75f => Hop(1 - t, 1.5f, 0.75f),
        < 2.5f / 2.75f => Hop(1 - t, 2.25f, 0.9375f),
        _ => Hop(1 - t, 2.625f, 0.984375f),
    };

    private static float Hop(float t, float middle, float offset) =>
        7.5625f * (t - middle / 2.75f) * (t - middle / 2.75f) + offset;
}
