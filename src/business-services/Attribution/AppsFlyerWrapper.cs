namespace PimoBiz;

/// <summary>The attribution service's keys for each store.</summary>
public sealed record AppsFlyerData(string IosApiKey, string IosAppId, string AndroidApiKey, string AndroidAppId);

/// <summary>
/// Asks once how the app was installed and keeps the answer. Since the user is a child, they are made anonymous as soon
/// as it comes, or after a minute.
/// </summary>
public static class AppsFlyerWrapper
{
    public const string AppsFlyerTrackerCallbacksObjectName = "AppsFlyerTrackerCallbacks";
    public const string EmptyJson = "{}";
    public const float CoppaDelayDurationSeconds = 60;

    private const string ReceivedKey = "Glenmo.AppsFlyer.HasReceivedConversionData";
    private const string JsonKey = "Glenmo.AppsFlyer.ConversionDataJson";

    private static AppsFlyerListener? s_Listener;

    public delegate void OnAppsFlyerDataReceivedSuccess(bool isFirstLaunch, ConversionData conversionData);

    public delegate void OnAppsFlyerDataReceivedFailed(string error);

    public static event OnAppsFlyerDataReceivedSuccess? OnConversionDataReceived;

    public static event OnAppsFlyerDataReceivedFailed? OnConversionDataError;

    public static bool RequestInProgress { get; private set; }

    public static bool IsSDKInitialized { get; private set; }

    /// <summary>Null until the first request.</summary>
    public static AppsFlyerListener? SDKListener => s_Listener.OrNull();

    public static bool HasCachedConversionData => Preferences.HasKey(ReceivedKey);

    private static IAppsFlyerPlatform? Platform { get; set; }

    private static AppsFlyerData? AppsFlyerData { get; set; }

    private static Routine? CoppaComplianceDelayRoutine { get; set; }

    public static void SetAPIKeys(string iosApiKey, string iosAppId, string androidApiKey, string androidAppId) =>
        AppsFlyerData = new(iosApiKey, iosAppId, androidApiKey, androidAppId);

    public static ConversionData? LoadCachedConversionData() =>
        HasCachedConversionData ? new ConversionData(Preferences.GetString(JsonKey, EmptyJson)) : null;

    /// <summary>Only the first request of a run hears the service; a later one ends by the timer.</summary>
    public static void LoadConversionData()
    {
        if (RequestInProgress || AppsFlyerData is not { } keys
            || Singleton.FindOrCreate(ref s_Listener, AppsFlyerTrackerCallbacksObjectName) is not { } listener)
        {
            return;
        }

        // The timer starts first, so that an answer that comes at once can stop it.
        RequestInProgress = true;
        CoppaComplianceDelayRoutine?.Stop();
        CoppaComplianceDelayRoutine = listener.CallAfter(CoppaDelayDurationSeconds, () => Receive(null));
        if (!IsSDKInitialized)
        {
            IsSDKInitialized = true;
            listener.OnConversionDataReceivedSuccess += OnSuccess;
            listener.OnConversionDataReceivedFailed += OnFailure;
            Platform = new AppsFlyerAndroidPlatform();
            Platform.Initialize(keys.AndroidApiKey, keys.AndroidAppId, listener);
        }
    }

    private static void OnSuccess(string json)
    {
        AnalyticsController.TrackEvent("AppsFlyer Raw Data", new() { ["AppsFlyer-Json"] = json });
        CoppaComplianceDelayRoutine?.Stop();
        Receive(json);
    }

    private static void OnFailure(string error)
    {
        EndRequest();
        OnConversionDataError?.Invoke(error);
    }

    /// <param name="json">Null when the time ran out.</param>
    private static void Receive(string? json)
    {
        var isFirstLaunch = !HasCachedConversionData;
        Preferences.SetInt(ReceivedKey, 1);
        if (json is not null)
        {
            Preferences.SetString(JsonKey, json);
        }

        Preferences.Save();
        EndRequest();
        OnConversionDataReceived?.Invoke(isFirstLaunch, new ConversionData(json ?? EmptyJson));
    }

    private static void EndRequest()
    {
        SDKListener?.OnConversionDataReceivedSuccess -= OnSuccess;
        SDKListener?.OnConversionDataReceivedFailed -= OnFailure;
        Platform?.EnableCoppaCompliance();
        RequestInProgress = false;
    }
}
