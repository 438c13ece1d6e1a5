namespace PimoDebug;

/// <summary>
/// Labels in the scene. The shipped app shows none; <see cref="DebugTextRenderer"/> draws regardless.
/// </summary>
public static class Label
{
    public static TextRenderer DebugTextRenderer => field ??= new TextRenderer(36);

    public static void Draw(string text, Vector3 position) { }

    public static void Draw(string text, Vector3 position, Rgba color, float size = 1) { }

    public static void Draw(string text, Matrix4x4 mat, Rgba color) { }
}
