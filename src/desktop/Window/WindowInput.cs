/*
 * Translates one SDL event at a time into a call on the engine's input queue. Deliver chooses by
 * event type, maps pointer positions through the letterbox onto the logical screen, and ignores
 * events that match no case. Keys and modifiers pass through two stateless lookups. All that is
 * remembered between events is the time of the last left release, so one instance has to see the
 * events in their order.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_Keycode;

namespace Glenmo.Desktop;

/// <summary>Turns SDL's fingers, mouse, keys and text into the engine's.</summary>
internal sealed class WindowInput
{
    /// <summary>On X11 a click with no duration can be reported twice, closer together than any hand manages.</summary>
    private const ulong EchoNanoseconds = 10_000_000;

    /// <summary>
    /// SDL's timestamp of the last left release, in nanoseconds. It starts at zero, so a press in
    /// the first 10 ms of SDL's clock is dropped as well.
    /// </summary>
    private ulong m_ReleasedAt;

    /// <param name="density">Window pixels for each of the points in which the mouse is reported.</param>
    public void Deliver(in SDL_Event happened, Letterbox box, float density, InputQueue input)
    {
        // SDL_Event is a union, so these three are worked out before the type is known and mean
        // something only in the finger and button cases.
        var finger = (long)happened.tfinger.fingerID;
        // SDL gives finger positions as fractions of the window, hence the window's size as the
        // factor. The mouse comes in points: at density 2, (100, 50) is pixel (200, 100).
        var touched = box.ToScreen(new Vector2(happened.tfinger.x, happened.tfinger.y) * box.Window);
        var clicked = box.ToScreen(new Vector2(happened.button.x, happened.button.y) * density);
        switch (happened.Type)
        {
            case SDL_EVENT_FINGER_DOWN:
                input.FingerDown(finger, touched);
                break;
            case SDL_EVENT_FINGER_MOTION:
                input.FingerMoved(finger, touched);
                break;
            case SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                input.FingerUp(finger, touched, cancelled: happened.Type == SDL_EVENT_FINGER_CANCELED);
                break;
            // With a release at 50 ms, a press at 55 ms is ignored and one at 61 ms counts. The
            // release after an ignored press is still passed on, and moves the mark forward.
            case SDL_EVENT_MOUSE_BUTTON_DOWN when happened.button.Button == SDLButton.SDL_BUTTON_LEFT
                && happened.button.timestamp > m_ReleasedAt + EchoNanoseconds:
                input.MouseDown(clicked);
                break;
            case SDL_EVENT_MOUSE_BUTTON_UP when happened.button.Button == SDLButton.SDL_BUTTON_LEFT:
                m_ReleasedAt = happened.button.timestamp;
                input.MouseUp(clicked);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                input.MouseMoved(box.ToScreen(new Vector2(happened.motion.x, happened.motion.y) * density));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                input.WheelTurned(new Vector2(happened.wheel.x, happened.wheel.y));
                break;
            // The lookup is part of the guard, so a key that the engine does not know leaves the
            // queue untouched.
            case SDL_EVENT_KEY_DOWN when KeyOf(happened.key.key) is { } key:
                input.KeyDown(key, ModifiersOf(happened.key.mod));
                break;
            case SDL_EVENT_KEY_UP when KeyOf(happened.key.key) is { } key:
                input.KeyUp(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                input.Type(happened.text.GetText() ?? "");
                break;
            case SDL_EVENT_TEXT_EDITING:
                input.Composition = happened.edit.GetText() ?? "";
                break;
            case SDL_EVENT_WINDOW_FOCUS_LOST:
                // The releases of whatever is held may go to another window from now on, and keys
                // would stay down here.
                input.ReleaseAll();
                break;
        }
    }

    /// <summary>
    /// Keycodes follow the keyboard layout and not the place of the key. Android's back button
    /// counts as Escape.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) => code switch
    {
        SDLK_ESCAPE or SDLK_AC_BACK => Key.Escape,
        SDLK_RETURN or SDLK_KP_ENTER => Key.Return,
        SDLK_TAB => Key.Tab,
        SDLK_BACKSPACE => Key.Backspace,
        SDLK_DELETE => Key.Delete,
        SDLK_LEFT => Key.Left,
        SDLK_RIGHT => Key.Right,
        SDLK_UP => Key.Up,
        SDLK_DOWN => Key.Down,
        SDLK_HOME => Key.Home,
        SDLK_END => Key.End,
        SDLK_SPACE => Key.Space,
        SDLK_COMMA => Key.Comma,
        SDLK_PERIOD => Key.Period,
        SDLK_A => Key.A,
        SDLK_C => Key.C,
        SDLK_V => Key.V,
        SDLK_X => Key.X,
        SDLK_F1 => Key.F1,
        _ => null,
    };

    private static KeyModifiers ModifiersOf(SDL_Keymod held)
    {
        // Command takes the part of Control on macOS, where Ctrl itself is then not reported.
        var control = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
        return ((held & SDL_Keymod.SDL_KMOD_SHIFT) != 0 ? KeyModifiers.Shift : 0)
            | ((held & control) != 0 ? KeyModifiers.Control : 0);
    }
}
