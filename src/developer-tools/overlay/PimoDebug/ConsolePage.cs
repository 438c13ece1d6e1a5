/*
 * Draws the console page in immediate mode, where a control is drawn and its click handled by the
 * same call. Draw first sees whether the user is scrolling, then lays out the buttons, then the
 * messages. The messages, their styles and the debug camera belong to the overlay, while the
 * scroll position and the auto-scroll switch are kept here.
 */
using Glenmo.Engine.UI.Immediate;
using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>The log, with the buttons that export it. Tapping a line looks at the object that it is about.</summary>
internal sealed class ConsolePage(DevUI overlay)
{
    private static readonly Sizing s_Wide = new(Width: 130);
    private static readonly Sizing s_Narrow = new(MinWidth: 50);

    private Vector2 m_ConsoleScroller;

    public bool ConsoleAutoScroll { get; set; } = true;

    private GuiStyle[] Styles => overlay.Styles.ConsoleMessageStyles;

    public void Draw(DevUIPage page)
    {
        // Without this the repaint below would pull the list back to its end while the user
        // scrolls. Dividing by the scale brings the pointer into the rectangle's units: at scale
        // 2, (400, 300) is tested as (200, 150).
        if (Gui.Event.Type is GuiEventType.Drag or GuiEventType.Wheel
            && page.LastRect.Contains(Gui.Event.ScreenPosition / Gui.Scale))
        {
            ConsoleAutoScroll = false;
        }

        using (GuiLayout.Row())
        {
            GuiLayout.FlexibleSpace();
            DrawExportButtons();
            DrawViewButtons();
        }

        using (GuiLayout.Column(Gui.Skin.Box))
        using (GuiLayout.ScrollView(ref m_ConsoleScroller))
        {
            overlay.Console.Messages.ForEach(DrawMessage);
            // Has to come after the messages and inside the scroll view, where the last rectangle
            // is that of the newest line and its lower edge the end of the list.
            if (Gui.IsRepainting && ConsoleAutoScroll)
            {
                m_ConsoleScroller = new Vector2(0, GuiLayout.LastRect.YMax);
            }
        }
    }

    private void DrawExportButtons()
    {
        if (GuiLayout.Button("System Info", size: s_Wide))
        {
            Log.Info(Json.SystemInfo.Default.GetFields());
        }

        // Read once, so that the label and the enabled state agree even when the click below
        // starts an upload.
        var isSending = BugReporter.Instance is { IsSendingBugReport: true };
        Gui.Enabled = !isSending;
        if (GuiLayout.Button(isSending ? "Exporting..." : "Export", size: s_Wide))
        {
            BugReporter.Instance?.SendBugReport();
        }

        if (GuiLayout.Button("Write to file", size: s_Wide))
        {
            WriteToFile();
        }

        // The flag holds for whatever is drawn next, so it is set back here. Until then it turns
        // off both Export and the file button during an upload.
        Gui.Enabled = true;
    }

    private void DrawViewButtons()
    {
        // The first style speaks for them all: its wrapping is shown, and the answer is written to
        // each in the loop below.
        var wraps = GuiLayout.Toggle(Styles[0].WordWrap, "Wrap", Gui.Skin.Button, s_Narrow);
        GuiLayout.Space(10);
        var growth = (GuiLayout.Button("f-", size: s_Narrow) ? -1 : 0)
            + (GuiLayout.Button("F+", size: s_Narrow) ? 1 : 0);
        GuiLayout.Space(10);
        ConsoleAutoScroll = GuiLayout.Toggle(ConsoleAutoScroll, "ˇ", Gui.Skin.Button, s_Narrow);
        foreach (var style in Styles)
        {
            style.WordWrap = wraps;
            // Each size is held within 6 to 30 by itself, so differences can be lost at the ends:
            // 29 and 30 become 30 and 30 with F+, then 29 and 29 with f-.
            style.FontSize = growth == 0 ? style.FontSize : Maths.Clamp(style.FontSize + growth, 6, 30);
        }
    }

    private void DrawMessage(ConsoleMessage message)
    {
        var place = DebugCamera.PlaceOf(message.Context);
        // Without the null test, lines that have no place would look chosen whenever the camera
        // has no target.
        var isTarget = place is not null && place == overlay.DebugCamera.DebugCameraTarget;
        // A toggle that gives back the state it was handed was not tapped.
        if (GuiLayout.Toggle(isTarget, message.Content, overlay.Styles.Of(message)) == isTarget)
        {
            return;
        }

        if (isTarget)
        {
            overlay.DebugCamera.Release();
        }
        else
        {
            LookAt(place);
        }
    }

    private void WriteToFile()
    {
        var path = Path.Combine(Device.Current.DataFolder, "exportedConsole.txt");
        try
        {
            // Made owner-only when new: the console can hold a parent's e-mail address.
            var lines = string.Concat(overlay.Console.Messages.Select(message => message.Message + "\n"));
            // The whole console is written at each press, so lines from an earlier export come
            // again.
            SafeFile.Append(path, System.Text.Encoding.UTF8.GetBytes(lines));
            Log.Info($"Wrote console log to file {path}");
        }
        catch (Exception exception) when (SafeFile.IsDiskTrouble(exception))
        {
            Log.Warning($"Could not write console log to file {path}: {exception.Message}");
        }
    }
}
