namespace PimoBiz;

/// <summary>One notification that a feature may schedule.</summary>
public interface INotification<in T>
{
    PimoNotification GetNotification();

    string GetUniqueID();

    void OnFireNotificationCheck(T argument);
}

/// <summary>The base of a feature that owns notifications. It finds those that an earlier run scheduled.</summary>
public abstract class NotificationSchedulerBase<T> : Component
{
    public List<INotification<T>> Notifications { get; } = [];

    public List<PimoNotification> ScheduledNotifications { get; } = [];

    public virtual void OnInitialize() => ScheduledNotifications.AddRange(
        NotificationService.Instance?.GetCurrentListOfPimoNotifications()
            .Where(stored => Notifications.Exists(own => own.GetUniqueID() == stored.ID)) ?? []);

    public void RemovePreviouslyScheduledNotifications()
    {
        foreach (var notification in Enumerable.Reverse(ScheduledNotifications))
        {
            NotificationService.Instance?.RemoveAndCancelNotification(notification);
        }

        ScheduledNotifications.Clear();
    }

    protected override void OnStart() => OnInitialize();
}
