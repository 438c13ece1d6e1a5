/*
 * Clones view templates one at a time onto a canvas, fills them with dummy values, and lets keys,
 * a small window or an automatic cycle step through them. StepView is the common path: it moves
 * the index, closes the present view, then spawns or reuses the next one and shows it. A cycle
 * runs as a keyed routine, so it can be found and stopped by its key, and ViewCycle drives it
 * through the internal methods here. While enabled, the component holds back the event system and
 * takes touches on its window; disabling it undoes both.
 */
using Glenmo.Engine.UI;
using PimoApp;
using PimoLocalization;
using PimoTouch;
using PimoUtils;

namespace PimoStore.Dev;

/// <summary>Shows each parent screen on its own, with placeholder data, in any of the app's languages.</summary>
public sealed class StoreLocalizationViewController : Component, ISingleTouchObserver
{
    private const string IndexKey = "PimoStore.Dev.StoreDevLocalizationViewController.Index";
    private const string OutputKey = "PimoStore.StoreLocalization.LastOutputFilePath";
    private const string AutomationMarker = "DoCommandLineAutomation";
    private const string CycleKey = "Auto";
    private const int TouchPriority = 99_999;

    private static readonly Sizing s_Control = new(MinHeight: 50);

    [Stored] internal View[] m_Views = [];
    [Stored] internal bool m_IsUsingInputKeys = true;

    /// <summary>
    /// Maps each template to its clone. Clones are hidden and reused, so a template is cloned once
    /// however often it is shown.
    /// </summary>
    private readonly Dictionary<View, View> m_SpawnedViews = [];
    /// <summary>
    /// Holds the window's toggles as well as the settings of the last cycle, so starting a cycle
    /// with another config changes the toggles too.
    /// </summary>
    private AutoPlayConfig m_CurrentAutoPlayConfig;
    /// <summary>
    /// Empty until StartUp has shown the first view, and the language keys do nothing before that.
    /// </summary>
    private IReadOnlyList<Language> m_Languages = [];
    private int m_CurrentLanguageIndex;
    private int m_CurrentPage;
    private Vector2 m_Scroller;

    public event Action<StoreLocalizationViewController>? OnAutomatedCaptureComplete;

    public static string LastOutputFilePath
    {
        get => Preferences.GetString(OutputKey);
        set => Preferences.SetString(OutputKey, value);
    }

    [Stored] public CaptureOutputTypes CaptureOutputType { get; set; }

    [Stored] public bool IncludeAllLanguages { get; set; }

    public int Index
    {
        get;
        // Clamped before it is saved: with 5 views, a saved 9 becomes 4. At least one view is
        // needed, since Math.Clamp throws when the upper bound is below the lower.
        set => Preferences.SetInt(IndexKey, field = Math.Clamp(value, 0, m_Views.Length - 1));
    }

    public View? View { get; private set; }

    public bool IsGuiEnabled { get; set; }

    public bool IsGuiVisible => IsGuiEnabled && !IsCycling;

    public bool IsCycling => Routines.IsRunningCoroutine(CycleKey);

    public float NonCaptureCycleTime { get; set; } = 3;

    public Rect WindowRect { get; set; } = new(0, 0, 350, 315);

    public float AutoPlayProgress { get; internal set; }

    public string AutoPlayInfo { get; internal set; } = "";

    public bool IsCapturingScreens
    {
        get => m_CurrentAutoPlayConfig.CaptureScreenshots;
        set => m_CurrentAutoPlayConfig.CaptureScreenshots = value;
    }

    public bool RestartCycleFromBeginning
    {
        get => m_CurrentAutoPlayConfig.Restart;
        set => m_CurrentAutoPlayConfig.Restart = value;
    }

    /// <summary>A marker in the scene, for outside automation.</summary>
    public bool IsCommandLineCapture
    {
        get => Marker is not null;
        set
        {
            // The old marker goes first, so setting true twice still leaves a single one.
            Marker?.DestroyNow();
            _ = value ? new SceneObject(AutomationMarker, SceneObject) : null;
        }
    }

    private static float GuiScale => DevUI.Current?.Scale ?? 1;

    private SceneObject? Marker => SceneObject.Children.FirstOrDefault(child => child.Name == AutomationMarker);

    private Canvas Canvas => Below(ref field)!;

    private CoroutineHelper Routines => field ??= new CoroutineHelper(this);

    public static void ClearPlayerPrefs() => Preferences.DeleteKey(IndexKey);

    /// <summary>Calls back also when the cycle was stopped. Does nothing while one runs.</summary>
    public void StartAutomatedCapture(AutoPlayConfig config, Action? callback)
    {
        if (!IsCycling)
        {
            // The waiting routine runs outside the cycle's key. Stopping the cycle therefore does
            // not stop the wait, and the callback still comes.
            StartRoutine(CallBackAfter(Routines.StartCoroutine(CycleKey, Cycle(config))));
        }

        IEnumerator CallBackAfter(Routine? cycle)
        {
            yield return cycle;
            callback?.Invoke();
        }
    }

    /// <summary>Whether a cycle was running. Its screen and language stay.</summary>
    public bool StopAutoPlay()
    {
        // Read before the stop, after which it would be false.
        var wasCycling = IsCycling;
        Routines.StopCoroutine(CycleKey);
        return wasCycling;
    }

    /// <summary>
    /// Touches count Y from the bottom and the window from the top, in scaled units. With a screen
    /// 1000 high and a scale of 2, a touch at (100, 900) becomes (50, 50), inside the starting
    /// window.
    /// </summary>
    public bool OnTouchBegan(Touch touch) =>
        IsGuiVisible && WindowRect.Contains(new Vector2(touch.Position.X, Screen.Height - touch.Position.Y) / GuiScale);

    // The window reads the fingers itself; taking the touch only keeps it from whatever lies beneath.
    public void OnTouchMoved(Touch touch) { }

    public void OnTouchEnded(Touch touch) { }

    public void OnTouchCancelled(Touch touch) { }

    /// <summary>For the whole app, and for later runs too.</summary>
    internal static void SwitchLanguage(Language language)
    {
        // Keeps the saved locale identifier and replaces only the list of languages, then has the
        // locale worked out from both.
        LocaleProvider.WriteToPlayerPrefs(LocaleProvider.ReadFromPlayerPrefs().localeIdentifier, [language.Identifier]);
        Locale.Current = LocaleProvider.GetLocale();
    }

    internal IEnumerator StepView(int step)
    {
        Index = Wrap(Index + step, m_Views.Length);
        yield return CloseView();
        var view = View = Spawn(m_Views[Index]);
        m_CurrentPage = 0;
        // A view that could not be filled stays the current one, so the next step goes on from it;
        // only its appearance is skipped.
        if (TryFill(view))
        {
            yield return view.Appear(animated: false);
        }
    }

    internal IEnumerator CloseView()
    {
        if (View is { } view)
        {
            // Cleared before the wait, so a second call in the meantime finds nothing to close.
            View = null;
            yield return view.Disappear(animated: false);
            view.SceneObject.SetActive(false);
        }
    }

    internal IEnumerator ShowPage(int page)
    {
        if (View is { } view)
        {
            yield return view.ShowPage(m_CurrentPage = Wrap(page, view.NumberOfPages));
            view.Repaint();
        }
    }

    protected override void OnCreated() => Gui.Attach(this, DrawGui);

    protected override void OnEnabled()
    {
        TouchDispatcher.Instance?.Add(this, TouchPriority, swallowsTouches: true);
        EventSystem.Current?.Enabled = false;
        BackButtonController.IsKeyTaken += UsesEscape;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnUpdate()
    {
        if (!m_IsUsingInputKeys)
        {
            return;
        }

        // Keys could change the view in the middle of a picture, so they are ignored while a cycle
        // captures. Escape below is still read, as the way to stop it.
        if (!(IsCycling && IsCapturingScreens))
        {
            ReadKeys();
        }

        if (Input.WentDown(Key.Escape))
        {
            // Stopping a cycle brings the window up, while Escape without a cycle hides it.
            IsGuiEnabled = StopAutoPlay();
        }
    }

    protected override void OnDisabled()
    {
        TouchDispatcher.Instance?.Remove(this);
        EventSystem.Current?.Enabled = true;
        BackButtonController.IsKeyTaken -= UsesEscape;
        // A cycle cut off during its round of keys would otherwise leave the whole app showing
        // keys.
        LocalizedString.LocalizeToKeys = false;
    }

    /// <summary>
    /// Holds for an index no lower than -count: with 5 items, -1 gives 4 and 5 gives 0. A count of
    /// zero throws, so callers must rule it out.
    /// </summary>
    private static int Wrap(int index, int count) => (index + count) % count;

    private static int Direction(Key first, Key second) => Input.WentDown(first) ? 1 : Input.WentDown(second) ? -1 : 0;

    private static bool TryFill(View view)
    {
        try
        {
            // Activated before it is filled, since spawned and closed views are inactive.
            view.SceneObject.SetActive(true);
            view.InitializeDummyValues();
            view.Repaint();
            return true;
        }
        catch (Exception exception)
        {
            // Whatever the view throws ends here, so one broken view does not end a cycle.
            Log.Error($"Exception when trying to show viewStruct '{view.Name}'", StoreContext.Store);
            Log.Exception(exception, StoreContext.Store);
            return false;
        }
    }

    private bool UsesEscape() => m_IsUsingInputKeys;

    private IEnumerator StartUp()
    {
        Log.Info($"Current Resolution: {Screen.Width} x {Screen.Height}", StoreContext.Store);
        Index = Preferences.GetInt(IndexKey);
        // A step of 0 opens the view at the saved index without moving on.
        yield return StepView(0);
        (IsGuiEnabled, m_Languages) = (Device.Current.Kind != DeviceKind.Editor, Language.DefaultLanguages);
        yield return View?.ShowPage(0);
    }

    private View Spawn(View template)
    {
        if (!m_SpawnedViews.TryGetValue(template, out var view))
        {
            view = m_SpawnedViews[template] = template.Clone(Canvas.SceneObject);
            view.Name = template.Name;
            view.SceneObject.SetActive(false);
        }

        return view;
    }

    private void ReadKeys()
    {
        if (Direction(Key.Left, Key.Right) is not 0 and var back)
        {
            // Direction gives 1 for Left, so the sign is turned: Left steps back by one and Right
            // steps on.
            StartRoutine(StepView(-back));
        }

        if (Direction(Key.Up, Key.Down) is not 0 and var pages)
        {
            StartRoutine(ShowPage(m_CurrentPage + pages));
        }

        if (Direction(Key.Period, Key.Comma) is not 0 and var languages && m_Languages.Count > 0)
        {
            m_CurrentLanguageIndex = Wrap(m_CurrentLanguageIndex + languages, m_Languages.Count);
            SwitchLanguage(m_Languages[m_CurrentLanguageIndex]);
            View?.Repaint();
        }

        IsGuiEnabled ^= Input.WentDown(Key.Space);
    }

    private IEnumerator Cycle(AutoPlayConfig config)
    {
        var cycle = new ViewCycle(this, m_CurrentAutoPlayConfig = config);
        yield return cycle.Run();
        // Reached only when the cycle ran to its end. A stopped cycle changes neither the folder
        // nor raises the event.
        LastOutputFilePath = cycle.Capture.FilePath;
        OnAutomatedCaptureComplete?.Invoke(this);
    }

    private void DrawGui()
    {
        if (IsGuiVisible)
        {
            Gui.Scale = GuiScale;
            WindowRect = Gui.Window(0, WindowRect, "", DrawWindow);
        }
    }

    private void DrawWindow()
    {
        using var list = GuiLayout.ScrollView(ref m_Scroller);
        RestartCycleFromBeginning =
            GuiLayout.Toggle(RestartCycleFromBeginning, "Restart Cycle From First Screen", size: s_Control);
        IncludeAllLanguages = GuiLayout.Toggle(IncludeAllLanguages, "Include All languages", size: s_Control);
        using (GuiLayout.Row())
        {
            // The slider has no effect on captures, which use a fixed delay of 0.1 seconds, so it
            // is disabled for them.
            Gui.Enabled = !IsCapturingScreens;
            GuiLayout.Label($"Cycle Time: {NonCaptureCycleTime:0.#}s", size: s_Control with { Width = 130 });
            NonCaptureCycleTime = GuiLayout.Slider(NonCaptureCycleTime, 0.1f, 5, s_Control);
            Gui.Enabled = true;
        }

        if (GuiLayout.Button("Start Cycling Through Screens", size: s_Control))
        {
            var delay = IsCapturingScreens ? 0.1f : NonCaptureCycleTime;
            StartAutomatedCapture(
                m_CurrentAutoPlayConfig with { DelaySeconds = delay, IncludeAllLanguages = IncludeAllLanguages }, null);
        }

        // Disposed before the scroll view, as using declarations close in reverse order, so the
        // row ends inside the list.
        using var arrows = GuiLayout.Row();
        // Both buttons are drawn before either result is tested. Calling them inside the condition
        // would leave out the second whenever the first was pressed.
        var (back, on) = (GuiLayout.Button("<", size: s_Control), GuiLayout.Button(">", size: s_Control));
        if (back || on)
        {
            StartRoutine(StepView(on ? 1 : -1));
        }
    }
}
