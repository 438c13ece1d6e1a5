/*
 * Starts the load of the install promotion and turns the events of AppsFlyerController into one
 * outcome: DeeplinkAction with the link's parameters, or CompleteAction. The handlers set
 * m_LoadingState and the routines wait on it: RunImpl for the first event, then
 * WaitForPromotionDataImpl once a fetch has started. If the gate is asked for, its result goes
 * back to the controller. EndLoading unsubscribes the handlers, so events that come later are not
 * heard.
 */
using PimoBiz;

namespace PimoStore;

/// <summary>
/// Waits a while for the link that the app was installed through, behind the gate if the attribution asks for it.
/// Its opener closes the screens.
/// </summary>
public class AppsFlyerInstallPromoCoordinator : Coordinator
{
    /// <summary>
    /// Also settles who calls OnComplete: RunImpl if loading ended before a fetch began,
    /// WaitForPromotionDataImpl during a fetch, and OnAppsFlyerPromotionNone at the gate.
    /// </summary>
    private LoadingState m_LoadingState;
    private Dictionary<string, string>? m_DeeplinkParameters;

    private enum LoadingState
    {
        LoadingNotStarted,
        ShowParentalLock,
        LoadingInProgress,
        LoadingEnded,
    }

    /// <summary>Seconds; 0 for no limit.</summary>
    public float TimeOut { get; set; } = 10;

    /// <summary>There is no link, or no answer came in time.</summary>
    public Action? CompleteAction { get; set; }

    public Action<Dictionary<string, string>>? DeeplinkAction { get; set; }

    protected override IEnumerator RunImpl()
    {
        // Set before the load begins, so that it can't overwrite the state of an event raised
        // during that call.
        m_LoadingState = LoadingState.LoadingNotStarted;
        LoadAppsFlyerInstallPromotionData();
        yield return Wait.While(() => m_LoadingState == LoadingState.LoadingNotStarted);
        // The answer came without a fetch. In the other states the gate or the second routine
        // carries on, and this one just ends.
        if (m_LoadingState == LoadingState.LoadingEnded)
        {
            OnComplete();
        }
    }

    protected virtual void OnAppsFlyerPromotionFetchStarted()
    {
        m_LoadingState = LoadingState.LoadingInProgress;
        WaitForPromotionData();
    }

    protected virtual void OnAppsFlyerPromotionFound(Dictionary<string, string> parameters)
    {
        // An empty set counts as no link, so OnComplete will call CompleteAction.
        m_DeeplinkParameters = parameters.Count > 0 ? parameters : null;
        // Only the state changes here; the routine that waits on it reports the link.
        EndLoading();
    }

    protected virtual void OnAppsFlyerPromotionNone()
    {
        // After a cancelled gate no routine is left to notice the end.
        var wasAtGate = m_LoadingState == LoadingState.ShowParentalLock;
        // Overwrites the state, which is why it had to be read first.
        EndLoading();
        if (wasAtGate)
        {
            OnComplete();
        }
    }

    protected virtual void OnAppsFlyerShowParentalGate()
    {
        m_LoadingState = LoadingState.ShowParentalLock;
        // The null is the fail action: only passing and cancelling are reported to the controller.
        CoordinatorRunner.RunNext(
            CreateParentalGate("AppsFlyer.Promotion.Install", OnPassParentalGate, null, OnCancelParentalGate));
    }

    protected virtual void OnTimeOut()
    {
        // Unsubscribes before the outcome is reported, so a late answer can't add a second one.
        EndLoading();
        OnComplete();
    }

    protected virtual void OnPassParentalGate() => AppsFlyerController.ParentalGatePassed();

    protected virtual void OnCancelParentalGate() => AppsFlyerController.ParentalGateCancelled();

    protected virtual void OnComplete()
    {
        if (m_DeeplinkParameters is null)
        {
            CompleteAction?.Invoke();
        }
        else
        {
            DeeplinkAction?.Invoke(m_DeeplinkParameters);
        }
    }

    protected virtual IViewLoader? CreateActivityIndicator() => CreateLoader<ActivityIndicatorView>();

    protected virtual Coordinator CreateParentalGate(
        string context, Action? passAction, Action? failAction, Action? cancelAction) =>
        Create<ParentalLockCoordinator>(context, gate =>
            (gate.PassAction, gate.FailAction, gate.CancelAction) = (passAction, failAction, cancelAction));

    protected virtual void WaitForPromotionData() => CoordinatorRunner.RunNext(WaitForPromotionDataImpl());

    private void LoadAppsFlyerInstallPromotionData()
    {
        // Subscribes first, so that an event raised during the load call isn't missed.
        RegisterAppsFlyerPromotionEvents();
        AppsFlyerController.LoadInstallPromotionData();
    }

    private void RegisterAppsFlyerPromotionEvents()
    {
        // Keeps a second run from hooking each handler twice. Removing a handler that isn't there
        // does nothing.
        UnregisterAppsFlyerPromotionEvents();
        AppsFlyerController.OnInstallPromotionFetchStarted += OnAppsFlyerPromotionFetchStarted;
        AppsFlyerController.OnInstallPromotionFound += OnAppsFlyerPromotionFound;
        AppsFlyerController.OnInstallPromotionNone += OnAppsFlyerPromotionNone;
        AppsFlyerController.OnInstallPromotionShowParentalLock += OnAppsFlyerShowParentalGate;
    }

    private void UnregisterAppsFlyerPromotionEvents()
    {
        AppsFlyerController.OnInstallPromotionFetchStarted -= OnAppsFlyerPromotionFetchStarted;
        AppsFlyerController.OnInstallPromotionFound -= OnAppsFlyerPromotionFound;
        AppsFlyerController.OnInstallPromotionNone -= OnAppsFlyerPromotionNone;
        AppsFlyerController.OnInstallPromotionShowParentalLock -= OnAppsFlyerShowParentalGate;
    }

    private void EndLoading()
    {
        UnregisterAppsFlyerPromotionEvents();
        m_LoadingState = LoadingState.LoadingEnded;
    }

    private IEnumerator WaitForPromotionDataImpl()
    {
        // The answer may already be in when this routine starts, and then no indicator is created.
        yield return Show(m_LoadingState == LoadingState.LoadingInProgress ? CreateActivityIndicator() : null);
        // With a TimeOut of 10 and the clock at 42, the wait ends at 52; 0 or less never runs out.
        // Counting starts here, so time spent at the gate isn't included.
        var until = TimeOut > 0 ? Clock.Time + TimeOut : float.PositiveInfinity;
        yield return Wait.While(() => m_LoadingState == LoadingState.LoadingInProgress && Clock.Time < until);
        // Still in progress means that the clock ended the wait and not an answer.
        if (m_LoadingState == LoadingState.LoadingInProgress)
        {
            OnTimeOut();
        }
        else
        {
            OnComplete();
        }
    }
}
