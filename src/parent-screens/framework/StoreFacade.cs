/*
 * Ties the parent screens together: the constructor registers the services, and the OpenAndGo
 * methods then create a coordinator, fill in its callbacks and hand it to the shared runner. Open
 * does nothing while the runner is busy or open, so flows started here do not overlap. Callbacks
 * wrapped by CloseThen ask the runner to close and pass the caller's action along. The runner's
 * view callbacks pause the scene when a view is about to appear and resume it once nothing is
 * open.
 */
using PimoNavigation;

namespace PimoStore;

/// <summary>Builds the parent screens' services, starts their flows, and pauses the scene beneath them.</summary>
public abstract class StoreFacade<TAppModel> : IStoreFacade where TAppModel : class, IAppModel
{
    protected StoreFacade()
    {
        // The prefix has to be set before RegisterServices, because models built there may read
        // preferences under prefixed keys, as StoreModel does. The members called from here are
        // virtual or abstract, so a subclass's overrides run before its own constructor body and
        // cannot rely on what that body sets.
        PlayerPrefsUtil.SetPlayerPrefsPrefix(PlayerPrefsPrefix);
        RegisterServices();
        if (CreateStoreAnalyticsTracker() is { } tracker)
        {
            StoreAnalytics.RegisterTracker(tracker);
        }
    }

    public TAppModel AppModel { get; private set; } = null!;

    public IRootViewController RootViewController { get; private set; } = null!;

    public ICoordinatorRunner CoordinatorRunner { get; private set; } = null!;

    public IStoreFactory StoreFactory { get; private set; } = null!;

    /// <summary>
    /// Null until RegisterServices has assigned AppModel, whose declared type does not show that.
    /// </summary>
    public virtual IStoreModel? StoreModel => AppModel?.Store;

    /// <summary>
    /// The pattern also fails on a null runner, so this is false until the runner exists.
    /// </summary>
    public virtual bool IsReady => CoordinatorRunner is { IsBusyOrOpen: false };

    public virtual bool CanNavigateToAppOnboarding => false;

    /// <summary>
    /// Null when the model does not implement the interface; FetchData then does nothing and its
    /// callback is not called.
    /// </summary>
    public virtual IStoreDataUpdater? StoreDataUpdater => StoreModel as IStoreDataUpdater;

    protected abstract string PlayerPrefsPrefix { get; }

    /// <summary>
    /// Null when there is no navigator or the current scene cannot be paused; pausing and resuming
    /// are then skipped.
    /// </summary>
    private static IPausableSceneController? PausableScene =>
        SceneNavigator.Instance?.CurrentSceneController as IPausableSceneController;

    /// <summary>
    /// Open gets a null context, for which the factory fills in "Unknown", and the prepare step
    /// then assigns the caller's context over it, even a null one.
    /// </summary>
    public virtual void OpenAndGoToOnBoarding(string? context, Action? exitAction, Action? completeAction) =>
        Open<OnboardingCoordinator>(null, flow =>
            (flow.Context, flow.ExitAction, flow.CompleteAction) =
                (context, CloseThen(exitAction), CloseThen(completeAction)));

    public virtual void NavigateToAppOnboarding() =>
        Log.Error("[StoreFacade] NavigateToAppOnboarding->Not implemented.", StoreContext.Store);

    public virtual void OpenAndGotoParentalLock(
        string? context, Action? passAction, Action? failAction, Action? cancelAction) =>
        Open<ParentalLockCoordinator>(context, gate =>
        {
            gate.PassAction = CloseThen(passAction);
            // Stays null when the caller gave no action, so the coordinator can see that there is
            // none. A wrapped null would still ask the runner to close.
            gate.FailAction = failAction is null ? null : CloseThen(failAction);
            gate.CancelAction = CloseThen(cancelAction);
        });

    public virtual void OpenAndGoToSocialShare(string? context, Action? closeAction, Action? successAction) =>
        Open<SocialShareCoordinator>(context, share =>
        {
            share.CloseAction = CloseThen(closeAction);
            share.SuccessAction = CloseThen(successAction);
        });

    public virtual void OpenAndGoToAppUpdate(
        string? context,
        Action? impressionAction,
        Action? exitAction,
        Action? closeAction,
        bool showActivityIndicator) =>
        Open<AppUpdateCoordinator>(context, update =>
        {
            // Not wrapped in CloseThen, so running it does not ask the runner to close.
            update.ImpressionAction = impressionAction;
            update.ExitAction = CloseThen(exitAction);
            update.CloseAction = CloseThen(closeAction);
            update.ShowActivityIndicator = showActivityIndicator;
        });

    /// <param name="skipAction">Never runs: a flow with a way back does not offer to skip.</param>
    public void OpenAndGoToAccountCreation(
        string? context, Action? backAction, Action? completeAction, Action? skipAction, Action? signInAction) =>
        Open<AccountCreationCoordinator>(context, flow =>
            (flow.BackAction, flow.CompleteAction, flow.SignInAction) =
                (CloseThen(backAction), CloseThen(completeAction), signInAction));

    /// <summary>
    /// Going back and completing close the screens through CloseThen, while createAccountAction is
    /// handed over bare and has to deal with the open flow itself.
    /// </summary>
    public virtual void OpenAndGoToAccountSignIn(
        string? context, Action? backAction, Action? completeAction, Action? createAccountAction) =>
        Open<AccountSignInCoordinator>(context, flow =>
            (flow.BackAction, flow.CompleteAction, flow.CreateAccountAction) =
                (CloseThen(backAction), CloseThen(completeAction), createAccountAction));

    public virtual void OpenAndGoToContactUs(string? context, Action? closeAction) =>
        Open<AccountContactUsCoordinator>(context, flow => flow.CloseAction = CloseThen(closeAction));

    public virtual void CloseIfNotBusy(Action? closeAction = null)
    {
        if (closeAction is null)
        {
            CoordinatorRunner.CloseIfNotBusy();
        }
        else
        {
            CoordinatorRunner.CloseIfNotBusy(closeAction);
        }
    }

    public void FetchData() => FetchData(null);

    /// <summary>Expired data is never taken away from under an open screen.</summary>
    public virtual void FetchData(Action<bool>? onFetchComplete)
    {
        // Only the clearing depends on this; the fetch below also runs while a screen is open.
        if (IsReady)
        {
            StoreDataUpdater?.ClearExpiredData();
        }

        StoreDataUpdater?.FetchData(onFetchComplete);
    }

    /// <summary>Starts a flow, unless another runs or a screen is open.</summary>
    protected void Open<T>(string? context, Action<T> prepare) where T : Coordinator
    {
        // When this refuses, no coordinator is made, prepare is not called and the caller gets no
        // callback or error.
        if (!CoordinatorRunner.IsBusyOrOpen)
        {
            var flow = StoreFactory.CreateCoordinator<T>(context);
            // Has to come before RunNext, so that the callbacks are in place when the flow starts.
            prepare(flow);
            CoordinatorRunner.RunNext(flow);
        }
    }

    /// <summary>
    /// Gives a delegate even for a null action. The action is handed to the runner instead of being
    /// called here, so the runner decides whether and when it runs.
    /// </summary>
    protected Action CloseThen(Action? action) => () => CoordinatorRunner.CloseIfNotBusy(action);

    protected abstract TAppModel CreateAppModel();

    protected abstract IStoreAnalyticsTracker? CreateStoreAnalyticsTracker();

    protected virtual void OnApplicationPause(bool paused)
    {
        // Refetches the account on the return to the app; going into the pause does nothing here.
        if (!paused)
        {
            StoreModel?.Account.FetchData(null);
        }
    }

    protected virtual void OnBackButtonPressed() =>
        (CoordinatorRunner as IEscapeButtonListener)?.OnEscapeButtonPressed();

    /// <summary>
    /// The order matters: the runner needs the root view controller, the factory needs its canvas,
    /// and CreateAppModel comes after them so that the models can already get the facade, the
    /// runner and the factory from StoreServices. An override must call this method, since the
    /// setters of the four properties are private.
    /// </summary>
    protected virtual void RegisterServices()
    {
        // The type argument is spelled out because services are filed under it; inferred from
        // "this", it would be the class and not the interface.
        StoreServices.Register<IStoreFacade>(this);

        RootViewController = PimoStore.RootViewController.CreateInstance();
        RootViewController.OnApplicationPauseAction += OnApplicationPause;
        RootViewController.OnBackButtonPressedAction += OnBackButtonPressed;

        CoordinatorRunner = new CoordinatorRunner(RootViewController)
        {
            OnStartedRunning = OnCoordinatorRunnerStarted,
            OnStoppedRunning = OnCoordinatorRunnerStopped,
            OnViewWillAppearAction = OnViewWillAppear,
            OnViewDidAppearAction = OnViewDidAppear,
            OnViewWillDisappearAction = OnViewWillDisappear,
            OnViewDidDisappearAction = OnViewDidDisappear,
        };
        StoreServices.Register(CoordinatorRunner);

        StoreFactory = new StoreFactory(RootViewController.CanvasRoot);
        StoreServices.Register(StoreFactory);

        AppModel = CreateAppModel();
        // A model that CreateAppModel returns already initialized is not initialized again. Its
        // Store is read only after this step.
        if (!AppModel.IsInitialized)
        {
            AppModel.Init();
        }

        StoreServices.Register(AppModel.Store);
        // Filed under TAppModel as the subclass chose it, so Get has to ask for exactly that type.
        StoreServices.Register(AppModel);
    }

    protected virtual void OnViewWillAppear(View view)
    {
        if (view.PauseBackgroundContent)
        {
            PausableScene?.IsPaused = true;
        }
    }

    protected virtual void OnViewDidAppear(View view) { }

    protected virtual void OnViewWillDisappear(View view) { }

    protected virtual void OnViewDidDisappear(View view)
    {
        // If the runner is still open when one of two screens disappears, the scene stays paused;
        // the pause ends with a disappearance that leaves nothing open.
        if (view.PauseBackgroundContent && !CoordinatorRunner.IsOpen)
        {
            PausableScene?.IsPaused = false;
        }
    }

    // A pass of the gate lasts for one visit.
    private static void OnCoordinatorRunnerStarted() => ParentalLockCoordinator.HasPassedParentalLock = false;

    /// <summary>
    /// Clearing at the end as well as at the start keeps a pass from staying set between visits.
    /// </summary>
    private static void OnCoordinatorRunnerStopped() => ParentalLockCoordinator.HasPassedParentalLock = false;
}
