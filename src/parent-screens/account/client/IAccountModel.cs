namespace PimoStore;

/// <summary>What the app knows of the family account. Each operation that it hands out is running already.</summary>
public interface IAccountModel
{
    bool IsUserSignedIn { get; }

    bool ShouldDisplayGetStarted { get; set; }

    bool IsAccountCreationInProgress { get; set; }

    bool IsAccountCreationForced { get; set; }

    int AccountCreationSkippedCount { get; set; }

    /// <summary>As the access token claims it; null while signed out or if the token cannot be read.</summary>
    string? AccountId { get; }

    /// <summary>The address last used, which outlives a sign-out.</summary>
    string? UserEmailAddress { get; set; }

    /// <summary>Raised after every fetch.</summary>
    Action? OnAccountDataUpdated { get; set; }

    IAccountWebServerConfig WebServerConfig { get; }

    /// <summary>Whether the service has an address. Without one, nothing is asked of it.</summary>
    bool HasService { get; }

    void Init();

    void FetchData(Action? onComplete);

    IEnumerator FetchDataAsync(Action? onComplete);

    IAccountCreationOperation AccountCreation(string? emailAddress, string? password);

    IAccountOperation AccountResetPassword(string? emailAddress);

    IAccountOperation AccountContactUs(string? senderEmail, string? issueType, string? name, string? notes);

    IAccountSignInOperation AccountSignIn(string? emailAddress, string? password);

    IAccountOperation AccountSignOut();

    IAccountFetchInfoOperation AccountFetchProfile();

    IAccountChangePasswordOperation AccountChangePassword();

    IAccountChangeEmailOperation AccountChangeEmail();

    /// <summary>Whether a parent is signed in to any of our apps on this device, of whichever product line.</summary>
    bool HasSharedToken(string? productLine);
}
