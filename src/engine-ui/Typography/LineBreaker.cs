namespace Glenmo.Engine.UI;

/// <summary>
/// One line of a <see cref="TextLayout"/>. Its end leaves out the line break; its width, trailing blanks.
/// </summary>
public readonly record struct TextLine(
    int Start, int End, float Left, float Top, float Width, float Height, float Baseline);

/// <summary>
/// Cuts shaped text into lines: at blanks and hyphens, and between the signs of Japanese and Chinese. Words that are
/// set apart in bold or in colour, and words joined by a hyphen, stay together on a line if anything else can give way
/// and a line can hold them. The last line of a paragraph holds at least two words where the line above can give one
/// and the last line has room.
/// </summary>
internal static class LineBreaker
{
    /// <summary>The same for every typeface, so that a borrowed glyph never makes its line jump.</summary>
    public const float LineHeight = 1.2f;

    private const float BaselineBelowMiddle = 0.35f;
    private const float Slack = 0.01f;
    private const string NeverFirst = "、。，．・：；？！）」』】〕〉》ー々ぁぃぅぇぉっゃゅょァィゥェォッャュョ…”’,.:;?!)";
    private const string NeverLast = "（「『【〔〈《“‘(";

    /// <summary>The room the text takes, and whether a word had to be cut in two. Appends the lines if asked.</summary>
    public static (Vector2 Size, bool CutsWord) Break(
        ShapedText text, float size, float spacing, float maxWidth, List<TextLine>? lines = null)
    {
        var (plain, extent, cutsWord) = (text.Plain, Vector2.Zero, false);
        for (var start = 0; start <= plain.Length;)
        {
            var end = FindEnd(text, start, size, maxWidth, ref cutsWord);
            end = end < plain.Length && plain[end] != '\n' ? KeepCompany(text, start, end, size, maxWidth) : end;
            var (pen, width, tallest) = (0f, 0f, text.SizeAt(start, size));
            for (var i = start; i < end; i++)
            {
                pen += text.AdvanceAt(i, size);
                width = IsBlank(plain[i]) ? width : pen;
                tallest = MathF.Max(tallest, text.SizeAt(i, size));
            }

            var height = tallest * LineHeight * spacing;
            lines?.Add(new TextLine(
                start, end, 0, extent.Y, width, height, extent.Y + height / 2 + tallest * BaselineBelowMiddle));
            extent = new Vector2(MathF.Max(extent.X, width), extent.Y + height);
            start = end == plain.Length || plain[end] == '\n' ? end + 1 : end;
        }

        return (extent, cutsWord);
    }

    private static int FindEnd(ShapedText text, int start, float size, float maxWidth, ref bool cutsWord)
    {
        var (plain, pen, lastChance, lastOutside) = (text.Plain, 0f, start, start);
        var end = start;
        for (; end < plain.Length && plain[end] != '\n'; end++)
        {
            var advance = text.AdvanceAt(end, size);
            pen += advance;
            if (end == start || advance == 0 || IsBlank(plain[end]))
            {
                continue;
            }

            if (MayBreak(plain[end - 1], plain[end]))
            {
                lastChance = end;
                lastOutside = IsSetApart(text, end - 1) && IsSetApart(text, end) || IsWithinWord(text, end)
                    ? lastOutside
                    : end;
            }

            if (pen > maxWidth + Slack)
            {
                cutsWord |= lastChance == start;
                return lastOutside != start && FitsWhole(text, lastOutside, size, maxWidth) ? lastOutside
                    : lastChance == start ? end : lastChance;
            }
        }

        return end;
    }

    /// <summary>
    /// Where a line should end so that the last line of its paragraph does not hold one word alone, nor the end of one:
    /// before the word ahead of the last, if the line has another and the last line can take both, without parting
    /// words that are set apart together.
    /// </summary>
    private static int KeepCompany(ShapedText text, int start, int end, float size, float maxWidth)
    {
        var plain = text.Plain;
        var stop = plain.IndexOf('\n', end) is >= 0 and var newline ? newline : plain.Length;
        var isInsideGroup = IsInsideGroup(text, end);
        var (lastWord, earlier) = (start, start);
        for (var i = start + 1; i < stop; i++)
        {
            if (!IsChance(text, i) || IsWithinWord(text, i))
            {
                continue;
            }

            if (i > end)
            {
                return end;
            }

            earlier = isInsideGroup || !IsInsideGroup(text, lastWord) ? lastWord : earlier;
            lastWord = i;
        }

        // The word ahead of the last goes down to it if the last line can take both, or else, where the line would
        // leave the end of a word alone, that word goes down whole.
        bool Fits(int at) => at != start && at < end && (isInsideGroup || !IsInsideGroup(text, at))
            && WidthOf(text, at, stop, size) <= maxWidth + Slack;
        return Fits(earlier) ? earlier : Fits(lastWord) ? lastWord : end;
    }

    /// <summary>
    /// Whether a chance to break lies within one word, as the last line counts words: after a hyphen, as in "e-mail",
    /// or between signs that are set apart together, as a highlighted word of Chinese is one however many signs it has.
    /// </summary>
    private static bool IsWithinWord(ShapedText text, int index) => text.Plain[index - 1] is '-' or '–' or '—'
        || (IsSetApart(text, index - 1) && IsSetApart(text, index) && !IsBlank(text.Plain[index - 1]));

    private static float WidthOf(ShapedText text, int from, int to, float size)
    {
        var (pen, width) = (0f, 0f);
        for (var i = from; i < to; i++)
        {
            pen += text.AdvanceAt(i, size);
            width = IsBlank(text.Plain[i]) ? width : pen;
        }

        return width;
    }

    private static bool IsChance(ShapedText text, int index) => text.AdvanceAt(index, 1) != 0
        && !IsBlank(text.Plain[index]) && MayBreak(text.Plain[index - 1], text.Plain[index]);

    /// <summary>
    /// Whether a line can hold what is kept together from here: up to the next chance to break between words that are
    /// not set apart together. Moving words that a line cannot hold to the next one would split them all the same, a
    /// line later.
    /// </summary>
    private static bool FitsWhole(ShapedText text, int from, float size, float maxWidth)
    {
        var (plain, pen) = (text.Plain, 0f);
        for (var i = from; i < plain.Length && plain[i] != '\n'; i++)
        {
            var advance = text.AdvanceAt(i, size);
            if (i != from && advance != 0 && !IsBlank(plain[i]) && MayBreak(plain[i - 1], plain[i])
                && !(IsSetApart(text, i - 1) && IsSetApart(text, i)) && !IsWithinWord(text, i))
            {
                return true;
            }

            pen += advance;
            if (!IsBlank(plain[i]) && pen > maxWidth + Slack)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsInsideGroup(ShapedText text, int index) =>
        index > 0 && IsSetApart(text, index - 1) && IsSetApart(text, index);

    private static bool IsSetApart(ShapedText text, int index) =>
        text.SpanAt(index) is var span && (span.Style.HasFlag(FontStyle.Bold) || span.Color is not null);

    private static bool IsBlank(char letter) => letter is ' ' or '\t' or '\r' or '\u3000' or '\u200B';

    private static bool IsIdeograph(char letter) =>
        letter is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFAFF') or (>= '\uFF00' and <= '\uFFEF');

    private static bool MayBreak(char before, char after) =>
        IsBlank(before) || (before is '-' or '–' or '—' && char.IsLetter(after))
        || ((IsIdeograph(before) || IsIdeograph(after)) && !NeverFirst.Contains(after) && !NeverLast.Contains(before));
}
