using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Glenmo.Desktop;

/// <summary>
/// One typeface in one style, thickened or slanted by hand if it has no such cut, and drawn larger or thicker still if
/// it is to stand beside letters that are larger or heavier than it.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int UnitsPerEm = 2048;

    /// <summary>Small round letters, upright, round and slanting, that other scripts are measured by.</summary>
    private const string RoundSample = "nuoxm";

    /// <summary>A face is drawn at most this much larger, or smaller, to stand as high as the round letters.</summary>
    private const float MostScale = 1.25f;

    // A caret must be able to stand between any two letters.
    private static readonly Feature[] s_NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    private readonly int m_Number;
    private readonly SKFont m_Font;
    private readonly Font m_Shaper;
    private readonly HarfBuzzSharp.Buffer m_Buffer = new();
    private readonly SKPaint m_Ink = new() { Color = SKColors.White, IsAntialias = true };
    private float m_Scale = 1;
    private float m_Thickening;
    private (FontFace Round, string Sample)? m_FitBeside;

    public FontFace(int number, SKTypeface typeface, FontStyle style)
    {
        (m_Number, Style) = (number, style);
        m_Font = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            Embolden = style.HasFlag(FontStyle.Bold) && !typeface.IsBold,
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

    /// <summary>
    /// Draws it from now on as high as the round letters, if its sample is of small letters, and where its strokes are
    /// thinner than theirs, thickened to match, which sets its letters that much further apart too. It is never made
    /// thinner: a face is chosen for what it covers, and its heavier strokes are its own. Both are measured only once a
    /// text is written in it, not for a face that is only asked whether it has some letters.
    /// </summary>
    public void FitBeside(FontFace round, string sample) => m_FitBeside = (round, sample);

    /// <summary>
    /// How thick the strokes of the sample are as drawn, across, and how high their tops stand above the baseline, in
    /// ems. The thickness is the middle one of the widths of ink along every row of every letter.
    /// </summary>
    internal (float Stroke, float Height) Measure(string sample)
    {
        const float PixelsPerEm = 32;
        List<float> widths = [];
        List<float> tops = [];
        foreach (var rune in sample.EnumerateRunes())
        {
            if (!m_Shaper.TryGetNominalGlyph(rune.Value, out var id) || Rasterize((ushort)id, PixelsPerEm, 0) is not
                { } image)
            {
                continue;
            }

            m_Font.MeasureText([(ushort)id], out var bounds);
            tops.Add(-bounds.Top);
            widths.AddRange(image.WidthsOfInk());
        }

        widths.Sort();
        tops.Sort();
        return widths.Count == 0 ? (0, 0)
            : (widths[widths.Count / 2] / PixelsPerEm, tops[tops.Count / 2] / PixelsPerEm);
    }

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
        Fit();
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
            var advance = (float)places[i].XAdvance / UnitsPerEm * m_Scale;
            glyphs.Add(new ShapedGlyph(
                new Glyph(m_Number, (int)infos[i].Codepoint),
                firstCluster + (int)infos[i].Cluster,
                advance == 0 ? 0 : advance + m_Thickening,
                new Vector2(places[i].XOffset, -places[i].YOffset) / UnitsPerEm * m_Scale));
        }
    }

    public GlyphImage? Rasterize(ushort id, float pixelsPerEm, float shift)
    {
        Fit();
        m_Font.Size = pixelsPerEm * m_Scale;
        m_Font.MeasureText([id], out var bounds);
        if (bounds.IsEmpty)
        {
            return null;
        }

        // The thickening spreads each stroke both ways, and the letter moves over by half of it to stay in its room.
        var half = m_Thickening * pixelsPerEm / 2;
        (m_Ink.StrokeWidth, m_Ink.Style) = (2 * half, half > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill);
        bounds.Offset(half, 0);
        var margin = 1 + half;
        var box = SKRectI.Ceiling(SKRect.Inflate(bounds, margin, margin), outwards: true);
        using var bitmap = new SKBitmap(new SKImageInfo(box.Width, box.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(bitmap);
        using var builder = new SKTextBlobBuilder();
        builder.AddRun([id], m_Font);
        using var blob = builder.Build();
        canvas.Clear();
        canvas.DrawText(blob, shift + half - box.Left, -box.Top, m_Ink);
        return new GlyphImage(box.Left, box.Top, box.Width, box.Height, bitmap.Bytes);
    }

    private void Fit()
    {
        if (m_FitBeside is not var (round, sample))
        {
            return;
        }

        m_FitBeside = null;
        var (stroke, height) = Measure(sample);
        if (stroke == 0)
        {
            return;
        }

        var (roundStroke, roundHeight) = round.Measure(RoundSample);
        m_Scale = sample.Any(char.IsLower) && height > 0
            ? Math.Clamp(roundHeight / height, 1 / MostScale, MostScale)
            : 1;
        m_Thickening = MathF.Max(0, roundStroke - stroke * m_Scale);
    }

    public void Dispose()
    {
        m_Ink.Dispose();
        m_Buffer.Dispose();
        m_Shaper.Dispose();
        m_Font.Dispose();
    }
}
