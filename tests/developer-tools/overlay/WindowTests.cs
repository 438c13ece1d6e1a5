/*
 * Drives the overlay window as a user would, by holding a screen corner, tapping labels and
 * choosing from popups, and checks its effect on the scene around it. Most tests add pages through
 * the static DevUI methods, show the overlay, tap through its menu and then read its state.
 * HoldCorner covers the one way in that needs no call to Show. Positions count upwards from the
 * bottom of the screen.
 */
using Glenmo.Engine.UI;
using static PimoDebug.DevUI;

namespace Glenmo.DeveloperOverlay.Tests;

public sealed class WindowTests : OverlayTest
{
    [Fact]
    public void TheFirstOpeningTakesAnUnbrokenLongHoldOfTheMouseAndLaterOnesAShortOne()
    {
        // Two holds of 15 seconds do not add up, though together they exceed the 20.1 that
        // succeeds. The button then vanishes within three idle seconds, and from then on 0.8
        // seconds are enough.
        Assert.Equal(DevUIState.Hidden, HoldCorner(15));
        Assert.Equal(DevUIState.Hidden, HoldCorner(15));
        Assert.Equal(DevUIState.Button, HoldCorner(20.1f));
        StepSeconds(3);
        Assert.Equal(DevUIState.Hidden, Overlay.State);
        Assert.Equal(DevUIState.Button, HoldCorner(0.8f));
    }

    [Fact]
    public void ACanvasReactsBesideTheWindowButNotUnderIt()
    {
        var sheet = SheetBeneath();
        Overlay.Show();
        // Moves the window to the bottom edge, so that y = 10 lies under it and y = 500 beside it.
        Tap("Top", "Bottom");
        sheet.Clicks = 0;

        Tap(new Vector2(700, 10));
        Assert.Equal(0, sheet.Clicks);
        Tap(new Vector2(700, 500));
        Overlay.Hide();
        Step();
        Tap(new Vector2(700, 10));
        // One click came from beside the window and one from its former place after hiding.
        Assert.Equal(2, sheet.Clicks);
    }

    [Fact]
    public void PagesAndClientsGoWithTheirOwnersButAGroupPageStays()
    {
        var (owner, member) = (new SceneObject("Owner"), new SceneObject("Member") { Position = new(3, 2, 0) });
        // Without availableInRelease the page is refused and null is returned, so the later calls
        // pass it.
        Assert.Null(AddPage("Secret", owner, _ => { }));
        AddPage("Mine", owner, _ => { }, availableInRelease: true);
        AddDebugOnGUI("Gauge", owner, () => { }, availableInRelease: true);
        AddGroupPage("Group", [owner, member], DefaultDrawGroupPage, availableInRelease: true);
        // The group page has a second object left, while "Mine" and "Gauge" depend on this owner
        // alone.
        owner.Destroy();
        Overlay.Show();
        Tap("Settings", "Group", "(3.00, 2.00, 0.00)");
        StepSeconds(2);

        Assert.Equal(["Settings", "External", "Console", "Group"], Overlay.Pages.All.Select(page => page.Name));
        Assert.Contains("DevUI: Removed Client: Gauge", Logged);
        // Tapping the member's position brings the camera to five units before it on the z axis;
        // the two seconds above give it time to arrive.
        Assert.Equal(0, Vector3.Distance(new Vector3(3, 2, -5), Camera.All.Single().Transform.Position), 0.01);
    }

    [Fact]
    public void AListEntryBeyondItsScrollViewCanBeChosenAndAnyOtherTapClosesTheList()
    {
        var popup = Overlay.Styles.NewPopup([.. Enumerable.Range(0, 16).Select(i => new GuiContent($"Entry {i}"))]);
        AddPage(
            "Long",
            Overlay,
            page => popup.DrawInsideContainer(popup.Reserve(), page.LastRect, page.Scroller),
            page => popup.DrawOutsideContainer(page.LastRect, page.Scroller),
            availableInRelease: true);
        Overlay.Show();
        Tap("Settings", "Long", "Entry 0", "Entry 15");
        Assert.Equal((15, false), (popup.SelectedIndex, popup.IsOpen));

        // The first tap reopens the list by its caption. The second closes it with the choice kept
        // and also reaches the page menu, which opens.
        Tap("Entry 15", "Long");
        Assert.Equal((15, false, true), (popup.SelectedIndex, popup.IsOpen, Overlay.Pages.Menu.IsOpen));
    }

    /// <summary>
    /// A real stack overflow would end the process, so that button has to raise an exception that
    /// can be caught.
    /// </summary>
    [Theory]
    [InlineData("Float Divide By Zero", "DivideByZeroException")]
    [InlineData("Stack Overflow", "InsufficientExecutionStackException")]
    [InlineData("Duplicates in Dictionary", "ArgumentException")]
    [InlineData("Out of Range in Array", "IndexOutOfRangeException")]
    [InlineData("Null Reference in Thread", "NullReferenceException")]
    [InlineData("Native Crash", "EntryPointNotFoundException")]
    public void ACrashTestLandsInTheConsoleAndTheAppGoesOn(string button, string error)
    {
        ExpectError(error);
        CrashLogger.Initialize();
        Overlay.Show();
        Tap("Full", "Settings", "Crash Test", button);
        // The thread's line comes when the thread is run, which on a loaded machine may be seconds: wait it out.
        Assert.True(SpinWait.SpinUntil(() => Logged.Any(line => line.Contains(error)), TimeSpan.FromMinutes(2)));
        Tap("Close");
        Assert.Contains(Overlay.ConsoleMessagesCopy, line => line.Message.Contains(error));
    }

    [Fact]
    public void AClosedOverlayAllocatesNothing()
    {
        // Lets start-up work finish before measuring. The counter covers this thread only, so work
        // on other threads cannot disturb it.
        StepSeconds(2);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private DevUIState HoldCorner(float seconds)
    {
        World.Input.MouseDown(new Vector2(20, 780));
        StepSeconds(seconds);
        World.Input.MouseUp(new Vector2(20, 780));
        // The state is read after the release has been handled, not during the hold.
        Step(2);
        return Overlay.State;
    }
}
