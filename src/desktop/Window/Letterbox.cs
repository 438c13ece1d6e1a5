namespace Glenmo.Desktop;

/// <summary>How the logical screen lies in a window: as large as fits, and in the middle.</summary>
public readonly record struct Letterbox(Vector2 Screen, Vector2 Window)
{
    private const int ScreenHeight = 800;

    /// <summary>Window pixels for each logical one.</summary>
    public float Scale => MathF.Max(MathF.Min(Window.X / Screen.X, Window.Y / Screen.Y), 0.01f);

    /// <summary>The logical screen of an app that is launched in a window of this size.</summary>
    public static (int Width, int Height) ScreenFor(int width, int height) =>
        (Maths.RoundToInt(ScreenHeight * Math.Clamp((float)width / height, 4f / 3, 2)), ScreenHeight);

    /// <summary>From window pixels, counted from the top left. Points beside the screen land on its edge.</summary>
    public Vector2 ToScreen(Vector2 pixel) =>
        Vector2.Clamp(Screen / 2 + (pixel - Window / 2) * new Vector2(1, -1) / Scale, Vector2.Zero, Screen);
}
