using System.Globalization;
using System.Text;
using SkiaSharp;
using Tag = HarfBuzzSharp.Language;

namespace Glenmo.Desktop;

/// <summary>The typefaces installed on this machine. Nothing is loaded until the first text asks for it.</summary>
public sealed class SystemFonts : IFonts, IDisposable
{
    private static readonly string[] s_Sans = ["Noto Sans", "Segoe UI", "Helvetica Neue", "DejaVu Sans"];
    private static readonly string[] s_Rounded = ["Quicksand", .. s_Sans];
    private static readonly string[] s_Monospace = ["DejaVu Sans Mono", "Noto Sans Mono", "Consolas", "Menlo"];

    /// <summary>
    /// Round faces for the scripts that the round letters lack, and the language that each is for: where a face is not
    /// installed, the next one for its language stands in. The Cyrillic faces write their letters upright, as print: a
    /// face whose т and д look like m and g is not for parents who read print. The Japanese face has many of the
    /// letters of Chinese too, but in Japanese forms: it is not for Chinese. The Chinese faces are plain strokes, not a
    /// brush's. Each is asked for a cut as heavy as the round letters' own, and may still draw lighter, heavier or
    /// smaller than they do: each is measured against them on a sample of its script, small letters where the script
    /// has them, which then stand as high as the round ones. Latin letters among them are in the round letters.
    /// </summary>
    internal static readonly RoundedScript[] Scripts =
        [
            new("Manrope", "ru", "нпохи"),
            new("Jura", "ru", "нпохи"),
            new("M PLUS 1", "ja", "のあい日本語", NotFor: "zh"),
            new("Noto Sans CJK SC", "zh", "中国人的字"),
            new("LXGW WenKai", "zh", "中国人的字"),
        ];

    private readonly List<FontFace> m_Faces = [];
    private readonly Dictionary<(FontFamily, FontStyle), FontFace> m_Families = [];
    private readonly Dictionary<(Rune, FontStyle, string?), FontFace?> m_Fallbacks = [];
    private readonly Dictionary<(RoundedScript, FontStyle), FontFace?> m_RoundedScripts = [];
    private (string? Name, Tag? Tag) m_Tag;

    /// <summary>
    /// The language that the texts are in, such as "zh-Hant-TW", or null if it is not known. Its code, such as "zh",
    /// chooses the faces, and the whole of it the forms of their letters and marks: Traditional Chinese centres "？"
    /// in its square where Simplified sets it to the left, and a face of Chinese has Japanese forms too.
    /// </summary>
    public Func<string?> Language { get; set; } = () => null;

    /// <summary>The round faces that a text may be written in where the round letters cannot write it.</summary>
    internal IReadOnlyList<RoundedScript> RoundedScripts { get; init; } = Scripts;

    /// <summary>The names of the typefaces that have been opened, in the order they were.</summary>
    internal IEnumerable<string> Opened => m_Faces.Select(face => face.Family);

    public void Shape(
        ReadOnlySpan<char> text, ReadOnlySpan<char> whole, FontFamily family, FontStyle style, List<ShapedGlyph> glyphs)
    {
        var tag = TagOf(Language());
        var own = FaceFor(whole, family, style);
        var round = family == FontFamily.Rounded ? FaceOf(family, style) : null;
        var (face, start, index) = (round is null ? own : FirstLetterFace(text, own, round, style), 0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            var next = index > 0 && JoinsPrevious(rune) ? face : FaceFor(rune, face, own, round, style);
            if (next != face)
            {
                face.Shape(text[start..index], start, tag, glyphs);
                (face, start) = (next, index);
            }

            index += rune.Utf16SequenceLength;
        }

        face.Shape(text[start..], start, tag, glyphs);
    }

    public GlyphImage? Rasterize(Glyph glyph, float pixelsPerEm, float shift) =>
        m_Faces[glyph.Face].Rasterize((ushort)glyph.Id, pixelsPerEm, shift);

    /// <summary>The name of the typeface that a glyph comes from.</summary>
    public string FamilyOf(Glyph glyph) => m_Faces[glyph.Face].Family;

    /// <summary>How heavy the cut is that a glyph comes from: 400 is regular, 700 bold.</summary>
    public int WeightOf(Glyph glyph) => m_Faces[glyph.Face].Weight;

    public void Dispose()
    {
        m_Faces.ForEach(face => face.Dispose());
        m_Tag.Tag?.Dispose();
    }

    internal static bool JoinsPrevious(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    private static SKFontStyle Describe(FontStyle style) => new(
        style.HasFlag(FontStyle.Bold) ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
        SKFontStyleWidth.Normal,
        style.HasFlag(FontStyle.Italic) ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    /// <summary>
    /// The family's face, or for a round text that it cannot write whole, the first round face that can: a letter of
    /// its script that the round letters happen to have must not change face in the middle of a line.
    /// </summary>
    private FontFace FaceFor(ReadOnlySpan<char> whole, FontFamily family, FontStyle style)
    {
        var own = FaceOf(family, style);
        if (family != FontFamily.Rounded || own.HasAll(whole))
        {
            return own;
        }

        foreach (var face in RoundFaces(style, CodeOf(Language())))
        {
            if (face.HasAll(whole))
            {
                return face;
            }
        }

        return own;
    }

    /// <summary>
    /// The face of a character of a text whose own face is given. In the round family a Latin letter is in the round
    /// letters in every script, so that a name looks the same in every language, and a space, digit or mark of
    /// punctuation is in the face of the letter before it, where that face has it, so that a name keeps its spaces and
    /// a Chinese quotation its wide quotation marks. A mark that stands in a square of its own is the text's own,
    /// beside a name too, as in "Glenmo。".
    /// </summary>
    private FontFace FaceFor(Rune rune, FontFace previous, FontFace own, FontFace? round, FontStyle style)
    {
        if (round is not null && Rune.IsLetter(rune) && IsLatin(rune) && round.Has(rune))
        {
            return round;
        }

        if (round is not null && !Rune.IsLetter(rune) && !IsSquare(rune) && previous.Has(rune))
        {
            return previous;
        }

        return own.Has(rune) ? own : FallbackFor(rune, style) ?? own;
    }

    /// <summary>The face of the first letter of a run, which the spaces and marks before it go with.</summary>
    private FontFace FirstLetterFace(ReadOnlySpan<char> text, FontFace own, FontFace round, FontStyle style)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (Rune.IsLetter(rune))
            {
                return FaceFor(rune, own, own, round, style);
            }
        }

        return own;
    }

    /// <summary>Whether it is a letter of the Latin alphabets, accented or not.</summary>
    private static bool IsLatin(Rune letter) => letter.Value < 0x250 || letter.Value is >= 0x1E00 and < 0x1F00;

    /// <summary>
    /// Whether Chinese and Japanese set it in a square of its own: their punctuation, their spaces and the full-width
    /// forms, and in their lines the dash and the dots that they double, as in "——" and "……".
    /// </summary>
    private bool IsSquare(Rune mark) => mark.Value is (>= 0x3000 and < 0x3040) or 0x30FB or (>= 0xFE10 and < 0xFE20)
        or (>= 0xFE30 and < 0xFE50) or (>= 0xFF01 and < 0xFF61) or (>= 0xFFE0 and < 0xFFE7)
        || mark.Value is 0x2014 or 0x2026 && CodeOf(Language()) is "zh" or "ja";

    /// <summary>The code of a language, such as "zh" of "zh-Hant-TW".</summary>
    private static string? CodeOf(string? language) =>
        language?.IndexOf('-') is > 0 and var dash ? language[..dash] : language;

    /// <summary>The shaper's tag of a language, made once for as long as the language stays.</summary>
    private Tag? TagOf(string? language)
    {
        if (language != m_Tag.Name)
        {
            m_Tag.Tag?.Dispose();
            m_Tag = (language, language is null ? null : new Tag(language));
        }

        return m_Tag.Tag;
    }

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
        var language = CodeOf(Language());
        if (!m_Fallbacks.TryGetValue((rune, style, language), out var face))
        {
            // Asking the system is slow, and a face that is already in use keeps a sentence in one hand. The system's
            // own choices are plain and square beside the round letters.
            face = RoundFaces(style, language)
                .Append(FaceOf(FontFamily.Sans, style))
                .Concat(m_Faces.Where(known => known.IsBorrowed && known.Style == style))
                .FirstOrDefault(known => known.Has(rune));
            if (face is null
                && SKFontManager.Default.MatchCharacter(null, Describe(style), null, rune.Value) is { } found)
            {
                face = Adopt(found, style);
                face.IsBorrowed = true;
            }

            m_Fallbacks[(rune, style, language)] = face;
        }

        return face;
    }

    /// <summary>
    /// The round faces that may write a text in the language, its own first: a face is opened only once those before
    /// it cannot write the text, so that a language's lines open no face of another script.
    /// </summary>
    private IEnumerable<FontFace> RoundFaces(FontStyle style, string? language) => RoundedScripts
        .Where(script => script.NotFor is null || script.NotFor != language)
        .OrderBy(script => script.Language != language)
        .Select(script => RoundFace(script, style))
        .OfType<FontFace>();

    private FontFace? RoundFace(RoundedScript script, FontStyle style)
    {
        if (!m_RoundedScripts.TryGetValue((script, style), out var face))
        {
            var round = FaceOf(FontFamily.Rounded, style);
            var wanted = new SKFontStyle(round.Weight, (int)SKFontStyleWidth.Normal, SKFontStyleSlant.Upright);
            face = SKFontManager.Default.MatchFamily(script.Name, wanted) is { } typeface
                && typeface.FamilyName == script.Name
                    ? Adopt(typeface, style)
                    : null;
            face?.FitBeside(round, script.Sample);
            m_RoundedScripts[(script, style)] = face;
        }

        return face;
    }

    private FontFace Adopt(SKTypeface typeface, FontStyle style)
    {
        m_Faces.Add(new FontFace(m_Faces.Count, typeface, style));
        return m_Faces[^1];
    }
}
