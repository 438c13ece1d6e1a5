/*
 * Takes a tester through the developer overlay: docking and scaling its window, raising an error,
 * exporting a report and moving the statistics windows. The steps share one overlay and depend on
 * their order, since the error raised in ToastAnError is what Export expects in the upload. A
 * restart in between closes the overlay, so the long corner hold is repeated to get it back.
 */
using Glenmo.Engine.UI.Immediate;
using Glenmo.LocalServices.Services;
using PimoDebug;
using PimoStore;
using PimoTouch;

namespace Glenmo.Journeys;

/// <summary>A tester opens the developer overlay, moves it about, provokes an error and sends a report.</summary>
public sealed class Overlay : Journey
{
    /// <summary>
    /// Export reads the uploaded report from these services.
    /// </summary>
    public override TabletSetup Setup => new() { HasServices = true };

    public override void Play(Child tester)
    {
        tester.Wait(10);
        tester.Hold((20, 780), 20.2f);
        tester.Picture("the corner button");
        tester.Click(":-)");
        tester.Picture("settings");
        Arrange(tester);
        ToastAnError(tester);
        Export(tester);
        ShowStatistics(tester);
    }

    private static void Arrange(Child tester)
    {
        tester.Click("Top");
        tester.Picture("choosing a dock");
        tester.Click("Bottom", "Default", "1.5x");
        tester.Picture("docked and scaled");
        // Counts the touches that get past the overlay. The count runs on through both checks: 0
        // after a tap on the window, then 1 after a tap beside the minimized strip.
        var beneath = new TouchCounter();
        TouchDispatcher.Instance!.Add(beneath, 9999, swallowsTouches: false);
        tester.Tap((700, 372));
        tester.Expect(beneath.Count == 0, "the window to keep its touches");

        tester.Click("1.5x", "Default", "Minimize");
        tester.Picture("minimized");
        tester.Tap((1270, 400));
        tester.Expect(beneath.Count == 1, "the app to get the touches beside the strip");
        tester.Click("Restore", "Bottom", "Top");
    }

    private static void ToastAnError(Child tester)
    {
        // A group's level stands right of its name. The overlay's pages fail in the overlay's own group.
        var name = tester.Read("DevUI");
        tester.Tap((name.XMax + 50, name.Center.Y));
        tester.Click("Errors");
        tester.Restart();
        tester.Wait(10);
        tester.Hold((20, 780), 20.2f);

        // The error is announced before the clicks that raise it.
        tester.ExpectError(nameof(NullReferenceException));
        tester.Click(":-)", "Settings", "Crash Test", "Null Reference");
        tester.Picture("a toast after a restart");
        tester.Tap(tester.Read("System.NullReferenceException").Center);
        tester.Read("Write to file");
        tester.Picture("the error in the console");
    }

    private static void Export(Child tester)
    {
        tester.Click("Export");
        tester.Read("[Export] Upload complete");
        var reports = tester.Tablet.Services!.RequestsTo(SupportService.UploadPath);
        // The pattern accepts exactly one upload, so a missing or a repeated report fails as well
        // as one without the error.
        tester.Expect(reports is [var report] && report.Text.Contains(nameof(NullReferenceException)));
        tester.Picture("exported");
    }

    private static void ShowStatistics(Child tester)
    {
        tester.Click("Console", "External", "Frame Rate Stats", "Memory Stats", "Start", "Stop");
        tester.Drag(tester.Read("Total Reserved").Center, onto: (300, 340));
        tester.Drag(tester.Read("FPS Stats").Center, onto: (800, 300));
        tester.Picture("statistics");
        foreach (var window in World.FindAll<StatsWindow>())
        {
            // Both windows were dragged to different places, so the range is wide enough to hold
            // either of them.
            tester.Expect(window.WindowRect is { X: > 100 and < 900, Y: > 300 }, "the window to have moved");
            tester.Click("X");
        }

        tester.Expect(World.Find<AgeVerificationParentalLockView>() is null, "no tap to have reached the title");
        tester.Click("Close");
        // The condition matches anything, so finding nothing means that the overlay has stopped
        // drawing altogether.
        tester.WaitUntil(() => Gui.Locate(_ => true) is null);
    }

    private sealed class TouchCounter : ISingleTouchObserver
    {
        public int Count { get; private set; }

        public bool OnTouchBegan(Touch touch)
        {
            // Only the beginning of a touch counts, so a tap adds one and not two.
            Count++;
            return true;
        }

        public void OnTouchMoved(Touch touch) { }

        public void OnTouchEnded(Touch touch) { }

        public void OnTouchCancelled(Touch touch) { }
    }
}
