namespace Glenmo.Engine.UI.Immediate;

public enum GuiEventType
{
    /// <summary>
    /// Comes before each of the others, to learn what there is to arrange. Rectangles mean nothing yet.
    /// </summary>
    Layout,

    /// <summary>Once a step, last.</summary>
    Repaint,
    Down,
    Drag,
    Up,
    Wheel,
    Key,

    /// <summary>Some widget has taken the event.</summary>
    Used,
}

/// <summary>The reason for the present pass. The pointer is the mouse or the first finger.</summary>
public sealed class GuiEvent
{
    public GuiEventType Type => IsUsed && RawType != GuiEventType.Layout ? GuiEventType.Used : RawType;

    /// <summary>The type, whether or not the event was used.</summary>
    public GuiEventType RawType { get; internal set; }

    /// <summary>Tells this event from all others; its layout pass has the same number.</summary>
    public int Serial { get; internal set; }

    /// <summary>The pointer, in the coordinates of the widgets being drawn.</summary>
    public Vector2 Position => Gui.FromScreen(ScreenPosition);

    /// <summary>In pixels from the top left.</summary>
    public Vector2 ScreenPosition { get; internal set; }

    /// <summary>How far a drag went, in pixels, or the wheel's notches.</summary>
    public Vector2 Delta { get; internal set; }

    public Keystroke Keystroke { get; internal set; }

    internal bool IsUsed { get; set; }

    /// <summary>Keeps an input event from the widgets that follow.</summary>
    public void Use() => IsUsed |= RawType is not (GuiEventType.Layout or GuiEventType.Repaint);
}
