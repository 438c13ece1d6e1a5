namespace Glenmo.Engine;

/// <summary>The keys that the app reads. Escape is the back key.</summary>
public enum Key
{
    None,
    Escape,
    Return,
    Tab,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Space,
    Comma,
    Period,
    A,
    C,
    V,
    X,
    F1,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,

    /// <summary>Control, or the command key on a Mac.</summary>
    Control = 2,
}

/// <summary>Either a key press, or text that was typed (then the key is <see cref="Key.None"/>).</summary>
public readonly record struct Keystroke(Key Key, KeyModifiers Modifiers = KeyModifiers.None, string Text = "");
