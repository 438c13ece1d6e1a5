/*
 * Reduces the polled mouse and fingers to one pointer that reports at most one event per step.
 * While m_Source is null, Advance looks for a press; afterwards it follows that finger id, or the
 * mouse, until it lifts. Advance and Rest both move Position, which lies far off screen when
 * nothing points.
 */
namespace Glenmo.Engine.UI.Immediate;

/// <summary>Follows the mouse, or the first finger to come down, until it lifts.</summary>
internal sealed class GuiPointer
{
    private const int Mouse = -1;

    private static readonly Vector2 s_Nowhere = new(-100_000);

    private int? m_Source;
    private Vector2 m_LastMouse;

    /// <summary>In pixels from the top left.</summary>
    public Vector2 Position { get; private set; } = s_Nowhere;

    public Vector2 Delta { get; private set; }

    public Vector2 PressedAt { get; private set; }

    /// <summary>What it did in this step, if anything.</summary>
    public GuiEventType? Advance()
    {
        var before = Position;
        var change = m_Source is null ? AwaitPress() : Follow();
        // Stored only after the event is chosen, since AwaitPress compares it with the new
        // reading. A mouse at rest thus leaves Position alone after a finger lifts.
        m_LastMouse = Input.MousePosition;
        Delta = Position - before;
        PressedAt = change == GuiEventType.Down ? Position : PressedAt;
        return change == GuiEventType.Drag && Delta == Vector2.Zero ? null : change;
    }

    /// <summary>A finger that has lifted hovers over nothing.</summary>
    public void Rest() => Position = m_Source is null && Position != Flip(Input.MousePosition) ? s_Nowhere : Position;

    private static Vector2 Flip(Vector2 pixel) => new(pixel.X, Screen.Height - pixel.Y);

    private GuiEventType? AwaitPress()
    {
        // Fingers come first, so a touch wins over a mouse press in the same step.
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            if (Input.Fingers[i] is { Phase: FingerPhase.Began } finger)
            {
                (m_Source, Position) = (finger.Id, Flip(finger.Position));
                return GuiEventType.Down;
            }
        }

        if (Input.MouseWentDown || Input.MousePosition != m_LastMouse || Input.Wheel != Vector2.Zero)
        {
            Position = Flip(Input.MousePosition);
        }

        m_Source = Input.MouseWentDown ? Mouse : null;
        return Input.MouseWentDown ? GuiEventType.Down : null;
    }

    private GuiEventType Follow()
    {
        var isHeld = m_Source == Mouse && Input.MouseHeld;
        // A finger that is cancelled or gone from the list leaves both defaults standing, so the
        // press ends with Up at s_Nowhere, not at its last place.
        Position = m_Source == Mouse ? Flip(Input.MousePosition) : s_Nowhere;
        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            if (Input.Fingers[i] is { Phase: not FingerPhase.Cancelled } finger && finger.Id == m_Source)
            {
                (isHeld, Position) = (finger.Phase != FingerPhase.Ended, Flip(finger.Position));
            }
        }

        m_Source = isHeld ? m_Source : null;
        return isHeld ? GuiEventType.Drag : GuiEventType.Up;
    }
}
