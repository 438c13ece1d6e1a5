namespace Glenmo.Engine;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>
/// Receives every line, from any thread. A replacement keeps the handler it replaced and passes lines on.
/// </summary>
public interface ILogHandler
{
    /// <summary>The message is finished text, never a format.</summary>
    void Write(LogType type, string message, object? context);

    void WriteException(Exception exception, object? context);
}

/// <summary>The engine's log. The context says whom a line is about: a component, or a group of the console.</summary>
public static class Log
{
    /// <summary>A line reached the engine's own handler: its message, stack trace (exceptions only) and type.</summary>
    public static event Action<string, string, LogType>? MessageReceived
    {
        add => State.MessageReceived += value;
        remove => State.MessageReceived -= value;
    }

    public static ILogHandler Handler
    {
        get => State.Handler;
        set => State.Handler = value;
    }

    // The world logs while it is still being constructed, and the baker logs without one.
    private static LogState State => World.IsPlaying ? World.Current.Log : Unattached;

    private static LogState Unattached { get; } = new();

    public static void Info(string message, object? context = null) => Write(LogType.Log, message, context);

    public static void Warning(string message, object? context = null) => Write(LogType.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogType.Error, message, context);

    public static void Write(LogType type, string message, object? context = null) =>
        Handler.Write(type, message, context);

    /// <summary>A fault, such as an exception that escaped a hook: the crash reporter reports each.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Handler.WriteException(exception, context);

    /// <summary>An exception that the caller dealt with and plays on after: an error line, which is no crash.</summary>
    public static void Handled(Exception exception, object? context = null) =>
        Error($"{exception.GetType().Name}: {exception.Message}", context);

    /// <summary>Runs the action; an exception is logged and ends only this call.</summary>
    public static void Guard(Action action, object? context = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, context);
        }
    }
}

internal sealed class LogState : ILogHandler
{
    public LogState() => Handler = this;

    public event Action<string, string, LogType>? MessageReceived;

    public ILogHandler Handler { get; set; }

    public void Write(LogType type, string message, object? context) => Deliver(type, message, "");

    public void WriteException(Exception exception, object? context) =>
        Deliver(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "");

    private void Deliver(LogType type, string message, string stackTrace)
    {
        if (World.IsPlaying)
        {
            World.Current.Ports.LogOutput?.Invoke(type, stackTrace == "" ? message : $"{message}\n{stackTrace}");
        }

        MessageReceived?.Invoke(message, stackTrace, type);
    }
}
