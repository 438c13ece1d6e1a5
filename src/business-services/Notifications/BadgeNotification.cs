/*
 * Passes badge calls from static members to a single platform object, which here is the mock that
 * does nothing but log its creation. OnTrackEvent filters the analytics events so that the
 * platform hears only of the one named by EventAppExit, which the host must set beforehand.
 * AppIconBadgeUtility stands apart: it holds values for its callers and is not consulted by the
 * rest.
 */
namespace PimoBiz;

/// <summary>Hands the number on the app's icon to the platform.</summary>
public static class BadgeNotification
{
    /// <summary>The name of the analytics event for leaving the app; the host sets it.</summary>
    public static string EventAppExit { get; set; } = "";

    public static int Priority => Platform.Priority;

    /// <summary>
    /// Made on the first use of a member that needs it and then kept, so the mock logs its line
    /// once. Another platform would be put in here.
    /// </summary>
    private static IBadgeNotificationPlatform Platform => field ??= new BadgeNotificationMockPlatform();

    public static void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo)
    {
        // With EventAppExit set to "exit", an event "exit" is passed on and "tap" is dropped
        // silently.
        if (eventName == EventAppExit)
        {
            Platform.OnTrackEvent(eventName, eventInfo);
        }
        else if (EventAppExit == "")
        {
            // While the name is unset, the warning is repeated for each event that is not passed
            // on.
            Log.Warning("[Badge Notification] Unable to track Analytic event AppExit because "
                + "BadgeNotification.EventAppExit was never set.");
        }
    }

    public static void RegisterForBadgeNotifications() => Platform.RegisterForBadgeNotifications();

    public static void ScheduleBadgeNotification(int number, DateTime date) =>
        Platform.ScheduleBadgeNotification(number, date);

    public static void OnApplicationPause(bool paused) => Platform.OnApplicationPause(paused);

    public static void OnDestroy() => Platform.OnDestroy();
}

/// <summary>One platform's icon badges.</summary>
public interface IBadgeNotificationPlatform : IAnalyticsObserver
{
    /// <summary>
    /// A platform must also supply Priority and OnTrackEvent, which BadgeNotification reads and
    /// calls through the inherited observer interface.
    /// </summary>
    void RegisterForBadgeNotifications();

    void ScheduleBadgeNotification(int number, DateTime date);

    void OnApplicationPause(bool paused);

    void OnDestroy();
}

/// <summary>Shows nothing.</summary>
public sealed class BadgeNotificationMockPlatform : IBadgeNotificationPlatform
{
    public BadgeNotificationMockPlatform() => Log.Info("Badge Notification - Mock Platform");

    public int Priority => 0;

    public void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo) { }

    public void RegisterForBadgeNotifications() { }

    public void ScheduleBadgeNotification(int number, DateTime date) { }

    public void OnApplicationPause(bool paused) { }

    public void OnDestroy() { }
}

/// <summary>The bookkeeping of a platform that has icon badges. This one has none.</summary>
public static class AppIconBadgeUtility
{
    public static int ElapsedDaysSinceBadgeShown { get; set; }

    public static bool WasBadgeShown { get; set; }

    /// <summary>
    /// Changes only when a caller assigns it: ScheduleBadgeNotification does not raise it and
    /// ResetBadgeCounters does not clear it.
    /// </summary>
    public static int NumberOfTimesBadgeShown { get; set; }

    /// <summary>
    /// Stored for callers; no method of this class invokes it.
    /// </summary>
    public static Action? RegisterBadgeNotificationAction { get; set; }

    public static Action? DidRegisterForBadgeNotificationAction { get; set; }

    public static void ScheduleBadgeNotification(int number, DateTime date) { }

    public static void CacheEventInfoIfBadgeWasShown() { }

    public static void ResetBadgeCounters() { }

    public static void CancelAllScheduledBadgeNotifications() { }

    public static void OnApplicationPause(bool paused) { }
}
