/*
 * Draws recent console messages as one-line buttons, in two places: a centred box of toasts in the
 * lower part of the screen, and the strip of the minimized overlay. Both pick the tail of a
 * message list and hand each entry to DrawLine, which shortens, fades and draws it.
 */
using Glenmo.Engine.UI.Immediate;
using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>Log lines shown outside the console, each as one line that fades with age and opens the console.</summary>
internal sealed class MessageNotices(DevUI overlay)
{
    private const int MostToasts = 10;
    private const int StripLines = 2;
    private const float StripSeconds = 15;
    private const float FadeSeconds = 1.5f;
    private const string Ellipsis = "...";

    public static string OneLine(string message, GuiStyle style, float maxWidth)
    {
        var feed = message.IndexOf('\n');
        var line = feed < 0 ? message : message[..feed].TrimEnd('\r');
        var width = style.Measure(line).X;
        if (width <= maxWidth)
        {
            // The dots also mark hidden further lines, so "Failed\nat start" gives "Failed..."
            // even where there is room.
            return feed < 0 ? line : line + Ellipsis;
        }

        // Estimates the fit from the average character width: 100 characters measuring 500 in a
        // limit of 200 allow 40, so 37 are kept before the dots. The minimum of 4 leaves at least
        // one character in front of them.
        var fitting = Math.Max(4, Maths.RoundToInt(maxWidth / (width / line.Length)));
        return fitting < line.Length ? line[..(fitting - Ellipsis.Length)] + Ellipsis : line;
    }

    public void DrawToasts()
    {
        var toasts = overlay.Console.ToastMessages;
        if (toasts.Count == 0)
        {
            return;
        }

        var size = Screen.Size * new Vector2(0.5f, 0.25f) / Gui.Scale;
        using (GuiLayout.Area(new Rect(Gui.FromScreen(Screen.Size * new Vector2(0.5f, 0.75f)) - size / 2, size)))
        using (GuiLayout.Column(Gui.Skin.Box))
        {
            // With 13 toasts this starts at index 3, which leaves the last ten.
            for (var i = Math.Max(toasts.Count - MostToasts, 0); i < toasts.Count; i++)
            {
                using (GuiLayout.Row())
                {
                    GuiLayout.FlexibleSpace();
                    DrawLine(toasts[i], ConsoleLog.ToastSeconds, size.X - 20);
                    GuiLayout.FlexibleSpace();
                }
            }
        }
    }

    public void DrawNewest(float maxWidth)
    {
        var messages = overlay.Console.Messages;
        using (GuiLayout.Column())
        {
            for (var i = Math.Max(messages.Count - StripLines, 0); i < messages.Count; i++)
            {
                if (messages[i].Age < StripSeconds)
                {
                    DrawLine(messages[i], StripSeconds, maxWidth);
                }
            }
        }
    }

    private void DrawLine(ConsoleMessage message, float lifetime, float maxWidth)
    {
        var (tint, style) = (Gui.Tint, overlay.Styles.Of(message) with { WordWrap = false });
        // With a lifetime of 15 the fade begins at age 13.5 and reaches half strength at 14.25.
        // The old tint is put back below, or later controls would fade too.
        Gui.Tint = tint with { A = 1 - Maths.InverseLerp(lifetime - FadeSeconds, lifetime, message.Age) };
        if (GuiLayout.Button(OneLine(message.Message, style, maxWidth), style, new(MaxWidth: maxWidth)))
        {
            overlay.ShowConsole();
        }

        Gui.Tint = tint;
    }
}
