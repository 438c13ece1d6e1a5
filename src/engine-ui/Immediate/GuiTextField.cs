/*
 * Draws an editable text and returns it as it stands after the current event. Draw takes focus on
 * a press, then loads the caller's text into the editor, lets Edit apply the input and Paint show
 * text and caret. The editor belongs to the host's focus, so a field without focus only paints the
 * string it was given.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>A text field or text area.</summary>
internal static class GuiTextField
{
    private const float CaretWidth = 1.5f;

    public static string Draw(GuiClient client, Rect area, string text, GuiStyle style, bool isMultiline)
    {
        var (id, focus) = (client.NextId(ControlKind.Text), client.Host.Focus);
        var touch = client.Track(id, area);
        if (touch == GuiEventType.Down)
        {
            focus.Take(id, isMultiline);
        }

        // A disabled field may still hold the focus, but it looks unfocused and takes no input.
        var isFocused = focus.Control == id && client.Enabled;
        var look = (isFocused ? style.On : null) ?? style.Normal;
        GuiPainter.Shape(client, area, look, style.CornerRadius, style.Border);
        var (outside, box) = (client.Space, style.Padding.Shrink(area));
        // The clip keeps scrolled text off the rim. The old space must be put back before
        // returning, or later widgets would be clipped too.
        client.Space = outside with { Clip = outside.Clip.Intersect(client.ToScreen(new GuiEdges(2, 1).Shrink(area))) };
        if (isFocused)
        {
            // Loaded anew in each call, so a string the caller has changed replaces what the
            // editor held.
            focus.Editor.Text = text;
            Edit(client, box, style, touch);
            Paint(client, box, style, look.Text);
            client.Changed |= focus.Editor.Text != text;
            text = focus.Editor.Text;
        }
        else
        {
            GuiPainter.Text(client, box, text, style, look.Text);
        }

        client.Space = outside;
        return text;
    }

    private static void Edit(GuiClient client, Rect box, GuiStyle style, GuiEventType? touch)
    {
        var (input, focus) = (client.Host.Event, client.Host.Focus);
        if (touch is GuiEventType.Down or GuiEventType.Drag)
        {
            // The offset turns a place in the box into one in the scrolled text: 40 from the left
            // with offset 100 is 140 along.
            var index = LayOut().IndexAt(input.Position - box.Min + focus.Offset);
            focus.Editor.MoveTo(index, select: touch == GuiEventType.Drag);
        }
        else if (input.Type == GuiEventType.Key)
        {
            input.Use();
            // The editor has first say. Return or Escape drops the focus only if Apply did not
            // take it.
            if (!focus.Editor.Apply(input.Keystroke, LayOut()) && input.Keystroke.Key is Key.Return or Key.Escape)
            {
                focus.Drop();
            }
        }

        TextLayout LayOut() => GuiText.Of(focus.Editor.Text, style.TextStyle).In(box.Size);
    }

    private static void Paint(GuiClient client, Rect box, GuiStyle style, Rgba color)
    {
        if (!client.IsRepainting)
        {
            return;
        }

        var focus = client.Host.Focus;
        var (editor, shown) = (focus.Editor, focus.Editor.Shown(Input.Composition));
        // The shown text includes input still being composed, so the caret stands after it.
        var caret = GuiText.Of(shown, style.TextStyle).In(box.Size).CaretAt(editor.Caret + Input.Composition.Length);
        // Scrolls just enough to show the caret. In a box 100 wide, a caret ending at 140 moves
        // offset 0 to 40; one starting at 20 then brings it back to 20. The last step keeps it
        // from going negative.
        focus.Offset = Vector2.Max(Vector2.Min(Vector2.Max(focus.Offset, caret.Max - box.Size), caret.Min), default);
        focus.IsClaimed = true;

        var moved = new Rect(box.Min - focus.Offset, box.Size);
        GuiPainter.Text(client, moved, shown, style, color, (editor.SelectionStart, editor.SelectionEnd));
        // Shows the caret for 0.6 of each second, in unscaled time so that it blinks on when the
        // game is slowed or paused.
        if (Maths.Repeat(Clock.UnscaledTime, 1) < 0.6f)
        {
            Gui.Fill(new Rect(moved.Min + caret.Min, new Vector2(CaretWidth, caret.Height)), color);
        }
    }
}
