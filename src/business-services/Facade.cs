namespace PimoBiz;

/// <summary>How the rest of the app reaches the business services. Without a controller nothing happens.</summary>
public static class Facade
{
    private static readonly Lock Lock = new();

    public static event Action? OnWebViewWillAppear
    {
        add => Subscribe(controller => controller.OnWebViewWillAppear += value);
        remove => Subscribe(controller => controller.OnWebViewWillAppear -= value);
    }

    public static event Action? OnWebViewDidDisappear
    {
        add => Subscribe(controller => controller.OnWebViewDidDisappear += value);
        remove => Subscribe(controller => controller.OnWebViewDidDisappear -= value);
    }

    /// <summary>
    /// Asks for a parent, and answers once with whether one came. No promotion opens while this is unset.
    /// </summary>
    public static Action<Action<bool>>? ParentalGate { get; set; }

    /// <summary>Tells the parent who passed the gate that the promotion's page could not be shown.</summary>
    public static Action? PageNotShown { get; set; }

    public static Action<Action<object?>>? FetchAppDataDelegate
    {
        get => Service.FetchAppDataDelegate;
        set => Service.FetchAppDataDelegate = value;
    }

    private static Analytics? Analytics => Controller.Instance?.Analytics;

    public static void OnApplicationStart() => Controller.Instance?.OnApplicationStart();

    public static void OnSceneWillAppear(bool animated) => Controller.Instance?.OnSceneWillAppear(animated);

    public static void OnSceneDidAppear(bool animated) => Controller.Instance?.OnSceneDidAppear(animated);

    public static void OnSceneWillDisappear(bool animated) => Controller.Instance?.OnSceneWillDisappear(animated);

    public static void OnSceneDidDisappear(bool animated) => Controller.Instance?.OnSceneDidDisappear(animated);

    public static void TrackEvent(string eventName, Dictionary<string, object?>? eventInfo = null) =>
        Analytics?.TrackEvent(eventName, eventInfo);

    public static void TimeEvent(string eventName) => Analytics?.TimeEvent(eventName);

    public static void ArchiveEvents() => Analytics?.ArchiveEvents();

    public static void SaveEventInfoToNative(string eventName, Dictionary<string, object?>? eventInfo) =>
        Analytics?.SaveEventInfoToNative(eventName, eventInfo);

    private static void Subscribe(Action<Controller> change)
    {
        lock (Lock)
        {
            if (Controller.Instance is { } controller)
            {
                change(controller);
            }
        }
    }
}
