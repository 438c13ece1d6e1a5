namespace PimoBiz;

/// <summary>Remembers which notifications are still to come, and tells analytics which one opened the app.</summary>
public sealed class NotificationService : Component, IAnalyticsObserver
{
    private static NotificationService? s_Instance;

    [Stored] internal int m_Priority;
    private PimoNotificationData? m_CurrentScheduledNotifications;
    private string? m_AnalyticsEventName;

    public static NotificationService? Instance =>
        Singleton.FindOrCreate(ref s_Instance, "[ Notification Service - Singleton ]");

    public int Priority { get => m_Priority; set => m_Priority = value; }

    public string PlayerPrefsKey { get; private set; } = "";

    /// <summary>For the platform, which delivers the notifications.</summary>
    public Action<string>? HandleDeepLinkAction { get; set; }

    public PimoNotification? LastFiredNotification { get; set; }

    public PimoNotificationData CurrentScheduledNotifications => m_CurrentScheduledNotifications ??= Load();

    public List<PimoNotification> GetCurrentListOfPimoNotifications() => CurrentScheduledNotifications.notifications;

    public void InitializeService(string playerPrefsPrefix, string analyticsEvent)
    {
        PlayerPrefsKey = $"{playerPrefsPrefix}.Notifications.NotificationService";
        m_AnalyticsEventName = analyticsEvent;

        // A list asked for before there was a key is empty, and would be saved over the real one.
        if (m_CurrentScheduledNotifications is { notifications: [] })
        {
            m_CurrentScheduledNotifications = null;
        }

        AnalyticsController.AddObserver(this);
        NotificationUtil.RequestAuthorizationWithOptions();
        PerformNotificationsCheck();
    }

    /// <summary>Refuses one that is past or whose id is already scheduled.</summary>
    public void ScheduleNotification(PimoNotification notification)
    {
        var scheduled = GetCurrentListOfPimoNotifications();
        if (!IsPast(notification) && !scheduled.Exists(other => other.ID == notification.ID))
        {
            scheduled.Add(notification);
            Save();
            NotificationUtil.ScheduleNotification(notification);
        }
    }

    /// <summary>Whether it was scheduled. The list is not saved.</summary>
    public bool RemoveAndCancelNotification(PimoNotification? notification)
    {
        var wasScheduled = notification is not null && GetCurrentListOfPimoNotifications().Remove(notification);
        NotificationUtil.CancelNotification(notification);
        return wasScheduled;
    }

    public void PerformNotificationsCheck()
    {
        foreach (var notification in GetCurrentListOfPimoNotifications().Where(IsPast).Reverse())
        {
            RemoveAndCancelNotification(notification);
        }

        Save();
    }

    /// <summary>This platform delivers none.</summary>
    public void HandleDeliveredNotifications() { }

    /// <summary>This platform keeps no list of its own.</summary>
    public void CompareLocalNotificationsToPhoneNotifications() { }

    public void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo)
    {
        if (eventName == m_AnalyticsEventName && LastFiredNotification is { } fired)
        {
            eventInfo["Notification Campaign"] = fired.ID;
            if (fired.GetExtraData()?.GetValueOrDefault("Action") is { } action)
            {
                eventInfo["Notification Action"] = action;
            }

            LastFiredNotification = null;
        }
    }

    protected override void OnAppPaused(bool paused)
    {
        if (!paused)
        {
            PerformNotificationsCheck();
        }
    }

    private static bool IsPast(PimoNotification notification) => notification.ScheduledTime < Clock.Now;

    private PimoNotificationData Load()
    {
        try
        {
            return FieldJson.Read<PimoNotificationData>(Preferences.GetString(PlayerPrefsKey)) ?? new();
        }
        catch (System.Text.Json.JsonException)
        {
            return new();
        }
    }

    private void Save()
    {
        Preferences.SetString(PlayerPrefsKey, FieldJson.Write(CurrentScheduledNotifications));
        Preferences.Save();
    }
}

/// <summary>The place for a developer page about notifications, which has nothing to show on this platform.</summary>
public sealed class NotificationDevUI : Component;
