using static PimoStore.MockDefaultValueUtil;

namespace PimoStore;

/// <summary>An account whose operations end as their presets say, and whose flags are held in memory.</summary>
[Mockable("Account Model", "Account State")]
public sealed class MockAccountModel() : AbstractAccountModel(new MockAccountWebServerConfig())
{
    [DefaultValue("No Account", isPreselected: true)]
    public static MockAccountModel NoAccount => new();

    [DefaultValue("Signed in")]
    public static MockAccountModel SignedIn => new()
    {
        UserEmailAddress = "parent@example.com",
        WebServerConfig =
        {
            AccessToken = MockAccountWebServerConfig.PlaceholderToken,
            RefreshToken = MockAccountWebServerConfig.PlaceholderToken,
        },
    };

    [DefaultValue("Account creation in progress")]
    public static MockAccountModel AccountCreationInProgress => new() { IsAccountCreationInProgress = true };

    [DefaultValue("Known User")]
    public static MockAccountModel KnownUser => new() { IsKnownUser = true };

    /// <summary>The presets answer in place of a service.</summary>
    public override bool HasService => true;

    public override bool IsAccountCreationInProgress { get; set; }

    public override int AccountCreationSkippedCount { get; set; }

    public override string? UserEmailAddress { get; set; }

    public bool IsKnownUser { get; set; }

    public override bool HasSharedToken(string? productLine) => IsKnownUser;

    protected override IAccountCreationOperation CreateAccountCreationOperation(
        string? emailAddress, string? password) => Create<MockAccountCreationOperation>()!;

    protected override IAccountOperation CreateAccountResetPasswordOperation(string? emailAddress) =>
        Create<MockAccountResetPasswordOperation>()!;

    protected override IAccountOperation CreateAccountContactUsOperation(
        string? senderEmail, string? issueType, string? name, string? notes) =>
        Create<MockAccountContactUsOperation>()!;

    protected override IAccountSignInOperation CreateAccountSignInOperation(string? emailAddress, string? password) =>
        Create<MockAccountSignInOperation>()!;

    protected override IAccountOperation CreateAccountSignOutOperation() => Create<MockAccountSignOutOperation>()!;

    protected override IAccountFetchInfoOperation CreateAccountFetchProfileOperation() =>
        Create<MockAccountFetchInfoOperastion>()!;

    protected override IAccountChangePasswordOperation CreateAccountChangePasswordOperation() =>
        Create<MockAccountChangePasswordOperation>()!;

    protected override IAccountChangeEmailOperation CreateAccountChangeEmailOperation() =>
        Create<MockAccountChangeEmailOperation>()!;
}
