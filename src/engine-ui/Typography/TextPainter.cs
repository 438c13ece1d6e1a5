/*
 * Walks the visible lines of a layout character by character, moving a pen in layout units, and
 * adds a textured quad for each glyph that the shared atlas yields. Paint first settles the scale
 * to make glyphs at, then whether they can sit on the pixel grid; only if so does Snap place them.
 * Both scale fields carry over to the next call, so a painter belongs to a single layout.
 */
namespace Glenmo.Engine.UI;

/// <summary>
/// Draws a layout with glyphs made for the real pixels that it covers, each set exactly on the pixel grid.
/// </summary>
internal sealed class TextPainter
{
    private const float LargestGlyph = 256;
    private const float LargestShifted = 48;
    private const int Shifts = 4;

    private float m_LastScale;
    /// <summary>
    /// Starts at 0, so the first paint sets it. From 2, a zoom to 2.5 keeps it and stretches glyphs
    /// by 1.25, until the scale holds still between two paints or passes 3.
    /// </summary>
    private float m_GlyphScale;

    public void Paint(TextLayout layout, DrawList list, in Matrix4x4 matrix, Rgba color)
    {
        var toPixels = list.ToPixels(matrix);
        var scale = MathF.Sqrt(MathF.Abs(toPixels.GetDeterminant()));
        // The negated comparison turns away a NaN scale too.
        if (color.A <= 0 || !(scale > 1e-4f) || !Matrix3x2.Invert(toPixels, out var fromPixels))
        {
            return;
        }

        // While a text zooms it stretches the glyphs it has, or each step would make a whole new set.
        if (Maths.Approximately(scale, m_LastScale) || scale > m_GlyphScale * 1.5f || scale < m_GlyphScale / 1.5f)
        {
            m_GlyphScale = scale;
        }

        m_LastScale = scale;
        // Compared with the glyph scale, not the current one, so that stretched glyphs are not
        // snapped in mid-zoom.
        var isOnGrid = MathF.Abs(MathF.Abs(toPixels.M11) / m_GlyphScale - 1) < 0.002f
            && MathF.Abs(MathF.Abs(toPixels.M22) / m_GlyphScale - 1) < 0.002f
            && MathF.Abs(toPixels.M12) < 1e-4f * scale;
        var (text, lines, fontSize) = (layout.Shaped, layout.Lines, layout.FontSize);
        var visible = list.VisibleArea(matrix);
        for (var number = 0; number < lines.Count; number++)
        {
            var line = lines[number];
            // A line height of slack on both sides keeps ink that reaches out of its line.
            if (line.Top + 2 * line.Height < visible.Y || line.Top - line.Height > visible.YMax)
            {
                continue;
            }

            var pen = new Vector2(line.Left, line.Baseline);
            for (var index = line.Start; index < line.End && pen.X - line.Height < visible.XMax; index++)
            {
                var size = text.SizeAt(index, fontSize);
                var ink = text.SpanAt(index).Color is { } tagged ? tagged with { A = tagged.A * color.A } : color;
                var glyphPen = pen;
                pen.X += text.AdvanceAt(index, fontSize);
                foreach (var glyph in pen.X + size < visible.X ? [] : text.GlyphsAt(index))
                {
                    var (origin, shift) = (glyphPen + glyph.Offset * size, 0f);
                    // Quarter steps let near sizes share glyphs: 13.3 pixels becomes 13.25.
                    var pixelsPerEm = Maths.Clamp(MathF.Round(size * m_GlyphScale * 4) / 4, 1, LargestGlyph);
                    var unitsPerPixel = size / pixelsPerEm;
                    if (isOnGrid && pixelsPerEm < LargestGlyph)
                    {
                        // The quad goes through the matrix again, so the snapped pixel is taken
                        // back to layout units.
                        var pixel = Snap(Vector2.Transform(origin, toPixels), pixelsPerEm, out shift);
                        (origin, unitsPerPixel) = (Vector2.Transform(pixel, fromPixels), 1 / m_GlyphScale);
                    }

                    if (GlyphAtlas.Shared.Find(glyph.Glyph, pixelsPerEm, shift) is { } found)
                    {
                        var area = new Rect(origin + found.Box.Min * unitsPerPixel, found.Box.Size * unitsPerPixel);
                        list.AddQuad(area, found.UV, matrix, ink, GlyphAtlas.Shared.Texture);
                    }

                    glyphPen.X += glyph.Advance * size;
                }
            }
        }
    }

    // Small letters keep their fraction of a pixel, drawn into the glyph, or their spacing would look uneven.
    private static Vector2 Snap(Vector2 pixel, float pixelsPerEm, out float shift)
    {
        var steps = pixelsPerEm <= LargestShifted ? Shifts : 1;
        // In 4 steps, 10.4 becomes 10.5, which gives pixel 10 and shift 0.5; 10.9 becomes 11 with
        // shift 0.
        var x = MathF.Round(pixel.X * steps) / steps;
        shift = x - MathF.Floor(x);
        return new Vector2(MathF.Floor(x), MathF.Floor(pixel.Y + 0.51f));
    }
}
