namespace PimoStore;

public enum AccountSignInOperationError
{
    None,
    WrongInformation,
    InputValidationError,
}

/// <summary>A sign-in, and why the service refused it.</summary>
public interface IAccountSignInOperation : IAccountOperation
{
    AccountSignInOperationError RequestError { get; }

    string? ErrorResponseText { get; }
}

/// <summary>Signs a parent in and stores the tokens.</summary>
public sealed class AccountSignInOperation : AccountCredentialsOperation, IAccountSignInOperation
{
    public AccountSignInOperation(string? emailAddress, string? password, IAccountWebServerConfig webServerConfig)
        : base(webServerConfig) => PostCredentials("/auth/login", emailAddress, password);

    public AccountSignInOperationError RequestError =>
        IsRejected ? AccountSignInOperationError.WrongInformation
        : IsInvalid ? AccountSignInOperationError.InputValidationError
        : AccountSignInOperationError.None;

    protected override int RejectedStatus => 403;
}
