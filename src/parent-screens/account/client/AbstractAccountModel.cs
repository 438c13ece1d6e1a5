using PimoStore.Accounts.Utils;

namespace PimoStore;

/// <summary>The account's state and stored flags; a subclass says which operations talk to the service.</summary>
public abstract class AbstractAccountModel(IAccountWebServerConfig webServerConfig) : IAccountModel
{
    private IAccountFetchInfoOperation? m_AccountFetchProfileOperation;
    private (int Session, string? AccountId) m_ProfileOwner;

    public static string ShouldDisplayGetStartedKey =>
        PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.IAccountModel.ShouldDisplayGetStarted");

    public static string IsAccountCreationInProgressKey =>
        PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.IAccountModel.IsAccountCreationInProgress");

    public static string IsAccountCreationForcedKey =>
        PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.IAccountModel.IsAccountCreationForced");

    public static string AccountCreationSkippedCountKey =>
        PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.IAccountModel.AccountCreationSkippedCount");

    public static string UserEmailAddressKey =>
        PlayerPrefsUtil.AppendPlayerPrefsPrefix("{0}.Store.IAccountModel.EmailAddress");

    public bool IsInitialized { get; private set; }

    public virtual bool IsUserSignedIn => !string.IsNullOrEmpty(WebServerConfig.AccessToken);

    public virtual bool HasService => !string.IsNullOrEmpty(WebServerConfig.AccountApiServerUrl);

    public virtual bool ShouldDisplayGetStarted
    {
        get => Preferences.GetInt(ShouldDisplayGetStartedKey) != 0;
        set => Preferences.SetInt(ShouldDisplayGetStartedKey, value ? 1 : 0);
    }

    public virtual bool IsAccountCreationInProgress
    {
        get => Preferences.GetInt(IsAccountCreationInProgressKey) != 0;
        set => Preferences.SetInt(IsAccountCreationInProgressKey, value ? 1 : 0);
    }

    public virtual bool IsAccountCreationForced
    {
        get => Preferences.GetInt(IsAccountCreationForcedKey) != 0;
        set => Preferences.SetInt(IsAccountCreationForcedKey, value ? 1 : 0);
    }

    public virtual int AccountCreationSkippedCount
    {
        get => Preferences.GetInt(AccountCreationSkippedCountKey);
        set => Preferences.SetInt(AccountCreationSkippedCountKey, value);
    }

    public virtual string? AccountId => JsonWebTokenUtil.GetAccountId(WebServerConfig.AccessToken);

    public virtual string? UserEmailAddress
    {
        get => PlayerPrefsUtil.GetText(UserEmailAddressKey) is [_, ..] address ? address : null;
        set => PlayerPrefsUtil.SetText(UserEmailAddressKey, value);
    }

    public virtual Action? OnAccountDataUpdated { get; set; }

    public virtual IAccountWebServerConfig WebServerConfig { get; } = webServerConfig;

    /// <summary>The same operation for as long as its data is valid and belongs to whoever is signed in.</summary>
    public IAccountFetchInfoOperation AccountFetchProfileOperation
    {
        get
        {
            if (m_AccountFetchProfileOperation is not { HasExpiredData: false } || m_ProfileOwner != Owner)
            {
                (m_ProfileOwner, m_AccountFetchProfileOperation) = (Owner, CreateAccountFetchProfileOperation());
            }

            return m_AccountFetchProfileOperation;
        }
    }

    public bool HasExpiredData => m_AccountFetchProfileOperation is { HasExpiredData: true };

    private (int Session, string? AccountId) Owner => (AccountSession.Current, AccountId);

    public virtual void Init() => IsInitialized = true;

    public virtual void FetchData(Action? onComplete) =>
        CoroutineRunner.Instance?.StartRoutine(FetchDataAsync(onComplete));

    public virtual IEnumerator FetchDataAsync(Action? onComplete)
    {
        if (IsUserSignedIn)
        {
            Log.Info("[AbstractAccountModel] Fetching Profile...", StoreContext.Store);
            var (owner, profile) = (Owner, AccountFetchProfileOperation);
            yield return profile;

            Log.Info($"[AbstractAccountModel] Fetch Profile ended with state = {profile.State}", StoreContext.Store);
            if (profile is { State: AccountOperationState.Complete, EmailAddress: [_, ..] address } && owner == Owner)
            {
                UserEmailAddress = address;
            }
        }

        OnAccountDataUpdated?.Invoke();
        onComplete?.Invoke();
    }

    public virtual IAccountCreationOperation AccountCreation(string? emailAddress, string? password) =>
        CreateAccountCreationOperation(emailAddress, password);

    public virtual IAccountOperation AccountResetPassword(string? emailAddress) =>
        CreateAccountResetPasswordOperation(emailAddress);

    public virtual IAccountOperation AccountContactUs(
        string? senderEmail, string? issueType, string? name, string? notes) =>
        CreateAccountContactUsOperation(senderEmail, issueType, name, notes);

    public virtual IAccountSignInOperation AccountSignIn(string? emailAddress, string? password) =>
        CreateAccountSignInOperation(emailAddress, password);

    /// <summary>
    /// Signing out always ends signed out, and the address is read only while someone is signed in, so it goes now.
    /// </summary>
    public virtual IAccountOperation AccountSignOut()
    {
        UserEmailAddress = null;
        return CreateAccountSignOutOperation();
    }

    public virtual IAccountFetchInfoOperation AccountFetchProfile() => CreateAccountFetchProfileOperation();

    public virtual IAccountChangePasswordOperation AccountChangePassword() => CreateAccountChangePasswordOperation();

    public virtual IAccountChangeEmailOperation AccountChangeEmail() => CreateAccountChangeEmailOperation();

    public virtual bool HasSharedToken(string? productLine) =>
        !string.IsNullOrEmpty(SharedKeychainUtil.ReadAccountToken(null));

    protected abstract IAccountCreationOperation CreateAccountCreationOperation(string? emailAddress, string? password);

    protected abstract IAccountOperation CreateAccountResetPasswordOperation(string? emailAddress);

    protected abstract IAccountOperation CreateAccountContactUsOperation(
        string? senderEmail, string? issueType, string? name, string? notes);

    protected abstract IAccountSignInOperation CreateAccountSignInOperation(string? emailAddress, string? password);

    protected abstract IAccountOperation CreateAccountSignOutOperation();

    protected abstract IAccountFetchInfoOperation CreateAccountFetchProfileOperation();

    protected abstract IAccountChangePasswordOperation CreateAccountChangePasswordOperation();

    protected abstract IAccountChangeEmailOperation CreateAccountChangeEmailOperation();
}
