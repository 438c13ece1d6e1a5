using Glenmo.Engine.UI.Immediate;

namespace PimoDebug;

/// <summary>
/// A drop-down list. In a scroll view it is drawn twice: inside for its button, and after the view for its list, which
/// would otherwise be cut off.
/// </summary>
public class Popup
{
    private static int s_LastControlID;

    // The popup opened last, and whether another is still to close because of it.
    private static int useControlID = -1;
    private static bool forceClose;

    private readonly int m_ControlID = s_LastControlID++;
    private int m_SelectedIndex;
    private int m_OpenedInEvent;
    private int m_ClosedInEvent;

    public Popup(
        Rect rect,
        GuiContent? buttonContent,
        GuiContent[]? listContent,
        GuiStyle? buttonStyle = null,
        GuiStyle? boxStyle = null,
        GuiStyle? listStyle = null)
    {
        (DrawRect, ButtonContent) = (rect, buttonContent ?? GuiContent.None);
        ListContent = listContent;
        (ButtonStyle, BoxStyle, ListStyle) = (buttonStyle, boxStyle, listStyle);
    }

    public delegate void SelectionChange(int oldState, int newState);

    public SelectionChange? OnSelectionDidChange { get; set; }

    public Rect DrawRect { get; set; }

    public GuiContent ButtonContent { get; set; }

    public GuiStyle? ButtonStyle { get; set; }

    public GuiStyle? BoxStyle { get; set; }

    public GuiStyle? ListStyle { get; set; }

    public GuiContent[]? ListContent
    {
        get;
        set
        {
            field = value;
            SelectedIndex = Math.Clamp(SelectedIndex, 0, Math.Max((value?.Length ?? 0) - 1, 0));
            ButtonContent = SelectedContent;
        }
    }

    public int SelectedIndex
    {
        get => m_SelectedIndex;
        set
        {
            if (value != m_SelectedIndex)
            {
                (var old, m_SelectedIndex) = (m_SelectedIndex, value);
                OnSelectedDidChange(old, value);
            }
        }
    }

    public bool IsOpen { get; private set; }

    /// <summary>The button as last drawn, with the list while that is open.</summary>
    public Rect LastRect { get; private set; }

    private GuiContent SelectedContent => ListContent?.ElementAtOrDefault(SelectedIndex) ?? GuiContent.None;

    public static Popup Create(
        Rect rect,
        GuiContent? buttonContent,
        GuiContent[]? listContent,
        GuiStyle? buttonStyle = null,
        GuiStyle? boxStyle = null,
        GuiStyle? listStyle = null) => new(rect, buttonContent, listContent, buttonStyle, boxStyle, listStyle);

    /// <summary>Entry i stands for the i-th name in the order of the values.</summary>
    public static Popup Create<TEnum>(
        Rect rect,
        GuiContent? buttonContent,
        GuiStyle? buttonStyle = null,
        GuiStyle? boxStyle = null,
        GuiStyle? listStyle = null) =>
        new(rect, buttonContent, EnumToGUIContent<TEnum>(), buttonStyle, boxStyle, listStyle);

    public static GuiContent[] EnumToGUIContent<TEnum>() => typeof(TEnum).IsEnum
        ? [.. Enum.GetNames(typeof(TEnum))
            .OrderBy(name => Enum.Parse(typeof(TEnum), name))
            .Select(name => new GuiContent(name))]
        : throw new ArgumentException("EnumType must be an enumerated type");

    /// <summary>A place in the layout for the button.</summary>
    public Rect Reserve() => GuiLayout.Reserve(DrawRect.Size, ButtonStyle);

    public int Draw() => Draw(DrawRect);

    public int Draw(Rect drawRect, bool invisibleButton = false, bool invisibleList = false)
    {
        (ButtonStyle, BoxStyle, ListStyle) =
            (ButtonStyle ?? Gui.Skin.Button, BoxStyle ?? Gui.Skin.Box, ListStyle ?? Gui.Skin.Box);
        if (forceClose && useControlID != m_ControlID)
        {
            (forceClose, IsOpen) = (false, false);
        }

        // A release that closed the list in the first drawing may be meant for an entry of the second.
        var (input, tint) = (Gui.Event, Gui.Tint);
        var showsList = IsOpen || m_ClosedInEvent == input.Serial;
        var isClosing = showsList && input.RawType == GuiEventType.Up && m_OpenedInEvent != input.Serial;
        Gui.Tint = invisibleButton ? Rgba.Clear : tint;
        if (showsList)
        {
            // It takes no press now: any release closes the list, which may lie over it.
            Gui.Label(drawRect, ButtonContent, ButtonStyle);
        }
        else if (Gui.Button(drawRect, ButtonContent, ButtonStyle))
        {
            forceClose |= useControlID != -1 && useControlID != m_ControlID;
            (useControlID, IsOpen, showsList, m_OpenedInEvent) = (m_ControlID, true, true, input.Serial);
        }

        LastRect = drawRect;
        if (showsList && ListContent is [var first, ..] entries)
        {
            var height = ListStyle.HeightFor(first, 1);
            var list = KeptOnScreen(drawRect with { Y = drawRect.Y + height, Height = height * entries.Length });
            if (!invisibleList)
            {
                Gui.Tint = tint;
                DrawList(list, entries, BoxStyle);
            }

            LastRect = drawRect with { Height = drawRect.Height + list.Height };
        }

        Gui.Tint = tint;
        if (isClosing)
        {
            (IsOpen, m_ClosedInEvent) = (false, input.Serial);
        }

        return SelectedIndex;
    }

    public int DrawInsideContainer(Rect drawRect, Rect containerRect, Vector2 scroller = default)
    {
        Draw(drawRect, invisibleButton: false, invisibleList: true);
        if (Gui.IsRepainting && !new Rect(Vector2.Zero, containerRect.Size).Contains(drawRect.Center - scroller))
        {
            IsOpen = false;
        }

        return SelectedIndex;
    }

    public int DrawOutsideContainer(Rect containerRect, Vector2 scroller = default)
    {
        // A closed popup has nothing to show here, and its button may have scrolled out of the container.
        if (!IsOpen && m_ClosedInEvent != Gui.Event.Serial)
        {
            return SelectedIndex;
        }

        var inside = LastRect;
        var button = new Rect(inside.Min + containerRect.Min - scroller, new Vector2(inside.Width, DrawRect.Height));
        Draw(button, invisibleButton: true, invisibleList: false);
        LastRect = inside;
        return SelectedIndex;
    }

    protected virtual void OnSelectedDidChange(int oldState, int newState)
    {
        ButtonContent = SelectedContent;
        OnSelectionDidChange?.Invoke(oldState, newState);
    }

    // As a window it lies over, and takes the input of, whatever was drawn before it as well as after.
    private void DrawList(Rect list, GuiContent[] entries, GuiStyle frame)
    {
        Gui.Window(~m_ControlID, list, "", DrawEntries, frame);

        void DrawEntries() =>
            SelectedIndex = Gui.SelectionGrid(new Rect(Vector2.Zero, list.Size), SelectedIndex, entries, ListStyle);
    }

    /// <summary>Moves up a list whose last entries would lie below the screen, out of reach.</summary>
    private static Rect KeptOnScreen(Rect list)
    {
        var (top, bottom) = (Gui.FromScreen(Vector2.Zero).Y, Gui.FromScreen(Screen.Size).Y);
        return list with { Y = MathF.Max(MathF.Min(list.Y, bottom - list.Height), MathF.Min(list.Y, top)) };
    }
}
