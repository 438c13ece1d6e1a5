using PimoPlatform;

namespace PimoBiz;

/// <summary>
/// The one place where events leave the app: through the device's library, or without a bridge through the web sender.
/// </summary>
public sealed class Analytics : Component
{
    public bool MixpanelInitialized { get; private set; }

    public bool MixpanelNativeInitialized { get; private set; }

    public AnalyticsOptions? Options => PlatformUtil.GetSettings<AnalyticsOptions>();

    public Native? Native => Controller.Instance?.Native;

    public Service? Service => Controller.Instance?.Service;

    public string? MixpanelToken => Options?.Mode switch
    {
        AnalyticsMode.Production => MixpanelConstants.TokenRelease,
        AnalyticsMode.Development => MixpanelConstants.TokenDebug,
        _ => null,
    };

    public string? MixpanelId => Native?.VendorId;

    /// <summary>Sent with every event. Only what the promotion service tells is ever refreshed.</summary>
    public Dictionary<string, object?> MixpanelProperties
    {
        get
        {
            var device = Native.OrDetached;
            field ??= Describe(device);
            if (Service?.ConfigData is { Apps: { } apps } config)
            {
                field["X-Promo Server Version"] = config.WebServiceVersion;
                field["Installed Apps"] =
                    device.CheckAppsAvailability(apps).Where(app => app.Installed).Select(app => app.Name).ToArray();
            }

            return field;
        }
    }

    public void TrackEvent(string eventName, Dictionary<string, object?>? eventInfo = null)
    {
        if (!Prepare())
        {
            return;
        }

        if (Native is { } native)
        {
            native.MixpanelEvent(eventName, eventInfo);
        }
        else
        {
            Mixpanel.SendEvent(eventName, eventInfo);
        }
    }

    public void TimeEvent(string eventName)
    {
        if (Prepare())
        {
            Native?.MixpanelTimeEvent(eventName);
        }
    }

    public void ArchiveEvents()
    {
        if (Prepare())
        {
            Native?.MixpanelArchiveEvents();
        }
    }

    /// <summary>This platform stores nothing.</summary>
    public void SaveEventInfoToNative(string eventName, Dictionary<string, object?>? eventInfo) => Prepare();

    /// <summary>Sets a super property, whatever the mode.</summary>
    public void SetProperty(string key, object? value)
    {
        MixpanelProperties[key] = value;
        ConfigureMixpanel();
    }

    private static Dictionary<string, object?> Describe(Native device)
    {
        Dictionary<string, object?> facts = new()
        {
            ["App Name"] = PlatformUtil.GetSettings<ProductInfo>() is { } product
                ? product.AnalyticsName + PlatformUtil.ActivePlatform
                : "Unknown",
            ["App Id"] = device.BundleId,
            ["Url Scheme"] = device.UrlScheme,
            ["Internet Connection Type"] = device.InternetConnectionType,
            ["Language Code"] = device.Language,
            ["Locale"] = device.Locale,
            ["Platform"] = device.Platform.ToString(),
            ["Device Country Code"] = device.Region,
        };
        foreach (var (feature, isPresent) in device.PlatformFeatures)
        {
            facts[feature] = isPresent;
        }

        facts["Screen Density"] = device.ScreenDensity;
        facts["Screen Orientation"] = device.ScreenOrientation.ToString();
        facts["Screen Height px"] = device.ScreenHeight;
        facts["Screen Width px"] = device.ScreenWidth;
        facts["Timezone"] = device.TimeZone;
        facts["Bundle Version"] = device.BundleVersion;
        facts["Bundle Version Code"] = device.BundleVersionCode;
        facts["X-Promo SDK Version"] = Version.Current;
        return facts;
    }

    /// <summary>False while analytics are switched off.</summary>
    private bool Prepare()
    {
        if (Options is not { Mode: not AnalyticsMode.Disabled })
        {
            return false;
        }

        if (!MixpanelInitialized)
        {
            // Set first: configuring may track the last run's crash, which comes back here.
            MixpanelInitialized = true;
            StartRoutine(ConfigureMixpanelAsync());
        }

        return true;
    }

    private IEnumerator ConfigureMixpanelAsync()
    {
        if (Service is not { } service)
        {
            yield break;
        }

        ConfigureMixpanel();
        if (!service.IsLoaded)
        {
            yield return Wait.Until(() => service.IsLoaded);
            ConfigureMixpanel();
        }
    }

    private void ConfigureMixpanel()
    {
        if (Native is not { } native)
        {
            (Mixpanel.Token, Mixpanel.DistinctID) = (MixpanelToken, MixpanelId);
            Mixpanel.SuperProperties.Clear();
            foreach (var (key, value) in MixpanelProperties)
            {
                Mixpanel.SuperProperties[key] = value;
            }

            return;
        }

        if (!MixpanelNativeInitialized)
        {
            MixpanelNativeInitialized = true;
            native.MixpanelToken = MixpanelToken;
            native.MixpanelId = MixpanelId;
        }

        native.MixpanelProperties = MixpanelProperties;
        MixpanelCrashReporter.Initialize();
    }
}
