using PimoDebug;

namespace PimoMoments;

/// <summary>The console group of the moments' log lines.</summary>
public static class DebugContext
{
    private static SceneObject? s_Moments;

    public static SceneObject? Moments => DevUI.LogContext(ref s_Moments, "Moments");

    public static void Init() => _ = Moments;

    /// <summary>If the work throws, logs the failure and the exception, and answers false.</summary>
    internal static bool Attempt(string failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception)
        {
            Log.Error(failure, Moments);
            Log.Exception(exception, Moments);
            return false;
        }
    }
}
