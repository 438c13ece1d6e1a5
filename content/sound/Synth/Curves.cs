namespace Glenmo.Content.Sound.Synth;

/// <summary>A value that changes with the seconds since a wave began.</summary>
internal delegate double Curve(double time);

/// <summary>Envelopes and pitch contours.</summary>
internal static class Curves
{
    /// <summary>Eases through evenly spaced points, then stays at the last.</summary>
    public static Curve Through(double seconds, params double[] points) => time =>
    {
        var place = Math.Clamp(time / seconds, 0, 1) * (points.Length - 1);
        var index = (int)place;
        return double.Lerp(points[index], points[Math.Min(index + 1, points.Length - 1)], Ease(place - index));
    };

    /// <summary>Rises quickly and dies away, to a thousandth at the end.</summary>
    public static Curve Struck(double seconds, double attack = 0.002) =>
        time => Ease(time / attack) * Math.Exp(-6.9 * time / seconds);

    /// <summary>Rises, stays and falls silent at the end.</summary>
    public static Curve Held(double seconds, double attack, double release) =>
        time => Ease(time / attack) * Ease((seconds - time) / release);

    /// <summary>Swings around one.</summary>
    public static Curve Wobble(double perSecond, double depth) =>
        time => 1 + depth * Math.Sin(Math.Tau * perSecond * time);

    /// <summary>From zero to one with no corner at either end.</summary>
    public static double Ease(double part)
    {
        part = Math.Clamp(part, 0, 1);
        return part * part * (3 - 2 * part);
    }

    /// <summary>The frequency ratio of an interval.</summary>
    public static double Semitones(double count) => Math.Pow(2, count / 12);
}
