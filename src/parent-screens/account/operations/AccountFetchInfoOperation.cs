namespace PimoStore;

/// <summary>A fetch of the account's profile.</summary>
public interface IAccountFetchInfoOperation : IAccountOperation
{
    string? AccountId { get; }

    string? EmailAddress { get; }
}

/// <summary>Reads the account's id and e-mail address.</summary>
public sealed class AccountFetchInfoOperation : AccountAuthOperation, IAccountFetchInfoOperation
{
    public AccountFetchInfoOperation(IAccountWebServerConfig webServerConfig) : base(webServerConfig) =>
        RunOperationWithAuth();

    public string? AccountId { get; private set; }

    public string? EmailAddress { get; private set; }

    protected override IEnumerator RunOperationImpl() => Get("/account");

    protected override AccountOperationError ReadAnswer() =>
        Read<ResponseJson>(json => (AccountId, EmailAddress) = (json.id, json.email));

    private sealed class ResponseJson
    {
        public string? email;
        public string? id;
    }
}
