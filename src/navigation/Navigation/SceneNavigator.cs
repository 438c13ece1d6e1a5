using PimoCore.Scenes;

namespace PimoNavigation;

/// <summary>
/// Loads scenes one at a time and moves the app between them: it covers the current scene, waits until the next is
/// loaded and ready, and uncovers that.
/// </summary>
public sealed class SceneNavigator : Component
{
    private static SceneNavigator? s_Instance;

    private readonly List<SceneReference> m_LoadQueue = [];
    private readonly Dictionary<SceneReference, SceneController> m_SceneControllers = [];

    public delegate void SceneNavigatorEventHandler(SceneController sceneController);

    /// <summary>The old scene is gone and the new one is about to be activated.</summary>
    public event SceneNavigatorEventHandler? OnWillNavigateToScene;

    public event SceneNavigatorEventHandler? OnDidNavigateToScene;

    public event Action<SceneController?, SceneTransition?>? OnSceneWillTransitionOut;

    public event Action<SceneController?, SceneTransition?>? OnSceneDidTransitionOut;

    public event Action<SceneController?, SceneTransition?>? OnSceneWillTransitionIn;

    /// <summary>The navigator is ready again by now.</summary>
    public event Action<SceneController?, SceneTransition?>? OnSceneDidTransitionIn;

    public enum States
    {
        Ready,
        Busy,
    }

    /// <summary>Made on first use; null only once the app is quitting.</summary>
    public static SceneNavigator? Instance => Singleton.FindOrCreate(ref s_Instance, nameof(SceneNavigator));

    public SceneReference CurrentScene { get; private set; }

    public SceneReference PreviousScene { get; private set; }

    public SceneReference TargetScene { get; private set; }

    public SceneLoad? LoadOperation { get; private set; }

    public SceneReference LoadOperationScene { get; private set; }

    public States State { get; private set; }

    public bool IsBusy => State == States.Busy;

    public bool IsReady => State == States.Ready;

    public SceneController? CurrentSceneController =>
        CurrentScene.IsEmpty ? null : m_SceneControllers.GetValueOrDefault(CurrentScene).OrNull();

    public float TargetSceneLoadProgress => SceneLoadProgress(TargetScene);

    public static void DestroyNavigationElements(
        SceneTransition? transitionOut, SceneTransition? transitionIn, LoadingIndicator? loadingIndicator)
    {
        transitionOut.OrNull()?.SceneObject.Destroy();
        transitionIn.OrNull()?.SceneObject.Destroy();
        loadingIndicator.OrNull()?.SceneObject.Destroy();
    }

    /// <summary>Queues the scene. Once loaded it stays hidden until it is navigated to.</summary>
    public void LoadScene(SceneReference scene, bool jumpQueue = false)
    {
        if (scene.IsEmpty || SceneIsLoaded(scene) || SceneIsLoading(scene))
        {
            return;
        }

        if (jumpQueue)
        {
            m_LoadQueue.Remove(scene);
            m_LoadQueue.Insert(0, scene);
        }
        else if (!SceneIsQueuedForLoading(scene))
        {
            m_LoadQueue.Add(scene);
        }
    }

    /// <summary>A load that has begun goes on.</summary>
    public void CancelSceneLoad(SceneReference scene) => m_LoadQueue.Remove(scene);

    public bool SceneIsLoaded(SceneReference scene) => !scene.IsEmpty && m_SceneControllers.ContainsKey(scene);

    public bool SceneIsLoading(SceneReference scene) => scene == LoadOperationScene;

    public bool SceneIsQueuedForLoading(SceneReference scene) => m_LoadQueue.Contains(scene);

    public float SceneLoadProgress(SceneReference scene) =>
        SceneIsLoaded(scene) ? 1 : SceneIsLoading(scene) ? LoadOperation?.Progress ?? 0 : 0;

    public bool CanNavigateToScene(SceneReference scene) => scene != CurrentScene && !IsBusy;

    /// <summary>Takes over the transitions and the indicator, and destroys them even if it has to refuse.</summary>
    public void NavigateToScene(
        SceneReference scene,
        SceneTransition? transitionOut,
        SceneTransition? transitionIn,
        LoadingIndicator? loadingIndicator,
        bool unloadCurrentScene,
        bool unloadUnusedAssets)
    {
        if (!TryNavigateToScene(
            scene, transitionOut, transitionIn, loadingIndicator, unloadCurrentScene, unloadUnusedAssets))
        {
            DestroyNavigationElements(transitionOut, transitionIn, loadingIndicator);
            Log.Warning($"SceneNavigator : NavigateToScene \"{scene.ScenePath}\" aborted because it is the current "
                + "scene or a navigation is already in progress.");
        }
    }

    /// <summary>A refusal leaves the transitions and the indicator with the caller.</summary>
    public bool TryNavigateToScene(
        SceneReference scene,
        SceneTransition? transitionOut,
        SceneTransition? transitionIn,
        LoadingIndicator? loadingIndicator,
        bool unloadCurrentScene,
        bool unloadUnusedAssets)
    {
        if (!CanNavigateToScene(scene))
        {
            return false;
        }

        (State, TargetScene) = (States.Busy, scene);
        LoadScene(scene, jumpQueue: true);
        transitionIn = SetUp(transitionIn, SceneTransition.Directions.In);
        transitionOut = SetUp(transitionOut, SceneTransition.Directions.Out);
        loadingIndicator = Adopt(loadingIndicator.OrNull() ?? EmptyLoadProgressIndicator.Create());
        StartRoutine(Navigate(transitionOut, transitionIn, loadingIndicator, unloadCurrentScene, unloadUnusedAssets));
        return true;
    }

    public void RegisterSceneController(SceneController controller) =>
        RegisterSceneController(controller, SceneMap.GetSceneReference(Scenes.Active.Path));

    /// <summary>
    /// A scene that is being loaded takes the place of the one given. The first to register becomes current.
    /// </summary>
    public void RegisterSceneController(SceneController controller, SceneReference scene)
    {
        controller.Scene = scene = LoadOperation is null ? scene : LoadOperationScene;
        m_SceneControllers[scene] = controller;
        if (CurrentScene.IsEmpty)
        {
            CurrentScene = scene;
            controller.OnSceneWillTransitionIn(controller, null);
            controller.OnSceneDidTransitionIn(controller, null);
        }
        else
        {
            controller.Content.SetActive(false);
        }
    }

    public Routine UnloadScene(SceneReference scene, bool unloadUnusedAssets = true) =>
        StartRoutine(Unload(scene, unloadUnusedAssets));

    protected override void OnStart() => StartRoutine(RunLoadQueue());

    // One observer's exception must not leave the child behind a closed curtain.
    private static void Tell(ISceneTransitionObserver?[] observers, Action<ISceneTransitionObserver> hook)
    {
        foreach (var observer in observers)
        {
            if (observer.IsAlive())
            {
                Log.Guard(() => hook(observer), observer);
            }
        }
    }

    private SceneTransition SetUp(SceneTransition? transition, SceneTransition.Directions direction)
    {
        transition = transition.OrNull() ?? EmptyTransition.Create();
        transition.Direction = direction;
        transition.Name += direction;
        return Adopt(transition);
    }

    private T Adopt<T>(T element) where T : Component
    {
        element.SceneObject.SetActive(false);
        element.SceneObject.SetParent(SceneObject);
        return element;
    }

    private IEnumerator RunLoadQueue()
    {
        while (Enabled)
        {
            if (m_LoadQueue is [var scene, ..])
            {
                m_LoadQueue.RemoveAt(0);
                (LoadOperation, LoadOperationScene) = (Scenes.LoadAsync(scene.ScenePath ?? $"{scene}"), scene);
                yield return LoadOperation;
                (LoadOperation, LoadOperationScene) = (null, default);
            }
            else
            {
                yield return null;
            }
        }
    }

    private IEnumerator Navigate(
        SceneTransition cover, SceneTransition uncover, LoadingIndicator loader, bool unloadCurrent, bool unloadUnused)
    {
        var previous = CurrentSceneController;
        Tell([cover, uncover, loader, previous], observer => observer.OnSceneWillTransitionOut(previous, cover));
        Log.Guard(() => OnSceneWillTransitionOut?.Invoke(previous, cover));
        yield return cover.Run();
        Log.Guard(() => OnSceneDidTransitionOut?.Invoke(previous, cover));
        Tell([previous, loader, uncover, cover], observer => observer.OnSceneDidTransitionOut(previous, cover));

        yield return Wait.Until(() => SceneIsLoaded(TargetScene));
        (PreviousScene, CurrentScene) = (CurrentScene, TargetScene);
        var next = CurrentSceneController ?? throw new InvalidOperationException(
            $"SceneNavigator : Scene \"{TargetScene.ScenePath}\" was loaded but did not register with SceneNavigator.");
        if (unloadCurrent && previous.IsAlive())
        {
            yield return UnloadScene(previous.Scene, unloadUnused);
        }

        Log.Guard(() => OnWillNavigateToScene?.Invoke(next));
        next.Content.SetActive(true);
        yield return Wait.Until(() => next.IsReady);
        Scenes.Active = next.Content.Scene!;

        Tell([uncover, cover, loader, next], observer => observer.OnSceneWillTransitionIn(next, uncover));
        Log.Guard(() => OnSceneWillTransitionIn?.Invoke(next, uncover));
        yield return uncover.Run();
        State = States.Ready;
        Log.Guard(() => OnSceneDidTransitionIn?.Invoke(next, uncover));
        Tell([next, loader, cover, uncover], observer => observer.OnSceneDidTransitionIn(next, uncover));
        OnDidNavigateToScene?.Invoke(next);
    }

    private IEnumerator Unload(SceneReference scene, bool unloadUnusedAssets)
    {
        if (SceneIsLoaded(scene))
        {
            var controller = m_SceneControllers[scene];
            Log.Guard(controller.OnWillBeDestroyed, controller);
            m_SceneControllers.Remove(scene);
            controller.Content.Destroy();
            CurrentScene = CurrentScene == scene ? default : CurrentScene;
        }

        if (unloadUnusedAssets)
        {
            yield return Resources.UnloadUnused(handBack: true);
        }
    }
}
