namespace PimoStore;

/// <summary>Runs the tasks of the parent screens one at a time, and keeps the stack of open screens.</summary>
public interface ICoordinatorRunner
{
    /// <summary>The parent screens begin from nothing.</summary>
    Action? OnStartedRunning { get; set; }

    /// <summary>The last task has ended and no screen is open.</summary>
    Action? OnStoppedRunning { get; set; }

    Action<View>? OnViewDidAppearAction { get; set; }

    Action<View>? OnViewWillAppearAction { get; set; }

    Action<View>? OnViewDidDisappearAction { get; set; }

    Action<View>? OnViewWillDisappearAction { get; set; }

    bool IsBusyOrOpen { get; }

    bool IsBusy { get; }

    bool IsOpen { get; }

    View? TopView { get; }

    /// <summary>More than one while a dialog lies over another screen.</summary>
    int OpenCount { get; }

    /// <summary>The task never runs inside this call. One task may wait behind another; a third is dropped.</summary>
    void RunNext(IEnumerator routine);

    void RunNext(Coordinator coordinator);

    /// <summary>To be yielded, so that it runs inside the caller's own task.</summary>
    IEnumerator RunAsCoroutine(IEnumerator routine);

    IEnumerator RunAsCoroutine(Coordinator coordinator);

    void OpenView(IViewLoader? viewLoader, bool animated, bool keepPrevious);

    IEnumerator OpenViewAsCoroutine(IViewLoader? viewLoader, bool animated, bool keepPrevious);

    /// <summary>Closes the top screen, as the next task.</summary>
    void CloseIfNotBusy();

    void CloseIfNotBusy(bool animateLastView);

    /// <param name="block">Runs when no task is left.</param>
    void CloseIfNotBusy(Action? block, bool animateLastView = false);
}

/// <summary>Hears of the back key.</summary>
public interface IEscapeButtonListener
{
    void OnEscapeButtonPressed();
}
