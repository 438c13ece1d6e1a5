namespace Glenmo.Engine.UI.Immediate;

/// <summary>
/// Runs every attached callback for each of the step's input events and then for its repaint. The repaint only records
/// what to paint, so the interface works the same whether or not a picture is drawn.
/// </summary>
internal sealed class GuiHost : Component
{
    private static GuiHost? s_Instance;

    private readonly List<GuiClient> m_Clients = [];
    private readonly List<GuiClient> m_Running = [];

    public static GuiHost? Instance => Singleton.FindOrCreate(ref s_Instance, "Gui");

    public GuiEvent Event { get; } = new();

    public GuiPointer Pointer { get; } = new();

    public GuiPainter Painter { get; } = new();

    public GuiWindows Windows { get; } = new();

    public GuiFocus Focus { get; } = new();

    /// <summary>The control that took the press and gets its drags and its release.</summary>
    public ControlId? Held { get; set; }

    /// <summary>The innermost scroll view under the press, which takes over once the pointer moves.</summary>
    public ControlId? ScrollCandidate { get; set; }

    public (ControlId View, Vector2 Distance)? PendingScroll { get; set; }

    public void Attach(Component owner, Action draw) => m_Clients.Add(new GuiClient(this, owner, draw));

    protected override void OnUpdate()
    {
        m_Clients.RemoveAll(static client => client.Owner.IsDestroyed);
        Painter.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (Pointer.Advance() is { } change)
        {
            Focus.IsClaimed = change != GuiEventType.Down;
            Dispatch(change, Pointer.Delta);
            Focus.DropUnlessClaimed();
            (Held, ScrollCandidate) = change == GuiEventType.Up ? (null, null) : (Held, ScrollCandidate);
        }

        Pointer.Rest();
        if (Input.Wheel != Vector2.Zero)
        {
            Dispatch(GuiEventType.Wheel, Input.Wheel);
        }

        for (var i = 0; i < Input.Keystrokes.Count && Focus.Control is not null; i++)
        {
            Event.Keystroke = Input.Keystrokes[i];
            Dispatch(GuiEventType.Key);
        }

        Focus.IsClaimed = false;
        Dispatch(GuiEventType.Repaint);
        Focus.DropUnlessClaimed();
        Windows.FinishRepaint();
        Painter.Present();
    }

    protected override void OnDisabled()
    {
        Painter.Clear();
        Painter.Present();
    }

    private void Dispatch(GuiEventType type, Vector2 delta = default)
    {
        (Event.ScreenPosition, Event.Delta, Event.IsUsed) = (Pointer.Position, delta, false);
        Event.Serial++;
        Windows.FindPointed(Pointer.Position);

        // The farthest paints first; the nearest hears of input first.
        m_Running.Clear();
        foreach (var client in m_Clients)
        {
            var index = m_Running.Count;
            while (index > 0 && m_Running[index - 1].Depth > client.Depth)
            {
                index--;
            }

            m_Running.Insert(index, client);
        }

        if (type != GuiEventType.Repaint)
        {
            m_Running.Reverse();
        }

        foreach (var client in m_Running)
        {
            _ = client.Run(GuiEventType.Layout) && client.Run(type);
        }
    }
}
