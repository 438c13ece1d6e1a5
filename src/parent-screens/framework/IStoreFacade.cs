namespace PimoStore;

/// <summary>
/// The app's door to the parent screens. An entry point does nothing unless <see cref="IsReady"/>, and closes the
/// screens before it calls back.
/// </summary>
public interface IStoreFacade
{
    IStoreModel? StoreModel { get; }

    /// <summary>No flow runs and no screen is open.</summary>
    bool IsReady { get; }

    bool CanNavigateToAppOnboarding { get; }

    /// <summary>The account's onboarding, not the title's.</summary>
    /// <param name="exitAction">Runs instead of <paramref name="completeAction"/> if nothing was shown.</param>
    void OpenAndGoToOnBoarding(string? context, Action? exitAction, Action? completeAction);

    void NavigateToAppOnboarding();

    /// <param name="failAction">Without one, the gate stays open after a wrong answer.</param>
    void OpenAndGotoParentalLock(string? context, Action? passAction, Action? failAction, Action? cancelAction);

    void OpenAndGoToSocialShare(string? context, Action? closeAction, Action? successAction);

    void OpenAndGoToAppUpdate(
        string? context, Action? impressionAction, Action? exitAction, Action? closeAction, bool showActivityIndicator);

    /// <summary>It has no gate.</summary>
    /// <param name="createAccountAction">Runs with the form still open; null for the built-in creation flow.</param>
    void OpenAndGoToAccountSignIn(
        string? context, Action? backAction, Action? completeAction, Action? createAccountAction);

    /// <summary>It has no gate.</summary>
    void OpenAndGoToContactUs(string? context, Action? closeAction);

    void CloseIfNotBusy(Action? closeAction = null);
}

/// <summary>An edition's data; it makes and owns the store model.</summary>
public interface IAppModel
{
    /// <summary>Null before <see cref="Init"/>.</summary>
    IStoreModel? Store { get; }

    bool IsInitialized { get; }

    void Init();
}
