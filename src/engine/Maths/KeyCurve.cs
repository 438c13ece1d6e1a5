namespace Glenmo.Engine;

/// <summary>A point of a <see cref="KeyCurve"/>, with the slopes at which the curve arrives and leaves.</summary>
public record struct CurveKey(float Time, float Value, float InTangent = 0, float OutTangent = 0);

/// <summary>A smooth curve through keys in rising time; level before the first and after the last.</summary>
public sealed class KeyCurve(params CurveKey[] keys)
{
    [Stored] public CurveKey[] Keys { get; set; } = keys;

    public float Duration => Keys is [.., var last] ? last.Time : 0;

    public static KeyCurve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    public static KeyCurve Linear(float startTime, float startValue, float endTime, float endValue)
    {
        var slope = endTime == startTime ? 0 : (endValue - startValue) / (endTime - startTime);
        return new(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    /// <summary>Eases in and out of every point given.</summary>
    public static KeyCurve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == Keys.Length)
        {
            return Keys.Length == 0 ? 0 : Keys[Math.Max(next - 1, 0)].Value;
        }

        var (a, b) = (Keys[next - 1], Keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        return Maths.SmoothStep(a.Value, b.Value, t) + span * t * (1 - t) * ((1 - t) * a.OutTangent - t * b.InTangent);
    }
}
