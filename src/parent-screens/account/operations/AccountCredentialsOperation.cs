namespace PimoStore;

/// <summary>Trades an address and a password for tokens, which is how both signing in and signing up work.</summary>
public abstract class AccountCredentialsOperation(IAccountWebServerConfig webServerConfig)
    : AccountOperation(webServerConfig)
{
    private readonly AccountSession m_Session = new();

    /// <summary>The service's own words for what is wrong with the input.</summary>
    public string? ErrorResponseText { get; private set; }

    /// <summary>The status with which the service turns down well-formed credentials.</summary>
    protected abstract int RejectedStatus { get; }

    protected bool IsRejected => Error == AccountOperationError.RequestError && RequestResponseCode == RejectedStatus;

    protected bool IsInvalid => Error == AccountOperationError.RequestError && !IsRejected;

    protected void PostCredentials(string path, string? emailAddress, string? password)
    {
        var body = new RequestJson { email = emailAddress, password = password };
        RunOperation(Post(path, body.ToJsonString(), body.ToDebugString()));
    }

    protected override AccountOperationError ReadAnswer()
    {
        if (AccountJson.Read<AccountWebServerConfig.FetchTokenResponseJson>(RequestResult)
            is not { access_token: [_, ..] access, refresh_token: [_, ..] refresh })
        {
            return AccountOperationError.ResponseParsingFailed;
        }

        return m_Session.TrySetTokens(WebServerConfig, access, refresh)
            ? AccountOperationError.None
            : AccountOperationError.Cancelled;
    }

    protected override AccountOperationError ReadRefusal()
    {
        if (RequestResponseCode != 422)
        {
            return RequestResponseCode == RejectedStatus
                ? AccountOperationError.RequestError
                : AccountOperationError.Unknown;
        }

        var error = Read<ErrorResponseJson>(json => ErrorResponseText = json.message);
        return error == AccountOperationError.None ? AccountOperationError.RequestError : error;
    }

    private struct RequestJson()
    {
        public string? email;
        public string? password;
        public string locale = AccountWebServerConfig.DeviceLocale;
        public string device_name = AccountWebServerConfig.DeviceName;
        public string device_platform = AccountWebServerConfig.Platform;
        public string device_push_token = "";

        public readonly string ToJsonString() => FieldJson.Write(this);

        public readonly string ToDebugString() => (this with { password = Secrets.Hidden }).ToJsonString();
    }

    private sealed class ErrorResponseJson
    {
        public string? message;
    }
}
