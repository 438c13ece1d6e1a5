namespace PimoStore;

public enum AccountOperationState
{
    Unknown,
    Running,
    Complete,
    Error,
}

public enum AccountOperationError
{
    None,
    Unknown,
    AuthorizationFailed,
    ResponseParsingFailed,
    RequestError,
    Cancelled,
}

/// <summary>One call to the account service, which starts as it is made. Yield it to wait for its end.</summary>
public interface IAccountOperation
{
    AccountOperationError Error { get; }

    AccountOperationState State { get; }

    /// <summary>While it runs, its time-out; once complete, the end of its result's validity.</summary>
    DateTime ExpiresAt { get; }

    bool HasExpiredData { get; }

    string? RequestUrl { get; }

    /// <summary>0 without an answer.</summary>
    long RequestResponseCode { get; }

    /// <summary>
    /// The answer as it came. It may hold tokens: <see cref="Secrets.Mask"/> it before passing it on.
    /// </summary>
    string? RequestResult { get; }

    /// <summary>Ends the waiting. The request runs on, and a late answer is still recorded.</summary>
    void Cancel();
}
