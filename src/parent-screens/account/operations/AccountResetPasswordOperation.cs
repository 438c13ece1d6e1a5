namespace PimoStore;

/// <summary>Asks the service to mail a link for setting a new password.</summary>
public sealed class AccountResetPasswordOperation : AccountOperation
{
    public AccountResetPasswordOperation(string? emailAddress, IAccountWebServerConfig webServerConfig)
        : base(webServerConfig)
    {
        var body = FieldJson.Write(new RequestJson { email = emailAddress });
        RunOperation(Post("/account/forgotpassword", body, loggedJson: body));
    }

    private struct RequestJson
    {
        public string? email;
    }
}
