/*
 * Adapts store events to the app's analytics. DecorateEventInfo turns the values into texts
 * through GetEventInfo and Flatten, while TrackEvent forwards its arguments unchanged, so names
 * and values must be decorated before they reach it.
 */
using PimoBiz;
using PimoCore.Resources;
using PimoStore;

namespace StandaloneStore;

/// <summary>Hands events to the app's analytics, marked with the edition and as plain texts.</summary>
public sealed class StandaloneStoreAnalyticsTracker : IStoreAnalyticsTracker
{
    /// <summary>
    /// Keeps the keys and returns a new dictionary, which is empty when the input is null.
    /// </summary>
    public static Dictionary<string, object?> GetEventInfo(Dictionary<string, object?>? info) =>
        info?.ToDictionary(entry => entry.Key, object? (entry) => Flatten(entry.Value)) ?? [];

    public string DecorateEventName(string eventName) => $"[Standalone] {eventName}";

    public Dictionary<string, object?> DecorateEventInfo(Dictionary<string, object?>? eventInfo) =>
        GetEventInfo(eventInfo);

    public void TrackEvent(string eventName, Dictionary<string, object?> eventInfo) =>
        Facade.TrackEvent(eventName, eventInfo);

    public void TimeEvent(string eventName) => Facade.TimeEvent(eventName);

    public void SetProperty(string propertyName, object? propertyValue) =>
        Controller.Instance?.Analytics?.SetProperty(propertyName, propertyValue);

    /// <summary>
    /// A reference with guid "ab12" and path "Icons/Star.mesh" becomes "ab12 (Star)"; one that
    /// lacks either part becomes null. A null value becomes an empty text. Only string arrays are
    /// joined; other collections get their plain ToString.
    /// </summary>
    private static string? Flatten(object? value) => value switch
    {
        IResourceReference { Guid: [_, ..] guid, AssetPath: [_, ..] path } =>
            $"{guid} ({Path.GetFileNameWithoutExtension(path)})",
        IResourceReference => null,
        string[] texts => string.Join(",", texts),
        _ => $"{value}",
    };
}
