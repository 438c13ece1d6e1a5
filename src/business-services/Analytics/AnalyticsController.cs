using PimoCore.Resources;
using PimoNavigation;

namespace PimoBiz;

/// <summary>Adds what it knows to an event before that is sent.</summary>
public interface IAnalyticsObserver
{
    /// <summary>Lower runs first.</summary>
    int Priority { get; }

    void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo);
}

/// <summary>Counts launches, times each stay in the foreground, and lets observers enrich events.</summary>
public sealed class AnalyticsController : Component
{
    public const string EventAppStarted = "App Started";
    public const string EventAppExit = "App Exit";

    /// <summary>Content adds the controller's template under this id.</summary>
    public const string TemplateGuid = "fde7cd87248144d369abeb5aef694ecc";

    private const string InstallTimeKey = "appInstallTime";
    private const string LaunchCountKey = "numberOfLaunches";

    private static readonly List<IAnalyticsObserver> s_Observers = [];
    private static AnalyticsController? s_Instance;
    private static bool s_DidQuit;

    public static AnalyticsController? Instance => s_Instance.OrNull();

    /// <summary>Seconds since 1970; recorded when first asked for.</summary>
    public static int AppInstallTime
    {
        get
        {
            if (Preferences.GetInt(InstallTimeKey) == 0)
            {
                Preferences.SetInt(InstallTimeKey, (int)(Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds);
            }

            return Preferences.GetInt(InstallTimeKey);
        }
    }

    public static int AppLaunchCounter
    {
        get => Preferences.GetInt(LaunchCountKey);
        set
        {
            Preferences.SetInt(LaunchCountKey, value);
            Preferences.Save();
        }
    }

    /// <summary>Every call counts a launch.</summary>
    public static void Init(ResourceReference template)
    {
        CreateInstance(template);
        TrackEventAppStarted();
        TimeEventAppExit();
    }

    public static void CreateInstance(ResourceReference template)
    {
        if (s_DidQuit || Instance is not null)
        {
            return;
        }

        var request = ResourceReferenceLoader.Load<SceneObject>(template);
        if (!string.IsNullOrEmpty(request.error))
        {
            Log.Error(request.error, DebugContext.PimoBiz);
        }
        else if (request.asset is SceneObject original)
        {
            var copy = original.Clone();
            copy.Name = original.Name;
            copy.KeepAcrossScenes();
            s_Instance = copy.Get<AnalyticsController>();
        }
    }

    public static void AddObserver(IAnalyticsObserver observer) => s_Observers.Add(observer);

    public static void RemoveObserver(IAnalyticsObserver observer) => s_Observers.Remove(observer);

    /// <summary>Passes the event by the observers here, in the current scene and in the list, then sends it.</summary>
    public static void TrackEvent(string eventName, Dictionary<string, object?> eventInfo)
    {
        IAnalyticsObserver[] observers =
        [
            .. Instance?.FindAllBelow<IAnalyticsObserver>() ?? [],
            .. SceneNavigator.Instance?.CurrentSceneController?.FindAllBelow<IAnalyticsObserver>() ?? [],
            .. s_Observers,
        ];
        foreach (var observer in observers.OrderBy(observer => observer.Priority))
        {
            observer.OnTrackEvent(eventName, eventInfo);
        }

        Facade.TrackEvent(eventName, eventInfo);
        Log.Info($"Analytics - eventName: {eventName}", DebugContext.PimoBiz);
        foreach (var (key, value) in eventInfo)
        {
            Log.Info($"{key} : {value}", DebugContext.PimoBiz);
        }
    }

    /// <summary>Forgets the launch count; the install time stays.</summary>
    public static void ClearPlayerPrefs() => Preferences.DeleteKey(LaunchCountKey);

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            TrackEvent(EventAppExit, []);
        }
        else
        {
            TimeEventAppExit();
        }
    }

    protected override void OnAppQuit() => s_DidQuit = true;

    private static void TrackEventAppStarted()
    {
        _ = AppInstallTime;
        Facade.TrackEvent(EventAppStarted, new() { ["count"] = ++AppLaunchCounter });
    }

    private static void TimeEventAppExit() => Facade.TimeEvent(EventAppExit);
}
