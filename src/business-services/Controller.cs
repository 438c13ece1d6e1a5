/*
 * Drives the promotion tile from the host's start and scene calls, the app's pauses and the web
 * view's messages. A load runs as a chain: Service.Load, then Promo.Load from OnServiceComplete,
 * then TurnPromoContentOn from OnPromoComplete, which shows the tile only if State, PromoEnabled
 * and IsPromoCovered allow it. A tap leads to OpenPromoView, which turns touch off, asks the
 * parental gate and opens the page through Native. GiveTouchBack undoes this on a refusal, an
 * exception or the page's closing, and when the scene is left with the gate unanswered.
 */
using PimoPlatform;
using PimoTouch;
using PimoUtils;

namespace PimoBiz;

/// <summary>
/// The two appearing states count as showing, but the tile turns on only in SceneDidAppear.
/// </summary>
public enum ControllerState
{
    Unknown,
    Started,
    SceneWillAppear,
    SceneDidAppear,
    SceneWillDisappear,
    SceneDidDisappear,
}

/// <summary>The root of the business services. It shows the promotion tile for as long as the title is up.</summary>
public sealed class Controller : Component
{
    public const string InstanceResourcePath = "PimoBiz";
    public const string PromoEnabledKey = "pimoNews";

    /// <summary>What the web view says on closing if it could not show its page.</summary>
    public const string WebViewError = "error";

    private const float FreshSeconds = 120;

    private static Controller? s_Instance;

    /// <summary>
    /// Touch as it was before OpenPromoView turned it off; it has meaning only while
    /// IsWebViewLoading is true.
    /// </summary>
    private bool m_TouchWasEnabled;

    /// <summary>Stands for the question put to the gate, so that a late or repeated answer can be told apart.</summary>
    private object? m_GateTicket;

    public event Action? OnWebViewWillAppear;

    public event Action? OnWebViewDidDisappear;

    /// <summary>Made from its template on first use; null without one.</summary>
    public static Controller? Instance
    {
        get
        {
            // The checks on playing and quitting keep a late caller from making a new controller
            // during shutdown.
            if (!s_Instance.IsAlive() && IsPlaying && !IsQuitting
                && Resources.Load<Controller>(InstanceResourcePath) is { } template)
            {
                s_Instance = template.Clone();
                s_Instance.SceneObject.Name = InstanceResourcePath;
                s_Instance.SceneObject.KeepAcrossScenes();
            }

            return s_Instance.OrNull();
        }
    }

    public static bool IsPlaying => World.IsPlaying;

    public static bool IsQuitting => World.Current.IsQuitting;

    /// <summary>From the tap on the tile until the gate refuses or the page closes.</summary>
    public static bool IsWebViewLoading { get; private set; }

    public Analytics? Analytics => Below(ref field);

    public Native? Native => Below(ref field);

    public Promo? Promo => Below(ref field);

    public Service? Service => Below(ref field);

    public AnalyticsOptions? AnalyticsOptions => PlatformUtil.GetSettings<AnalyticsOptions>();

    public ServiceOptions? ServiceOptions => PlatformUtil.GetSettings<ServiceOptions>();

    public ControllerState State { get; private set; }

    public bool ShouldReloadPromoAfterWebViewClose { get; private set; }

    /// <summary>The parent screens write this preference.</summary>
    public bool PromoEnabled => Preferences.GetInt(PromoEnabledKey, 1) > 0;

    /// <summary>Keeps the tile off while a screen lies over the title.</summary>
    public bool IsPromoCovered
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                // This serves both directions, because TurnPromoContentOn turns the tile off when
                // it finds the cover set.
                TurnPromoContentOn(animated: true);
            }
        }
    }

    /// <summary>
    /// With a timestamp of 100 the data is still fresh at 220 seconds and expired just after.
    /// Without a service nothing expires.
    /// </summary>
    public bool IsExpired => Service is { } service && service.SecondsSinceStart - service.Timestamp > FreshSeconds;

    private bool IsSceneShowing => State is ControllerState.SceneWillAppear or ControllerState.SceneDidAppear;

    public void OnApplicationStart()
    {
        // The scene calls come through here too, so this check keeps the handlers below from being
        // attached twice.
        if (State != ControllerState.Unknown)
        {
            return;
        }

        Native?.InitializeWebView();
        Promo?.Clear();
        Promo?.OnComplete += OnPromoComplete;
        Promo?.OnError += OnPromoError;
        Promo?.Content?.Button?.OnTap += OnPromoTap;
        Service?.Clear();
        Service?.OnComplete += OnServiceComplete;
        Service?.OnError += OnServiceError;
        // Loading comes after the handlers are attached, so that even an answer given at once is
        // heard.
        Service?.Load();
        State = ControllerState.Started;
    }

    public void OnSceneWillAppear(bool animated)
    {
        OnApplicationStart();
        // Set after the start, which on its first run would overwrite it with Started.
        State = ControllerState.SceneWillAppear;
    }

    public void OnSceneDidAppear(bool animated)
    {
        OnApplicationStart();
        State = ControllerState.SceneDidAppear;
        // State must already be SceneDidAppear here, or TurnPromoContentOn would not show the
        // tile.
        ReloadPromoContent(forceReload: false);
    }

    public void OnSceneWillDisappear(bool animated) => LeaveScene(ControllerState.SceneWillDisappear);

    public void OnSceneDidDisappear(bool animated) => LeaveScene(ControllerState.SceneDidDisappear);

    public void ReloadPromoContent(bool forceReload)
    {
        if (!IsSceneShowing)
        {
            TurnPromoContentOff(animated: false);
        }
        else if (!IsExpired && !forceReload)
        {
            TurnPromoContentOn(animated: true);
        }
        else
        {
            // Nothing is shown from here. The tile returns when the service and then the promotion
            // report that they are complete.
            Promo?.Clear();
            Service?.Clear();
            Service?.Load();
        }
    }

    public void TurnPromoContentOn(bool animated)
    {
        if (!PromoEnabled || IsPromoCovered)
        {
            TurnPromoContentOff(animated: false);
        }
        else if (State == ControllerState.SceneDidAppear && Promo is { State: PromoState.Complete } promo)
        {
            // The trip through JSON turns the data into a dictionary of event properties under the
            // services' snake-case names.
            var json = BizUtil.ToSnakeCaseJson(Service?.PromoData);
            Analytics?.TrackEvent(
                MixpanelConstants.EventXPromoImpressionIconOnHomeScreen,
                JsonConvert.DeserializeObject<Dictionary<string, object?>>(json));
            promo.TurnContentOn(animated);
        }
    }

    /// <summary>
    /// Once a parent has switched the promotion off, the tile goes without animation, whatever the
    /// caller asked.
    /// </summary>
    public void TurnPromoContentOff(bool animated) => Promo?.TurnContentOff(animated && PromoEnabled);

    /// <summary>Opens the promotion's page if a parent passes the gate. Touch is off until either has closed.</summary>
    public void OpenPromoView()
    {
        if (IsWebViewLoading)
        {
            return;
        }

        // Tracked before the checks below, so a tap counts even if no page, bridge or gate is
        // there to go on with.
        Analytics?.TrackEvent(MixpanelConstants.EventXPromoClicksHomeScreenIcon);
        if (Service?.PromoData?.PageUrl is not { } page || Native is not { } native
            || Facade.ParentalGate is not { } gate)
        {
            return;
        }

        IsWebViewLoading = true;
        // Remembered before touch goes off, so that GiveTouchBack does not enable touch that was
        // already off.
        m_TouchWasEnabled = TouchDispatcher.Instance is { Enabled: true };
        TouchDispatcher.Instance?.Enabled = false;
        // A new object for each question. The first answer clears it, so a second one no longer
        // matches, nor does one that comes after the scene was left or another question was put.
        var ticket = m_GateTicket = new object();
        GiveTouchBackIfItFails(() => gate(passed =>
        {
            if (m_GateTicket == ticket)
            {
                // Cleared before the page opens, so that LeaveScene does not give touch back while
                // the page is up.
                m_GateTicket = null;
                // Guarded again, since the gate may answer long after the outer guard has
                // returned. On success touch stays off until InvokeOnWebViewDidDisappear.
                GiveTouchBackIfItFails(passed ? () => native.OpenWebView(page) : GiveTouchBack);
            }
        }));
    }

    /// <summary>A message from the web view.</summary>
    public void InvokeOnWebViewWillAppear(string data)
    {
        Native?.isWebViewVisible = true;
        OnWebViewWillAppear?.Invoke();
    }

    /// <summary>A message from the web view.</summary>
    public void InvokeOnWebViewDidDisappear(string data)
    {
        if (ShouldReloadPromoAfterWebViewClose || data == WebViewError)
        {
            ShouldReloadPromoAfterWebViewClose = false;
            ReloadPromoContent(forceReload: true);
        }

        Native?.isWebViewVisible = false;
        Log.Guard(() => OnWebViewDidDisappear?.Invoke());
        // Last, so that the subscribers hear of the closing before touch returns.
        GiveTouchBack();
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!IsSceneShowing)
        {
            return;
        }

        if (Native is { isWebViewVisible: true })
        {
            // A return to the app while the page is up only sets the flag; the reload waits until
            // the page closes. Pausing leaves the flag as it is.
            ShouldReloadPromoAfterWebViewClose |= !paused;
        }
        else if (paused)
        {
            TurnPromoContentOff(animated: false);
        }
        else
        {
            ReloadPromoContent(forceReload: false);
        }
    }

    private void LeaveScene(ControllerState state)
    {
        // Set first, so that a promotion that completes from now on is ignored by OnPromoComplete.
        State = state;
        TurnPromoContentOff(animated: false);

        // A gate that has not answered by now must not keep the next scene deaf.
        if (m_GateTicket is not null)
        {
            GiveTouchBack();
        }
    }

    private void GiveTouchBackIfItFails(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, DebugContext.PimoBiz);
            GiveTouchBack();
        }
    }

    private void GiveTouchBack()
    {
        m_GateTicket = null;
        // Several paths may end the same opening. Only the first restores touch, so a later one
        // cannot overwrite a value set since.
        if (IsWebViewLoading)
        {
            IsWebViewLoading = false;
            TouchDispatcher.Instance?.Enabled = m_TouchWasEnabled;
        }
    }

    private void OnPromoTap(Button button) => OpenPromoView();

    private void OnPromoComplete(Promo promo)
    {
        // A completion before SceneDidAppear does not show the tile yet; OnSceneDidAppear does so
        // through ReloadPromoContent.
        if (State is not (ControllerState.SceneWillDisappear or ControllerState.SceneDidDisappear))
        {
            TurnPromoContentOn(animated: true);
        }
    }

    private void OnPromoError(Promo promo) => TurnPromoContentOff(animated: false);

    private void OnServiceComplete(Service service) => Promo?.Load();

    /// <summary>
    /// Promo.Load is not called after a failure, so the tile has to wait for a later reload.
    /// </summary>
    private void OnServiceError(Service service) => DebugUtil.LogError(service.Error, this);
}
