using PimoDebug;

namespace PimoMoments;

/// <summary>The console group of the moments' log lines.</summary>
public static class DebugContext
{
    private static SceneObject? s_Moments;

    public static SceneObject? Moments => DevUI.LogContext(ref s_Moments, "Moments");

    public static void Init() => _ = Moments;

    /// <summary>
    /// If the work throws, logs the failure and the exception, and answers false. A disk that refuses is dealt with so,
    /// and only other exceptions are crashes.
    /// </summary>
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
            if (SafeFile.IsDiskTrouble(exception))
            {
                Log.Handled(exception, Moments);
            }
            else
            {
                Log.Exception(exception, Moments);
            }

            return false;
        }
    }
}
