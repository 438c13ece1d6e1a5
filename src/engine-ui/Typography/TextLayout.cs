namespace Glenmo.Engine.UI;

/// <summary>
/// A string laid out in a box, measured from the box's top left corner with y down. Keep one for each text on show:
/// <see cref="Set"/> redoes only what has changed. Indices count in <see cref="PlainText"/>.
/// </summary>
public sealed class TextLayout
{
    private readonly List<TextLine> m_Lines = [];
    private readonly TextPainter m_Painter = new();
    private string m_Source = "";
    private TextStyle m_Style;
    private Vector2 m_Box;
    private Vector2 m_Size;
    private float m_FontSize;
    private bool m_HasLines;

    public TextLayout() => Shaped = new ShapedText("", m_Style);

    public TextLayout(string? text, TextStyle style, Vector2 box = default) : this() => Set(text, style, box);

    /// <summary>The text without its tags.</summary>
    public string PlainText => Shaped.Plain;

    /// <summary>At least one, even for an empty text.</summary>
    public IReadOnlyList<TextLine> Lines => Arranged().m_Lines;

    /// <summary>The widest line and the height of all lines.</summary>
    public Vector2 Size => Arranged().m_Size;

    /// <summary>The font size in use: the style's own, or what best fit chose.</summary>
    public float FontSize => Arranged().m_FontSize;

    /// <summary>How far each character moves the pen, and one last entry of 0 for the end of the text.</summary>
    public float[] Advances => [.. Enumerable.Range(0, PlainText.Length + 1).Select(AdvanceAt)];

    internal ShapedText Shaped { get; private set; }

    /// <param name="box">Only its width limits the text, and only if that wraps; best fit heeds both sides.</param>
    public TextLayout Set(string? text, TextStyle style, Vector2 box = default)
    {
        text ??= "";
        if (text != m_Source || style.Font != m_Style.Font || style.FontStyle != m_Style.FontStyle
            || style.RichText != m_Style.RichText)
        {
            (Shaped, m_HasLines) = (new ShapedText(text, style), false);
        }

        m_HasLines &= style == m_Style && box == m_Box;
        (m_Source, m_Style, m_Box) = (text, style, box);
        return this;
    }

    /// <summary>
    /// The room the text wants in a box of this width (by default, any it likes), at its largest size.
    /// </summary>
    public Vector2 Measure(float width = float.PositiveInfinity) =>
        Break(m_Style.BestFit ? m_Style.MaxSize : m_Style.Size, width).Size;

    /// <summary>The number of the line that a caret before this character stands in.</summary>
    public int LineOf(int index)
    {
        var line = Lines.Count - 1;
        while (line > 0 && m_Lines[line].Start > index)
        {
            line--;
        }

        return line;
    }

    /// <summary>A caret before this character: as high as its line, and of no width.</summary>
    public Rect CaretAt(int index)
    {
        var line = Lines[LineOf(index)];
        return new Rect(PenAt(line, index), line.Top, 0, line.Height);
    }

    /// <summary>The place between characters that is nearest to the point.</summary>
    public int IndexAt(Vector2 point)
    {
        var number = 0;
        while (number + 1 < Lines.Count && m_Lines[number + 1].Top <= point.Y)
        {
            number++;
        }

        // The very end of a wrapped line is the start of the next, where the caret would show.
        var line = m_Lines[number];
        var isWrapped = number + 1 < m_Lines.Count && m_Lines[number + 1].Start == line.End;
        var (pen, last) = (line.Left, line.Start);
        for (var index = line.Start; index < line.End; index++)
        {
            if (AdvanceAt(index) is > 0 and var advance)
            {
                if (point.X < pen + advance / 2)
                {
                    return index;
                }

                (pen, last) = (pen + advance, index);
            }
        }

        return isWrapped ? last : line.End;
    }

    /// <summary>Fills one rectangle on each line behind a stretch of characters, as for a selection.</summary>
    /// <param name="share">How much of each line's height, from its foot: a little makes an underline.</param>
    public void Highlight(DrawList list, in Matrix4x4 matrix, int start, int end, Rgba color, float share = 1)
    {
        for (var number = LineOf(start); start < end && number < m_Lines.Count && m_Lines[number].Start < end; number++)
        {
            var line = m_Lines[number];
            var (left, right, height) = (PenAt(line, start), PenAt(line, end), line.Height * share);
            list.Fill(new Rect(left, line.Top + line.Height - height, right - left, height), matrix, color);
        }
    }

    /// <param name="matrix">From the box, y down, to the list's space.</param>
    /// <param name="color">For text outside colour tags; its alpha holds for all.</param>
    public void Draw(DrawList list, in Matrix4x4 matrix, Rgba color) => m_Painter.Paint(this, list, matrix, color);

    private float AdvanceAt(int index) => Shaped.AdvanceAt(index, FontSize);

    private float PenAt(TextLine line, int index)
    {
        var pen = line.Left;
        for (var i = line.Start; i < Math.Min(index, line.End); i++)
        {
            pen += AdvanceAt(i);
        }

        return pen;
    }

    private (Vector2 Size, bool CutsWord) Break(float size, float width, List<TextLine>? lines = null) =>
        LineBreaker.Break(Shaped, size, m_Style.LineSpacing, m_Style.Wrap ? width : float.PositiveInfinity, lines);

    private TextLayout Arranged()
    {
        if (m_HasLines)
        {
            return this;
        }

        m_HasLines = true;
        m_Lines.Clear();
        m_FontSize = m_Style.BestFit ? LargestFit() : m_Style.Size;
        m_Size = Break(FontSize, m_Box.X, m_Lines).Size;
        var shares = m_Style.Alignment.Shares;
        var top = (m_Box.Y - Size.Y) * shares.Y;
        for (var i = 0; i < m_Lines.Count; i++)
        {
            var line = m_Lines[i];
            m_Lines[i] = line with
            {
                Left = (m_Box.X - line.Width) * shares.X,
                Top = line.Top + top,
                Baseline = line.Baseline + top,
            };
        }

        return this;
    }

    private int LargestFit()
    {
        var (low, high) = (Math.Min(m_Style.MinSize, m_Style.MaxSize), m_Style.MaxSize);
        while (low < high)
        {
            var size = high - (high - low) / 2;
            var (extent, cutsWord) = Break(size, m_Box.X);
            var fits = !cutsWord && Vector2.LessThanOrEqualAll(extent, m_Box + new Vector2(0.01f));
            (low, high) = fits ? (size, high) : (low, size - 1);
        }

        return low;
    }
}
