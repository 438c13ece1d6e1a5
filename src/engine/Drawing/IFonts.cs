namespace Glenmo.Engine;

public enum FontFamily
{
    /// <summary>The app's own round letters.</summary>
    Rounded,

    /// <summary>The system's plain sans, which has more alphabets.</summary>
    Sans,
    Monospace,
}

[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
}

/// <summary>
/// One shape of one typeface. The numbers mean something only to the <see cref="IFonts"/> that gave them.
/// </summary>
public readonly record struct Glyph(int Face, int Id);

/// <summary>A glyph in a run of text, measured in ems with y down.</summary>
/// <param name="Cluster">The index of the first character that it stands for.</param>
public readonly record struct ShapedGlyph(Glyph Glyph, int Cluster, float Advance, Vector2 Offset = default);

/// <summary>A glyph's coverage, top row first, and its top left corner as seen from the pen, with y down.</summary>
public sealed record GlyphImage(int Left, int Top, int Width, int Height, byte[] Coverage)
{
    /// <summary>
    /// The widths of ink along every row, one for each stroke that the row crosses, in pixels: pixels that are partly
    /// covered count in part, so that a stroke's width is told to a tenth of a pixel.
    /// </summary>
    public IEnumerable<float> WidthsOfInk()
    {
        for (var row = 0; row < Height; row++)
        {
            var width = 0f;
            for (var column = 0; column <= Width; column++)
            {
                var coverage = column < Width ? Coverage[row * Width + column] : 0;
                if (coverage > 0)
                {
                    width += coverage / 255f;
                }
                else if (width > 0)
                {
                    yield return width;
                    width = 0;
                }
            }
        }
    }
}

/// <summary>The machine's typefaces.</summary>
public interface IFonts
{
    /// <summary>
    /// Appends the glyphs of a run of text, left to right, borrowing from other faces what the family lacks.
    /// </summary>
    /// <param name="whole">
    /// The text that the run is part of. Where the family has a face for each script, it takes the one that can write
    /// the whole text, so that the runs of one text do not change face.
    /// </param>
    void Shape(
        ReadOnlySpan<char> text,
        ReadOnlySpan<char> whole,
        FontFamily family,
        FontStyle style,
        List<ShapedGlyph> glyphs);

    /// <summary>Null for a blank.</summary>
    /// <param name="shift">The fraction of a pixel by which the pen stands to the right.</param>
    GlyphImage? Rasterize(Glyph glyph, float pixelsPerEm, float shift);
}
