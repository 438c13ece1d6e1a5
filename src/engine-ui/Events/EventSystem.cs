/*
 * Turns each step's input into calls on the objects under the pointer and on the focused control.
 * While enabled, Dispatch runs on InputRead and takes keystrokes first, then fingers, then the
 * mouse as a finger with its own id, then the wheel. A press starts a PointerTrack and moves the
 * focus; later moves and the release go to the track stored under that id. Keys go to Focused,
 * except Tab, which moves the focus in MoveFocus.
 */
namespace Glenmo.Engine.UI;

/// <summary>
/// Hands fingers, the mouse and the keys to the canvases, before the step's updates. Disable it to stop that.
/// </summary>
public sealed class EventSystem : Component
{
    private const int MouseId = -1;
    private const float DoublePressSeconds = 0.4f;

    private static EventSystem? s_Current;

    private readonly Dictionary<int, PointerTrack> m_Tracks = [];
    private (Vector2 Position, float Time, int Count) m_LastPress;

    /// <summary>The one in the scene, enabled or not.</summary>
    public static EventSystem? Current => Singleton.Find(ref s_Current);

    /// <summary>How many pixels a pointer moves before that is a drag.</summary>
    [Stored] public float DragThreshold { get; set; } = 10;

    /// <summary>The control that gets the keys.</summary>
    public Control? Focused { get; private set; }

    /// <summary>Whether the focus came by the Tab key. Only then does a button show it and take keys.</summary>
    public bool IsTabbing { get; private set; }

    /// <summary>The topmost object that takes touches at this pixel, on any canvas.</summary>
    public static SceneObject? HitAt(Vector2 pixel)
    {
        var canvases = CanvasList.Current.Shown();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (CanvasWalk.Hit(canvases[i].SceneObject, canvases[i].ScreenToWorld(pixel)) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    public void Focus(Control? control)
    {
        var former = Focused;
        if (former != control)
        {
            (Focused, IsTabbing) = (control, false);
            // Called after Focused has changed, so what runs in OnFocusLost already sees the new
            // control.
            former.OrNull()?.OnFocusLost();
        }
    }

    protected override void OnEnabled() => World.Current.InputRead += Dispatch;

    protected override void OnDisabled()
    {
        World.Current.InputRead -= Dispatch;
        var tracks = m_Tracks.Values.ToList();
        // Emptied before the releases, whose handlers may run code that comes back here.
        // Release(null) sends the up and the end of a drag, but no click.
        m_Tracks.Clear();
        tracks.ForEach(track => track.Release(null));
        Focus(null);
    }

    // What a finger could not reach, because another screen covers it, the keys must not reach either.
    private static bool IsReachable(Control control)
    {
        // A control scrolled out of view cannot be hit itself, so its scroll view is tested in its
        // place; MoveFocus then scrolls the control in.
        var area = control.FindAbove<ScrollView>() ?? (Widget)control;
        return control is { IsInteractable: true, Canvas: { } canvas }
            && HitAt(canvas.WorldToScreen(area.RectTransform.WorldPointAt(new Vector2(0.5f))))
                ?.IsAtOrBelow(area.SceneObject) == true;
    }

    private void Dispatch()
    {
        for (var i = 0; i < Input.Keystrokes.Count && IsActiveAndEnabled; i++)
        {
            Follow(Input.Keystrokes[i]);
        }

        for (var i = 0; i < Input.Fingers.Count; i++)
        {
            Follow(Input.Fingers[i]);
        }

        if (Input.MouseHeld || Input.MouseWentUp)
        {
            var phase = Input.MouseWentDown ? FingerPhase.Began
                : Input.MouseWentUp ? FingerPhase.Ended
                : FingerPhase.Moved;
            Follow(new Finger(MouseId, phase, Input.MousePosition));
        }

        if (Input.Wheel != Vector2.Zero)
        {
            PointerTrack.Send<IWheelHandler, Vector2>(
                PointerTrack.Nearest<IWheelHandler>(HitAt(Input.MousePosition)),
                Input.Wheel,
                static (handler, notches) => handler.OnWheel(notches));
        }
    }

    private void Follow(Finger finger)
    {
        if (finger.Phase == FingerPhase.Began && IsActiveAndEnabled)
        {
            Press(finger);
        }
        else if (m_Tracks.TryGetValue(finger.Id, out var track))
        {
            track.Move(finger.Position, DragThreshold);
            // Removed before Release, so a handler that disables the event system does not make
            // OnDisabled release the same track again.
            if (finger.Phase is FingerPhase.Ended or FingerPhase.Cancelled && m_Tracks.Remove(finger.Id))
            {
                track.Release(finger.Phase == FingerPhase.Ended ? HitAt(finger.Position) : null);
            }
        }
    }

    private void Press(Finger finger)
    {
        var isRepeat = Clock.UnscaledTime - m_LastPress.Time < DoublePressSeconds
            && Vector2.Distance(finger.Position, m_LastPress.Position) < DragThreshold;
        // Each press is compared with the one before: presses at 0, 0.3 and 0.6 s in one place
        // count 1, 2, 3, while a next one at 1.1 s starts again at 1.
        m_LastPress = (finger.Position, Clock.UnscaledTime, isRepeat ? m_LastPress.Count + 1 : 1);
        var hit = HitAt(finger.Position);
        var pointer = new PointerEvent
        {
            Position = finger.Position,
            PressPosition = finger.Position,
            PressCount = m_LastPress.Count,
            IsMouse = finger.Id == MouseId,
        };
        var track = m_Tracks[finger.Id] = new PointerTrack(pointer, hit);
        IsTabbing = false;
        // Comes before track.Press, so a field that loses the focus has turned text input off
        // before the pressed one turns it on.
        Focus(hit?.FindAbove<Control>() is { IsInteractable: true } control ? control : null);
        track.Press();
    }

    private void Follow(Keystroke stroke)
    {
        if (stroke.Key == Key.Tab)
        {
            MoveFocus(stroke.Modifiers.HasFlag(KeyModifiers.Shift) ? -1 : 1);
        }
        else if (Focused is { IsInteractable: true } control
            && (!IsTabbing || control.HoldsKeys || IsReachable(control)))
        {
            control.OnKey(stroke);
        }
    }

    private void MoveFocus(int way)
    {
        var controls = CanvasList.Current.Shown().ToList().SelectMany(canvas => canvas.FindAllBelow<Control>())
            .Where(control => control.IsTabStop && (control == Focused || IsReachable(control))).ToList();
        if (controls.Count == 0)
        {
            return;
        }

        var index = controls.IndexOf(Focused!);
        // Wraps at both ends. With 5 controls, forward from 4 gives (5 + 5) % 5 = 0 and back from
        // 0 gives (-1 + 5) % 5 = 4. With none focused index is -1: forward starts at 0, while back
        // is held at -1 and gives 4.
        var next = controls[(Math.Max(index + way, -1) + controls.Count) % controls.Count];
        Focus(next);
        // Set after Focus, which clears it when the control changes.
        IsTabbing = true;
        next.FindAbove<ScrollView>()?.Reveal(next.RectTransform);
        next.OnTabbedTo();
    }
}
