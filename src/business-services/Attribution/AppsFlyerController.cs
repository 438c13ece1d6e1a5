namespace PimoBiz;

/// <summary>Starts install attribution, and tells the parent screens whether a promotion led to this install.</summary>
public static class AppsFlyerController
{
    private const string ProcessedKey = "Glenmo.AppsFlyer.InstallPromotionProcessed";

    public static event Action? OnInstallPromotionFetchStarted;

    /// <summary>With the parameters of the promotion's link.</summary>
    public static event Action<Dictionary<string, string>>? OnInstallPromotionFound;

    public static event Action? OnInstallPromotionNone;

    /// <summary>To be answered by <see cref="ParentalGatePassed"/> or <see cref="ParentalGateCancelled"/>.</summary>
    public static event Action? OnInstallPromotionShowParentalLock;

    public static void Initialize(string iosApiKey, string iosAppId, string androidApiKey, string androidAppId)
    {
        AppsFlyerWrapper.SetAPIKeys(iosApiKey, iosAppId, androidApiKey, androidAppId);
        AppsFlyerAnalyticsBridge.Initialize(AppsFlyerWrapper.LoadCachedConversionData());
    }

    public static void LoadInstallPromotionData()
    {
        if (Preferences.HasKey(ProcessedKey))
        {
            OnInstallPromotionNone?.Invoke();
        }
        else if (AppsFlyerWrapper.RequestInProgress)
        {
            OnInstallPromotionFetchStarted?.Invoke();
            Listen();
        }
        else if (AppsFlyerWrapper.LoadCachedConversionData() is { } cached)
        {
            OnConversionData(isFirstLaunch: false, cached);
        }
        else if (OnInstallPromotionShowParentalLock is { } showGate)
        {
            Listen();
            showGate();
        }
        else
        {
            Log.Error("[AppsFlyerController] - Could not spawn parental gate.");
        }
    }

    public static void ParentalGatePassed() => OnInstallPromotionFetchStarted?.Invoke();

    public static void ParentalGateCancelled() => Finish([]);

    private static void Listen()
    {
        AppsFlyerWrapper.OnConversionDataReceived -= OnConversionData;
        AppsFlyerWrapper.OnConversionDataReceived += OnConversionData;
    }

    private static void OnConversionData(bool isFirstLaunch, ConversionData data) =>
        Finish(data.GetUrlParametersFromData(includeHttpReferrerParameters: true));

    private static void Finish(Dictionary<string, string> parameters)
    {
        AppsFlyerWrapper.OnConversionDataReceived -= OnConversionData;
        Preferences.SetInt(ProcessedKey, 1);
        if (parameters.Count == 0)
        {
            OnInstallPromotionNone?.Invoke();
        }
        else
        {
            OnInstallPromotionFound?.Invoke(parameters);
        }
    }
}
