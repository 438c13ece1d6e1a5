namespace PimoDebug;

/// <summary>The testers' overlay. It hears every log line and gives modules their log contexts.</summary>
public partial class DevUI : Component, ILogHandler
{
    private static DevUI? s_Current;

    private ILogHandler? m_PreviousHandler;

    public static DevUI? Current => s_Current.OrNull();

    /// <summary>Made on first use. Null only while no world runs or the app is quitting.</summary>
    public static DevUI? Instance => Singleton.FindOrCreate(ref s_Current, "DevUI");

    public int MaxConsoleMessages
    {
        get => Console.Limit;
        set => Console.Limit = value;
    }

    public ConsoleMessage[] ConsoleMessagesCopy => [.. Console.Messages];

    public IReadOnlyList<ConsoleMessageGroup> ConsoleMessageGroups => Console.Groups.All;

    internal ConsoleLog Console { get; } = new();

    internal bool IsShowingConsole { get; private set; }

    public static void CreateDevUI() => _ = Instance;

    /// <summary>A module's log context: <c>Log.Info("…", DevUI.LogContext(ref s_Context, "Moments"))</c>.</summary>
    public static SceneObject? LogContext(ref SceneObject? held, string groupName, int order = 0) =>
        held = held.OrNull() ?? Instance?.AddConsoleMessageGroup(groupName, order);

    public void Hide() => IsShowingConsole = false;

    public void AddConsoleMessageGroup(string name, EngineObject? context, int order = 0) =>
        Console.Groups.Add(name, context, order);

    /// <summary>Returns a new object to pass as the context of the group's log lines.</summary>
    public SceneObject AddConsoleMessageGroup(string name, int order = 0)
    {
        var context = new SceneObject($"AutoGroupContext-{name}", SceneObject);
        AddConsoleMessageGroup(name, context, order);
        return context;
    }

    public void AddToConsole(LogType logLevel, string message, object? context, bool forceToast = false) =>
        Console.Capture(new ConsoleMessage(logLevel, message, context, forceToast));

    public virtual void LogFormat(LogType logType, object? context, string format, params object?[] args)
    {
        var text = Debug.Fill(format, args);
        AddToConsole(logType, text.Trim(), context);
        m_PreviousHandler?.Write(logType, text, context);
    }

    public virtual void LogException(Exception exception, object? context)
    {
        AddToConsole(LogType.Exception, exception.ToString(), context);
        m_PreviousHandler?.WriteException(exception, context);
    }

    public void LogJson(LogType logType, object? context, string format, string json) =>
        LogFormat(logType, context, format, json.Replace("{}", "{ }").Replace("{", "{{").Replace("}", "}}"));

    void ILogHandler.Write(LogType type, string message, object? context) => LogFormat(type, context, message);

    void ILogHandler.WriteException(Exception exception, object? context) => LogException(exception, context);

    internal void ShowConsole() => IsShowingConsole = true;

    protected override void OnCreated()
    {
        (m_PreviousHandler, Log.Handler) = (Log.Handler, this);
        s_Current = this;
        Console.Groups.Load(this);
    }

    protected override void OnUpdate() => Console.Drain();

    protected override void OnDestroyed()
    {
        if (s_Current == this)
        {
            s_Current = null;
            Log.Handler = m_PreviousHandler ?? Log.Handler;
        }
    }
}
