namespace PimoUtils;

/// <summary>The texture that ramp shading reads: a column for each gradient, its start in the bottom row.</summary>
public static class RampTexture
{
    public const int Height = 128;

    /// <summary>What stands in for an empty list of gradients.</summary>
    public static ColorRamp DefaultGradient => ColorRamp.Of(Rgba.Black, Rgba.White);

    public static void Paint(Texture ramp, IReadOnlyList<ColorRamp> gradients)
    {
        foreach (var (column, gradient) in gradients.Index())
        {
            for (var row = 0; row < Height; row++)
            {
                ramp[column, row] = gradient.Evaluate(row / (Height - 1f));
            }
        }

        ramp.Apply();
    }
}
