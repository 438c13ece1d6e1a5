using PimoBiz.Plugins;

namespace PimoBiz;

/// <summary>Tells analytics which campaign an install came from, if any.</summary>
public static class AppsFlyerAnalyticsBridge
{
    public static void Initialize(ConversionData? cached)
    {
        AppsFlyerWrapper.OnConversionDataReceived -= TrackConversionEvent;
        AppsFlyerWrapper.OnConversionDataReceived += TrackConversionEvent;
        if (cached is not null)
        {
            SetSuperProperties(cached);
        }
    }

    public static void TrackConversionEvent(bool isFirstDataResponse, ConversionData data)
    {
        AppsFlyerWrapper.OnConversionDataReceived -= TrackConversionEvent;
        if (isFirstDataResponse && !data.IsOrganicInstall)
        {
            AnalyticsController.TrackEvent("AppsFlyer Attribution", BuildAnalyticParametersFromData(data));
        }

        SetSuperProperties(data);
    }

    public static void SetSuperProperties(ConversionData data)
    {
        if (!data.IsOrganicInstall)
        {
            foreach (var (key, value) in BuildAnalyticParametersFromData(data))
            {
                Controller.Instance?.Analytics?.SetProperty(key, value);
            }
        }
    }

    public static Dictionary<string, object?> BuildAnalyticParametersFromData(ConversionData data)
    {
        (string Key, object? Value)[] parameters =
        [
            ("AppsFlyer-ClickTime", data.ClickTime),
            ("AppsFlyer-Status", data.Status),
            ("AppsFlyer-ClickId", data.ClickId),
            ("AppsFlyer-CostCents", data.CostCentsUSD),
            ("AppsFlyer-InstallTime", data.InstallTime),
            ("AppsFlyer-Campaign", data.CampaignName),
            ("AppsFlyer-MediaSource", data.MediaSource),
            ("AppsFlyer-OriginalCost", data.OriginalCost),
            ("AppsFlyer-RedirectUrl", data.RedirectUrl),
        ];
        return parameters.Where(parameter => parameter.Value is not (null or "")).ToDictionary();
    }

    public static void TrackCustomEvent(
        string eventName, Dictionary<string, object?> eventParameters, bool sendAnalyticEvent)
    {
        var texts = eventParameters.ToDictionary(each => each.Key, each => $"{each.Value}");
        Plugin.Attribution.SendEvent(eventName, texts);
        if (sendAnalyticEvent)
        {
            AnalyticsController.TrackEvent(eventName, eventParameters);
        }
    }
}
