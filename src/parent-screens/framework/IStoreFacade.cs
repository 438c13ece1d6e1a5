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

    void NavigateToAppOnboarding();

    /// <param name="failAction">Without one, the gate stays open after a wrong answer.</param>
    void OpenAndGotoParentalLock(string? context, Action? passAction, Action? failAction, Action? cancelAction);

    void OpenAndGoToSocialShare(string? context, Action? closeAction, Action? successAction);

    void OpenAndGoToAppUpdate(
        string? context, Action? impressionAction, Action? exitAction, Action? closeAction, bool showActivityIndicator);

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
