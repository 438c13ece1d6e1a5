using System.Runtime.InteropServices;

namespace Glenmo.Engine.UI;

/// <summary>A glyph's place: its box in pixels from the pen, y down, and the UVs of that box's corners.</summary>
public readonly record struct AtlasEntry(Rect Box, Rect UV);

/// <summary>
/// The one texture that holds all glyphs on show, and a white spot so that panels share their draw call.
/// </summary>
public sealed class GlyphAtlas
{
    private const int FirstSide = 512;
    private const int LargestSide = 2048;
    private const int WhiteSide = 4;

    private static GlyphAtlas? s_Shared;

    private readonly Dictionary<(Glyph Glyph, float PixelsPerEm, float Shift), AtlasEntry?> m_Entries = [];
    private (int X, int Y, int Height) m_Shelf;

    private GlyphAtlas() => Texture = StartPage(FirstSide);

    /// <summary>The texture was full and a new one took its place; entries from before are void.</summary>
    public event Action? Rebuilt;

    public static GlyphAtlas Shared => s_Shared ??= new GlyphAtlas();

    /// <summary>Read it after <see cref="Find"/>, which may replace it.</summary>
    public Texture Texture { get; private set; }

    public Vector2 WhiteUV => new(WhiteSide / 2f / Texture.Width);

    /// <summary>The regular glyph of a lone character; its id is 0 if no typeface has it.</summary>
    public static ShapedGlyph GlyphOf(char letter, FontFamily font)
    {
        List<ShapedGlyph> glyphs = [];
        BlockFonts.OrInstalled.Shape([letter], [letter], font, FontStyle.Normal, glyphs);
        return glyphs.FirstOrDefault();
    }

    /// <summary>Draws the glyph into the texture if it is new. Null for a blank.</summary>
    public AtlasEntry? Find(Glyph glyph, float pixelsPerEm, float shift = 0)
    {
        if (!m_Entries.TryGetValue((glyph, pixelsPerEm, shift), out var entry))
        {
            var image = BlockFonts.OrInstalled.Rasterize(glyph, pixelsPerEm, shift);
            entry = image is { Width: < LargestSide / 2, Height: < LargestSide / 2 } ? Place(image) : null;
            m_Entries[(glyph, pixelsPerEm, shift)] = entry;
        }

        return entry;
    }

    private AtlasEntry Place(GlyphImage image)
    {
        if (m_Shelf.X + image.Width >= Texture.Width)
        {
            m_Shelf = (1, m_Shelf.Y + m_Shelf.Height + 1, 0);
        }

        if (m_Shelf.Y + image.Height >= Texture.Height || image.Width + 1 >= Texture.Width)
        {
            // The old page lasts to the end of the step, for the text that was already drawn with it.
            Texture.Destroy();
            Texture = StartPage(Math.Min(Texture.Width * 2, LargestSide));
            Rebuilt?.Invoke();
            return Place(image);
        }

        var (x, y, side) = (m_Shelf.X, m_Shelf.Y, Texture.Width);
        for (var i = 0; i < image.Coverage.Length; i++)
        {
            Texture.Pixels[((y + i / image.Width) * side + x + i % image.Width) * 4 + 3] = image.Coverage[i];
        }

        Texture.Apply();
        m_Shelf = (x + image.Width + 1, y, Math.Max(m_Shelf.Height, image.Height));
        var size = new Vector2(image.Width, image.Height);
        return new AtlasEntry(
            new Rect(new Vector2(image.Left, image.Top), size), new Rect(new Vector2(x, y) / side, size / side));
    }

    private Texture StartPage(int side)
    {
        var page = new Texture(side, side) { Name = "Glyphs" };
        var pixels = MemoryMarshal.Cast<byte, uint>(page.Pixels.AsSpan());
        pixels.Fill((Rgba.White with { A = 0 }).Pack());
        for (var row = 0; row < WhiteSide; row++)
        {
            pixels.Slice(row * side, WhiteSide).Fill(Rgba.White.Pack());
        }

        m_Entries.Clear();
        m_Shelf = (WhiteSide + 1, 1, WhiteSide);
        return page;
    }
}
