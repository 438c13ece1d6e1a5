namespace PimoStore;

/// <summary>A sign-in that stores or clears both mock tokens.</summary>
[Mockable("Account Sign In", Category)]
public sealed class MockAccountSignInOperation : MockAccountOperation, IAccountSignInOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountSignInOperation TimeOut => TimingOut<MockAccountSignInOperation>();

    [DefaultValue("Wrong Information")]
    public static MockAccountSignInOperation WrongInformation => Ending<MockAccountSignInOperation>(
        AccountOperationError.RequestError,
        mock => (mock.RequestError, mock.Tokens) = (AccountSignInOperationError.WrongInformation, null));

    [DefaultValue("Unknown Error")]
    public static MockAccountSignInOperation UnknownError =>
        Failing<MockAccountSignInOperation>(mock => mock.Tokens = null);

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountSignInOperation Complete =>
        Completing<MockAccountSignInOperation>(mock => mock.Tokens = Token);

    public AccountSignInOperationError RequestError { get; private set; }

    public string? ErrorResponseText => null;

    private string? Tokens { set => WebServerConfig.AccessToken = WebServerConfig.RefreshToken = value; }
}

/// <summary>A sign-up that stores or clears the mock access token.</summary>
[Mockable("Account Creation", Category)]
public sealed class MockAccountCreationOperation : MockAccountOperation, IAccountCreationOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountCreationOperation TimeOut => TimingOut<MockAccountCreationOperation>();

    [DefaultValue("Email Already Exists")]
    public static MockAccountCreationOperation EmailAlreadyExists => Ending<MockAccountCreationOperation>(
        AccountOperationError.RequestError,
        mock => (mock.RequestError, mock.WebServerConfig.AccessToken) =
            (AccountCreationOperationError.EmailAlreadyExists, null));

    [DefaultValue("Error")]
    public static MockAccountCreationOperation UnknownError =>
        Failing<MockAccountCreationOperation>(mock => mock.WebServerConfig.AccessToken = null);

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountCreationOperation Complete =>
        Completing<MockAccountCreationOperation>(mock => mock.WebServerConfig.AccessToken = Token);

    public AccountCreationOperationError RequestError { get; private set; }

    public string? ErrorResponseText => null;
}

/// <summary>A sign-out that clears the mock access token.</summary>
[Mockable("Account Sign Out", Category)]
public sealed class MockAccountSignOutOperation : MockAccountOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountSignOutOperation TimeOut => TimingOut<MockAccountSignOutOperation>();

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountSignOutOperation Complete =>
        Completing<MockAccountSignOutOperation>(mock => mock.WebServerConfig.AccessToken = null);

    [DefaultValue("Unknown Error")]
    public static MockAccountSignOutOperation UnknownError => Failing<MockAccountSignOutOperation>();
}

/// <summary>A request for a new password.</summary>
[Mockable("Account Reset Password", Category)]
public sealed class MockAccountResetPasswordOperation : MockAccountOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountResetPasswordOperation TimeOut => TimingOut<MockAccountResetPasswordOperation>();

    [DefaultValue("Unknown Error")]
    public static MockAccountResetPasswordOperation UnknownError => Failing<MockAccountResetPasswordOperation>();

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountResetPasswordOperation Complete => Completing<MockAccountResetPasswordOperation>();
}

/// <summary>A message to support.</summary>
[Mockable("Account Contact Us", Category)]
public sealed class MockAccountContactUsOperation : MockAccountOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountContactUsOperation TimeOut => TimingOut<MockAccountContactUsOperation>();

    [DefaultValue("Unknown Error")]
    public static MockAccountContactUsOperation UnknownError => Failing<MockAccountContactUsOperation>();

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountContactUsOperation Complete => Completing<MockAccountContactUsOperation>();
}

/// <summary>A fetch of a sample profile.</summary>
public sealed class MockAccountFetchInfoOperastion : MockAccountOperation, IAccountFetchInfoOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountFetchInfoOperastion TimeOut => TimingOut<MockAccountFetchInfoOperastion>();

    [DefaultValue("Error")]
    public static MockAccountFetchInfoOperastion UnknownError => Failing<MockAccountFetchInfoOperastion>();

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountFetchInfoOperastion Complete => Completing<MockAccountFetchInfoOperastion>(
        mock => (mock.AccountId, mock.EmailAddress) = ("MOCKACCOUNTID", "profile@example.com"));

    public string? AccountId { get; private set; }

    public string? EmailAddress { get; private set; }
}

/// <summary>A link for changing the address, with neither server nor code.</summary>
[Mockable("Account Change Email", Category)]
public sealed class MockAccountChangeEmailOperation : MockAccountOperation, IAccountChangeEmailOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountChangeEmailOperation TimeOut => TimingOut<MockAccountChangeEmailOperation>();

    [DefaultValue("Unknown Error")]
    public static MockAccountChangeEmailOperation UnknownError => Failing<MockAccountChangeEmailOperation>();

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountChangeEmailOperation Complete => Completing<MockAccountChangeEmailOperation>(
        mock => mock.ChangeEmailUrl = $"{mock.WebServerConfig.AccountApiServerUrl}/account/changeemail/");

    public string? ChangeEmailUrl { get; private set; }

    public string? AccessToken { get; set; }

    public string? RefreshToken { get; set; }
}

/// <summary>A link for changing the password, with neither server nor code.</summary>
[Mockable("Account Change Password", Category)]
public sealed class MockAccountChangePasswordOperation : MockAccountOperation, IAccountChangePasswordOperation
{
    [DefaultValue("Time Out")]
    public static MockAccountChangePasswordOperation TimeOut => TimingOut<MockAccountChangePasswordOperation>();

    [DefaultValue("Unknown Error")]
    public static MockAccountChangePasswordOperation UnknownError => Failing<MockAccountChangePasswordOperation>();

    [DefaultValue("Complete", isPreselected: true)]
    public static MockAccountChangePasswordOperation Complete => Completing<MockAccountChangePasswordOperation>(
        mock => mock.ChangePasswordUrl = $"{mock.WebServerConfig.AccountApiServerUrl}/account/changepassword/");

    public string? ChangePasswordUrl { get; private set; }
}

/// <summary>An answer to whether the account has used a product line.</summary>
[Mockable("Product Line Sign In Status", Category)]
public sealed class MockProductLineSignInStatusOperation : MockAccountOperation, IProductLineSignInStatusOperation
{
    [DefaultValue("Unknown", isPreselected: true)]
    public static MockProductLineSignInStatusOperation UnknownPreset =>
        Answering(ProductLineSignInStatus.Unknown);

    [DefaultValue("HasNeverSignedIn")]
    public static MockProductLineSignInStatusOperation HasNeverSignedInPreset =>
        Answering(ProductLineSignInStatus.HasNeverSignedIn);

    [DefaultValue("HasSignedIn")]
    public static MockProductLineSignInStatusOperation HasSignedInPreset =>
        Answering(ProductLineSignInStatus.HasSignedIn, CoroutineRunner.Delay);

    public string? ProductLine { get; set; }

    public ProductLineSignInStatus ProductLineSignInStatus { get; private set; }

    private static MockProductLineSignInStatusOperation Answering(
        ProductLineSignInStatus status, Action<Action?>? delay = null) => Ending<MockProductLineSignInStatusOperation>(
        AccountOperationError.None, mock => mock.ProductLineSignInStatus = status, delay);
}
