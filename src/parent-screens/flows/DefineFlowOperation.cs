/*
 * Runs one web request for the configuration document and holds its outcome. The constructor
 * starts two routines side by side: Fetch sends the request and reads the answer, and
 * CancelWhenOverdue ends the operation once its time is up. Both go by State, which leaves Running
 * once, for Complete or Error; whichever routine comes later finds the matter settled and leaves
 * it alone. A caller can yield the operation, since keepWaiting holds while State is Running, and
 * must then look at State and Error.
 */
using PimoPlatform;

namespace PimoStore;

public enum DefineFlowOperationState
{
    /// <summary>
    /// The default value, which stays if there is no coroutine host to run the request on.
    /// </summary>
    Unknown,
    Running,
    Complete,
    Error,
}

public enum DefineFlowOperationError
{
    None,
    Unknown,
    Cancelled,
    RequestError,
    JsonError,
}

/// <summary>One fetch of the configuration document. Yield it to wait for its end.</summary>
public interface IDefineFlowOperation
{
    DefineFlowOperationError Error { get; }

    DateTime LastUpdateAt { get; }

    /// <summary>While it runs, its time-out; once complete, the end of the document's validity.</summary>
    DateTime ExpiresAt { get; }

    DefineFlowOperationState State { get; }

    SettingsFlow? SettingsFlow { get; }

    UpdateVersionFlow? UpdateVersionFlow { get; }

    string? RawData { get; }

    string? FormattedData { get; }

    void Cancel();
}

/// <summary>Fetches the configuration document from the service, starting as it is made.</summary>
public sealed class DefineFlowOperation : Waitable, IDefineFlowOperation
{
    private readonly WebRequest m_Request;
    private StoreDefineFlow? m_Document;

    public DefineFlowOperation(string? url)
    {
        // The field needs a request even when there is no address; in that case it is never sent.
        m_Request = WebRequest.Get(url ?? "");
        if (string.IsNullOrEmpty(url))
        {
            // Without a service there is nobody to ask and nothing has gone wrong: the built-in document serves.
            (State, Error) = (DefineFlowOperationState.Error, DefineFlowOperationError.RequestError);
            Log.Info("[DefineFlowOperation] No configuration service is set up.", StoreContext.Store);
        }
        else if (CoroutineRunner.Instance is { } host)
        {
            (State, ExpiresAt) = (DefineFlowOperationState.Running, GetExpiresAt(DefineFlowOperationState.Running));
            host.StartRoutine(Fetch());
            host.StartRoutine(CancelWhenOverdue());
        }
    }

    public DefineFlowOperationError Error { get; private set; }

    public DateTime LastUpdateAt { get; private set; }

    public DateTime ExpiresAt { get; private set; }

    public DefineFlowOperationState State { get; private set; }

    public SettingsFlow? SettingsFlow => m_Document?.SettingsFlow;

    public UpdateVersionFlow? UpdateVersionFlow => m_Document?.UpdateVersionFlow;

    public string? RawData { get; private set; }

    /// <summary>
    /// Parsed and written anew from RawData on each read, so keep the result if it is needed often.
    /// </summary>
    public string? FormattedData =>
        FieldJson.Read<StoreDefineFlow.Json>(RawData) is { } json ? FieldJson.Write(json, indented: true) : null;

    public override bool keepWaiting => State == DefineFlowOperationState.Running;

    /// <summary>
    /// Null for a missing server address, which the constructor turns into an immediate Error.
    /// </summary>
    public static string? GetUrl(string? serverUrl, Platform platform)
    {
        if (string.IsNullOrEmpty(serverUrl))
        {
            return null;
        }

        var url = $"{serverUrl}/config/flow?appVersion={AppVersionUtil.GetVersionString()}"
            + $"&locale={Locale.Current.Identifier}&platform={platform}";
        // The pattern matches a string of at least one character, so a null or empty product line
        // leaves the parameter out, and "abc" adds "&productLine=abc".
        return StorePrefs.Instance.WebService.ConfigProductLine is [_, ..] line ? $"{url}&productLine={line}" : url;
    }

    /// <summary>
    /// Counted from the moment of the call: a request started at 12:00:00 may run until 12:00:30,
    /// and a document that arrives at 12:00:05 is valid until 12:10:05. Other states get MinValue,
    /// meaning no end.
    /// </summary>
    public static DateTime GetExpiresAt(DefineFlowOperationState state) => state switch
    {
        DefineFlowOperationState.Running => Clock.UtcNow.AddSeconds(30),
        DefineFlowOperationState.Complete => Clock.UtcNow.AddMinutes(10),
        _ => DateTime.MinValue,
    };

    public void Cancel()
    {
        // Does nothing once the operation has ended, so a completed document survives a late
        // Cancel.
        if (keepWaiting)
        {
            // The state is set before the abort, so that Fetch, on resuming, sees a finished
            // operation and does not overwrite Cancelled with RequestError.
            Fail(DefineFlowOperationError.Cancelled, "Cancelled state set");
            m_Request.Abort();
        }
    }

    private static void Warn(string message) => Log.Warning($"[DefineFlowOperation] {message}", StoreContext.Store);

    private IEnumerator Fetch()
    {
        Log.Info($"[DefineFlowOperation] Sending request: url = {m_Request.Url}", StoreContext.Store);
        yield return m_Request.Send();
        if (!keepWaiting)
        {
            Warn("Operation was cancelled. Ignoring web request return.");
        }
        else if (m_Request.Status != 200)
        {
            Fail(
                DefineFlowOperationError.RequestError,
                $"Request failed: status = {m_Request.Status}, error='{m_Request.Error}'");
        }
        else
        {
            Read(m_Request.Text);
        }
    }

    private void Read(string body)
    {
        try
        {
            // Parsing comes first: if it throws, State is still Running and RawData still null
            // when Fail records the JsonError.
            m_Document = StoreDefineFlow.Parse(body);
            (State, RawData, LastUpdateAt) = (DefineFlowOperationState.Complete, body, Clock.UtcNow);
            ExpiresAt = GetExpiresAt(State);
            Log.Info($"[DefineFlowOperation] Request complete: data = {body}", StoreContext.Store);
        }
        catch (FormatException)
        {
            Fail(DefineFlowOperationError.JsonError, $"Request failed: data = {body}");
        }
    }

    private IEnumerator CancelWhenOverdue()
    {
        // ExpiresAt is read afresh on each check, but keepWaiting is tested first, so the later
        // expiry of a complete document does not prolong the wait.
        yield return Wait.While(() => keepWaiting && Clock.UtcNow <= ExpiresAt);
        if (keepWaiting)
        {
            Warn("Cancelling due to timeout...");
            Cancel();
        }
    }

    /// <summary>
    /// Leaves ExpiresAt as it was, so after a failure it may still hold the time-out of the run.
    /// </summary>
    private void Fail(DefineFlowOperationError error, string warning)
    {
        (State, Error) = (DefineFlowOperationState.Error, error);
        Warn(warning);
    }
}
