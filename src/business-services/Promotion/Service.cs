/*
 * Runs one promotion load as a routine. Load starts LoadAsync, which waits for the host's optional
 * data, posts for the app list, lets the native side check those apps, and posts the result with a
 * description of the device to get the promotion. Both posts go through Post, which hands a parsed
 * answer to its caller or records a failure with Fail. State goes from Unknown to Loading and ends
 * as Complete or Error, after which one of the two events is raised. Clear brings it back to
 * Unknown, so another Load needs it first.
 */
using JsonException = Newtonsoft.Json.JsonException;

namespace PimoBiz;

public enum ServiceState
{
    Unknown,
    Loading,
    Complete,
    Error,
}

/// <summary>Asks the promotion server for its list of apps, then for a promotion that suits this device.</summary>
public sealed class Service : Component
{
    public const string CompanyNamePimoPimo = "Pimo Pimo";
    public const string CompanyNameBraskoVell = "Brasko Vell";

    private DateTime m_CreatedAt;
    private WebRequest? m_Request;

    public delegate void ServiceCallback(Service service);

    public event ServiceCallback? OnComplete;

    public event ServiceCallback? OnError;

    public static string? CompanyName { get; set; }

    /// <summary>Lets the host add data to the request; it must call back once. There can be only one.</summary>
    public static Action<Action<object?>>? FetchAppDataDelegate
    {
        get;
        set
        {
            // A second delegate is refused while one is set, so a host that wants to replace it
            // must assign null first. Null passes both checks and reaches the last branch.
            if (value is not null && field is not null)
            {
                Log.Error("[Facade.FetchAppDataDelegate] FetchAppDataDelegate has already been assigned with a "
                    + "delegate and you are trying to assign another one!");
            }
            else if (value is { HasSingleTarget: false })
            {
                // LoadAsync stops waiting at the first answer, so a combined delegate with two
                // targets has no place here.
                Log.Error("[Facade.FetchAppDataDelegate] Assigning more than one delegate to FetchAppDataDelagate is "
                    + "not allowed!");
            }
            else
            {
                field = value;
            }
        }
    }

    public static string StreamingAssetsPath => World.Current.Ports.ShippedFolder;

    public object? AppData { get; private set; }

    public ServiceConfigData? ConfigData { get; private set; }

    public ServicePromoData? PromoData { get; private set; }

    public string? Error { get; private set; }

    public ServiceState State { get; private set; }

    /// <summary>In <see cref="SecondsSinceStart"/>, when the last load completed; else 0.</summary>
    public float Timestamp { get; private set; }

    /// <summary>By the wall clock, since a promotion also ages while the app is in the background.</summary>
    public float SecondsSinceStart => (float)(Clock.UtcNow - m_CreatedAt).TotalSeconds;

    /// <summary>
    /// Also true after a failure: it says that the load has ended, not that PromoData is there.
    /// </summary>
    public bool IsLoaded => State is ServiceState.Complete or ServiceState.Error;

    /// <summary>Null while the service is switched off or has no host.</summary>
    public string? ConfigUrl => Mode == ServiceMode.Development ? ServiceDebug.ConfigUrl : OnHost("/api/appList");

    public string? PromoUrl => Mode == ServiceMode.Development ? ServiceDebug.PromoUrl : OnHost("/api/titleTile");

    /// <summary>
    /// Read anew for each address, so a change of mode between the two requests already applies to
    /// the second.
    /// </summary>
    private static ServiceMode Mode => Controller.Instance?.ServiceOptions?.Mode ?? ServiceMode.Disabled;

    /// <summary>A load that is running or done must be cleared first.</summary>
    public void Load()
    {
        if (State == ServiceState.Unknown)
        {
            StartRoutine(LoadAsync());
        }
    }

    public void Clear()
    {
        // The routines stop before the request is aborted, so LoadAsync does not resume and report
        // the abort as an error. A cleared load raises neither event.
        StopAllRoutines();
        m_Request?.Abort();
        (AppData, ConfigData, PromoData, Error, m_Request) = (null, null, null, null, null);
        (State, Timestamp) = (ServiceState.Unknown, 0);
    }

    protected override void OnCreated() => m_CreatedAt = Clock.UtcNow;

    private static string? OnHost(string path)
    {
        // The path is appended as it stands, so the host setting must not end in a slash: "host"
        // and "/api/appList" give "host/api/appList". An empty setting or a disabled service gives
        // null, which Post turns into an error.
        var host = Mode switch
        {
            ServiceMode.Staging => UserSettings.Get("promoStagingHost"),
            ServiceMode.Production => UserSettings.Get("promoHost"),
            _ => "",
        };
        return host == "" ? null : host + path;
    }

    /// <summary>
    /// Gives one indented line per header between braces, or an empty text without headers, for use
    /// in the error message of Post.
    /// </summary>
    private static string ListHeaders(WebRequest request) => request.ResponseHeaders.Count == 0
        ? ""
        : $"{{\n{string.Concat(request.ResponseHeaders.Select(header => $"\t{header.Key} = {header.Value}\n"))}}}\n";

    private IEnumerator LoadAsync()
    {
        State = ServiceState.Loading;
        if (FetchAppDataDelegate is { } fetch)
        {
            // The host may answer inside the call to fetch; the flag is then already true when the
            // wait begins. Until an answer comes the load stays in Loading. A null answer is
            // accepted and is sent later as an empty text.
            var isFetched = false;
            fetch(data => (AppData, isFetched) = (data, true));
            yield return Wait.Until(() => isFetched);
        }

        var native = Native.OrDetached;
        yield return LoadConfigDataAsync(native);
        // ConfigData is still null if the first request failed. The second is then skipped, and
        // the first one's error is what OnError reports.
        if (ConfigData is { } config)
        {
            yield return LoadPromoDataAsync(native, config);
        }

        // The outcome is read from State because Post reports failures there and does not throw
        // them. State is final before either event is raised, so a handler can rely on it. After
        // an error, Timestamp stays 0.
        if (State == ServiceState.Error)
        {
            OnError?.Invoke(this);
        }
        else
        {
            (State, Timestamp) = (ServiceState.Complete, SecondsSinceStart);
            OnComplete?.Invoke(this);
        }
    }

    private IEnumerator LoadConfigDataAsync(Native native)
    {
        var body = new { Platform = native.Platform.ToString(), PimobizSdkVersion = Version.Current };
        return Post<ServiceConfigData>(ConfigUrl, body, "config", "->Actual Error", config =>
        {
            // Null entries go before the list is handed to the native check. The list itself may
            // be null here; the next request puts an empty one in its place.
            config.Apps?.RemoveAll(app => app is null);
            ConfigData = config;
        });
    }

    private IEnumerator LoadPromoDataAsync(Native native, ServiceConfigData config)
    {
        // This is the object that ConfigData holds, so from here on its Apps are the checked ones
        // too, not those that the server sent.
        config.Apps = native.CheckAppsAvailability(config.Apps ?? []);
        var body = new
        {
            native.TotalMemory,
            native.BundleId,
            native.BundleVersion,
            native.BundleVersionCode,
            Apps = BizUtil.ToSnakeCaseJson(config.Apps),
            Preferences = BizUtil.WebClientPreferences,
            native.InternetConnectionType,
            native.Language,
            native.Locale,
            native.OperatingSystem,
            native.OperatingSystemVersion,
            Platform = native.Platform.ToString(),
            native.PlatformFeatures,
            native.Region,
            native.ScreenDensity,
            ScreenOrientation = native.ScreenOrientation.ToString(),
            native.ScreenHeight,
            native.ScreenWidth,
            native.ScreenAdjustedHeight,
            native.ScreenAdjustedWidth,
            native.TimeZone,
            native.UrlScheme,
            native.VendorId,
            CompanyName = string.IsNullOrEmpty(CompanyName) ? CompanyNamePimoPimo : CompanyName,
            PimobizSdkVersion = Version.Current,
            AppData = AppData ?? "",
            native.AndroidDeviceArchitecture,
        };
        return Post<ServicePromoData>(PromoUrl, body, "promo", "-> Actual Error", promo =>
        {
            // Runs inside the try block of Post: a FormatException thrown here is recorded as a
            // parse failure, and PromoData stays null.
            promo.ImageUrl = PromoAddress.Resolve(promo.ImageUrl);
            promo.PageUrl = PromoAddress.Resolve(promo.PageUrl);
            PromoData = promo;
        });
    }

    /// <summary>
    /// Sends one request and passes the parsed answer to accept. The subject and errorLabel only
    /// shape the error texts.
    /// </summary>
    private IEnumerator Post<T>(string? url, object body, string subject, string errorLabel, Action<T> accept)
    {
        // This is also how a service that is switched off ends its load: in the Error state, with
        // OnError raised.
        if (string.IsNullOrEmpty(url))
        {
            Fail("Url is null -> Disabling the service.");
            yield break;
        }

        // The field lets Clear abort the request while it is under way. The local variable keeps
        // it readable after the field is reset below.
        var request = m_Request = WebRequest.Post(url, BizUtil.ToSnakeCaseJson(body), "application/json").Send();
        yield return request;
        m_Request = null;
        DebugUtil.Log($"{url}\n{request.Text}", this);
        if (request.Error is not null)
        {
            Fail($"Could not download {subject} data.\n-> Response Header: {ListHeaders(request)}\n"
                + $"{errorLabel}: {request.Error}\n"
                + $"Response Text: {(request.Text == "" ? "no response text" : request.Text)}");
            yield break;
        }

        try
        {
            accept(BizUtil.FromSnakeCaseJson<T>(request.Text));
        }
        catch (Exception exception) when (exception is JsonException or FormatException)
        {
            Fail($"Could not parse {subject} data: {exception.Message}");
        }
    }

    /// <summary>
    /// Only records the failure. LoadAsync raises OnError once its steps are over, so a failed load
    /// is reported a single time.
    /// </summary>
    private void Fail(string error) => (Error, State) = (error, ServiceState.Error);
}
