using System.Text;
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Glenmo.Desktop;

/// <summary>
/// One typeface in one style, thickened or slanted by hand if it has no such cut, and drawn larger or smaller, thicker
/// or in a lighter cut of its family if it is to stand beside letters of another size or weight.
/// </summary>
internal sealed class FontFace : IDisposable
{
    private const int UnitsPerEm = 2048;

    /// <summary>Small round letters, upright, round and slanting, that other scripts are measured by.</summary>
    private const string RoundSample = "nuoxm";

    /// <summary>A face is drawn at most this much larger, or smaller, to stand as high as the round letters.</summary>
    private const float MostScale = 1.25f;

    /// <summary>Strokes this much thicker than the round letters' are not told apart from theirs.</summary>
    private const float NearEnough = 1.05f;

    // A caret must be able to stand between any two letters.
    private static readonly Feature[] s_NoLigatures = [Feature.Parse("-liga"), Feature.Parse("-clig")];

    private readonly int m_Number;
    private readonly SKFont m_Font;
    private Font m_Shaper;
    private readonly HarfBuzzSharp.Buffer m_Buffer = new();
    private readonly SKPaint m_Ink = new() { Color = SKColors.White, IsAntialias = true };
    private float m_Scale = 1;
    private float m_Thickening;
    private (FontFace Round, string Sample)? m_FitBeside;

    public FontFace(int number, SKTypeface typeface, FontStyle style)
    {
        (m_Number, Style) = (number, style);
        m_Font = new SKFont { Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight, Subpixel = true };
        Draw(typeface);
        m_Shaper = ShaperOf(typeface);
    }

    public FontStyle Style { get; }

    /// <summary>Whether it was loaded for characters that the families lack.</summary>
    public bool IsBorrowed { get; set; }

    public string Family => m_Font.Typeface.FamilyName;

    public int Weight => m_Font.Typeface.FontWeight;

    /// <summary>
    /// Draws it from now on as high as the round letters, if its sample is of small letters, and as heavy: where its
    /// strokes are thicker than theirs, in the heaviest lighter cut of its family that is not, or else its lightest;
    /// and where they are thinner, thickened to match, which sets its letters that much further apart too. Both are
    /// measured only once a text is written in it, not for a face that is only asked whether it has some letters.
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
            var id = m_Font.GetGlyph(rune.Value);
            if (id == 0 || Rasterize(id, PixelsPerEm, 0) is not { } image)
            {
                continue;
            }

            m_Font.MeasureText([id], out var bounds);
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

    /// <param name="language">Whose forms of the letters and marks to draw, where the face has several.</param>
    public void Shape(ReadOnlySpan<char> text, int firstCluster, Language? language, List<ShapedGlyph> glyphs)
    {
        Fit();
        if (text.IsEmpty)
        {
            return;
        }

        m_Buffer.ClearContents();
        m_Buffer.AddUtf16(text);
        m_Buffer.Direction = Direction.LeftToRight;

        // Else the shaper takes the language of the system's settings, which need not be the text's.
        if (language is not null)
        {
            m_Buffer.Language = language;
        }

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
        var (roundStroke, roundHeight) = round.Measure(RoundSample);
        var (opened, cut) = (m_Font.Typeface, m_Font.Typeface);
        var (stroke, scale) = Weigh();
        if (stroke == 0)
        {
            return;
        }

        using (var lighter = LighterCuts().GetEnumerator())
        {
            while (stroke > roundStroke * NearEnough && lighter.MoveNext())
            {
                Draw(cut = lighter.Current);
                (stroke, scale) = Weigh();
            }
        }

        if (cut != opened)
        {
            m_Shaper.Dispose();
            m_Shaper = ShaperOf(cut);
        }

        (m_Scale, m_Thickening) = (scale, MathF.Max(0, roundStroke - stroke));

        // How thick its strokes are, as drawn as high as the round letters, and how much larger that is.
        (float Stroke, float Scale) Weigh()
        {
            var (thickness, height) = Measure(sample);
            var larger = sample.Any(char.IsLower) && height > 0
                ? Math.Clamp(roundHeight / height, 1 / MostScale, MostScale)
                : 1;
            return (thickness * larger, larger);
        }
    }

    /// <summary>
    /// The other cuts of its family with the same letters, slant and width and lighter strokes, the heaviest first; for
    /// bold, only those that are still bold.
    /// </summary>
    private IEnumerable<SKTypeface> LighterCuts()
    {
        var typeface = m_Font.Typeface;
        var lightest = Style.HasFlag(FontStyle.Bold) ? (int)SKFontStyleWeight.SemiBold : 0;
        using var cuts = SKFontManager.Default.GetFontStyles(typeface.FamilyName);
        var lighter = cuts.Index()
            .Where(cut => cut.Item.Slant == typeface.FontSlant && cut.Item.Width == typeface.FontWidth
                && cut.Item.Weight >= lightest && cut.Item.Weight < typeface.FontWeight)
            .DistinctBy(cut => cut.Item.Weight)
            .OrderByDescending(cut => cut.Item.Weight)
            .Select(cut => cut.Index)
            .ToList();
        foreach (var index in lighter)
        {
            if (cuts.CreateTypeface(index) is { } cut && cut.GlyphCount == typeface.GlyphCount)
            {
                yield return cut;
            }
        }
    }

    /// <summary>Draws its glyphs in this cut, made bold or slanted by hand where the cut is not.</summary>
    private void Draw(SKTypeface typeface)
    {
        m_Font.Typeface = typeface;
        m_Font.Embolden = Style.HasFlag(FontStyle.Bold) && !typeface.IsBold;
        m_Font.SkewX = Style.HasFlag(FontStyle.Italic) && !typeface.IsItalic ? -0.2f : 0;
    }

    private static Font ShaperOf(SKTypeface typeface)
    {
        using var file = typeface.OpenStream(out var index)?.ToHarfBuzzBlob();
        using var face = new Face(file ?? Blob.Empty, index);
        var shaper = new Font(face);
        shaper.SetScale(UnitsPerEm, UnitsPerEm);
        shaper.SetFunctionsOpenType();
        return shaper;
    }

    public void Dispose()
    {
        m_Ink.Dispose();
        m_Buffer.Dispose();
        m_Shaper.Dispose();
        m_Font.Dispose();
    }
}
