namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// An interface that code describes anew for every event: here its state, and the widgets that are given their
/// rectangles. The origin is at the top left. <see cref="GuiLayout"/> has the same widgets, placed automatically.
/// </summary>
public static class Gui
{
    private const float ThumbSize = 20;
    private const float TrackThickness = 8;

    public static GuiEvent Event => Client.Host.Event;

    public static bool IsRepainting => Client.IsRepainting;

    /// <summary>Like the settings below, it starts afresh in every callback. Outside one it is the default.</summary>
    public static GuiSkin Skin
    {
        get => GuiClient.Running?.Skin ?? GuiSkin.Default;
        set => Client.Skin = value;
    }

    /// <summary>Screen pixels to a unit, for drawing and for input. Set it outside areas and windows.</summary>
    public static float Scale
    {
        get => Client.Scale;
        set => Client.Scale = MathF.Max(value, 0.01f);
    }

    /// <summary>Multiplies every colour. Transparent widgets still take input.</summary>
    public static Rgba Tint
    {
        get => Client.Tint;
        set => Client.Tint = value;
    }

    /// <summary>While off, widgets are dimmed and take no input.</summary>
    public static bool Enabled
    {
        get => Client.Enabled;
        set => Client.Enabled = value;
    }

    /// <summary>Set whenever a widget is clicked or its value changes.</summary>
    public static bool Changed
    {
        get => Client.Changed;
        set => Client.Changed = value;
    }

    /// <summary>A callback of a higher depth lies over one of a lower. It is kept from pass to pass.</summary>
    public static int Depth
    {
        get => Client.Depth;
        set => Client.Depth = value;
    }

    private static GuiClient Client => GuiClient.Current;

    /// <summary>Calls back for every event while the component is enabled, until it is destroyed.</summary>
    public static void Attach(Component owner, Action draw) => GuiHost.Instance?.Attach(owner, draw);

    /// <summary>Where these words were last painted, in pixels from the bottom left as fingers have them.</summary>
    public static Rect? Locate(Func<string, bool> isWanted) => GuiHost.Instance?.Painter.Locate(isWanted);

    /// <summary>From pixels from the top left to the coordinates of the widgets being drawn.</summary>
    public static Vector2 FromScreen(Vector2 pixel) => (pixel - Client.Space.Origin) / Scale;

    public static void Label(Rect area, GuiContent content, GuiStyle? style = null) =>
        Paint(area, content, style ?? Skin.Label);

    /// <summary>A plain rectangle.</summary>
    public static void Fill(Rect area, Rgba color) => GuiPainter.Shape(Client, area, new GuiLook(default, color));

    public static void Line(Vector2 from, Vector2 to, Rgba color) => GuiPainter.Line(Client, from, to, color);

    /// <summary>True when a press that began on it is released on it.</summary>
    public static bool Button(Rect area, GuiContent content, GuiStyle? style = null) =>
        Clickable(area, content, style ?? Skin.Button, isOn: false, out _);

    /// <summary>True in every repaint while it is held.</summary>
    public static bool RepeatButton(Rect area, GuiContent content, GuiStyle? style = null)
    {
        Clickable(area, content, style ?? Skin.Button, isOn: false, out var isHeld, ControlKind.RepeatButton);
        return isHeld && IsRepainting;
    }

    public static bool Toggle(Rect area, bool value, GuiContent content, GuiStyle? style = null) =>
        Clickable(area, content, style ?? Skin.Toggle, value, out _) ? !value : value;

    /// <summary>One column of entries of equal height. Returns the index of the selected one.</summary>
    public static int SelectionGrid(Rect area, int selected, IReadOnlyList<GuiContent> entries, GuiStyle? style = null)
    {
        var (height, chosen) = (area.Height / entries.Count, selected);
        for (var i = 0; i < entries.Count; i++)
        {
            var row = area with { Y = area.Y + i * height, Height = height };
            chosen = Clickable(row, entries[i], style ?? Skin.Button, i == selected, out _) ? i : chosen;
        }

        return chosen;
    }

    public static float Slider(Rect area, float value, float min, float max)
    {
        var id = Client.NextId(ControlKind.Slider);
        var (left, right) = (area.X + ThumbSize / 2, area.XMax - ThumbSize / 2);
        if (Client.Track(id, area) is GuiEventType.Down or GuiEventType.Drag)
        {
            (value, Changed) = (Maths.Lerp(min, max, Maths.InverseLerp(left, right, Event.Position.X)), true);
        }

        var centre = new Vector2(Maths.Lerp(left, right, Maths.InverseLerp(min, max, value)), area.Center.Y);
        var track = area with { Y = centre.Y - TrackThickness / 2, Height = TrackThickness };
        Paint(track, GuiContent.None, Skin.Slider);
        var thumb = new Rect(centre - new Vector2(ThumbSize / 2), new Vector2(ThumbSize));
        Paint(thumb, GuiContent.None, Skin.Thumb, Client.Host.Held == id ? Skin.Thumb.Pressed : null);
        return value;
    }

    public static string TextField(Rect area, string? text, GuiStyle? style = null) =>
        GuiTextField.Draw(Client, area, text ?? "", style ?? Skin.TextField, isMultiline: false);

    public static string TextArea(Rect area, string? text, GuiStyle? style = null) =>
        GuiTextField.Draw(Client, area, text ?? "", style ?? Skin.TextArea, isMultiline: true);

    /// <summary>Shows a part of some content of this size, until the scope ends.</summary>
    public static GuiScope ScrollView(Rect area, ref Vector2 position, Vector2 contentSize)
    {
        Client.Layout.OpenRoot(contentSize, GuiStyle.None, Client.Space);
        Client.Layout.Innermost.Scroll = GuiScrollView.Begin(Client, area, ref position, contentSize);
        return default;
    }

    /// <summary>
    /// A window over all that is not in one, dragged by whatever its body leaves free. It grows to hold what the body
    /// lays out. Returns where it is now.
    /// </summary>
    public static Rect Window(int id, Rect area, string title, Action body, GuiStyle? style = null)
    {
        var (client, outside) = (Client, Client.Space);
        style ??= Skin.Window;
        client.Space = outside with { Window = id };
        var control = client.NextId(ControlKind.Window);
        var isPointedAt = client.IsPointedAt(area);
        var look = client.Host.Held == control ? style.Pressed : isPointedAt ? style.Hover : null;
        GuiPainter.Shape(client, area, look ?? style.Normal, style.CornerRadius, style.Border);
        GuiPainter.Text(client, area with { Height = style.Padding.Top + 2 }, title, style, style.TextColor);
        if (IsRepainting)
        {
            client.Host.Windows.Painted(client, id, client.ToScreen(area));
        }

        var inside = client.Space;
        client.Enter(area);
        var root = client.Layout.OpenRoot(area.Size, style, inside);
        body();
        GuiLayout.End();
        var moved = client.Track(control, area) == GuiEventType.Drag ? Event.Delta / Scale : Vector2.Zero;
        client.Space = outside;
        return new Rect(area.Min + moved, IsRepainting ? Vector2.Max(area.Size, root.Min) : area.Size);
    }

    /// <summary>
    /// Whether the pointer is over a part of the area that is neither cut off nor under another window.
    /// </summary>
    public static bool IsPointedAt(Rect area) => Client.IsPointedAt(area);

    internal static void Paint(Rect area, GuiContent content, GuiStyle style, GuiLook? look = null, bool isOn = false)
    {
        if (IsRepainting && Client.ToScreen(area).Overlaps(Client.Space.Clip))
        {
            GuiPainter.Widget(Client, area, content, style, look ?? style.Normal, isOn);
        }
    }

    private static bool Clickable(
        Rect area,
        GuiContent content,
        GuiStyle style,
        bool isOn,
        out bool isHeld,
        ControlKind kind = ControlKind.Button)
    {
        var client = Client;
        var id = client.NextId(kind);
        var isPointedAt = client.IsPointedAt(area);
        var isClicked = client.Track(id, area) == GuiEventType.Up && isPointedAt;
        isHeld = client.Host.Held == id && isPointedAt;
        var look = (isHeld ? style.Pressed : null) ?? (isOn ? style.On : null) ?? (isPointedAt ? style.Hover : null);
        Paint(area, content, style, look, isOn);
        client.Changed |= isClicked;
        return isClicked;
    }
}
