/*
 * Drives the developer overlay's console as a user and other code would: lines are logged, the
 * world is stepped, and the tests look at the stored messages, the toasts and the debug view.
 * Logged lines reach the overlay at a step, which is why nearly every check follows one. Groups
 * decide which lines pop up as toasts and are loaded from the preferences at a restart. A tapped
 * line can aim a second camera at the object it was logged with.
 */
using static PimoDebug.DevUI;

namespace Glenmo.DeveloperOverlay.Tests;

public sealed class ConsoleTests : OverlayTest
{
    [Fact]
    public void LinesFromSeveralThreadsAllArriveInOrderAndReachTheFormerHandler()
    {
        // Room for more than the 4000 lines to come, so that none is dropped.
        Overlay.MaxConsoleMessages = 5000;
        var threads = Enumerable.Range(0, 4).Select(id => new Thread(() =>
        {
            for (var i = 0; i < 1000; i++)
            {
                // Gives lines such as "2 {7}". The braces would throw if a line were ever treated
                // as a format string without arguments.
                Log.Info($"{id} {{{i}}}");
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        while (threads.Exists(thread => thread.IsAlive))
        {
            Step();
        }

        // Lines logged after the last step in the loop are collected by this one. Order is only
        // promised within a thread, so one thread's lines are compared.
        Step();
        var lines = Overlay.ConsoleMessagesCopy.Select(line => line.Message).ToList();
        Assert.Equal((4000, 4000), (lines.Count, Logged.Count));
        Assert.Equal(Enumerable.Range(0, 1000).Select(i => $"2 {{{i}}}"), lines.Where(line => line[0] == '2'));

        // A lower limit takes effect at the next step and keeps the newest lines.
        Overlay.MaxConsoleMessages = 10;
        Step();
        Assert.Equal(lines[^10..], Overlay.ConsoleMessagesCopy.Select(line => line.Message));
    }

    [Theory]
    [InlineData(LogType.Exception, true, true)]
    [InlineData(LogType.Assert, true, true)]
    [InlineData(LogType.Error, true, true)]
    [InlineData(LogType.Warning, true, false)]
    [InlineData(LogType.Log, true, false)]
    [InlineData(LogType.Log, false, true)]
    public void AGroupsOwnLevelDecidesItsToasts(LogType type, bool isGrouped, bool toasts)
    {
        var context = Overlay.AddConsoleMessageGroup("Kitchen");
        // The first group takes lines whose object belongs to no group; the one just added is the
        // last. A plain message therefore pops up from a stranger but not from Kitchen, which asks
        // for errors.
        Overlay.ConsoleMessageGroups[0].ToastLevel = ConsoleMessageLevel.Messages;
        Overlay.ConsoleMessageGroups[^1].ToastLevel = ConsoleMessageLevel.Errors;
        Overlay.AddToConsole(type, "first\nsecond", isGrouped ? context : new SceneObject("Stranger"));
        Step();
        // A toast shows the first line of the text, with dots for the rest.
        Assert.Equal(toasts, Shows("first..."));

        StepSeconds(10.1f);
        Assert.False(Shows("first..."));
    }

    /// <summary>
    /// Text that is no JSON, null entries and nameless ones are passed over, and a level out of
    /// range becomes None. A saved DevUI takes the built-in one's place rather than standing beside
    /// it.
    /// </summary>
    [Theory]
    [InlineData("not json", "Ungrouped None, DevUI None")]
    [InlineData("{}", "Ungrouped None, DevUI None")]
    [InlineData("""{"Groups":[null,{},{"m_Name":"Odd","m_ToastLevel":99}]}""", "Ungrouped None, DevUI None, Odd None")]
    [InlineData("""{"Groups":[{"m_Name":"DevUI","m_ToastLevel":3,"m_Order":5}]}""", "Ungrouped None, DevUI Warnings")]
    public void SavedGroupsComeBackAndDamageFallsBackToTheBuiltInOnes(string saved, string groups)
    {
        Preferences.SetString("DevUI.ConsoleMessageGroups", saved);
        Restart();
        var loaded = Overlay.ConsoleMessageGroups.Select(group => $"{group.Name} {group.ToastLevel}");
        Assert.Equal(groups, string.Join(", ", loaded));
    }

    [Fact]
    public void WritingToFileAppendsAndTheNewestLineStaysInView()
    {
        Enumerable.Range(0, 100).ToList().ForEach(i => Log.Info($"line {i}"));
        Debug.developerConsoleVisible = true;
        Step(3);
        Assert.True(Shows("line 99") && !Shows("line 0"));

        Tap("Write to file", "Write to file");
        var written = File.ReadLines(Path.Combine(DataFolder, "exportedConsole.txt"));
        Assert.Equal(2, written.Count(line => line == "line 7"));
    }

    [Fact]
    public void TheDebugViewIsMadeAtTheFirstUpdateAndIsOnOnlyWithATargetInTheCornerAwayFromTheWindow()
    {
        var view = World.Find("DevUI Debug Camera")!.Get<Camera>()!;
        Assert.Same(Overlay.SceneObject, view.SceneObject.Parent);
        Assert.Equal((false, new Rect(0, 0, 0.25f, 0.25f)), (view.Enabled, view.Viewport));

        // With the window docked on the left, the view moves to the right quarter: 1 - 0.25 is
        // 0.75.
        Overlay.Settings.WindowDockLocation = DevUI.WindowLocation.Left;
        DevUI.LookAt(new SceneObject("Stove"));
        Step();
        Assert.Equal((true, new Rect(0.75f, 0, 0.25f, 0.25f)), (view.Enabled, view.Viewport));
    }

    [Fact]
    public void ALineThatIsLookedAtShowsItsObjectUntilItIsSwitchedOff_ThenTheViewGoesAtOnce()
    {
        Log.Info("about the stove", new SceneObject("Stove"));
        Debug.developerConsoleVisible = true;
        Tap("about the stove");
        Step();
        var view = World.Find("DevUI Debug Camera")!.Get<Camera>()!;
        Assert.True(view.Enabled);

        // No picture may show the object once its line is off.
        var line = Gui.Locate(text => text == "about the stove")!.Value.Center;
        World.Input.FingerDown(0, line);
        Step();
        // Whether the press or the release switches the line off is left open here; at either step
        // the view must agree with the target.
        Assert.Equal(Overlay.DebugCamera.DebugCameraTarget is not null, view.Enabled);
        World.Input.FingerUp(0, line);
        Step();
        Assert.Equal((false, false), (Overlay.DebugCamera.DebugCameraTarget is not null, view.Enabled));
    }

    [Fact]
    public void TheFacadeFormatsItsLines()
    {
        ExpectError("Failed assertion: 3 eggs");
        // An assertion that holds logs nothing, so only two lines are expected.
        Debug.Assert(true);
        Debug.AssertFormat(false, "{0} eggs", 3);
        // 0.5 * 255 is 127.5, cut to 127 or 7f; the opacity left out counts as full, ff.
        Debug.Log("grey", new Rgba(0.5f, 0.5f, 0.5f));
        Assert.Equal(["Failed assertion: 3 eggs", "<color=#7f7f7fff>grey</color>"], Logged);
    }
}
