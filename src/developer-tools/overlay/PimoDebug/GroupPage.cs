/*
 * Draws the body of a group page: a heading row and one row for each living scene object in the
 * page's list. The switch in a row turns the object on or off, and clicking the row makes it the
 * debug camera's target through DevUI.LookAt, or clears the target if it was this object.
 */
using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>A table of scene objects, to switch them on and off and to look at them.</summary>
internal static class GroupPage
{
    private static readonly Sizing s_Switch = new(Width: 32);
    private static readonly Rgba s_Grey = new(0.5f, 0.5f, 0.5f);

    public static void Draw(DevUI.DevUIPage page)
    {
        if (page.ContextGroup is not { Count: > 0 } group)
        {
            GuiLayout.Label(
                page.ContextGroup is null
                    ? "Invalid page group; list of objects destroyed."
                    : "No objects in page group.");
            return;
        }

        using (GuiLayout.Row())
        {
            GuiLayout.Label("On", size: s_Switch);
            DrawCells($"Name ({group.Count} total objects)", "Position", "Layer");
        }

        var tint = Gui.Tint;
        // FindAll copies the living members to a new list, so destroyed objects are skipped and
        // code that runs on SetActive may change the group meanwhile.
        group.FindAll(member => member.IsAlive()).ForEach(DrawRow);
        Gui.Tint = tint;
    }

    private static void DrawRow(SceneObject member)
    {
        Gui.Tint = member.IsActive ? Rgba.White : s_Grey;
        using (GuiLayout.Row())
        {
            if (GuiLayout.Toggle(member.ActiveSelf, GuiContent.None, size: s_Switch) != member.ActiveSelf)
            {
                member.SetActive(!member.ActiveSelf);
            }

            var at = member.Position;
            var position = Debug.Fill("({0:F2}, {1:F2}, {2:F2})", [at.X, at.Y, at.Z]);
            DrawCells(member.Name, position, Physics.LayerName(member.RenderLayer));
        }

        Gui.Tint = Rgba.White;
        if (DevUI.Current is { } overlay)
        {
            // LastRect is the row just closed, so this must follow the row's using block. A result
            // that differs from isTarget means the row was clicked.
            var isTarget = overlay.DebugCamera.DebugCameraTarget == member;
            var style = overlay.Styles.ConsoleMessageStyles[0];
            if (Gui.Toggle(GuiLayout.LastRect, isTarget, GuiContent.None, style) != isTarget)
            {
                DevUI.LookAt(isTarget ? null : member);
            }
        }
    }

    private static void DrawCells(string name, string position, string layer)
    {
        GuiLayout.Label(name, size: new(MinWidth: 250));
        GuiLayout.Label(position, size: new(Width: 200));
        GuiLayout.Label(layer, size: new(Width: 120));
    }
}
