/*
 * Links the parent screens to the app's navigation in both directions.
 * InitializeStandaloneStoreAdaptor registers the factories; an instance then passes the
 * navigator's content events on to the registered listeners. The other way, the screens can ask it
 * to leave a content or to go to a scene. Home buttons are looked up in the current scene at each
 * call, with ProjectHomeButtonHandler going before a plain HomeButton.
 */
using PimoApp;
using PimoApp.Project;
using PimoCore.Scenes;
using PimoLocalization;
using PimoNavigation;
using StandaloneStore;

namespace Standalone.Project;

/// <summary>Lets the parent screens reach into the app.</summary>
public sealed class StandaloneStoreAdaptorImpl : IStandaloneStoreAdaptorImpl
{
    private readonly List<IStandaloneContentNavigationListener> m_ContentNavigationListeners = [];

    public StandaloneStoreAdaptorImpl()
    {
        // Subscribes only to a navigator that exists now; one created later would not be heard by
        // this instance.
        if (ProjectNavigator.Instance is { } navigator)
        {
            navigator.WillNavigateToContent += _ => Tell(listener => listener.WillNavigateToContent());
            navigator.DidNavigateToContent += _ => Tell(listener => listener.DidNavigateToContent());
            // Handlers run in the order they were added, so the listeners hear of the arrival
            // before the home button is set up.
            navigator.DidNavigateToContent += _ => ShowHomeButton();
            navigator.WillExitFromContent += _ => Tell(listener => listener.WillExitFromContent());
            navigator.DidExitFromContent += _ => Tell(listener => listener.DidExitFromContent());
        }
    }

    public string LocalizedAppName => PimoApp.LocalizedAppName.EnglishAppName;

    public static void InitializeStandaloneStoreAdaptor()
    {
        // Only a standalone project gets the facade and its strings. The adaptor's factory below
        // is set in either case.
        if (ProjectInfo.Instance is { IsStandaloneProject: true })
        {
            StandaloneStore.StandaloneStore.CreateFacadeFunc = () => new StandaloneStoreFacade();
            AddStrings(PimoApp.LocalizationUtil.ResourcePath);
            AddStrings(StandaloneStrings.TitlePath);
            AddStrings(StandaloneStrings.ScreensPath);
            AddStrings(StandaloneStrings.AccountPath);
        }

        StandaloneStoreAdaptor.CreateStandaloneStoreAdaptorImpl = () => new StandaloneStoreAdaptorImpl();
    }

    /// <summary>
    /// There is no check for duplicates: a listener added twice is told twice, and one removal
    /// takes out one entry.
    /// </summary>
    public void RegisterContentNavigationListener(IStandaloneContentNavigationListener listener) =>
        m_ContentNavigationListeners.Add(listener);

    public void UnregisterContentNavigationListener(IStandaloneContentNavigationListener listener) =>
        m_ContentNavigationListeners.Remove(listener);

    /// <summary>
    /// Leaves as if the child had pressed the home button. With neither kind of button in the
    /// scene, nothing happens.
    /// </summary>
    public void OnExitContent()
    {
        if (InCurrentScene<ProjectHomeButtonHandler>() is { } handler)
        {
            handler.OnHomeButton();
        }
        else
        {
            InCurrentScene<HomeButton>()?.Action?.Invoke();
        }
    }

    public IEnumerator NavigateTo(SceneReference scene)
    {
        // An open content is left first, and the wait lasts until the navigator is no longer busy,
        // so that the two navigations do not overlap. With no content open, the scene change
        // begins at once.
        if (ProjectNavigator.Instance is { ContentInfo: not null } navigator)
        {
            navigator.TryNavigateToProject();
            yield return Wait.While(() => navigator.IsBusy);
        }

        SceneNavigator.Instance?.TryNavigateToScene(
            scene, FadeTransition.Create(), FadeTransition.Create(), null, true, true);
    }

    private static void AddStrings(string path) =>
        PimoLocalization.LocalizationUtil.AddLocalizedStringReference(Resources.Load<LocalizedStringReference>(path));

    /// <summary>
    /// Inactive objects are searched too, since a home button that has yet to be shown may be
    /// switched off. No navigator or no current scene gives null.
    /// </summary>
    private static T? InCurrentScene<T>() where T : Component =>
        SceneNavigator.Instance?.CurrentSceneController?.FindBelow<T>(includeInactive: true);

    private static void ShowHomeButton()
    {
        if (InCurrentScene<ProjectHomeButtonHandler>() is { } handler)
        {
            handler.InitHomeButton();
        }
        else
        {
            InCurrentScene<HomeButton>()?.Show();
        }
    }

    /// <summary>
    /// Goes through a copy, because List.ForEach throws if the list changes meanwhile, and a
    /// listener may unregister while it is being told. One removed during a notice can still get
    /// that notice.
    /// </summary>
    private void Tell(Action<IStandaloneContentNavigationListener> notice) =>
        m_ContentNavigationListeners.ToList().ForEach(notice);
}
