/*
 * Checks the runner that opens, closes and queues the screens: the order of its tasks, its
 * recovery from errors, the back key, the camera and the sound volume. Task makes a small
 * coroutine around an action, and Open loads a view as a coordinator would; neither waits, so the
 * tests settle or step before they look. Logged errors are announced with ExpectError before the
 * step that causes them. The last test is about the table of screen templates, which refuses
 * incomplete content.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Parents;

namespace Glenmo.ParentScreens.Tests;

public sealed class RunnerTests : ScreensTest
{
    [Fact]
    public void TasksRunLaterInTurnAndAThirdIsDroppedThoughItsCloseActionRuns()
    {
        Runner.OnStartedRunning += Hear("started");
        Runner.OnStoppedRunning += Hear("stopped");
        ExpectError("A task is already pending");

        Runner.RunNext(Task(Hear("first")));
        Runner.RunNext(Task(Hear("second")));
        // The close is the third task and is dropped with the expected error. Its action still
        // runs and queues "afterwards", which comes after "second".
        Runner.CloseIfNotBusy(() => Runner.RunNext(Task(Hear("afterwards"))));
        // Nothing has been stepped yet, so no task's work may have run inside the calls
        // themselves.
        Assert.Equal(["started"], Heard);

        Settle();
        Assert.Equal(["started", "first", "second", "afterwards", "stopped"], Heard);
    }

    [Fact]
    public void AThrowingTaskOrCloseActionLeavesTheRunnerWorking()
    {
        ExpectError("broken task");
        ExpectError("broken action");
        Runner.RunNext(Task(() => throw new InvalidOperationException("broken task")));
        Runner.CloseIfNotBusy(() => throw new InvalidOperationException("broken action"));
        Settle();

        // A runner stuck on either exception could not bring up this view.
        Open<AppUpdateView>();
        Assert.False(Top<AppUpdateView>().IsBusy);
    }

    [Fact]
    public void OnlyTheTopScreenClosesAndHearsTheBackKey()
    {
        // Inactive objects are included because the camera is off while no screen is open.
        var camera = Facade.RootViewController.SceneObject.FindBelow<Camera>(includeInactive: true)!;
        Open<AppUpdateView>(view => view.BackAction = Hear("below"));
        var below = Top<AppUpdateView>();
        Open<ErrorGenericView>(view => view.BackAction = Hear("above"), keepPrevious: true);
        // Five steps leave the upper screen still arriving, and a back key pressed then reaches
        // neither screen.
        Step(5);
        PressKey(Key.Escape);
        Assert.Empty(Heard);

        var above = Top<ErrorGenericView>();
        PressKey(Key.Escape);
        // Takes away the upper screen alone, and the one kept beneath returns as the same
        // instance.
        Facade.CloseIfNotBusy();
        Assert.Same(below, Top<AppUpdateView>());
        PressKey(Key.Escape);
        Assert.Equal(["above", "below"], Heard);
        Assert.True(above.IsDestroyed && camera.IsActiveAndEnabled);

        Facade.CloseIfNotBusy(Hear("closed"));
        Settle();
        Assert.True(Facade.IsReady && !camera.IsActiveAndEnabled && Heard is [.., "closed"]);
    }

    [Fact]
    public void TheMusicIsHushedUnderAScreenAndComesBackAfterIt()
    {
        Open<AppUpdateView>();
        StepSeconds(1);
        // One screen replaces another here, and the sound must stay hushed through the change.
        Open<ErrorGenericView>();
        StepSeconds(1.5f);
        Assert.Equal(0, Speaker.MasterVolume);

        Facade.CloseIfNotBusy();
        StepSeconds(1.5f);
        Assert.Equal(1, Speaker.MasterVolume);
    }

    [Fact]
    public void AScreenThatCannotBeLoadedIsReportedAndCanBeClosed()
    {
        ExpectError("View is null for");
        ExpectError("Failed to find View type AppUpdateView");
        // The identifier belongs to another view, so the loaded template holds no AppUpdateView
        // and the loader reports both errors.
        var wrong = StorePrefs.Instance.Views.GetViewGuidForType(typeof(ErrorGenericView));
        Runner.OpenView(Facade.StoreFactory.CreateViewLoader<AppUpdateView>(wrong), true, false);
        Settle();
        // The failed screen still counts as open, and the facade is ready again only after a
        // close.
        Assert.False(Facade.IsReady);

        Facade.CloseIfNotBusy();
        Settle();
        Assert.True(Facade.IsReady);
    }

    [Fact]
    public void TheBakeRefusesAMissingScreenAndADotWithoutAColour()
    {
        var table = new ViewTable(new Catalog());
        var activity = Screens.Activity(new ActivityIndicatorView());
        activity.FindBelow<ActivityIndicator>()!.m_ActivateColors.RemoveAt(0);

        Assert.Contains("dot", Assert.Throws<InvalidDataException>(() => table.Add(activity)).Message);
        // Missing templates can be known only when the table is finished, so Add does not report
        // them.
        Assert.Contains("no template", Assert.Throws<InvalidDataException>(table.Finish).Message);
    }

    /// <summary>
    /// As an iterator it runs the work at its first step, not when it is made. An exception in the
    /// work therefore arises inside the runner.
    /// </summary>
    private static IEnumerator Task(Action work)
    {
        work();
        yield return null;
    }

    private void Open<T>(Action<T>? didLoad = null, bool keepPrevious = false) where T : View
    {
        var loader = Facade.StoreFactory.CreateViewLoader<T>();
        // Set before the view is opened, so that the action is in place when loading ends.
        loader.OnViewDidLoadAction = didLoad;
        Runner.OpenView(loader, animated: true, keepPrevious);
    }
}
