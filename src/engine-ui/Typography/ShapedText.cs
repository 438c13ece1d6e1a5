/*
 * Takes the tags out of a string, has the fonts shape the rest run by run, and records for each
 * character its advance in ems, its span and its first glyph. The constructor does all of this
 * once. ShapeRun appends to one shared glyph list, so runs must be shaped in text order. The
 * accessors only look up, and scale by the tagged size or else the caller's base size.
 */
using System.Runtime.InteropServices;

namespace Glenmo.Engine.UI;

/// <summary>A string turned into glyphs. It is measured in ems, so it serves for every size and every box.</summary>
internal sealed class ShapedText
{
    private const float TabEms = 2;

    private readonly List<TextSpan> m_Spans = [default];
    private readonly List<ShapedGlyph> m_Glyphs = [];
    private readonly (float Advance, int Span, int FirstGlyph)[] m_Characters;

    public ShapedText(string source, TextStyle style)
    {
        Plain = style.RichText && source.Contains('<') ? Markup.Parse(source, m_Spans) : source;
        m_Characters = new (float, int, int)[Plain.Length + 1];
        for (var span = 0; span < m_Spans.Count; span++)
        {
            var end = span + 1 < m_Spans.Count ? m_Spans[span + 1].Start : Plain.Length;
            for (var start = m_Spans[span].Start; start < end;)
            {
                start = ShapeRun(start, end, span, style);
            }
        }

        // Closes the glyph range of the last character, as GlyphsAt reads the entry after its own.
        // AdvanceAt thus accepts Plain.Length, but GlyphsAt does not.
        m_Characters[^1] = (0, m_Spans.Count - 1, m_Glyphs.Count);
    }

    /// <summary>Without tags. All indices count in this string.</summary>
    public string Plain { get; }

    public ref readonly TextSpan SpanAt(int index) => ref CollectionsMarshal.AsSpan(m_Spans)[m_Characters[index].Span];

    public float SizeAt(int index, float baseSize) => SpanAt(index).Size ?? baseSize;

    public float AdvanceAt(int index, float baseSize) => m_Characters[index].Advance * SizeAt(index, baseSize);

    /// <summary>None for a control character, and for one that belongs to the character before it.</summary>
    public ReadOnlySpan<ShapedGlyph> GlyphsAt(int index) =>
        CollectionsMarshal.AsSpan(m_Glyphs)[m_Characters[index].FirstGlyph..m_Characters[index + 1].FirstGlyph];

    private int ShapeRun(int start, int limit, int span, TextStyle style)
    {
        var next = m_Glyphs.Count;
        if (char.IsControl(Plain[start]))
        {
            m_Characters[start] = (Plain[start] == '\t' ? TabEms : 0, span, next);
            return start + 1;
        }

        var end = start;
        while (end < limit && !char.IsControl(Plain[end]))
        {
            end++;
        }

        var fontStyle = style.FontStyle | m_Spans[span].Style;
        BlockFonts.OrInstalled.Shape(Plain.AsSpan(start..end), Plain, style.Font, fontStyle, m_Glyphs);
        for (var index = start; index < end; index++)
        {
            m_Characters[index] = (0, span, next);
            // Clusters count from the start of the run. Where one glyph of advance 1.1 stands for
            // two characters, the first takes it all and the second gets 0 and an empty range.
            for (; next < m_Glyphs.Count && m_Glyphs[next].Cluster <= index - start; next++)
            {
                m_Characters[index].Advance += m_Glyphs[next].Advance;
            }
        }

        return end;
    }
}
