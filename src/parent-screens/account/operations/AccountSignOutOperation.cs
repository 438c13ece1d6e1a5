namespace PimoStore;

/// <summary>Signs the device out, come what may. Its state only tells whether the service confirmed it.</summary>
public sealed class AccountSignOutOperation : AccountOperation
{
    private readonly AccountSession m_Session = new();

    public AccountSignOutOperation(IAccountWebServerConfig webServerConfig) : base(webServerConfig)
    {
        if (webServerConfig is null)
        {
            Refuse("WebServerConfig is null");
        }
        else if (WebServiceCoroutineRunner.Instance is null)
        {
            Refuse("The routine failed to start.");
            ClearTokens();
        }
        else
        {
            RunOperation(SignOut($"{webServerConfig.AccountApiServerUrl}/auth/logout"));
        }
    }

    private bool HasTokensOfItsOwn => !m_Session.IsSuperseded && !string.IsNullOrEmpty(WebServerConfig.AccessToken);

    public override void Cancel()
    {
        if (keepWaiting)
        {
            base.Cancel();
            ClearTokens();
        }
    }

    private void Refuse(string reason)
    {
        Log.Info($"[AccountSignOutOperation][Error] {reason}", StoreContext.Store);
        Finish(AccountOperationError.Unknown);
    }

    private void ClearTokens() => m_Session.TrySetTokens(WebServerConfig, null, null);

    private IEnumerator SignOut(string url)
    {
        RequestUrl = url;
        if (Device.Current.Reachability != Reachability.None)
        {
            yield return Logout(url);
        }

        if (IsUnauthorized && HasTokensOfItsOwn)
        {
            WebServerConfig.FetchToken();
            yield return Wait.While(() => WebServerConfig.IsFetchingToken);
            if (HasTokensOfItsOwn)
            {
                yield return Logout(url);
            }
        }

        Finish(Error);
        ClearTokens();
    }

    private IEnumerator Logout(string url)
    {
        var request = CreateBearerRequest("POST", url);
        yield return Send(request);
        Error = AccountWebServerConfig.IsRequestSuccessful(request) ? AccountOperationError.None : ReadRefusal();
    }
}
