namespace Glenmo.Engine;

/// <summary>
/// Colours blended along 0 to 1, with separate keys for colour and for alpha. White where it has none.
/// </summary>
public sealed class ColorRamp
{
    [Stored] public (float Time, Rgba Color)[] ColorKeys { get; set; } = [];

    [Stored] public (float Time, float Alpha)[] AlphaKeys { get; set; } = [];

    /// <summary>The colours, with their alphas, at even distances.</summary>
    public static ColorRamp Of(params Rgba[] colors)
    {
        var last = Math.Max(colors.Length - 1f, 1);
        return new ColorRamp
        {
            ColorKeys = [.. colors.Select((color, i) => (i / last, color))],
            AlphaKeys = [.. colors.Select((color, i) => (i / last, color.A))],
        };
    }

    public Rgba Evaluate(float time) =>
        Blend(ColorKeys, time, Rgba.White, Maths.Lerp) with { A = Blend(AlphaKeys, time, 1, Maths.Lerp) };

    private static T Blend<T>((float Time, T Value)[] keys, float time, T fallback, Func<T, T, float, T> lerp)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                return lerp(keys[i - 1].Value, keys[i].Value, Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time));
            }
        }

        return keys is [.., var last] ? last.Value : fallback;
    }
}
