namespace PimoStore;

public enum AccountCreationOperationError
{
    None,
    EmailAlreadyExists,
    InputValidationError,
}

/// <summary>The creation of an account, and why the service refused it.</summary>
public interface IAccountCreationOperation : IAccountOperation
{
    AccountCreationOperationError RequestError { get; }

    string? ErrorResponseText { get; }
}

/// <summary>Registers a parent, who is then signed in.</summary>
public sealed class AccountCreationOperation : AccountCredentialsOperation, IAccountCreationOperation
{
    public AccountCreationOperation(string? emailAddress, string? password, IAccountWebServerConfig webServerConfig)
        : base(webServerConfig) => PostCredentials("/account", emailAddress, password);

    private AccountCreationOperation(IAccountWebServerConfig webServerConfig)
        : base(webServerConfig) => Finish(AccountOperationError.Unknown);

    public AccountCreationOperationError RequestError =>
        IsRejected ? AccountCreationOperationError.EmailAlreadyExists
        : IsInvalid ? AccountCreationOperationError.InputValidationError
        : AccountCreationOperationError.None;

    protected override int RejectedStatus => 409;

    /// <summary>One that has failed without sending anything.</summary>
    internal static AccountCreationOperation Failed(IAccountWebServerConfig webServerConfig) => new(webServerConfig);
}
