namespace Glenmo.Engine;

public enum ScreenOrientation
{
    Portrait = 1,
    PortraitUpsideDown,
    LandscapeLeft,
    LandscapeRight,
    AutoRotation,
}

/// <summary>The logical screen, in pixels from the bottom left. Resizing the window only scales it.</summary>
public static class Screen
{
    public static int Width => Device.Current.ScreenSize.Width;

    public static int Height => Device.Current.ScreenSize.Height;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => Device.Current.SafeArea ?? new Rect(0, 0, Width, Height);

    public static float Dpi => Device.Current.Dpi;
}
