namespace PimoStore;

/// <summary>An operation in the name of the signed-in parent. A 401 causes one token refresh and one repeat.</summary>
public abstract class AccountAuthOperation(IAccountWebServerConfig webServerConfig) : AccountOperation(webServerConfig)
{
    private bool NeedsFreshToken => keepWaiting && Error == AccountOperationError.AuthorizationFailed;

    /// <summary>For the constructor of a subclass to call.</summary>
    protected void RunOperationWithAuth()
    {
        if (WebServiceCoroutineRunner.Instance is null)
        {
            Refuse("The routine failed to start.");
        }
        else if (string.IsNullOrEmpty(WebServerConfig?.RefreshToken))
        {
            Refuse("Cannot start an authenticated operation without a token.");
        }
        else
        {
            RunOperation(RunWithOneRefresh());
        }
    }

    /// <summary>
    /// One request, built anew at each call. After a 401 the state must be left running, with the error
    /// <see cref="AccountOperationError.AuthorizationFailed"/>; <see cref="AccountOperation.Exchange"/> sees to that.
    /// </summary>
    protected abstract IEnumerator RunOperationImpl();

    protected IEnumerator Get(string path) =>
        Exchange(CreateBearerRequest("GET", WebServerConfig.AccountApiServerUrl + path));

    protected override void Conclude(AccountOperationError error)
    {
        if (error == AccountOperationError.AuthorizationFailed)
        {
            Error = error;
            return;
        }

        Finish(error);
        if (State == AccountOperationState.Complete)
        {
            ExpiresAt = GetExpiresAt(State);
        }
    }

    private static void Note(string message) => Log.Info($"[AccountOperation][Info] {message}", StoreContext.Store);

    private void Refuse(string reason)
    {
        Log.Info($"[AccountOperation][Error] {reason}", StoreContext.Store);
        Finish(AccountOperationError.Unknown);
    }

    private IEnumerator RunWithOneRefresh()
    {
        var session = AccountSession.Current;
        yield return RunOperationImpl();
        if (!NeedsFreshToken)
        {
            yield break;
        }

        Note($"Authorization Failed, Refreshing tokens for {RequestUrl}");
        WebServerConfig.FetchToken();
        yield return Wait.While(() => WebServerConfig.IsFetchingToken);

        // What was meant for one account is never repeated in the name of the next.
        if (string.IsNullOrEmpty(WebServerConfig.AccessToken) || session != AccountSession.Current)
        {
            Note($"Refreshing token failed for {RequestUrl}.");
            Finish(AccountOperationError.AuthorizationFailed);
            yield break;
        }

        Note($"Refreshing token was successful for {RequestUrl}");
        yield return RunOperationImpl();
        if (NeedsFreshToken)
        {
            Finish(Error);
        }
    }
}
