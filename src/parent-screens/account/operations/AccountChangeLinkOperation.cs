namespace PimoStore;

/// <summary>A fetch of the one-time link to the page that changes the e-mail address.</summary>
public interface IAccountChangeEmailOperation : IAccountOperation
{
    string? ChangeEmailUrl { get; }
}

/// <summary>A fetch of the one-time link to the page that changes the password.</summary>
public interface IAccountChangePasswordOperation : IAccountOperation
{
    string? ChangePasswordUrl { get; }
}

/// <summary>Fetches a one-time code, and makes of it the address of the page that it unlocks.</summary>
public abstract class AccountChangeLinkOperation : AccountAuthOperation
{
    private readonly string m_Path;

    protected AccountChangeLinkOperation(string path, IAccountWebServerConfig webServerConfig) : base(webServerConfig)
    {
        m_Path = path;
        RunOperationWithAuth();
    }

    protected string? Link { get; private set; }

    protected override IEnumerator RunOperationImpl() => Get(m_Path);

    protected override AccountOperationError ReadAnswer()
    {
        if (AccountJson.Read<ResponseJson>(RequestResult)?.code is not [_, ..] code)
        {
            return AccountOperationError.ResponseParsingFailed;
        }

        Link = $"{WebServerConfig.AccountApiServerUrl}{m_Path}/{Uri.EscapeDataString(code)}";
        return AccountOperationError.None;
    }

    private sealed class ResponseJson
    {
        public string? code;
    }
}

/// <inheritdoc cref="IAccountChangeEmailOperation"/>
public sealed class AccountChangeEmailOperation(IAccountWebServerConfig webServerConfig)
    : AccountChangeLinkOperation("/account/changeemail", webServerConfig), IAccountChangeEmailOperation
{
    public string? ChangeEmailUrl => Link;
}

/// <inheritdoc cref="IAccountChangePasswordOperation"/>
public sealed class AccountChangePasswordOperation(IAccountWebServerConfig webServerConfig)
    : AccountChangeLinkOperation("/account/changepassword", webServerConfig), IAccountChangePasswordOperation
{
    public string? ChangePasswordUrl => Link;
}
