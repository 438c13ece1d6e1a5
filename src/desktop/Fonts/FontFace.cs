using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Glenmo.Desktop;

/// <summary>One typeface in one style, thickened or slanted by hand if it has no such cut.</summary>
internal sealed class FontFace : IDisposable
{
    private const int UnitsPerEm = 2048;

    // A caret must be able to stand between any two letters.
    private static readonly Feature[] s_NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    private readonly int m_Number;
    private readonly SKFont m_Font;
    private readonly Font m_Shaper;
    private readonly HarfBuzzSharp.Buffer m_Buffer = new();
    private readonly SKPaint m_Ink = new() { Color = SKColors.White, IsAntialias = true };

    /// <param name="thicken">Its bold cut is lighter than the house's bold, and is thickened by hand as well.</param>
    public FontFace(int number, SKTypeface typeface, FontStyle style, bool thicken = false)
    {
        (m_Number, Style) = (number, style);
        m_Font = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            Embolden = style.HasFlag(FontStyle.Bold) && (!typeface.IsBold || thicken),
            SkewX = style.HasFlag(FontStyle.Italic) && !typeface.IsItalic ? -0.2f : 0,
        };
        using var file = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(file ?? Blob.Empty, index);
        m_Shaper = new Font(face);
        m_Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        m_Shaper.SetFunctionsOpenType();
    }

    public FontStyle Style { get; }

    /// <summary>Whether it was loaded for characters that the families lack.</summary>
    public bool IsBorrowed { get; set; }

    public string Family => m_Font.Typeface.FamilyName;

    public int Weight => m_Font.Typeface.FontWeight;

    public bool Has(Rune rune) => m_Shaper.TryGetNominalGlyph(rune.Value, out _);

    /// <summary>Whether it can write every letter of the text; spaces and marks may come from anywhere.</summary>
    public bool HasAll(ReadOnlySpan<char> text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (!Rune.IsWhiteSpace(rune) && !Rune.IsControl(rune) && !SystemFonts.JoinsPrevious(rune) && !Has(rune))
            {
                return false;
            }
        }

        return true;
    }

    public void Shape(ReadOnlySpan<char> text, int firstCluster, List<ShapedGlyph> glyphs)
    {
        if (text.IsEmpty)
        {
            return;
        }

        m_Buffer.ClearContents();
        m_Buffer.AddUtf16(text);
        m_Buffer.Direction = Direction.LeftToRight;
        m_Buffer.GuessSegmentProperties();
        m_Shaper.Shape(m_Buffer, s_NoLigatures);
        var infos = m_Buffer.GetGlyphInfoSpan();
        var places = m_Buffer.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            glyphs.Add(new ShapedGlyph(
                new Glyph(m_Number, (int)infos[i].Codepoint),
                firstCluster + (int)infos[i].Cluster,
                (float)places[i].XAdvance / UnitsPerEm,
                new Vector2(places[i].XOffset, -places[i].YOffset) / UnitsPerEm));
        }
    }

    public GlyphImage? Rasterize(ushort id, float pixelsPerEm, float shift)
    {
        m_Font.Size = pixelsPerEm;
        m_Font.MeasureText([id], out var bounds);
        if (bounds.IsEmpty)
        {
            return null;
        }

        var box = SKRectI.Ceiling(SKRect.Inflate(bounds, 1, 1), outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], m_Font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, shift - box.Left, -box.Top, m_Ink);
        return new GlyphImage(box.Left, box.Top, box.Width, box.Height, bitmap.Bytes);
    }

    public void Dispose()
    {
        m_Ink.Dispose();
        m_Buffer.Dispose();
        m_Shaper.Dispose();
        m_Font.Dispose();
    }
}
