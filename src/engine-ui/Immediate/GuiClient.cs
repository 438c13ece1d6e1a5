namespace Glenmo.Engine.UI.Immediate;

internal enum ControlKind
{
    Button,
    RepeatButton,
    Slider,
    Text,
    ScrollView,
    ScrollBar,
    Window,
}

/// <summary>The n-th control of its kind in one callback, or in one of its windows.</summary>
internal readonly record struct ControlId(GuiClient Client, int? Window, ControlKind Kind, int Index);

/// <summary>
/// Where widgets are being put: the origin and the clipping rectangle in screen pixels, and the window.
/// </summary>
internal readonly record struct GuiSpace(Vector2 Origin, Rect Clip, int? Window);

/// <summary>One component's callback, with the state that each of its passes starts afresh.</summary>
internal sealed class GuiClient(GuiHost host, Component owner, Action draw)
{
    private readonly Dictionary<(int?, ControlKind), int> m_Counts = [];

    public static GuiClient Current =>
        Running ?? throw new InvalidOperationException("The interface can be drawn only from a Gui.Attach callback.");

    public static GuiClient? Running { get; private set; }

    public GuiHost Host => host;

    public Component Owner => owner;

    public LayoutTree Layout { get; } = new();

    public GuiSpace Space { get; set; }

    public GuiSkin? Skin { get; set; }

    public float Scale { get; set; } = 1;

    public Rgba Tint { get; set; }

    public bool Enabled { get; set; }

    public bool Changed { get; set; }

    public int Depth { get; set; }

    public bool IsRepainting => host.Event.RawType == GuiEventType.Repaint;

    /// <summary>False if the pass did not run to its end.</summary>
    public bool Run(GuiEventType type)
    {
        if (!owner.IsActiveAndEnabled)
        {
            return false;
        }

        (Running, host.Event.RawType) = (this, type);
        (Skin, Scale, Tint, Enabled, Changed) = (null, 1, Rgba.White, true, false);
        Space = new GuiSpace(Vector2.Zero, new Rect(Vector2.Zero, Screen.Size), null);
        m_Counts.Clear();
        Layout.Begin(isBuilding: type == GuiEventType.Layout);
        try
        {
            draw();
            Layout.Finish(Screen.Size / Scale);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, owner);
            return false;
        }
        finally
        {
            Running = null;
        }
    }

    public ControlId NextId(ControlKind kind)
    {
        var index = m_Counts.GetValueOrDefault((Space.Window, kind));
        m_Counts[(Space.Window, kind)] = index + 1;
        return new ControlId(this, Space.Window, kind, index);
    }

    public Rect ToScreen(Rect area) => new(Space.Origin + area.Min * Scale, area.Size * Scale);

    /// <summary>
    /// Makes the area's corner, moved back by the offset, the origin, and cuts off what lies outside.
    /// </summary>
    public void Enter(Rect area, Vector2 offset = default)
    {
        var pixels = ToScreen(area);
        Space = Space with { Origin = pixels.Min - offset * Scale, Clip = Space.Clip.Intersect(pixels) };
    }

    /// <summary>Whether the pointer is over a part of the area that is neither cut off nor under a window.</summary>
    public bool IsPointedAt(Rect area) => Enabled
        && host.Windows.IsPointed(this, Space.Window)
        && ToScreen(area).Intersect(Space.Clip).Contains(host.Pointer.Position);

    /// <summary>
    /// Takes a press inside the area, and then its drags and its release. Returns what it took just now.
    /// </summary>
    public GuiEventType? Track(ControlId id, Rect area)
    {
        var type = host.Event.Type;
        if (type == GuiEventType.Down && IsPointedAt(area))
        {
            host.Held = id;
        }
        else if (type is not (GuiEventType.Drag or GuiEventType.Up) || host.Held != id)
        {
            return null;
        }

        host.Event.Use();
        return type;
    }
}
