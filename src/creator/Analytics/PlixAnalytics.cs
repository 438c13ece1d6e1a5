/*
 * Passes the creator's events to whatever delegates the host has set, and does nothing while they
 * are null. TrackCreatorStart starts timing under the name of the exit event, and TrackCreatorExit
 * sends that event. Before an event goes out, the observers below the live Instance add their
 * entries to its dictionary.
 */
using PimoBiz;

namespace PimoPlix.Analytics;

/// <summary>Where the host connects the creator to its analytics. Nothing is reported until it does.</summary>
public static class PlixAnalyticsConfig
{
    public static Action<string, Dictionary<string, object?>>? TrackEventImpl { get; set; }

    public static Action<string>? TimeEventImpl { get; set; }

    public static Func<string>? CreatorExitEventNameFunc { get; set; }
}

/// <summary>Reports one event for each visit, to which the observers below it add their steps.</summary>
public sealed class PlixAnalytics : Component
{
    public const string DefaultCreatorExitEventName = "Creator Exit";

    public static PlixAnalytics? Instance { get => field.OrNull(); private set; }

    public static Func<string>? CreatorExitEventNameFunc
    {
        get => PlixAnalyticsConfig.CreatorExitEventNameFunc;
        set => PlixAnalyticsConfig.CreatorExitEventNameFunc = value;
    }

    /// <summary>
    /// Evaluated at each read: at the start, at the exit and in the observers' comparison. The
    /// host's function must therefore return one name for a whole visit, or the timing and the
    /// steps' entries miss the event.
    /// </summary>
    public static string CreatorExitEventName => CreatorExitEventNameFunc?.Invoke() ?? DefaultCreatorExitEventName;

    public static void TrackCreatorStart() => PlixAnalyticsConfig.TimeEventImpl?.Invoke(CreatorExitEventName);

    public static void TrackCreatorExit() => TrackEvent(CreatorExitEventName);

    public static void TrackEvent(string eventName)
    {
        if (PlixAnalyticsConfig.TrackEventImpl is { } track)
        {
            // These entries go in before the observers run, so an observer can overwrite them.
            Dictionary<string, object?> eventInfo = new()
            {
                ["Name"] = eventName,
                ["Plix Character Number"] = PlixProjectConfig.CreatorConfig.SelectedCharacterIndex,
            };
            CollectEventInfo(eventName, eventInfo);
            track(eventName, eventInfo);
        }
    }

    /// <summary>The highest priority writes last.</summary>
    public static void CollectEventInfo(string eventName, Dictionary<string, object?> eventInfo)
    {
        // Sorted upwards, so for one key an observer of priority 1 replaces what one of priority 0
        // wrote. Without an Instance nothing is added.
        foreach (var observer in Instance?.FindAllBelow<IAnalyticsObserver>().OrderBy(o => o.Priority).ToList() ?? [])
        {
            observer.OnTrackEvent(eventName, eventInfo);
        }
    }

    /// <summary>
    /// Quotes strings only: a = "x" and b = null give { "a" : "x", "b" : null }.
    /// </summary>
    public static string DictionaryToString(IReadOnlyDictionary<string, object?> map) => map.Count == 0
        ? "{}"
        : $"{{ {string.Join(", ", map.Select(entry => $"\"{entry.Key}\" : {Describe(entry.Value)}"))} }}";

    protected override void OnCreated() => Instance = this;

    private static string Describe(object? value) => value is string ? $"\"{value}\"" : $"{value ?? "null"}";
}
