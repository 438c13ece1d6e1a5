/*
 * Runs a debug overlay as one component that is both the log handler and a touch observer.
 * OnCreated takes over the log, loads the skin, registers the built-in pages and attaches DrawGui,
 * which then runs for the GUI's events. Log lines go from LogFormat and LogException into Console
 * and on to the previous handler; Console is drained in DrawGui's layout pass and before a bug
 * report is filled. Modules reach the overlay through the static methods, which share s_Current
 * and may create the overlay. The area the window covers decides which touches the overlay takes.
 */
using Glenmo.Engine.UI.Immediate;
using PimoLayout;
using PimoTouch;

namespace PimoDebug;

/// <summary>
/// The testers' overlay: a window of pages that stays hidden until the top left corner is held. It hears every log
/// line, gives modules their log contexts and keeps touches on its window from the app.
/// </summary>
public partial class DevUI : Component, ILogHandler, ISingleTouchObserver
{
    public const string SkinResource = "DevUISkin";

    private const int TouchPriority = 10_000;
    /// <summary>
    /// OnCreated registers the page under this name, and ShowConsole and IsShowingConsole find it
    /// by the same text, so the three must agree.
    /// </summary>
    private const string ConsolePageName = "Console";

    private static DevUI? s_Current;

    /// <summary>
    /// The handler that was in place before OnCreated took over. Lines are passed on to it, and
    /// OnDestroyed puts it back.
    /// </summary>
    private ILogHandler? m_PreviousHandler;
    private DevUIState m_State;

    public static DevUI? Current => s_Current.OrNull();

    /// <summary>Made on first use. Null only while no world runs or the app is quitting.</summary>
    public static DevUI? Instance => Singleton.FindOrCreate(ref s_Current, "DevUI");

    [Stored] public GuiSkin? Skin { get; set; }

    public int MaxConsoleMessages
    {
        get => Console.Limit;
        set => Console.Limit = value;
    }

    public virtual DevUIState State
    {
        get => m_State;
        set
        {
            // Setting the state it already has does nothing, so StateTime runs on. On a change the
            // start time is stored before the window is told, so the window sees a StateTime that
            // starts from zero.
            if (m_State != value)
            {
                (m_State, StateStartTime) = (value, Clock.Time);
                Window.OnStateChanged(value);
            }
        }
    }

    public virtual float StateStartTime { get; set; }

    public virtual float StateTime => Clock.Time - StateStartTime;

    /// <summary>Screen pixels to one unit of the overlay.</summary>
    public float Scale => Settings.Scale;

    public string CloudBuildInfo { get; private set; } = "";

    public ConsoleMessage[] ConsoleMessagesCopy => [.. Console.Messages];

    public IReadOnlyList<ConsoleMessageGroup> ConsoleMessageGroups => Console.Groups.All;

    internal ConsoleLog Console { get; } = new();

    internal List<DebugOnGUIClient> Clients { get; } = [];

    /// <summary>
    /// Built once from the skin held at first use; a Skin set later does not reach it.
    /// </summary>
    internal OverlayStyles Styles => field ??= new OverlayStyles(Skin ?? GuiSkin.Default);

    internal PageList Pages => field ??= new PageList(Styles);

    internal OverlayWindow Window => field ??= new OverlayWindow(this);

    internal SettingsPage Settings => field ??= new SettingsPage(this);

    internal ConsolePage ConsolePage => field ??= new ConsolePage(this);

    internal MessageNotices Notices => field ??= new MessageNotices(this);

    internal DebugCamera DebugCamera => field ??= new DebugCamera(this);

    internal bool IsShowingConsole => State == DevUIState.Visible && Pages.Current?.Name == ConsolePageName;

    private InputBlocker Blocker => field ??= new InputBlocker(SceneObject);

    public static void CreateDevUI() => _ = Instance;

    /// <summary>A module's log context: <c>Log.Info("…", DevUI.LogContext(ref s_Context, "Moments"))</c>.</summary>
    public static SceneObject? LogContext(ref SceneObject? held, string groupName, int order = 0) =>
        held = held.OrNull() ?? Instance?.AddConsoleMessageGroup(groupName, order);

    /// <summary>Adds nothing unless the page is available in release builds.</summary>
    public static DevUIPage? AddPage(
        string pageName,
        EngineObject? context,
        DrawPage onDrawPage,
        PostDrawPage? onPostDrawPage = null,
        bool silent = false,
        bool availableInRelease = false) =>
        availableInRelease ? Instance?.Pages.Add(new(pageName, context, onDrawPage, onPostDrawPage), silent) : null;

    /// <summary>
    /// With availableInRelease left false this returns null and does not even create the overlay,
    /// so callers must expect null.
    /// </summary>
    public static DevUIPage? AddGroupPage(
        string pageName,
        List<SceneObject> contexts,
        DrawPage onDrawPage,
        PostDrawPage? onPostDrawPage = null,
        bool silent = false,
        bool availableInRelease = false) =>
        availableInRelease ? Instance?.Pages.Add(new(pageName, contexts, onDrawPage, onPostDrawPage), silent) : null;

    public static DebugOnGUIClient? AddDebugOnGUI(
        string name, EngineObject? context, DebugOnGUI onDebugGUI, bool silent = false, bool availableInRelease = false)
    {
        if (!availableInRelease || Instance is not { } overlay)
        {
            return null;
        }

        // A new client starts switched off: DrawClients skips it until its toggle on the External
        // page, or code, sets IsEnabled.
        var client = new DebugOnGUIClient(name, context, onDebugGUI);
        overlay.Clients.Add(client);
        if (!silent)
        {
            Log.Info($"DevUI: Added Client: {name}", context);
        }

        return client;
    }

    /// <summary>A ready-made body for <see cref="AddGroupPage"/>: a table of the group's objects.</summary>
    public static void DefaultDrawGroupPage(DevUIPage page) => GroupPage.Draw(page);

    /// <summary>Follows the object in a small view at a corner of the screen.</summary>
    public static void LookAt(SceneObject? targetTransform) => Current?.DebugCamera.DebugCameraTarget = targetTransform;

    public void Show() => State = DevUIState.Visible;

    public void Hide() => State = DevUIState.Hidden;

    /// <summary>
    /// Touches count up from the bottom of the screen and the window's area counts down from the
    /// top, so Y is flipped: on a screen 1080 high, a touch at 1000 is tested at 80. With no
    /// covered area the touch is left to the app.
    /// </summary>
    public virtual bool OnTouchBegan(Touch touch) =>
        Window.Covered?.Contains(new Vector2(touch.Position.X, Screen.Height - touch.Position.Y)) == true;

    // The widgets read the fingers themselves; taking the touch only keeps it from the app.
    public virtual void OnTouchMoved(Touch touch) { }

    public virtual void OnTouchEnded(Touch touch) { }

    public virtual void OnTouchCancelled(Touch touch) { }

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

    /// <summary>
    /// The console gets the text trimmed, while the previous handler gets it as filled in.
    /// </summary>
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

    internal void ShowConsole()
    {
        Show();
        Pages.Select(ConsolePageName);
        ConsolePage.ConsoleAutoScroll = true;
    }

    /// <summary>
    /// Order matters: the handler is taken first, so lines logged during the rest of the set-up are
    /// heard, and the skin is loaded before Pages is touched, because Pages builds Styles from it.
    /// </summary>
    protected override void OnCreated()
    {
        (m_PreviousHandler, Log.Handler) = (Log.Handler, this);
        s_Current = this;
        Skin ??= Resources.Load<GuiSkin>(SkinResource);
        Pages.AddBuiltIn(new DevUIPage("Settings", this, Settings.Draw, Settings.DrawLists));
        Pages.AddBuiltIn(new DevUIPage("External", this, DrawExternalPage));
        Pages.AddBuiltIn(new DevUIPage(ConsolePageName, this, ConsolePage.Draw));
        Console.Groups.Load(this);
        Gui.Attach(this, DrawGui);
    }

    protected override void OnEnabled() => TouchDispatcher.Instance?.Add(this, TouchPriority, swallowsTouches: true);

    protected override void OnStart()
    {
        SceneObject.Add<MemoryStatsWindow>();
        SceneObject.Add<FrameRateStatsWindow>();
        ReadBuildManifest();
        Window.IsFullScreen = ScreenUtility.IsPhone;
        BugReporter.Instance?.OnCreateBugReport += AddAppInfo;
    }

    protected override void OnUpdate() => DebugCamera.Follow();

    protected override void OnDisabled()
    {
        TouchDispatcher.Instance?.Remove(this);
        // Cover is otherwise called only from DrawGui, so without this the blocker could keep its
        // last area after the overlay is off.
        Blocker.Cover(null);
    }

    protected override void OnDestroyed()
    {
        BugReporter.Instance?.OnCreateBugReport -= AddAppInfo;
        // An overlay that has been replaced as current leaves s_Current and the log handler to its
        // successor.
        if (s_Current == this)
        {
            s_Current = null;
            Log.Handler = m_PreviousHandler ?? Log.Handler;
        }
    }

    private void AddAppInfo(BugReport report)
    {
        Console.Drain();
        report.Add("appInfo", Json.DevUI.Create(this));
    }

    private void ReadBuildManifest()
    {
        if (Json.CloudBuildManifest.Read<CloudBuildManifestJson>() is not { } manifest)
        {
            CloudBuildInfo = "Build not created on CloudBuild";
            return;
        }

        // Reflection writes one line for each public field, so a field added to the manifest class
        // shows up here without further code; a null value leaves the text after the colon empty.
        CloudBuildInfo = string.Concat(
            typeof(CloudBuildManifestJson).GetFields().Select(entry => $"{entry.Name}: {entry.GetValue(manifest)}\n"));
        Pages.Add(new DevUIPage("CloudBuild", this, _ => GuiLayout.Label(CloudBuildInfo)), silent: true);
    }

    private void DrawGui()
    {
        // An immediate GUI runs this once for layout and again for painting and input, and the
        // passes must see the same controls. New messages and page removals are therefore taken in
        // only at layout.
        if (Gui.Event.Type == GuiEventType.Layout)
        {
            Console.Drain();
            Pages.RemoveInvalid();
        }
        else
        {
            Console.Trim();
        }

        // DrawClients leaves the default skin and a scale of 1 behind when a client has drawn, so
        // the overlay's own skin and scale are set after it.
        DrawClients();
        (Gui.Skin, Gui.Scale) = (Skin ?? GuiSkin.Default, Scale);
        Notices.DrawToasts();
        Window.Draw();
        if (Gui.IsRepainting)
        {
            Blocker.Cover(Window.Covered);
        }
    }

    private void DrawClients()
    {
        // Counting down lets RemoveAt drop an entry without skipping the next: removing index 2
        // moves only entries already visited.
        for (var i = Clients.Count - 1; i >= 0; i--)
        {
            var client = Clients[i];
            if (!client.ContextObject.IsAlive() || client.OnDebugGUI is null)
            {
                Log.Warning($"DevUI: Removed Client: {client.Name}", client.ContextObject);
                Clients.RemoveAt(i);
            }
            else if (client.IsEnabled)
            {
                (Gui.Skin, Gui.Scale) = (GuiSkin.Default, 1);
                client.OnDebugGUI();
            }
        }
    }

    private void DrawExternalPage(DevUIPage page)
    {
        if (Clients.Count == 0)
        {
            GuiLayout.Label("There are no debug OnGUI clients added");
        }

        var tint = Gui.Tint;
        // The loop runs over a copy because setting IsEnabled raises OnEnabledDidChange, and a
        // listener that adds or removes a client would break a loop over the list itself.
        foreach (var client in Clients.ToArray())
        {
            Gui.Tint = client.IsEnabled ? OverlayStyles.Green : OverlayStyles.Red;
            client.IsEnabled = GuiLayout.Toggle(client.IsEnabled, client.ToggleContent, Gui.Skin.Button);
        }

        Gui.Tint = tint;
    }
}
