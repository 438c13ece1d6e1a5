using System.Text;
using PimoPlatform;

namespace PimoStore;

/// <summary>Where the account service is, and the tokens that it gave this device.</summary>
public interface IAccountWebServerConfig
{
    string? AccountApiServerUrl { get; }

    string? StoreApiServerUrl { get; }

    /// <summary>Null while signed out.</summary>
    string? AccessToken { get; set; }

    string? RefreshToken { get; set; }

    /// <summary>The refresh token that any of our apps on this device stored last.</summary>
    string? SharedToken { get; }

    string BasicAuthorizationToken { get; }

    bool AuthorizationFailed { get; set; }

    bool IsFetchingToken { get; }

    /// <summary>Starts a refresh of the tokens, unless one is under way or there is no refresh token.</summary>
    void FetchToken();
}

/// <summary>The one point of contact with the account service: it builds the requests and keeps the tokens.</summary>
public class AccountWebServerConfig : IAccountWebServerConfig
{
    public const string AccessTokenKey = "Pimo.WebService.Accounts.AccessToken";
    public const string RefreshTokenKey = "Pimo.WebService.Accounts.RefreshToken";
    public const string AcceptHeader = "application/vnd.pimopimo.pimo-account-api+json; version=1.0.0";
    public const string ContentType = "application/json";

    private StoreEnvironment m_StoreEnvironment;

    public AccountWebServerConfig()
        : this(WebService.ServerUrl, WebService.ClientId, StorePrefs.Instance.Environment)
    {
    }

    public AccountWebServerConfig(string? apiServerUrl, string? clientId, StoreEnvironment environment) =>
        Initialize(apiServerUrl, clientId, environment);

    /// <summary>The names are the scheme words of the "Authorization" header.</summary>
    public enum AuthorizationType
    {
        None,
        Basic,
        Bearer,
    }

    public static string DeviceId => Device.Current.UniqueIdentifier;

    public static string DeviceLocale => Locale.Current.Identifier;

    public static string DeviceName => Device.Current.Name == "<unknown>" ? Device.Current.Model : Device.Current.Name;

    public static string Platform => $"{PimoBiz.Controller.Instance?.Native?.Platform ?? PlatformUtil.ActivePlatform}";

    public static string AcceptLanguageHeader =>
        Locale.Current.PreferredLanguages is [var first, ..] ? first.Identifier : DeviceLocale;

    public string? ClientId { get; private set; }

    public string? AccountApiServerUrl { get; private set; }

    public string? StoreApiServerUrl => m_StoreEnvironment == StoreEnvironment.Development
        ? AccountApiServerUrl?.Replace(":8001", ":8006")
        : AccountApiServerUrl;

    public virtual string? AccessToken
    {
        get => SecretPreferences.Get(AccessTokenKey);
        set => SecretPreferences.Set(AccessTokenKey, value);
    }

    public virtual string? RefreshToken
    {
        get => SecretPreferences.Get(RefreshTokenKey);
        set
        {
            SecretPreferences.Set(RefreshTokenKey, value);
            SharedToken = value;
        }
    }

    public virtual string? SharedToken
    {
        get => SharedKeychainUtil.ReadAccountToken(null);
        private set
        {
            if (string.IsNullOrEmpty(value))
            {
                SharedKeychainUtil.DeleteAccountToken(WebService.ConfigProductLine);
            }
            else
            {
                SharedKeychainUtil.WriteAccountToken(value, WebService.ConfigProductLine);
            }
        }
    }

    public virtual string BasicAuthorizationToken =>
        field ??= Convert.ToBase64String(Encoding.UTF8.GetBytes($"{ClientId}:{DeviceId}"));

    public virtual bool AuthorizationFailed { get; set; }

    public virtual bool IsFetchingToken { get; private set; }

    private static StoreWebServicePrefs WebService => StorePrefs.Instance.WebService;

    /// <summary>
    /// A request with the service's headers, not yet sent. An empty token leaves out "Authorization".
    /// </summary>
    public static WebRequest CreateRequest(
        string url, string method, AuthorizationType authorizationType, string? authorizationToken)
    {
        var request = new WebRequest(method, url)
        {
            Headers =
            {
                ["Content-Type"] = ContentType,
                ["Accept"] = AcceptHeader,
                ["Accept-Language"] = AcceptLanguageHeader,
            },
        };
        var description = $"({url})\n  Content-Type = {ContentType}\n  AcceptHeader = {AcceptHeader}"
            + $"\n  Accept-Language = {AcceptLanguageHeader}";
        if (authorizationType != AuthorizationType.None && !string.IsNullOrEmpty(authorizationToken))
        {
            request.Headers["Authorization"] = $"{authorizationType} {authorizationToken}";
            description += $"\n  Authorization = {authorizationType} {Secrets.Hidden}";
        }

        Log.Info($"[WebService] Created Request {description}", StoreContext.Store);
        return request;
    }

    public static bool IsRequestSuccessful(WebRequest request) => request.Status is >= 200 and < 300;

    public void Initialize(string? apiServerUrl, string? clientId, StoreEnvironment environment)
    {
        (AccountApiServerUrl, ClientId, m_StoreEnvironment) = (apiServerUrl, clientId, environment);
        if (RefreshToken is [_, ..] token && string.IsNullOrEmpty(SharedToken))
        {
            SharedToken = token;
        }
    }

    public void FetchToken()
    {
        if (!IsFetchingToken && RefreshToken is [_, ..] token)
        {
            WebServiceCoroutineRunner.Instance?.StartRoutine(Refresh(token));
        }
    }

    private static void LogError(string message) =>
        Log.Error($"[AccountWebServerConfig] {message}", StoreContext.Store);

    private IEnumerator Refresh(string token)
    {
        IsFetchingToken = true;
        Log.Info("[AccountWebServerConfig] Fetching new token", StoreContext.Store);
        var request =
            CreateRequest($"{AccountApiServerUrl}/auth/token", "POST", AuthorizationType.Bearer, token).Send();
        var deadline = AccountOperation.GetExpiresAt(AccountOperationState.Running);

        // After a sign-in or sign-out meanwhile, the answer is about tokens that are no longer ours.
        yield return Wait.While(() => !request.IsDone && Clock.UtcNow <= deadline && RefreshToken == token);
        request.Abort();
        IsFetchingToken = false;
        if (RefreshToken == token)
        {
            ReadRefresh(request);
        }
    }

    private void ReadRefresh(WebRequest request)
    {
        if (request.Status == 401)
        {
            LogError($"Fetch token failed with response code {request.Status}. Tokens have been invalidated");
            (AccessToken, RefreshToken) = (null, null);
        }
        else if (!IsRequestSuccessful(request))
        {
            LogError($"Fetch token failed with response code {request.Status}");
        }
        else if (AccountJson.Read<FetchTokenResponseJson>(request.Text) is { } answer)
        {
            AccessToken = answer.access_token is [_, ..] access ? access : AccessToken;
            RefreshToken = answer.refresh_token is [_, ..] refresh ? refresh : RefreshToken;
            Log.Info("[AccountWebServerConfig] Fetch token complete", StoreContext.Store);
        }
        else
        {
            LogError("Could not parse new token");
        }
    }

    /// <summary>The answer to a refresh, and to a sign-in or a new account as well.</summary>
    internal sealed class FetchTokenResponseJson
    {
        public string? access_token;
        public string? refresh_token;
        public double expires_in;
    }
}
