/*
 * Checks line breaking, rich text tags, best fit and key editing against plain numbers. The layout
 * tests build a TextLayout and read its lines, size and advances. The editing tests send strokes
 * to a TextEditor through Strike, which gives each stroke a fresh layout of the text then shown,
 * since the stroke before may have changed it.
 */
namespace Glenmo.Engine.UI.Tests;

/// <summary>With no typefaces every character is half an em wide: 10 units at the size used here.</summary>
public sealed class TextTests : WorldTest
{
    private static readonly TextStyle s_Style = new(20) { Wrap = true, RichText = true };

    /// <summary>
    /// A trailing space does not count towards the width: "one two " fits in 70. At 90 "two" moves
    /// down to join "three", as both fit on the last line, while at 70 they do not. A hyphen breaks
    /// a word only when the whole word is wider than a line. A full stop does not start a line, and
    /// at width 0 a surrogate pair still stays whole.
    /// </summary>
    [Theory]
    [InlineData("one two three", 70, "one two |three")]
    [InlineData("one two three", 90, "one |two three")]
    [InlineData("one two three\nsix", 90, "one |two three|six")]
    [InlineData("a\n\nb\n", 70, "a||b|")]
    [InlineData("well-known", 70, "well-|known")]
    [InlineData("one well-known two three", 100, "one |well-known |two three")]
    [InlineData("abcdefgh", 30, "abc|def|gh")]
    [InlineData("日本語。です", 30, "日本|語。|です")]
    [InlineData("a😀b", 0, "a|😀|b")]
    [InlineData("one <b>two three</b>", 100, "one |two three")]
    [InlineData("one <color=red>two three</color> four", 100, "one |two three |four")]
    [InlineData("<b>one two three</b>", 100, "one |two three")]
    [InlineData("one <b>two three four</b>", 100, "one two |three four")]
    [InlineData("Type your <b>e-mail</b>.", 120, "Type |your e-mail.")]
    [InlineData("Type your <b>new e-mail</b>.", 150, "Type your |new e-mail.")]
    [InlineData("Type your e-mail.", 120, "Type |your e-mail.")]
    [InlineData("A your e-mailbox.", 100, "A your |e-mailbox.")]
    [InlineData("请输入您的<b>邮箱</b>。", 60, "请输入您|的邮箱。")]
    public void LinesBreakWhereAReaderExpects(string text, float width, string lines)
    {
        var layout = new TextLayout(text, s_Style, new Vector2(width, 0));
        Assert.Equal(lines, string.Join('|', layout.Lines.Select(line => layout.PlainText[line.Start..line.End])));
    }

    /// <summary>
    /// A larger size counts in the width: 10 + 20 + 10 is 40. A tag that is malformed, unknown or
    /// closes nothing stays as text, so the fourth case shows all its 14 characters, 140 units.
    /// </summary>
    [Theory]
    [InlineData("<B><color=#FF0000FF>a</color></B><color=red>b", "ab", 20)]
    [InlineData("a<size=40>b</size>c", "abc", 40)]
    [InlineData("<b></b>", "", 0)]
    [InlineData("</b>1 < 2<x><b", "</b>1 < 2<x><b", 140)]
    [InlineData("<size=NaN><color=>", "<size=NaN><color=>", 180)]
    public void GoodTagsAreObeyedAndBadOnesShown(string text, string plain, float width)
    {
        var layout = new TextLayout(text, s_Style, new Vector2(1000));
        Assert.Equal((plain, width, width), (layout.PlainText, layout.Size.X, layout.Advances.Sum()));
        // There is one entry more than there are characters, even for empty text, and it adds
        // nothing to the sum.
        Assert.Equal(plain.Length + 1, layout.Advances.Length);
    }

    /// <summary>
    /// In the third case each word is 60 wide at size 30, and two lines of 36 fill the height of 72
    /// exactly. In the last nothing fits, and the minimum size is used.
    /// </summary>
    [Theory]
    [InlineData("abcd", 1000, 1000, 40)]
    [InlineData("abcdefghij", 100, 1000, 20)]
    [InlineData("abcd efgh", 100, 72, 30)]
    [InlineData("abcdefghij", 1, 1, 10)]
    public void BestFitTakesTheLargestSizeThatCutsNoWord(string text, float width, float height, float size)
    {
        var style = s_Style with { BestFit = true, MinSize = 10, MaxSize = 40 };
        Assert.Equal(size, new TextLayout(text, style, new Vector2(width, height)).FontSize);
    }

    /// <summary>
    /// The bar is the caret. Keys with ^ are pressed with Control, with + Shift; other words are typed.
    /// </summary>
    [Theory]
    [InlineData("ab|c", "Backspace Delete Delete x", "ax|")]
    [InlineData("a😀e\u0301|", "Backspace Left x", "ax|😀")]
    [InlineData("one two|", "^+Left ^X Home ^V", "two|one ")]
    [InlineData("|abc", "+Right +Right Left x", "x|abc")]
    [InlineData("abc|d\ne\nfghi", "Down Down x", "abcd\ne\nfghx|i")]
    [InlineData("ab\nc|d\nef", "Home +End x", "ab\nx|\nef")]
    [InlineData("a|b", "^A Backspace Backspace Up", "|")]
    public void KeysEditAsOnAnyDesktop(string before, string keys, string after)
    {
        var editor = new TextEditor { Multiline = true, Text = before.Replace("|", "") };
        editor.MoveTo(before.IndexOf('|'));
        Strike(editor, keys);
        Assert.Equal(after, editor.Text.Insert(editor.Caret, "|"));
    }

    [Fact]
    public void APasswordCannotBeCopiedAndAPasteIsCleanedAndLimited()
    {
        Device.Current.Clipboard = "a\r\nb\0c😀\n";
        var editor = new TextEditor { Text = "secret", Mask = '*', Limit = 5 };
        // The text stays selected, so the paste below replaces all of it. That the paste brings
        // the old clipboard shows that neither key wrote to it.
        Strike(editor, "^A ^C ^X");
        Assert.Equal("secret", editor.Text);
        Strike(editor, "^V");
        // The line break becomes one space and the null character goes. The emoji takes two UTF-16
        // units, which would make six, so it is left out whole.
        Assert.Equal("a bc", editor.Text);
    }

    private static void Strike(TextEditor editor, string keys)
    {
        foreach (var word in keys.Split(' '))
        {
            var modifiers = (word.Contains('^') ? KeyModifiers.Control : 0)
                | (word.Contains('+') ? KeyModifiers.Shift : 0);
            // Parsing is case-sensitive, so "^X" is a key and "x" is typed. A word of digits would
            // parse as a key too and could not be typed this way.
            var stroke = Enum.TryParse(word.TrimStart('^', '+'), out Key key)
                ? new Keystroke(key, modifiers)
                : new Keystroke(Key.None, Text: word);
            // Apply must accept each stroke, even one that changes nothing, such as Up in empty
            // text.
            Assert.True(editor.Apply(stroke, new TextLayout(editor.Shown(), s_Style, new Vector2(1000))));
        }
    }
}
