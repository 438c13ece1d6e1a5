using System.Globalization;
using EngineLog = Glenmo.Engine.Log;

namespace PimoDebug;

/// <summary>
/// The engine's log under the app's name, with assertions that only log, coloured lines and a few shapes.
/// </summary>
public static class Debug
{
    private const string Failed = "Failed assertion: ";

    /// <summary>Whether the overlay is open on its console.</summary>
    public static bool developerConsoleVisible
    {
        get => DevUI.Current is { IsShowingConsole: true };
        set
        {
            if (value)
            {
                DevUI.Instance?.ShowConsole();
            }
            else if (developerConsoleVisible)
            {
                DevUI.Current?.Hide();
            }
        }
    }

#if DEBUG
    public static bool isDebugBuild => true;
#else
    public static bool isDebugBuild => false;
#endif

    /// <summary>Stops in the debugger, if there is one.</summary>
    public static void Break()
    {
        if (System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }

    public static void ClearDeveloperConsole() => DevUI.Current?.Console.Clear();

    public static void Log(object? message, object? context = null) => EngineLog.Info(TextOf(message), context);

    public static void Log(object? message, Rgba color, object? context = null) =>
        Log($"<color=#{ColorToHex(color)}>{TextOf(message)}</color>", context);

    public static void LogWarning(object? message, object? context = null) =>
        EngineLog.Warning(TextOf(message), context);

    public static void LogError(object? message, object? context = null) => EngineLog.Error(TextOf(message), context);

    public static void LogException(Exception exception, object? context = null) =>
        EngineLog.Exception(exception, context);

    public static void LogFormat(string message, params object?[] args) => Log(Fill(message, args));

    public static void LogFormat(EngineObject? context, string message, params object?[] args) =>
        Log(Fill(message, args), context);

    public static void LogWarningFormat(string message, params object?[] args) => LogWarning(Fill(message, args));

    public static void LogWarningFormat(EngineObject? context, string message, params object?[] args) =>
        LogWarning(Fill(message, args), context);

    public static void LogErrorFormat(string message, params object?[] args) => LogError(Fill(message, args));

    public static void LogErrorFormat(EngineObject? context, string message, params object?[] args) =>
        LogError(Fill(message, args), context);

    public static void Assert(bool condition) => AssertThat(condition, "Failed assertion");

    public static void Assert(bool condition, string message) => AssertThat(condition, Failed + message);

    public static void AssertFormat(bool condition, string message, params object?[] args) =>
        AssertFormat(condition, null, message, args);

    public static void AssertFormat(bool condition, EngineObject? context, string message, params object?[] args)
    {
        if (!condition)
        {
            LogErrorFormat(context, Failed + message, args);
        }
    }

    // The shipped app keeps quiet about these three.
    public static void LogAssertion(object? message, object? context = null) { }

    public static void LogAssertionFormat(string format, params object?[] args) { }

    public static void LogAssertionFormat(EngineObject? context, string format, params object?[] args) { }

    /// <summary>The engine has no depth buffer, so a line lies over the scene whatever the depth test.</summary>
    public static void DrawLine(
        Vector3 start, Vector3 end, Rgba color = default, float duration = 0, bool depthTest = true) =>
        Sketchpad.Line(start, end, color, duration);

    public static void DrawRay(
        Vector3 start, Vector3 direction, Rgba color = default, float duration = 0, bool depthTest = true) =>
        DrawLine(start, start + direction, color, duration, depthTest);

    public static void DrawCross(
        Vector3 center, Rgba color = default, float size = 0.1f, float duration = 0, bool depthTest = true)
    {
        DrawLine(center + Vector3.UnitY * size, center - Vector3.UnitY * size, color, duration, depthTest);
        DrawLine(center + Vector3.UnitX * size, center - Vector3.UnitX * size, color, duration, depthTest);
    }

    public static void DrawBounds(Bounds bounds, Rgba color = default, float duration = 0, bool depthTest = true)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        ReadOnlySpan<Vector2> corners = [min.XY, new(min.X, max.Y), max.XY, new(max.X, min.Y)];
        foreach (var z in (ReadOnlySpan<float>)[min.Z, max.Z])
        {
            for (var i = 0; i < corners.Length; i++)
            {
                DrawLine(corners[i].WithZ(z), corners[(i + 1) % corners.Length].WithZ(z), color, duration, depthTest);
            }
        }

        foreach (var corner in corners)
        {
            DrawLine(corner.WithZ(min.Z), corner.WithZ(max.Z), color, duration, depthTest);
        }
    }

    public static string ColorToHex(Rgba color) =>
        Fill("{0:x2}{1:x2}{2:x2}{3:x2}", [ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A)]);

    /// <summary>Without arguments the format is finished text, braces and all.</summary>
    internal static string Fill(string format, object?[] args) =>
        args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);

    private static int ToByte(float channel) => Maths.FloorToInt(Maths.Clamp01(channel) * 255);

    private static string TextOf(object? message) => message?.ToString() ?? "Null";

    private static void AssertThat(bool condition, string complaint)
    {
        if (!condition)
        {
            LogError(complaint);
        }
    }
}
