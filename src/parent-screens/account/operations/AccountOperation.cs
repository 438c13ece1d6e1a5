namespace PimoStore;

/// <summary>The state, time-out and log lines of every account operation, and the course of one request.</summary>
public abstract class AccountOperation(IAccountWebServerConfig webServerConfig) : Waitable, IAccountOperation
{
    public override bool keepWaiting => State == AccountOperationState.Running;

    public virtual AccountOperationError Error { get; protected set; }

    public virtual AccountOperationState State { get; protected set; }

    public virtual DateTime ExpiresAt { get; protected set; }

    public virtual bool HasExpiredData => State switch
    {
        AccountOperationState.Error => true,
        AccountOperationState.Unknown => false,
        _ => ExpiresAt > DateTime.MinValue && ExpiresAt < Clock.UtcNow,
    };

    public virtual string? RequestUrl { get; protected set; }

    public virtual long RequestResponseCode { get; protected set; }

    public virtual string? RequestResult { get; protected set; }

    protected IAccountWebServerConfig WebServerConfig { get; } = webServerConfig;

    protected bool IsUnauthorized => RequestResponseCode == 401;

    public static DateTime GetExpiresAt(AccountOperationState state) => state switch
    {
        AccountOperationState.Running => Clock.UtcNow.AddSeconds(30),
        AccountOperationState.Complete => Clock.UtcNow.AddMinutes(10),
        _ => DateTime.MinValue,
    };

    public virtual void Cancel()
    {
        if (keepWaiting)
        {
            Log.Warning("[[WebService]  Cancelled state set", StoreContext.Store);
            Finish(AccountOperationError.Cancelled);
        }
    }

    public void LogRequestData(string data) => Log.Info(
        $"[WebService] Request {State} ({RequestUrl}) :\n  sending data = {Secrets.Mask(data)}.", StoreContext.Store);

    public void LogState()
    {
        var request = $"[WebService] Request {State} ({RequestUrl})";
        var answer = $"  response code = {RequestResponseCode}.\n  received data = {Secrets.Mask(RequestResult)}.";
        if (State == AccountOperationState.Error)
        {
            Log.Warning($"{request} :\n  error = {Error}. \n{answer}", StoreContext.Store);
        }
        else
        {
            var isAnswered = RequestResponseCode > 0 || !string.IsNullOrEmpty(RequestResult);
            Log.Info(isAnswered ? $"{request} :\n{answer}" : request, StoreContext.Store);
        }
    }

    /// <summary>Runs the routine's first step at once, and gives the whole operation 30 seconds.</summary>
    protected virtual void RunOperation(IEnumerator routine)
    {
        if (WebServiceCoroutineRunner.Instance is not { } host)
        {
            Log.Warning("[WebService] The routine failed to start.", StoreContext.Store);
            Finish(AccountOperationError.Unknown);
            return;
        }

        (State, ExpiresAt) = (AccountOperationState.Running, GetExpiresAt(AccountOperationState.Running));
        host.StartRoutine(routine);
        host.StartRoutine(CancelAt(ExpiresAt));
    }

    /// <summary>Ends as complete if there is no error.</summary>
    protected void Finish(AccountOperationError error) => (Error, State) =
        (error, error == AccountOperationError.None ? AccountOperationState.Complete : AccountOperationState.Error);

    /// <summary>Sends the request, has its answer judged, and logs the outcome.</summary>
    protected IEnumerator Exchange(WebRequest request)
    {
        yield return Send(request);
        Conclude(AccountWebServerConfig.IsRequestSuccessful(request) ? ReadAnswer() : ReadRefusal());
        LogState();
    }

    /// <summary>Sends the request and records its answer.</summary>
    protected IEnumerator Send(WebRequest request)
    {
        RequestUrl = request.Url;
        yield return request.Send();
        (RequestResponseCode, RequestResult) = (request.Status, request.Text);
    }

    /// <summary>Takes the result from a 2xx answer.</summary>
    protected virtual AccountOperationError ReadAnswer() => AccountOperationError.None;

    /// <summary>Says what any other answer means, or the lack of one.</summary>
    protected virtual AccountOperationError ReadRefusal() =>
        IsUnauthorized ? AccountOperationError.AuthorizationFailed : AccountOperationError.Unknown;

    /// <summary>Acts on what an answer meant.</summary>
    protected virtual void Conclude(AccountOperationError error) => Finish(error);

    /// <summary>Hands over the answer as a record, unless it is not a JSON object.</summary>
    protected AccountOperationError Read<TJson>(Action<TJson> take) where TJson : class
    {
        if (AccountJson.Read<TJson>(RequestResult) is not { } json)
        {
            return AccountOperationError.ResponseParsingFailed;
        }

        take(json);
        return AccountOperationError.None;
    }

    protected WebRequest CreateBearerRequest(string method, string url) => AccountWebServerConfig.CreateRequest(
        url, method, AccountWebServerConfig.AuthorizationType.Bearer, WebServerConfig.AccessToken);

    /// <summary>A post in the name of the app, for what a parent does before being signed in.</summary>
    protected IEnumerator Post(string path, string json, string loggedJson)
    {
        RequestUrl = WebServerConfig.AccountApiServerUrl + path;
        var request = AccountWebServerConfig.CreateRequest(
            RequestUrl,
            "POST", AccountWebServerConfig.AuthorizationType.Basic, WebServerConfig.BasicAuthorizationToken);
        request.Body = System.Text.Encoding.UTF8.GetBytes(json);
        LogRequestData(loggedJson);
        yield return Exchange(request);
    }

    private IEnumerator CancelAt(DateTime time)
    {
        yield return Wait.While(() => keepWaiting && Clock.UtcNow <= time);
        if (keepWaiting)
        {
            Log.Warning("[WebService] Cancelling operation due to timeout...", StoreContext.Store);
            Cancel();
        }
    }
}
