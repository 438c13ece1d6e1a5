namespace Glenmo.Engine.UI.Immediate;

/// <summary>Ends a group: <c>using (GuiLayout.Row()) { … }</c>.</summary>
public readonly struct GuiScope : IDisposable
{
    public void Dispose() => GuiLayout.End();
}

/// <summary>The widgets of <see cref="Gui"/>, placed one after another in rows and columns.</summary>
public static class GuiLayout
{
    /// <summary>The rectangle of the last widget or closed group; empty in the layout pass.</summary>
    public static Rect LastRect => Client.Layout.LastRect;

    private static GuiClient Client => GuiClient.Current;

    /// <summary>A column at a given place, with its own origin; what does not fit is cut off.</summary>
    public static GuiScope Area(Rect area, GuiStyle? style = null)
    {
        style ??= GuiStyle.None;
        Gui.Paint(area, GuiContent.None, style);
        Client.Layout.OpenRoot(area.Size, style, Client.Space);
        Client.Enter(area);
        return default;
    }

    public static GuiScope Row(GuiStyle? style = null, Sizing size = default) => Group(LayoutKind.Row, style, size);

    public static GuiScope Column(GuiStyle? style = null, Sizing size = default) =>
        Group(LayoutKind.Column, style, size);

    /// <summary>A column that scrolls when it gets less room than it needs.</summary>
    public static GuiScope ScrollView(ref Vector2 position, Sizing size = default)
    {
        var view = Client.Layout.Next(LayoutKind.Scroll, GuiContent.None, GuiStyle.None, size);
        Client.Layout.Open(view, Client.Space).Scroll =
            GuiScrollView.Begin(Client, view.Area, ref position, view.ContentSize);
        return default;
    }

    /// <summary>Ends the innermost group, for code that cannot hold its scope.</summary>
    public static void End()
    {
        var group = Client.Layout.Close();
        Client.Space = group.Outside ?? Client.Space;
        group.Scroll?.End(Client);
    }

    public static void Space(float length) =>
        Client.Layout.Next(LayoutKind.Space, GuiContent.None, GuiStyle.None, new Sizing(length, length));

    /// <summary>Takes all the room that is left in its row or column.</summary>
    public static void FlexibleSpace() =>
        Client.Layout.Next(LayoutKind.FlexibleSpace, GuiContent.None, GuiStyle.None, default);

    /// <summary>The place that this content would get, for drawing by hand.</summary>
    public static Rect Reserve(GuiContent content, GuiStyle style, Sizing size = default) =>
        Client.Layout.Next(LayoutKind.Widget, content, style, size).Area;

    public static Rect Reserve(Vector2 size, GuiStyle? style = null) =>
        Reserve(GuiContent.None, style ?? GuiStyle.None, new Sizing(size.X, size.Y));

    public static void Label(GuiContent content, GuiStyle? style = null, Sizing size = default) =>
        Gui.Label(Reserve(content, style ??= Gui.Skin.Label, size), content, style);

    public static bool Button(GuiContent content, GuiStyle? style = null, Sizing size = default) =>
        Gui.Button(Reserve(content, style ??= Gui.Skin.Button, size), content, style);

    public static bool Toggle(bool value, GuiContent content, GuiStyle? style = null, Sizing size = default) =>
        Gui.Toggle(Reserve(content, style ??= Gui.Skin.Toggle, size), value, content, style);

    public static float Slider(float value, float min, float max, Sizing size = default) => Gui.Slider(
        Reserve(GuiContent.None, Gui.Skin.Slider, size with { MinWidth = size.MinWidth ?? 60 }), value, min, max);

    /// <summary>Its width does not follow its text, which scrolls.</summary>
    public static string TextField(string? text, GuiStyle? style = null, Sizing size = default) => Gui.TextField(
        Reserve(GuiContent.None, style ??= Gui.Skin.TextField, size with { MinWidth = size.MinWidth ?? 60 }),
        text,
        style);

    public static string TextArea(string? text, GuiStyle? style = null, Sizing size = default) =>
        Gui.TextArea(Reserve(text, style ??= Gui.Skin.TextArea, size), text, style);

    private static GuiScope Group(LayoutKind kind, GuiStyle? style, in Sizing size)
    {
        style ??= GuiStyle.None;
        var group = Client.Layout.Open(Client.Layout.Next(kind, GuiContent.None, style, size), null);
        Gui.Paint(group.Area, GuiContent.None, style);
        return default;
    }
}
