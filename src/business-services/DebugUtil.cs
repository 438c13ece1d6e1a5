namespace PimoBiz;

/// <summary>The services' progress lines. This build discards them, since they hold whole requests.</summary>
public static class DebugUtil
{
    public static void Log(object? message, object? context = null) { }

    public static void LogWarning(object? message, object? context = null) { }

    public static void LogError(object? message, object? context = null) { }

    public static void LogException(Exception exception, object? context = null) { }
}
