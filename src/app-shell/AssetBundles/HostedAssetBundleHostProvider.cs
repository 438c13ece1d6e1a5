/*
 * Asks a web service for the name of the host that serves bundles, and keeps the answer with a
 * time at which it expires. Construction enters Running and starts the request on the runner;
 * waiting callers go on once the state becomes Complete or Error. ExpiresAt has two uses: while
 * Running it is the request's time limit, afterwards the age at which HostedAssetBundleAdaptor
 * replaces this object with a new lookup.
 */
using System.Text.Json;

namespace PimoCore.AssetBundles;

/// <summary>How far a host lookup has come.</summary>
public enum HostProviderState
{
    Unknown,
    Running,
    Complete,
    Error,
}

/// <summary>Asks the lookup service which host serves the bundles, and says how long to trust the outcome.</summary>
public sealed class HostedAssetBundleHostProvider : Waitable
{
    public const string AppInfoAppVersionKey = "AppVersion";
    public const string AppInfoLocaleKey = "Locale";
    public const string AppInfoPlatformKey = "Platform";
    public const string AppInfoBundleIdKey = "BundleId";
    public const string AppProductLineKey = "ProductLine";

    private const string Prefix = "[HostedAssetBundleHostProvider]";

    public HostedAssetBundleHostProvider(Component runner, string? url)
    {
        // Comes before the routine starts, because its wait reads both the state and the time
        // limit set here.
        Enter(HostProviderState.Running);
        runner.StartRoutine(Request(url));
    }

    /// <summary>Fills in the facts about the app that go into the query.</summary>
    public static Action<Dictionary<string, string>>? CollectAppInfo { get; set; }

    public HostProviderState State { get; private set; }

    public DateTime ExpiresAt { get; private set; }

    public string? HostName { get; private set; }

    /// <summary>
    /// The pattern covers both finished states before the time is compared, so Running gives false
    /// even past its limit.
    /// </summary>
    public bool HasExpiredData =>
        State is HostProviderState.Complete or HostProviderState.Error && ExpiresAt < Clock.UtcNow;

    public override bool keepWaiting => State == HostProviderState.Running;

    public static string? GetRequestUrl(string? serverUrl)
    {
        if (string.IsNullOrEmpty(serverUrl))
        {
            // The null travels on to Request, which ends in Error without touching the network.
            return null;
        }

        Dictionary<string, string> facts = [];
        CollectAppInfo?.Invoke(facts);
        // Facts that were not collected leave their value empty, as in "appVersion=&locale=",
        // while the product line is left out altogether.
        var url = $"{serverUrl.TrimEnd('/')}/config/hab?appVersion={Fact(AppInfoAppVersionKey)}"
            + $"&locale={Fact(AppInfoLocaleKey)}&platform={Fact(AppInfoPlatformKey)}"
            + $"&bundleId={Fact(AppInfoBundleIdKey)}";
        return Fact(AppProductLineKey) is { Length: > 0 } line ? $"{url}&productLine={line}" : url;

        string? Fact(string key) => facts.GetValueOrDefault(key);
    }

    public static DateTime GetExpiresAt(HostProviderState state) => state switch
    {
        HostProviderState.Running => Clock.UtcNow.AddSeconds(30),
        HostProviderState.Complete or HostProviderState.Error => Clock.UtcNow.AddSeconds(15),
        _ => default,
    };

    public void Cancel()
    {
        if (keepWaiting)
        {
            Log.Warning($"{Prefix} Cancelled state set");
            // Sets the state alone, so ExpiresAt keeps the limit set on entering Running. After a
            // timeout that moment has passed, and the next download starts a new lookup at once.
            State = HostProviderState.Error;
        }
    }

    private IEnumerator Request(string? url)
    {
        if (string.IsNullOrEmpty(url))
        {
            Fail("Url is empty.");
            yield break;
        }

        Log.Info($"{Prefix} Sending request: url = {url}");
        var request = WebRequest.Get(url).Send();
        // Ends on whichever comes first: the answer, a call to Cancel, or the limit of 30 seconds.
        yield return Wait.While(() => !request.IsDone && keepWaiting && Clock.UtcNow <= ExpiresAt);
        if (!request.IsDone && keepWaiting)
        {
            Log.Warning($"{Prefix} Cancelling due to timeout...");
            Cancel();
        }

        // Cancel may also have been called from outside during the wait, even if the answer has
        // come; the state decides, and the answer is dropped.
        if (!keepWaiting)
        {
            request.Abort();
            Log.Warning($"{Prefix} Operation was cancelled. Ignoring web request return.");
        }
        else if (request.Status == 200)
        {
            Read(request.Text);
        }
        else
        {
            Fail($"Request failed: status = {request.Status}, error='{request.Error}'");
        }
    }

    private void Read(string body)
    {
        try
        {
            // JSON that parses but names no host still ends in Complete, with HostName null.
            HostName = FieldJson.Read<ResponseJson>(body).hab.host;
            Log.Info($"{Prefix} Request complete: hostname = {HostName} (rawdata = {body})");
            Enter(HostProviderState.Complete);
        }
        catch (JsonException)
        {
            Fail($"Request response parsing failed: data = {body}");
        }
    }

    private void Fail(string reason)
    {
        Enter(HostProviderState.Error);
        Log.Warning($"{Prefix} {reason}");
    }

    /// <summary>
    /// Sets state and expiry together: entering Complete at 12:00:00 makes the answer expire after
    /// 12:00:15.
    /// </summary>
    private void Enter(HostProviderState state) => (State, ExpiresAt) = (state, GetExpiresAt(state));

    /// <summary>The service's answer.</summary>
    public struct ResponseJson
    {
        public string? status;
        public HostedAssetBundleJson hab;
    }

    /// <summary>The part of the answer that names the host.</summary>
    public struct HostedAssetBundleJson
    {
        public string? host;
    }
}
