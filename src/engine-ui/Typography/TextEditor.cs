using System.Globalization;

namespace Glenmo.Engine.UI;

/// <summary>
/// A text under edit: its caret, its selection and what each key does to them. Both kits' fields use it.
/// </summary>
public sealed class TextEditor
{
    private const int LongestLetter = 32;

    private string m_Text = "";
    private float? m_Column;

    public string Text
    {
        get => m_Text;
        set
        {
            m_Text = value ?? "";
            (Caret, Anchor) = (Math.Min(Caret, m_Text.Length), Math.Min(Anchor, m_Text.Length));
        }
    }

    public bool Multiline { get; set; }

    /// <summary>While set, the text shows as this character and cannot be copied or cut.</summary>
    public char? Mask { get; set; }

    /// <summary>The most characters that typing and pasting may make it; 0 for any number.</summary>
    public int Limit { get; set; }

    public int Caret { get; private set; }

    /// <summary>The other end of the selection; the same as the caret when there is none.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public bool HasSelection => Caret != Anchor;

    /// <summary>
    /// What to lay out: masked if secret, and with what an input method is composing put in at the caret.
    /// </summary>
    public string Shown(string composition = "") => Mask is { } mask
        ? new string(mask, m_Text.Length + composition.Length)
        : m_Text.Insert(Caret, composition);

    public void MoveTo(int index, bool select = false)
    {
        Caret = Math.Clamp(index, 0, m_Text.Length);
        Caret -= Caret > 0 && char.IsSurrogatePair(m_Text, Caret - 1) ? 1 : 0;
        (Anchor, m_Column) = (select ? Anchor : Caret, null);
    }

    public void SelectAll() => (Anchor, Caret) = (0, m_Text.Length);

    public void SelectWordAt(int index)
    {
        index = Math.Clamp(index, 0, m_Text.Length);
        MoveTo(Skip(index, -1, inWord: true));
        MoveTo(Skip(index, 1, inWord: true), select: true);
    }

    /// <summary>
    /// Replaces the selection. Control characters are dropped, and line breaks too in a one-line text.
    /// </summary>
    public void Insert(string text)
    {
        var lines = Multiline ? text.ReplaceLineEndings("\n") : text.Trim('\r', '\n').ReplaceLineEndings(" ");
        var clean = string.Concat(lines.Replace('\t', ' ').Where(letter => letter == '\n' || !char.IsControl(letter)));
        var start = SelectionStart;
        var rest = m_Text.Remove(start, SelectionEnd - start);
        if (Limit > 0 && Math.Max(Limit - rest.Length, 0) is var room && clean.Length > room)
        {
            clean = clean[..(room > 0 && char.IsHighSurrogate(clean[room - 1]) ? room - 1 : room)];
        }

        m_Text = rest.Insert(start, clean);
        MoveTo(start + clean.Length);
    }

    /// <summary>False for a key that is not about editing, such as Tab, Escape, or Return in a one-line text.</summary>
    /// <param name="layout">Of <see cref="Shown"/>, for the keys that move by lines.</param>
    public bool Apply(Keystroke stroke, TextLayout layout)
    {
        var select = stroke.Modifiers.HasFlag(KeyModifiers.Shift);
        var control = stroke.Modifiers.HasFlag(KeyModifiers.Control);
        var way = stroke.Key is Key.Left or Key.Backspace or Key.Up or Key.Home ? -1 : 1;
        switch (stroke.Key)
        {
            case Key.None when stroke.Text != "":
                Insert(stroke.Text);
                break;
            case Key.Return when Multiline:
                Insert("\n");
                break;
            case Key.Backspace or Key.Delete:
                MoveTo(HasSelection ? Caret : Beside(way, control), select: true);
                Insert("");
                break;
            case Key.Left or Key.Right:
                var edge = way < 0 ? SelectionStart : SelectionEnd;
                MoveTo(HasSelection && !select ? edge : Beside(way, control), select);
                break;
            case Key.Home or Key.End or Key.Up or Key.Down when control || !Multiline:
                MoveTo(way < 0 ? 0 : m_Text.Length, select);
                break;
            case Key.Home or Key.End:
                MoveTo(layout.IndexAt(new Vector2(way * float.MaxValue, layout.CaretAt(Caret).Center.Y)), select);
                break;
            case Key.Up or Key.Down:
                MoveByLine(way, select, layout);
                break;
            case Key.A when control:
                SelectAll();
                break;
            case Key.C or Key.X when control:
                CopySelection(cut: stroke.Key == Key.X);
                break;
            case Key.V when control:
                Insert(Device.Current.Clipboard);
                break;
            default:
                return false;
        }

        return true;
    }

    private void CopySelection(bool cut)
    {
        if (HasSelection && Mask is null)
        {
            Device.Current.Clipboard = m_Text[SelectionStart..SelectionEnd];
            if (cut)
            {
                Insert("");
            }
        }
    }

    private void MoveByLine(int way, bool select, TextLayout layout)
    {
        var (column, line) = (m_Column ?? layout.CaretAt(Caret).X, layout.LineOf(Caret) + way);
        var index = line < 0 ? 0
            : line >= layout.Lines.Count ? m_Text.Length
            : layout.IndexAt(new Vector2(column, layout.Lines[line].Baseline));
        MoveTo(index, select);
        m_Column = column;
    }

    private int Beside(int way, bool byWord)
    {
        if (byWord)
        {
            return Skip(Skip(Caret, way, inWord: false), way, inWord: true);
        }

        if (way > 0)
        {
            return Caret + LetterLength(Caret);
        }

        // A letter with its accents can only be told from the front.
        var start = Math.Max(Caret - LongestLetter, 0);
        while (start < Caret && start + LetterLength(start) < Caret)
        {
            start += LetterLength(start);
        }

        return start;
    }

    private int LetterLength(int index) => StringInfo.GetNextTextElementLength(m_Text.AsSpan(index));

    // A secret counts as one word, so that the caret does not give its blanks away.
    private int Skip(int index, int way, bool inWord)
    {
        for (var next = way < 0 ? index - 1 : index; next >= 0 && next < m_Text.Length; next += way, index += way)
        {
            if ((Mask is not null || char.IsLetterOrDigit(m_Text[next]) || char.IsSurrogate(m_Text[next])) != inWord)
            {
                break;
            }
        }

        return index;
    }
}
