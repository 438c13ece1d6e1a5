using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Glenmo.Desktop;

/// <summary>The typefaces installed on this machine. Nothing is loaded until the first text asks for it.</summary>
public sealed class SystemFonts : IFonts, IDisposable
{
    private static readonly string[] s_Sans = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] s_Rounded = ["Quicksand", .. s_Sans];
    private static readonly string[] s_Monospace = ["DejaVu Sans Mono", "Noto Sans Mono", "Consolas", "Menlo"];

    /// <summary>Round strokes in three weights, for the letters of Japanese and both scripts of Chinese.</summary>
    private static readonly string[] s_RoundedHan = ["LXGW WenKai"];

    private readonly List<FontFace> m_Faces = [];
    private readonly Dictionary<(FontFamily, FontStyle), FontFace> m_Families = [];
    private readonly Dictionary<(Rune, FontStyle), FontFace?> m_Fallbacks = [];
    private readonly Dictionary<FontStyle, FontFace?> m_RoundedHan = [];

    public void Shape(ReadOnlySpan<char> text, FontFamily family, FontStyle style, List<ShapedGlyph> glyphs)
    {
        var own = FaceOf(family, style);
        var (face, start, index) = (own, 0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            var next = index > 0 && JoinsPrevious(rune) ? face : own.Has(rune) ? own : FallbackFor(rune, style) ?? own;
            if (next != face)
            {
                face.Shape(text[start..index], start, glyphs);
                (face, start) = (next, index);
            }

            index += rune.Utf16SequenceLength;
        }

        face.Shape(text[start..], start, glyphs);
    }

    public GlyphImage? Rasterize(Glyph glyph, float pixelsPerEm, float shift) =>
        m_Faces[glyph.Face].Rasterize((ushort)glyph.Id, pixelsPerEm, shift);

    public void Dispose() => m_Faces.ForEach(face => face.Dispose());

    private static bool JoinsPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private static SKFontStyle Describe(FontStyle style) => new(
        style.HasFlag(FontStyle.Bold) ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
        SKFontStyleWidth.Normal,
        style.HasFlag(FontStyle.Italic) ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    private FontFace FaceOf(FontFamily family, FontStyle style)
    {
        if (!m_Families.TryGetValue((family, style), out var face))
        {
            // The regular cut of the round letters is too thin to read on colour.
            var names = family switch
            {
                FontFamily.Rounded => style.HasFlag(FontStyle.Bold) ? s_Rounded : ["Quicksand Medium", .. s_Rounded],
                FontFamily.Monospace => s_Monospace,
                _ => s_Sans,
            };
            var wanted = Describe(style);
            var typeface = names.Select(name => SKFontManager.Default.MatchFamily(name, wanted))
                .FirstOrDefault(found => found is not null && names.Any(found.FamilyName.StartsWith));
            m_Families[(family, style)] = face = Adopt(typeface ?? SKTypeface.FromFamilyName(null, wanted), style);
        }

        return face;
    }

    private FontFace? FallbackFor(Rune rune, FontStyle style)
    {
        if (!m_Fallbacks.TryGetValue((rune, style), out var face))
        {
            // Asking the system is slow, and a face that is already in use keeps a sentence in one hand. The system's
            // own choice for Japanese and Chinese is thin and square beside the round letters.
            face = FaceOf(FontFamily.Sans, style) is var sans && sans.Has(rune)
                ? sans
                : RoundedHan(style) is { } han && han.Has(rune)
                    ? han
                    : m_Faces.Find(known => known.IsBorrowed && known.Style == style && known.Has(rune));
            if (face is null
                && SKFontManager.Default.MatchCharacter(null, Describe(style), null, rune.Value) is { } found)
            {
                face = Adopt(found, style);
                face.IsBorrowed = true;
            }

            m_Fallbacks[(rune, style)] = face;
        }

        return face;
    }

    private FontFace? RoundedHan(FontStyle style)
    {
        if (!m_RoundedHan.TryGetValue(style, out var face))
        {
            // Like the round letters, a cut heavier than asked for: the regular one is as thin as a pencil line.
            var wanted = new SKFontStyle(
                style.HasFlag(FontStyle.Bold) ? SKFontStyleWeight.Black : SKFontStyleWeight.SemiBold,
                SKFontStyleWidth.Normal,
                SKFontStyleSlant.Upright);
            face = s_RoundedHan.Select(name => SKFontManager.Default.MatchFamily(name, wanted))
                .FirstOrDefault(found => found is not null && s_RoundedHan.Contains(found.FamilyName)) is { } typeface
                ? Adopt(typeface, style)
                : null;
            m_RoundedHan[style] = face;
        }

        return face;
    }

    private FontFace Adopt(SKTypeface typeface, FontStyle style)
    {
        m_Faces.Add(new FontFace(m_Faces.Count, typeface, style));
        return m_Faces[^1];
    }
}
