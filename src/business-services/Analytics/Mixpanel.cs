using System.Text;
using PimoUtils;

namespace PimoBiz;

/// <summary>The analytics projects' tokens, which are settings, and the names of the title's events.</summary>
public static class MixpanelConstants
{
    public const string EventForParentsClicksHomeScreenIcon = "For Parents - Clicked on Home Screen";
    public const string EventXPromoClicksHomeScreenIcon = "X-Promo - Clicks Home Screen Icon";
    public const string EventXPromoImpressionIconOnHomeScreen = "X-Promo - Impression Icon on Home Screen";

    public static string TokenDebug => UserSettings.Get("analyticsDebugToken");

    public static string TokenRelease => UserSettings.Get("analyticsToken");
}

/// <summary>The web sender: one request for each event, with no queue and no second try.</summary>
public static class Mixpanel
{
    private const string DistinctIdKey = "mixpanel_distinct_id";

    private static MixpanelCoroutineRunner? s_Runner;

    public static string Host => UserSettings.Get("analyticsHost");

    public static string API_URL_FORMAT => Host + "/track/?data={0}";

    public static string? Token { get; set; }

    public static string? DistinctID { get; set; }

    public static bool EnableLogging { get; set; }

    public static Dictionary<string, object?> SuperProperties { get; } = [];

    public static void SendEvent(string eventName, Dictionary<string, object?>? properties = null)
    {
        if (string.IsNullOrEmpty(Token))
        {
            Log.Error("Attempted to send an event without setting the Mixpanel.Token variable.");
            return;
        }

        if (string.IsNullOrEmpty(DistinctID))
        {
            DistinctID = StoredDistinctId();
        }

        Dictionary<string, object?> all = new() { ["distinct_id"] = DistinctID, ["token"] = Token };
        foreach (var (key, value) in SuperProperties.Concat(properties ?? []))
        {
            if (!all.TryAdd(key, value is float number ? (double)number : value))
            {
                Log.Error($"The event {eventName} is not sent: it has the property {key} twice.");
                return;
            }
        }

        var payload = JsonConvert.SerializeObject(new { @event = eventName, properties = all });
        if (EnableLogging)
        {
            Log.Info($"Sending mixpanel event: {payload}");
        }

        Singleton.FindOrCreate(ref s_Runner, nameof(MixpanelCoroutineRunner))
            ?.StartRoutine(Send(API_URL_FORMAT.Replace("{0}", EncodeTo64(payload))));
    }

    public static string EncodeTo64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private static string StoredDistinctId()
    {
        if (!Preferences.HasKey(DistinctIdKey))
        {
            Preferences.SetString(DistinctIdKey, Guid.NewGuid().ToString());
        }

        return Preferences.GetString(DistinctIdKey);
    }

    private static IEnumerator Send(string url)
    {
        var request = WebRequest.Get(url).Send();
        yield return request;
        if (request.Error is not null)
        {
            Log.Warning($"Error sending mixpanel event: {request.Error}");
        }
        else if (request.Text.Trim() == "0")
        {
            Log.Warning($"Error on mixpanel processing event: {request.Text}");
        }
        else if (EnableLogging)
        {
            Log.Info($"Mixpanel processed event: {request.Text}");
        }
    }
}

/// <summary>Hosts the web sender's requests.</summary>
public sealed class MixpanelCoroutineRunner : Component;
