/*
 * Draws the settings page and holds its choices in drop-downs, which the rest of the overlay reads
 * through Scale and WindowDockLocation. Drawing takes two steps: Draw shows the buttons inside the
 * page's scroll view, and DrawLists, called after that view has closed, shows any open list over
 * it. Both use the page's last rectangle and scroll position to line the two up.
 */
using Glenmo.Engine.UI.Immediate;
using PimoLayout;
using static PimoDebug.DevUI;

namespace PimoDebug;

/// <summary>The overlay's scale and docking, the console's length and each group's toast level.</summary>
internal sealed class SettingsPage(DevUI overlay)
{
    // The first stands for the screen's own ratio.
    private static readonly float[] ScalePresets = [1, 0.5f, 0.75f, 1, 1.5f, 2, 3, 4];
    private static readonly Sizing s_LabelSize = new(Width: 200);

    /// <summary>
    /// Keyed by group name and kept between drawings, since a popup holds its own open state and
    /// selection.
    /// </summary>
    private readonly Dictionary<string, Popup> m_ToastGroupPopups = [];

    /// <summary>
    /// Entry i belongs to ScalePresets[i]. The first preset is skipped because "Default" takes its
    /// place, so entry 2 reads "0.75x".
    /// </summary>
    public Popup ScalePopup => field ??= overlay.Styles.NewPopup(
        ["Default", .. ScalePresets.Skip(1).Select(scale => new GuiContent(Debug.Fill("{0:F1}x", [scale])))]);

    public Popup DockPopup => field ??= overlay.Styles.NewPopup(Popup.EnumToGUIContent<WindowLocation>());

    /// <summary>
    /// Entry 0 never reads the array but follows the screen's own ratio, which may differ from 1.
    /// </summary>
    public float Scale =>
        ScalePopup.SelectedIndex == 0 ? ScreenUtility.PointsToPixelsRatio : ScalePresets[ScalePopup.SelectedIndex];

    public WindowLocation WindowDockLocation
    {
        // The entries are sorted by enum value, so index and value agree only while the values run
        // from 0 without gaps. The console levels below rely on the same rule.
        get => (WindowLocation)DockPopup.SelectedIndex;
        set => DockPopup.SelectedIndex = (int)value;
    }

    public void Draw(DevUIPage page)
    {
        DrawChoice(page, "GUI Scale:", ScalePopup);
        using (GuiLayout.Row())
        {
            GuiLayout.Label($"Max Console Messages ({overlay.MaxConsoleMessages}):", size: s_LabelSize);
            overlay.MaxConsoleMessages = Maths.RoundToInt(GuiLayout.Slider(overlay.MaxConsoleMessages, 10, 5000));
        }

        DrawChoice(page, "Window Docking:", DockPopup);
        using (GuiLayout.Column(Gui.Skin.Box))
        {
            GuiLayout.Label("Show Toast Message Groups:");
            using (GuiLayout.Row())
            {
                GuiLayout.Space(50);
                DrawGroups(page);
                if (GuiLayout.Button("Erase\nSaved\nSettings", size: new(Width: 100, Height: 64)))
                {
                    ConsoleGroups.EraseSaved();
                }
            }
        }
    }

    /// <summary>
    /// Must cover the same popups as Draw; one left out would open without showing its list.
    /// </summary>
    public void DrawLists(DevUIPage page)
    {
        ScalePopup.DrawOutsideContainer(page.LastRect, page.Scroller);
        DockPopup.DrawOutsideContainer(page.LastRect, page.Scroller);
        foreach (var group in overlay.ConsoleMessageGroups)
        {
            PopupOf(group).DrawOutsideContainer(page.LastRect, page.Scroller);
        }
    }

    private static void DrawChoice(DevUIPage page, string label, Popup popup)
    {
        using (GuiLayout.Row())
        {
            GuiLayout.Label(label, size: s_LabelSize);
            // Draws only the button and closes the popup once the button's centre has scrolled out
            // of the page.
            popup.DrawInsideContainer(popup.Reserve(), page.LastRect, page.Scroller);
            GuiLayout.FlexibleSpace();
        }
    }

    private void DrawGroups(DevUIPage page)
    {
        using (GuiLayout.Column())
        {
            foreach (var group in overlay.ConsoleMessageGroups)
            {
                DrawChoice(page, group.Name, PopupOf(group));
            }
        }
    }

    private Popup PopupOf(ConsoleMessageGroup group) =>
        m_ToastGroupPopups.GetValueOrDefault(group.Name) ?? (m_ToastGroupPopups[group.Name] = NewLevelPopup(group));

    private Popup NewLevelPopup(ConsoleMessageGroup group)
    {
        var popup = overlay.Styles.NewPopup(Popup.EnumToGUIContent<ConsoleMessageLevel>());
        // Set before the handler is attached, so that showing the group's present level does not
        // count as a change and call SetToastLevel.
        popup.SelectedIndex = (int)group.ToastLevel;
        popup.OnSelectionDidChange += (_, level) =>
            overlay.Console.Groups.SetToastLevel(group, (ConsoleMessageLevel)level);
        return popup;
    }
}
