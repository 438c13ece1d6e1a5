namespace Glenmo.Engine.UI;

/// <summary>Stands in where there are no typefaces: every character is a block, half an em wide.</summary>
internal sealed class BlockFonts : IFonts
{
    private static readonly BlockFonts s_Instance = new();

    /// <summary>The machine's typefaces if there are any, else the blocks.</summary>
    public static IFonts OrInstalled => (World.IsPlaying ? World.Current.Ports.Fonts : null) ?? s_Instance;

    public void Shape(
        ReadOnlySpan<char> text, ReadOnlySpan<char> whole, FontFamily family, FontStyle style, List<ShapedGlyph> glyphs)
    {
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            glyphs.Add(new ShapedGlyph(new Glyph(0, char.IsWhiteSpace(text[index]) ? 0 : 1), index, 0.5f));
            index += rune.Utf16SequenceLength;
        }
    }

    public GlyphImage? Rasterize(Glyph glyph, float pixelsPerEm, float shift)
    {
        var (width, height) = (Maths.CeilToInt(pixelsPerEm * 0.4f), Maths.CeilToInt(pixelsPerEm * 0.7f));
        return glyph.Id == 0
            ? null
            : new GlyphImage(0, -height, width, height, [.. Enumerable.Repeat(byte.MaxValue, width * height)]);
    }
}
