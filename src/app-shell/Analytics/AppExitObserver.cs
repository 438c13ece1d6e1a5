/*
 * Adds the current scene to the event that reports the app's exit, by writing into the dictionary
 * it is handed. Other events, and an exit without a navigator, pass unchanged.
 */
using PimoApp.Project;
using PimoBiz;
using PimoNavigation;

namespace PimoApp.Analytics;

/// <summary>Says in which scene the app was left.</summary>
public sealed class AppExitObserver : Component, IAnalyticsObserver
{
    public const string Key = "Scene";

    [Stored] internal int m_Priority;

    public int Priority { get => m_Priority; set => m_Priority = value; }

    public void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo)
    {
        if (eventName == AnalyticsController.EventAppExit && SceneNavigator.Instance is { } navigator)
        {
            var path = navigator.CurrentScene.AssetPath;
            // A standalone project reports the bare file name, without folder or extension;
            // otherwise the whole path is kept.
            eventInfo[Key] = ProjectInfo.Instance is { IsStandaloneProject: true }
                ? Path.GetFileNameWithoutExtension(path)
                : path;
        }
    }
}
