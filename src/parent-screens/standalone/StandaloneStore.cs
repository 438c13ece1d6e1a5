using PimoStore;

namespace StandaloneStore;

/// <summary>What the app's shell asks of the standalone edition's parent screens.</summary>
public interface IStandaloneStoreFacade : IStoreFacade
{
    bool IsStandaloneStoreAvailable { get; }

    void FetchData();

    /// <summary>
    /// Shows the title view; the close action runs when the child has gone on and the view is gone, the going action
    /// as soon as the child goes on.
    /// </summary>
    void OpenAndGoToOnboarding(
        string? context, Action? closeAction, SceneObject? rootSceneObject, Action? goingAction = null);
}

/// <summary>Makes the edition's facade when it is first asked for.</summary>
public static class StandaloneStore
{
    public static Func<IStandaloneStoreFacade>? CreateFacadeFunc { get; set; }

    /// <summary>Null unless this is a standalone build.</summary>
    public static IStandaloneStoreFacade? Facade => field ??= CreateFacadeFunc?.Invoke();
}
