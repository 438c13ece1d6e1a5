/*
 * Play walks a tester through the overlay's pages, with a picture of each, and ends by sending a
 * bug report whose text is read back from the support service. The pages come first, and the
 * report goes out from the last of them.
 */
using Glenmo.LocalServices.Services;
using PimoDebug;

namespace Glenmo.Journeys;

/// <summary>A tester reads the remote configuration and sends a report that tells of the parent screens.</summary>
public sealed class StorePages : Journey
{
    public override TabletSetup Setup => new() { HasServices = true };

    public override void Play(Child tester)
    {
        tester.SkipIntro();
        tester.OpenOverlay("Store Server Config");
        tester.Click("Refresh", "Show Definite Flow Info");
        tester.Picture("server config");
        tester.Click("Store Server Config", "Store Mocks");
        tester.Picture("mocks");
        tester.Click("Store Mocks", "Moments", "Show Processing Details", "Show Cache Details", "Show Capture Details");
        tester.Picture("moments");
        tester.Click("Moments", "Bug Report", "Send bug report");
        // The request can be read only once sending has ended; Single then also fails if the
        // report went out twice.
        tester.WaitUntil(() => !BugReporter.Instance!.IsSendingBugReport);
        var report = tester.Tablet.Services.RequestsTo(SupportService.UploadPath).Single().Text;
        tester.Expect(report.Contains("\"storeInfo\"") && report.Contains("""{"isFirstRun":true}"""));
    }
}
