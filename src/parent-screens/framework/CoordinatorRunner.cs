/*
 * Runs tasks one after another, and opens and closes screens as such tasks. The constructor starts
 * RunImpl, an endless loop that looks for a CurrentTask each frame; RunNext fills CurrentTask when
 * idle, or NextTask while a task runs, and the loop moves the one into the other. OpenView and
 * CloseIfNotBusy both queue OpenViewImpl, which pops and closes the top loader, then pushes and
 * loads the new one, if any. IsBusy holds for a whole chain of tasks, and the start and stop
 * actions are raised only while the stack of loaders is empty.
 */
namespace PimoStore;

/// <inheritdoc cref="ICoordinatorRunner"/>
public sealed class CoordinatorRunner : ICoordinatorRunner, IEscapeButtonListener
{
    private bool m_StartedRunning;

    public CoordinatorRunner(IRootViewController? rootViewController)
    {
        RootViewController = rootViewController;
        CoroutineRunner?.StartRoutine(RunImpl());
    }

    public Action? OnStartedRunning { get; set; }

    public Action? OnStoppedRunning { get; set; }

    public Action<View>? OnViewDidAppearAction { get; set; }

    public Action<View>? OnViewWillAppearAction { get; set; }

    public Action<View>? OnViewDidDisappearAction { get; set; }

    public Action<View>? OnViewWillDisappearAction { get; set; }

    public bool IsBusyOrOpen => IsBusy || IsOpen;

    public bool IsBusy { get; private set; }

    public bool IsOpen => OpenCount > 0;

    public int OpenCount => ViewLoaders.Count;

    public View? TopView => ViewLoaders.TryPeek(out var top) ? top.View : null;

    public IRootViewController? RootViewController { get; }

    /// <summary>
    /// The property's name hides the type's inside this class, hence the namespace.
    /// </summary>
    private static CoroutineRunner? CoroutineRunner => PimoStore.CoroutineRunner.Instance;

    private Stack<IViewLoader> ViewLoaders { get; } = [];

    private IEnumerator? CurrentTask { get; set; }

    private IEnumerator? NextTask { get; set; }

    private Action? InvokeActionAfterCurrentTask { get; set; }

    public void RunNext(IEnumerator routine)
    {
        if (NextTask is not null)
        {
            Log.Error(
                "[CoordinatorRunner] Cannot run coordinator/coroutine. A task is already pending.", StoreContext.Store);
        }
        else if (CurrentTask is not null)
        {
            NextTask = routine;
        }
        else
        {
            (CurrentTask, IsBusy) = (routine, true);
            StartRunning();
        }
    }

    public void RunNext(Coordinator coordinator) => RunNext(coordinator.Coroutine);

    // As a routine of its own, an exception in it is logged and ends nothing else.
    public IEnumerator RunAsCoroutine(IEnumerator routine)
    {
        if (CoroutineRunner?.StartRoutine(routine) is { IsRunning: true } running)
        {
            yield return running;
        }
    }

    public IEnumerator RunAsCoroutine(Coordinator coordinator) => RunAsCoroutine(coordinator.Coroutine);

    public void OpenView(IViewLoader? viewLoader, bool animated, bool keepPrevious) =>
        RunNext(OpenViewAsCoroutine(viewLoader, animated, keepPrevious));

    public IEnumerator OpenViewAsCoroutine(IViewLoader? viewLoader, bool animated, bool keepPrevious) =>
        OpenViewImpl(viewLoader, animated, keepPrevious, animateLastView: false);

    public void CloseIfNotBusy() => CloseIfNotBusy(animateLastView: false);

    public void CloseIfNotBusy(bool animateLastView) =>
        RunNext(OpenViewImpl(null, animated: true, keepPrevious: false, animateLastView));

    public void CloseIfNotBusy(Action? block, bool animateLastView = false)
    {
        // Kept until no task is left, not just this one, and replaces a block that is still
        // waiting. In spite of its name, the close itself queues behind a running task.
        InvokeActionAfterCurrentTask = block;
        CloseIfNotBusy(animateLastView);
    }

    public void OnEscapeButtonPressed() => TopView?.OnEscapeButtonPressed();

    private static void Guard(Action? action)
    {
        if (action is not null)
        {
            Log.Guard(action, StoreContext.Store);
        }
    }

    private IEnumerator RunImpl()
    {
        while (true)
        {
            while (CurrentTask is not null)
            {
                yield return RunAsCoroutine(CurrentTask);
                (CurrentTask, NextTask) = (NextTask, null);
                if (CurrentTask is null)
                {
                    var action = InvokeActionAfterCurrentTask;
                    (IsBusy, InvokeActionAfterCurrentTask) = (false, null);
                    // IsBusy is already false and CurrentTask null, so a task that the action
                    // passes to RunNext becomes CurrentTask, and the inner loop goes on with it
                    // before StopRunning can announce an end.
                    Guard(action);
                }
            }

            StopRunning();
            yield return null;
        }
    }

    private void StartRunning() => SetRunning(true, OnStartedRunning);

    private void StopRunning() => SetRunning(false, OnStoppedRunning);

    private void SetRunning(bool isRunning, Action? announcement)
    {
        if (m_StartedRunning != isRunning)
        {
            m_StartedRunning = isRunning;
            TopView?.IsBusy = isRunning;
            // Opening the first screen announces the start, as the stack is still empty, but not
            // the stop; closing the last one announces only the stop.
            Guard(IsOpen ? null : announcement);
        }
    }

    private IEnumerator OpenViewImpl(IViewLoader? viewLoader, bool animated, bool keepPrevious, bool animateLastView)
    {
        if ((viewLoader is null || !keepPrevious) && ViewLoaders.TryPop(out var top))
        {
            // IsOpen is read after the pop. With two loaders, a close leaves one and closeAll is
            // false; the next close leaves none and it is true. A replacement never counts as
            // closeAll, so the root stays visible between the screens.
            yield return CloseView(top, closeAll: !IsOpen && viewLoader is null, animated, animateLastView);
        }

        if (viewLoader is not null)
        {
            // Pushed before loading, so IsOpen is true from here on, while TopView may be null
            // until the loader has its view.
            ViewLoaders.Push(viewLoader);
            yield return LoadAndOpenView(viewLoader, animated);
        }
    }

    private IEnumerator LoadAndOpenView(IViewLoader viewLoader, bool animated)
    {
        yield return viewLoader.LoadView();
        viewLoader.OnViewDidLoad();
        if (viewLoader.View is not { } view)
        {
            Log.Error($"View is null for {viewLoader.GetType().Name}", StoreContext.Store);
            yield break;
        }

        if (RootViewController is not null)
        {
            yield return RootViewController.Appear(animated, showBackground: view.IsFullscreen);
        }

        view.SceneObject.SetActive(true);
        // Cleared by SetRunning when the chain of tasks ends, if this view is then on top.
        view.IsBusy = true;
        viewLoader.OnViewWillAppear(animated);
        OnViewWillAppearAction?.Invoke(view);
        yield return view.Appear(animated);
        viewLoader.OnViewDidAppear(animated);
        OnViewDidAppearAction?.Invoke(view);
    }

    private IEnumerator CloseView(IViewLoader viewLoader, bool closeAll, bool animated, bool animateLastView)
    {
        var view = viewLoader.View;
        viewLoader.OnViewWillDisappear(animated);
        if (view is not null)
        {
            OnViewWillDisappearAction?.Invoke(view);
            // The last screen follows animateLastView, others animated: CloseIfNotBusy() passes
            // false and true, so a dialog is animated away while the last screen leaves at once.
            yield return view.Disappear(closeAll ? animateLastView : animated);
        }

        if (closeAll && RootViewController is not null)
        {
            yield return RootViewController.Disappear(animated: false);
        }

        viewLoader.OnViewDidDisappear(animated);
        if (view is not null)
        {
            // Listeners are told while the view still exists; only then is it destroyed.
            OnViewDidDisappearAction?.Invoke(view);
            view.SceneObject.SetActive(false);
            view.SceneObject.Destroy();
        }

        viewLoader.Destroy();
    }
}
