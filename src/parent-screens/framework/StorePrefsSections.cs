namespace PimoStore;

/// <summary>The settings of the account flows.</summary>
public sealed class StoreAccountPrefs
{
    [Stored] public int MaxCreationTroubleConnectingErrorsCount { get; init; } = 2;

    [Stored] public int MaxSignInTroubleConnectingErrorsCount { get; init; } = 5;

    [Stored] public int MaxAccountCreationSkippedCount { get; init; } = 2;

    [Stored] public string? AccountPrivacyPolicyUrl { get => HostedUrl.Resolve(field); init; }

    [Stored] public string? AccountTermsOfUseUrl { get => HostedUrl.Resolve(field); init; }

    [Stored] public bool EnableAccountMigration { get; init; }
}

/// <summary>The settings of the parental gate.</summary>
public sealed class StoreParentalLockPrefs
{
    public const int DefaultMaxAge = 130;
    public const int DefaultMinAge = 18;
    public const float DefaultTimeoutInSeconds = 0;

    [Stored] public int MaxAge { get; set; } = DefaultMaxAge;

    [Stored] public int MinAge { get; set; } = DefaultMinAge;

    /// <summary>How long the gate may go untouched before it cancels; 0 for no limit.</summary>
    [Stored] public float TimeoutInSeconds { get; set; } = DefaultTimeoutInSeconds;
}

/// <summary>The settings of sharing with a friend.</summary>
public sealed class SocialSharePrefs
{
    [Stored] public bool IsShareInviteGenerationEnabled { get; init; } = true;

    [Stored] public string? DefaultShareInviteUrl { get => HostedUrl.Resolve(field); init; }
}
