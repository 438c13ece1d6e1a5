namespace PimoStore;

/// <summary>A keyboard that slides up over the bottom of the screen.</summary>
public interface IScreenKeyboard
{
    /// <summary>In screen pixels; 0 while it is away.</summary>
    float Height { get; }

    bool IsDone { get; }

    /// <summary>Hides the keyboard's own line of what has been typed.</summary>
    bool HideInput { get; set; }
}

/// <summary>The device's on-screen keyboard. A desktop has none.</summary>
public static class ScreenKeyboard
{
    public static IScreenKeyboard? Current { get; set; }

    /// <summary>What it covers, in canvas units and counted from the top.</summary>
    public static Rect GetRect(float scaleFactor)
    {
        var size = new Vector2(Screen.Width, Current?.Height ?? 0);
        return new Rect(new Vector2(0, Screen.Height - size.Y) / scaleFactor, size / scaleFactor);
    }

    internal static Waitable UntilShown() => Wait.Until(() => Current is { Height: > 0 });
}
