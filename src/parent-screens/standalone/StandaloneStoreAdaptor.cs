/*
 * Carries calls from the parent screens to the app's shell through one lazily made object. The
 * shell's side sets the factory; the first call that needs the object runs it, and the other
 * static members forward to the result. Set the factory before the first call: until then each
 * access finds nothing, logs a warning, and the call falls back to an empty name, no action or an
 * empty routine.
 */
using PimoCore.Scenes;
using PimoStore;

namespace StandaloneStore;

/// <summary>The app's shell, as the parent screens see it.</summary>
public interface IStandaloneStoreAdaptorImpl
{
    string LocalizedAppName { get; }

    void RegisterContentNavigationListener(IStandaloneContentNavigationListener listener);

    void UnregisterContentNavigationListener(IStandaloneContentNavigationListener listener);

    /// <summary>Does what the current scene's home button does.</summary>
    void OnExitContent();

    IEnumerator NavigateTo(SceneReference scene);
}

/// <summary>Hears of the ways into and out of a content.</summary>
public interface IStandaloneContentNavigationListener
{
    void WillNavigateToContent();

    void DidNavigateToContent();

    void WillExitFromContent();

    void DidExitFromContent();
}

/// <summary>The bridge back into the shell. Without an implementation its calls do nothing.</summary>
public static class StandaloneStoreAdaptor
{
    public static Func<IStandaloneStoreAdaptorImpl>? CreateStandaloneStoreAdaptorImpl { get; set; }

    /// <summary>
    /// Only a non-null result is kept. While it is null, every access runs Create again, so a
    /// factory set late is still picked up; once an object is held, changing the factory has no
    /// effect.
    /// </summary>
    public static IStandaloneStoreAdaptorImpl? StandaloneStoreAdaptorImpl => field ??= Create();

    public static string LocalizedAppName => StandaloneStoreAdaptorImpl?.LocalizedAppName ?? "";

    public static void RegisterContentNavigationListener(IStandaloneContentNavigationListener listener) =>
        StandaloneStoreAdaptorImpl?.RegisterContentNavigationListener(listener);

    public static void UnregisterContentNavigationListener(IStandaloneContentNavigationListener listener) =>
        StandaloneStoreAdaptorImpl?.UnregisterContentNavigationListener(listener);

    public static void OnExitContent() => StandaloneStoreAdaptorImpl?.OnExitContent();

    /// <summary>
    /// An iterator, so even the lookup of the shell waits until the routine is first advanced. With
    /// no shell it ends without yielding.
    /// </summary>
    public static IEnumerator NavigateTo(SceneReference scene)
    {
        if (StandaloneStoreAdaptorImpl is { } shell)
        {
            yield return shell.NavigateTo(scene);
        }
    }

    private static IStandaloneStoreAdaptorImpl? Create()
    {
        if (CreateStandaloneStoreAdaptorImpl is null)
        {
            Log.Warning("[StandaloneStore] Could not create standalone store implementation.", StoreContext.Store);
        }

        return CreateStandaloneStoreAdaptorImpl?.Invoke();
    }
}
