/*
 * Sends analytics events for bundle loads and content errors. The navigator's start and exit
 * events are paired through one static delegate: while it is set, a load is being timed, and it
 * also holds the content to describe. The start handler sets it and starts the event's clock; the
 * exit handler clears it and sends the event. Errors take no part in this and are sent as they
 * come.
 */
using PimoApp.Content;
using PimoApp.Project;
using PimoCore.AssetBundles;
using PimoStore;

namespace Standalone.Analytics;

/// <summary>Reports how long a content's bundles took to load, and what kept a content from opening.</summary>
public sealed class StandaloneAnalytics : Component
{
    public const string Event_ContentError = "Content Error";
    public const string Event_ContentLoadAssetBundlesExit = "Content Load Asset Bundles Exit";

    private static StandaloneAnalytics? s_Instance;

    public static StandaloneAnalytics? Instance => Singleton.FindOrCreate(ref s_Instance, nameof(StandaloneAnalytics));

    /// <summary>Set while a load is being timed.</summary>
    private static Func<bool, Dictionary<string, object?>>? GetContentLoadAssetBundlesExitEventInfoImpl { get; set; }

    public static void RegisterProjectNavigatorEventListeners()
    {
        Log.Info("Registered ProjectNavigator event listeners.");
        // The navigator must exist by now, or nothing is listened to; Launch runs
        // ProjectNavigator.Init earlier in the same list.
        ProjectNavigator.Instance?.NavigateToContentWillLoadAssetBundles += TrackContentLoadAssetBundlesStart;
        ProjectNavigator.Instance?.NavigateToContentDidLoadAssetBundles += TrackContentLoadAssetBundlesExit;
    }

    public static void TrackContentLoadAssetBundlesStart(ContentInfo content)
    {
        // One load is timed at a time. If B starts before A has exited, B is ignored, and the next
        // exit is reported with A's names and that exit's success. A later exit then finds nothing
        // to report.
        if (GetContentLoadAssetBundlesExitEventInfoImpl is not null)
        {
            return;
        }

        // The delegate keeps this content, but the names and adaptor types are looked up only when
        // it is called, at the exit.
        GetContentLoadAssetBundlesExitEventInfoImpl = success => new()
        {
            ["Content"] = content.GetType().FullName,
            ["Resource Asset Bundle Name"] = content.ResourceAssetBundleName,
            ["Resource Asset Bundle Type"] = AdaptorOf(content.ResourceAssetBundleName),
            ["Scene Asset Bundle Name"] = content.SceneAssetBundleName,
            ["Scene Asset Bundle Type"] = AdaptorOf(content.SceneAssetBundleName),
            ["Status"] = success,
        };
        StoreAnalytics.TimeEvent(Event_ContentLoadAssetBundlesExit);
    }

    /// <summary>
    /// The event describes the content remembered at the start, not the one passed here. An exit
    /// without a start sends nothing.
    /// </summary>
    public static void TrackContentLoadAssetBundlesExit(ContentInfo content, bool success)
    {
        if (GetContentLoadAssetBundlesExitEventInfoImpl is { } describe)
        {
            // Cleared before the description is built, so that a failure there cannot keep later
            // loads from being timed.
            GetContentLoadAssetBundlesExitEventInfoImpl = null;
            StoreAnalytics.TrackEvent(Event_ContentLoadAssetBundlesExit, describe(success));
        }
    }

    public static void TrackContentError(string? name, string errorType, string adaptorType, string errorMessage) =>
        StoreAnalytics.TrackEvent(Event_ContentError, new()
        {
            ["Name"] = name,
            ["Error"] = errorType,
            ["Adaptor Type"] = adaptorType,
            ["Error Message"] = errorMessage,
        });

    private static string AdaptorOf(string bundle) => $"{AssetBundleMap.Instance.GetAdaptorType(bundle)}";
}
