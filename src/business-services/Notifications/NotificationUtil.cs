/*
 * Passes permission requests, schedulings and cancellations from NotificationService on to one
 * platform object, created with the class. The two methods that take a notification drop null with
 * a warning, so the platform is handed a real one. The implementation wired in here only logs the
 * permission request and ignores the rest, so the list NotificationService saves is what remembers
 * a scheduled notification.
 */
namespace PimoBiz;

/// <summary>Hands notifications to the platform.</summary>
public static class NotificationUtil
{
    private static readonly INotificationUtilPlatform m_Platform = new NotificationUtilMockPlatform();

    public static void RequestAuthorizationWithOptions() => m_Platform.RequestAuthorizationWithOptions();

    public static void ScheduleNotification(PimoNotification? notification)
    {
        if (notification is null)
        {
            Log.Warning("NotificationUtil.ScheduleNotification: notification = NULL");
            return;
        }

        m_Platform.ScheduleNotification(notification);
    }

    /// <summary>
    /// NotificationService.RemoveAndCancelNotification passes its argument on even when it is null,
    /// so the check here can be reached from there.
    /// </summary>
    public static void CancelNotification(PimoNotification? notification)
    {
        if (notification is null)
        {
            Log.Warning("NotificationUtil.CancelNotification: notification = NULL");
            return;
        }

        m_Platform.CancelNotification(notification);
    }
}

/// <summary>One platform's local notifications.</summary>
public interface INotificationUtilPlatform
{
    void RequestAuthorizationWithOptions();

    void ScheduleNotification(PimoNotification notification);

    void CancelNotification(PimoNotification notification);
}

/// <summary>Shows nothing.</summary>
public sealed class NotificationUtilMockPlatform : INotificationUtilPlatform
{
    public void RequestAuthorizationWithOptions() => Log.Info("Request Authorization With Options - Mock Platform");

    public void ScheduleNotification(PimoNotification notification) { }

    public void CancelNotification(PimoNotification notification) { }
}
