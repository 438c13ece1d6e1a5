using PimoDebug;

namespace PimoMoments;

/// <summary>The console group of the moments' log lines.</summary>
public static class DebugContext
{
    private static SceneObject? s_Moments;

    public static SceneObject? Moments => DevUI.LogContext(ref s_Moments, "Moments");

    public static void Init() => _ = Moments;

    internal static void Report(string message, Exception exception)
    {
        Log.Error(message, Moments);
        Log.Exception(exception, Moments);
    }
}
