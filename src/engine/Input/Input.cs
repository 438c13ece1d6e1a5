namespace Glenmo.Engine;

public enum FingerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Cancelled,
}

/// <summary>A finger in this step. Its id is never negative; its position is in pixels from the bottom left.</summary>
public readonly record struct Finger(int Id, FingerPhase Phase, Vector2 Position);

/// <summary>The fingers, mouse and keys as they are in this step.</summary>
public static class Input
{
    /// <summary>Real fingers only; the mouse is apart.</summary>
    public static IReadOnlyList<Finger> Fingers => Queue.Fingers;

    public static Vector2 MousePosition => Queue.MousePosition;

    public static bool MouseHeld => Queue.Mouse is FingerPhase.Began or FingerPhase.Moved or FingerPhase.Stationary;

    public static bool MouseWentDown => Queue.Mouse is FingerPhase.Began;

    public static bool MouseWentUp => Queue.Mouse is FingerPhase.Ended or FingerPhase.Cancelled;

    /// <summary>Notches turned in this step; positive y is away from the user.</summary>
    public static Vector2 Wheel => Queue.Wheel;

    /// <summary>Key presses, their repeats and typed text, in the order they came.</summary>
    public static IReadOnlyList<Keystroke> Keystrokes => Queue.Keystrokes;

    /// <summary>Text that an input method is still putting together.</summary>
    public static string Composition => Queue.Composition;

    /// <summary>In g. A desktop lies still.</summary>
    public static Vector3 Acceleration => Queue.Acceleration;

    private static InputQueue Queue => World.Current.Input;

    public static bool IsHeld(Key key) => Queue.HeldKeys.Contains(key);

    /// <summary>True for one step; repeats do not count.</summary>
    public static bool WentDown(Key key) => Queue.FreshKeys.Contains(key);
}
