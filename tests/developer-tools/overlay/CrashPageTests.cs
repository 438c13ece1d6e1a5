using System.Runtime.InteropServices;
using Glenmo.Engine.UI;

namespace Glenmo.DeveloperOverlay.Tests;

/// <summary>The crash page of a world that the app's start-up never saw, with a native call of its own.</summary>
public sealed class CrashPageTests() : OverlayTest(ports => ports with { NativeFault = FailOutsideManagedCode })
{
    private const string NativeFailure = "The stand-in for native code failed";

    [Fact]
    public void TheNineFailuresComeFirstInTheirOrderAndThenWhatOtherCodeAdded()
    {
        CrashTest.AddCrashTestItem("Custom Failure", () => { });
        CrashLogger.Initialize();
        Overlay.Show();
        Tap("Full", "Settings", "Crash Test");

        string[] buttons =
        [
            "Application Exception", "Null Reference", "Float Divide By Zero", "Integer Divide By Zero",
            "Stack Overflow", "Duplicates in Dictionary", "Out of Range in Array", "Null Reference in Thread",
            "Native Crash", "Custom Failure",
        ];
        var topFirst = buttons.Where(Shows).OrderByDescending(label => Gui.Locate(text => text == label)!.Value.Y);
        Assert.Equal(buttons, topFirst);
    }

    /// <summary>
    /// What other code adds needs a name and something to call; a second item of a name takes the first one's place,
    /// so the page has one button for it, which calls the second.
    /// </summary>
    [Fact]
    public void AnItemWithoutNameOrMethodAddsNoButtonAndTheLaterOfOneNameIsTheOneThatIsCalled()
    {
        var called = new List<string>();
        CrashTest.AddCrashTestItem("", () => called.Add("nameless"));
        CrashTest.AddCrashTestItem("Does Nothing", null);
        CrashTest.AddCrashTestItem("Custom Failure", () => called.Add("first"));
        CrashTest.AddCrashTestItem("Custom Failure", () => called.Add("second"));
        CrashLogger.Initialize();
        Overlay.Show();
        Tap("Full", "Settings", "Crash Test", "Custom Failure");
        Step();

        Assert.Equal(["Custom Failure"], CrashTest.CustomCrashes.Keys);
        Assert.False(Shows("Does Nothing"));
        Assert.Equal(["second"], called);
    }

    [Fact]
    public void TheNativeCrashCallsThroughThePortThatTheDesktopFills()
    {
        ExpectError(NativeFailure);
        CrashLogger.Initialize();
        Overlay.Show();
        Tap("Full", "Settings", "Crash Test", "Native Crash");
        Tap("Close");

        Assert.Contains(Overlay.ConsoleMessagesCopy, line => line.Message.Contains(NativeFailure));
    }

    private static void FailOutsideManagedCode() => throw new SEHException(NativeFailure);
}
