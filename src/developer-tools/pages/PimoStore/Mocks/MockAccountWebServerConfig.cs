namespace PimoStore;

/// <summary>Keeps the mocks' tokens, apart from the real ones. It knows no server.</summary>
public sealed class MockAccountWebServerConfig : IAccountWebServerConfig
{
    public const string AccessTokenKey = "Pimo.WebService.Accounts.Mock.AccessToken";
    public const string RefreshTokenKey = "Pimo.WebService.Accounts.Mock.RefreshToken";

    /// <summary>Not a web token, so it names no account.</summary>
    public const string PlaceholderToken = "MOCKTOKEN";

    public string AccountApiServerUrl => "";

    public string StoreApiServerUrl => "";

    public string BasicAuthorizationToken => "";

    public string? AccessToken
    {
        get => Read(AccessTokenKey);
        set => PlayerPrefsUtil.SetText(AccessTokenKey, value);
    }

    public string? RefreshToken
    {
        get => Read(RefreshTokenKey);
        set => PlayerPrefsUtil.SetText(RefreshTokenKey, value);
    }

    public string? SharedToken => RefreshToken;

    public bool AuthorizationFailed { get; set; }

    public bool IsFetchingToken { get; set; }

    public void FetchToken() { }

    private static string? Read(string key) => Preferences.GetString(key) is [_, ..] token ? token : null;
}
