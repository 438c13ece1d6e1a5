/*
 * Runs the standalone edition's parent screens on top of the shared store facade. The constructor
 * settles whether promotion is allowed and hooks the gate, the back key and the page-not-shown
 * message into the app. OpenAndGoToOnboarding then starts the onboarding coordinator, which is
 * remembered so that later requests can be shown through it while the title view is in front. The
 * view callbacks keep the music and the promotion's covered flag in step with what is on screen.
 */
using PimoApp;
using PimoAudio;
using PimoBiz;
using PimoStore;

namespace StandaloneStore;

/// <summary>The parent screens of the standalone edition: they begin at the title view, and hush the music.</summary>
public sealed class StandaloneStoreFacade : StoreFacade<IStandaloneAppModel>, IStandaloneStoreFacade
{
    private OnboardingCoordinator? m_Onboarding;

    public StandaloneStoreFacade()
    {
        // Both flags must be on; missing prefs or a missing controller count as off.
        var allowsPromotion = StandaloneStorePrefs.Instance is { EnableCrossPromo: true }
            && Controller.Instance is { PromoEnabled: true };
        Log.Info(
            allowsPromotion
                ? "[StandaloneStoreFacade] Enabling PimoNews"
                : "[StandaloneStoreFacade] Disabling PimoNews",
            StoreContext.Store);
        Preferences.SetInt(Controller.PromoEnabledKey, allowsPromotion ? 1 : 0);

        Facade.ParentalGate = GatePromotion;
        Facade.PageNotShown = TellPageNotShown;
        // Evaluated at each key press query, so the title view alone leaves the back key to
        // others.
        BackButtonController.IsKeyTaken += () => IsBeyondTitle;
        CoordinatorRunner.OnStoppedRunning += () => Controller.Instance?.IsPromoCovered = false;
    }

    public bool IsStandaloneStoreAvailable => StandaloneStorePrefs.Instance?.PlatformConfig is { StoreIsEnabled: true };

    protected override string PlayerPrefsPrefix => "StandaloneStore";

    /// <summary>Some screen other than the title view is open, or screens are changing.</summary>
    private bool IsBeyondTitle =>
        CoordinatorRunner is { IsBusy: true } or { IsOpen: true, TopView: not (TitleView or null) };

    public void OpenAndGoToOnboarding(
        string? context, Action? closeAction, SceneObject? rootSceneObject, Action? goingAction = null) =>
        Open<OnboardingCoordinator>(context, onboarding =>
        {
            m_Onboarding = onboarding;
            onboarding.RootSceneObject = rootSceneObject;
            onboarding.CloseAction = () =>
            {
                // Runs before the close is requested, so it does not wait for the view's closing
                // animation as closeAction does.
                goingAction?.Invoke();
                CoordinatorRunner.CloseIfNotBusy(closeAction, animateLastView: true);
            };
        });

    protected override IStandaloneAppModel CreateAppModel() => new StandaloneAppModel();

    protected override IStoreAnalyticsTracker CreateStoreAnalyticsTracker() => new StandaloneStoreAnalyticsTracker();

    protected override void OnViewWillAppear(View view)
    {
        base.OnViewWillAppear(view);
        Controller.Instance?.IsPromoCovered = view is not TitleView;
        if (view.PauseBackgroundContent)
        {
            AudioManager.Instance?.FadeOut();
        }
    }

    protected override void OnViewDidDisappear(View view)
    {
        base.OnViewDidDisappear(view);
        // The music returns only once no screen is open; otherwise it would swell up between two
        // screens that both pause it.
        if (view.PauseBackgroundContent && !CoordinatorRunner.IsOpen)
        {
            AudioManager.Instance?.FadeIn();
        }
    }

    /// <summary>In place of the title view, which comes back; or alone, if no screen is open.</summary>
    private void TellPageNotShown()
    {
        // With the title view in front, the onboarding coordinator shows the message itself, so
        // that it can return to the title.
        if (m_Onboarding is not null && !IsBeyondTitle)
        {
            m_Onboarding.TellPageNotShown();
        }
        else if (IsReady)
        {
            var loader = StoreFactory.CreateViewLoader<ErrorNoBrowserView>();
            loader.OnViewDidLoadAction = view => view.CloseAction = CoordinatorRunner.CloseIfNotBusy;
            CoordinatorRunner.OpenView(loader, animated: true, keepPrevious: false);
        }
    }

    /// <summary>
    /// Each branch leads to an answer: a lock of its own when the facade is ready, the onboarding's
    /// lock when the title view is in front, and otherwise an immediate refusal.
    /// </summary>
    private void GatePromotion(Action<bool> answer)
    {
        if (IsReady)
        {
            OpenAndGotoParentalLock("Promotion", () => answer(true), null, () => answer(false));
        }
        else if (m_Onboarding is not null && !IsBeyondTitle)
        {
            m_Onboarding.RunPromotionParentalLock(answer);
        }
        else
        {
            answer(false);
        }
    }
}
