/*
 * Builds the entries of an analytics event and sends them under EventName. The Track methods start
 * from Describe, which makes a new dictionary each time, so they can add error details without
 * affecting one another.
 */
namespace PimoStore;

/// <summary>The analytics event in which a flow says how it fared.</summary>
/// <param name="Context">Left out if null.</param>
/// <param name="Type">The subject of a message to support; left out if null.</param>
public readonly record struct AccountResult(string EventName, string? Context = null, string? Type = null)
{
    private const string ErrorScreen = "ErrorScreen";

    public void Track(string action) => StoreAnalytics.TrackEvent(EventName, Describe(action));

    public void TrackNoInternet()
    {
        var info = Describe(ErrorScreen);
        info["Error"] = "No Internet";
        StoreAnalytics.TrackEvent(EventName, info);
    }

    /// <summary>
    /// The Request Error entry is left out when requestError is null, while the other entries are
    /// written even if their values are empty.
    /// </summary>
    public void TrackFailure(IAccountOperation operation, Enum? requestError = null, string action = ErrorScreen)
    {
        var info = Describe(action);
        info["Error"] = $"{operation.Error}";
        AddIfSet(info, "Request Error", requestError?.ToString());
        info["Request Error Url"] = operation.RequestUrl;
        info["Request Error Code"] = operation.RequestResponseCode;
        // The reply is passed through Secrets.Mask before it goes to analytics. Keep that call if
        // the entry changes.
        info["Request Result"] = Secrets.Mask(operation.RequestResult);
        StoreAnalytics.TrackEvent(EventName, info);
    }

    private static void AddIfSet(Dictionary<string, object?> info, string key, string? value)
    {
        if (value is not null)
        {
            info[key] = value;
        }
    }

    /// <summary>
    /// With Context "Sign In", no Type and action "Success", the result holds just Context and
    /// Action.
    /// </summary>
    private Dictionary<string, object?> Describe(string action)
    {
        Dictionary<string, object?> info = [];
        AddIfSet(info, "Context", Context);
        info["Action"] = action;
        AddIfSet(info, "Type", Type);
        return info;
    }
}
