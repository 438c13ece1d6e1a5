/*
 * Checks the analytics from the counting of launches to the journal on disk and the events that
 * reach a local host. Most tests call Start, track something through Facade or
 * AnalyticsController, and read the journal back by event name with Tracked. Tests about sending
 * also call UseServer, and then AwaitAnswers before they look at what the host received. Restart
 * ends one launch and keeps the files, so that the next Start finds what the last one left.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoBiz;
using PimoBiz.Plugins;
using PimoCore.Resources;
using PimoPlatform;

namespace Glenmo.BusinessServices.Tests;

public sealed class AnalyticsTests : BusinessTest
{
    private AnalyticsService Host => Server.Service<AnalyticsService>();

    /// <summary>
    /// Holds a crash that could not be sent until the next launch; some tests write it themselves
    /// to set up such a launch.
    /// </summary>
    private string CrashPath => Path.Combine(DataFolder, "exception.txt");

    [Fact]
    public void TheBackEndsThatAreSwitchedOffOnlySaySoAndTheServicesProgressLinesAreSilent()
    {
        var before = Logged.Count;
        FirebaseWrapper.Initialize();
        var firebaseEvent = new FirebaseEvent();
        firebaseEvent.AddParameter("Scene", "Title");
        firebaseEvent.AddParameter("Count", 3L);
        FirebaseWrapper.SendEvent("Played", firebaseEvent);
        FirebaseWrapper.EnableAnalyticCollection();
        new AppStoreReviewRequest().RequestReview();
        // These two log nothing, and neither do the review request nor the switching on of
        // collection above, which is why the expected list has only two lines.
        DebugUtil.LogError("the whole request");
        DebugUtil.LogException(new InvalidOperationException("a lost answer"));

        Assert.Equal(
            [
                "[Firebase] Initializing - Firebase is disabled",
                "[Firebase] Sending Custom Event Played - Firebase is disabled",
            ],
            Logged.Skip(before));
    }

    [Fact]
    public void LaunchesAreCountedAndStaysTimedAndOnlyAHostThatIsSetHearsOfThem()
    {
        // The first launch has no host and lasts 5 seconds, so it must reach the journal and send
        // nothing.
        Start();
        var installTime = AnalyticsController.AppInstallTime;
        StepSeconds(5);
        Restart();
        Assert.Empty(Server.Requests);

        UseServer();
        Start();
        StepSeconds(2);
        // A pause ends a stay and a resume begins the next, so the 2 seconds and the 1 second are
        // timed apart and not as 3.
        World.SetPaused(true);
        World.SetPaused(false);
        StepSeconds(1);
        World.SetPaused(true);
        World.SetPaused(false);
        AwaitAnswers();

        Assert.Equal([1, 2], Tracked("App Started").Select(started => (int)started["count"]!));
        // The 5 belongs to the launch before the host was set. The journal therefore has three
        // exits, while the host below knows of two.
        Assert.Equal([5, 2, 1], Tracked("App Exit").Select(exit => (double)exit[AnalyticsJournal.DurationKey]!));
        Assert.Equal(installTime, AnalyticsController.AppInstallTime);
        // Sorted, so that the order in which the requests arrived does not matter.
        Assert.Equal(["App Exit", "App Exit", "App Started"], Host.Events.Select(sent => $"{sent["event"]}").Order());
        var properties = Host.Events[0]["properties"]!;
        Assert.Equal(Device.Current.UniqueIdentifier, (string?)properties["distinct_id"]);
        Assert.Equal("Pimo Tavi GlenmoGooglePlay", (string?)properties["App Name"]);
        Assert.DoesNotContain(Host.Token, File.ReadAllText(JournalPath));
    }

    [Fact]
    public void ObserversSignEventsInOrderOfPriorityButNotTheLaunch()
    {
        // The lowest priority goes first and equals keep the order in which they were added: B
        // with -1, then A and C with 5. The mark grows from B to BA to BAC.
        Signer[] signers = [new("A", 5), new("B", -1), new("C", 5)];
        Array.ForEach(signers, AnalyticsController.AddObserver);
        Start();
        AnalyticsController.TrackEvent("Signed", []);
        Assert.Equal("BAC", (string?)Tracked("Signed").Single()["by"]);
        // The observers were added before Start and still did not get to sign the launch.
        Assert.Null(Tracked("App Started").Single()["by"]);
    }

    [Fact]
    public void WithoutABridgeTheWebSenderCarriesEachEventOnce()
    {
        // Must still be there at the end, since the web sender does not take up a kept crash.
        File.WriteAllText(CrashPath, "{}");
        // Has to go before anything is tracked, so that the events find no bridge and take the way
        // of the web sender.
        Resources.Load<Controller>(Controller.InstanceResourcePath)!.Native!.DestroyNow();
        UseServer();
        // The sender adds a Locale of its own, so an event that brings one is reported as an error
        // and not sent. That leaves Plus as the single event on the host.
        ExpectError("has the property Locale twice");
        Facade.TrackEvent("Clash", new() { ["Locale"] = "sv-SE" });
        // Three tildes in Base64 are fn5+, and a run of six holds a whole group of three at any
        // offset. A Base64 payload of this text thus has a plus sign, which has to survive the
        // trip in the query.
        Facade.TrackEvent("Plus", new() { ["text"] = "~~~~~~ é" });
        AwaitAnswers();
        var sent = Host.Events.Single()["properties"]!;
        Assert.Contains('+', Server.RequestsTo(AnalyticsService.TrackPath).Single().Query);
        Assert.Equal(("~~~~~~ é", "en-US"), ((string?)sent["text"], (string?)sent["Locale"]));
        Assert.Equal(Preferences.GetString("mixpanel_distinct_id"), (string?)sent["distinct_id"]);

        // The next two requests go wrong, one with status 200 and a body of 0 between blanks, the
        // other with no answer at all. Each kind logs its own line, and the host still has only
        // the earlier event.
        Server.Spoil(AnalyticsService.TrackPath, Mishap.Answer(200, " 0\n"), times: 1);
        Server.Spoil(AnalyticsService.TrackPath, Mishap.Fail(), times: 1);
        Facade.TrackEvent("Lost");
        Facade.TrackEvent("Lost too");
        AwaitAnswers();
        Assert.Single(Logged, line => line.StartsWith("Error on mixpanel processing event: "));
        Assert.Single(Logged, line => line.StartsWith("Error sending mixpanel event: "));
        Assert.Single(Host.Events);
        Assert.True(File.Exists(CrashPath));
    }

    [Fact]
    public void SwitchedOffNothingIsWrittenOrSent()
    {
        // Set before Start. A host is set as well, so it is the mode alone that keeps requests
        // from being made.
        PlatformUtil.GetSettings<AnalyticsOptions>()!.m_Mode = AnalyticsMode.Disabled;
        UseServer();
        Start();
        AwaitAnswers();
        Assert.False(File.Exists(JournalPath));
        Assert.Empty(Server.Requests);
    }

    [Fact]
    public void ALinkWhereTheJournalBelongsIsKeptAsideAndANewJournalBegun()
    {
        var elsewhere = Path.GetTempFileName();
        try
        {
            File.WriteAllText(elsewhere, "someone's file");
            // Writing through this link would change a file that is not the journal's.
            File.CreateSymbolicLink(JournalPath, elsewhere);
            Start();
            Facade.TrackEvent("Tap", []);
            Assert.Equal("someone's file", File.ReadAllText(elsewhere));
            // The link itself was moved aside, not the file behind it, so the set-aside entry
            // still points there.
            Assert.Equal(elsewhere, new FileInfo(JournalPath + ".damaged").LinkTarget);
            Assert.Single(Tracked("Tap"));
        }
        finally
        {
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void AJournalTooLargeToReadIsKeptAsideAndBegunAnew()
    {
        File.WriteAllBytes(JournalPath, new byte[2 * AnalyticsJournal.MaxBytes + 1]);
        Start();
        Facade.TrackEvent("Tap", []);
        // The same length as was written, one byte over twice the bound, shows that the file was
        // moved whole and not trimmed.
        Assert.Equal(2 * AnalyticsJournal.MaxBytes + 1, new FileInfo(JournalPath + ".damaged").Length);
        Assert.Equal(["Tap"], Tracked("Tap").Select(_ => "Tap"));
    }

    [Fact]
    public void TheFileKeepsTheNewestWholeLinesWithinItsBound()
    {
        for (var i = 0; i < 100; i++)
        {
            // An é takes at least two bytes, so each line has over 8,000 bytes and a hundred of
            // them over 800,000. The size is checked after each write, so the file may not outgrow
            // its bound even between two trims.
            Facade.TrackEvent("Long", new() { ["n"] = i, ["text"] = new string('é', 4000) });
            Assert.InRange(new FileInfo(JournalPath).Length, 1, AnalyticsJournal.MaxBytes);
        }

        var kept = Tracked("Long").ConvertAll(each => (int)each["n"]!);
        Assert.InRange(kept.Count, 10, 40);
        // The kept numbers must be the last ones without a gap: with 20 lines kept, 80 to 99.
        Assert.Equal(Enumerable.Range(100 - kept.Count, kept.Count), kept);
    }

    [Fact]
    public void ACrashThatCannotBeSentIsSentOnceAtTheNextLaunch()
    {
        Start();
        // While the broken library is in place the crash cannot be tracked and stays in its file.
        // The working one is put back before the next launch, which then has something to send.
        var library = Plugin.Analytics;
        Plugin.Analytics = new BrokenLibrary();
        ((MixpanelCrashReporterAndroidPlatform)MixpanelCrashReporter.CrashReporter!)
            .OnUnhandledException(null, new(new FormatException("burnt"), isTerminating: true));
        Plugin.Analytics = library;

        Restart();
        Start();
        ExpectError("spilt");
        // A logged exception goes out under another event name, with its type and message joined
        // in one field, where the kept crash has them in two.
        Log.Exception(new IOException("spilt"));
        var crash = Tracked("App Crashed").Single();
        Assert.Equal(("FormatException", "burnt"), ($"{crash["Exception Type"]}", $"{crash["Exception Message"]}"));
        Assert.Equal("IOException: spilt", (string?)Tracked("App Unhandled Exception").Single()["Exception Type"]);
        Assert.False(File.Exists(CrashPath));
    }

    [Theory]
    [InlineData("{", "Json")]
    [InlineData("""{"type":"T","stackTrace":"S"}""", "KeyNotFound")]
    public void ADamagedCrashFileIsDropped(string text, string error)
    {
        // The first text is not complete JSON; the second can be parsed but lacks an entry that
        // the reader asks for. Both times the file is deleted, so the same error does not return
        // at each launch.
        File.WriteAllText(CrashPath, text);
        ExpectError(error);
        Start();
        Assert.Empty(Tracked("App Crashed"));
        Assert.False(File.Exists(CrashPath));
    }

    /// <summary>
    /// Begins a launch; a test that wants a second one calls Restart in between.
    /// </summary>
    private static void Start() =>
        AnalyticsController.Init(new ResourceReference { Guid = AnalyticsController.TemplateGuid });

    private sealed record Signer(string Mark, int Priority) : IAnalyticsObserver
    {
        /// <summary>
        /// Appends to what earlier observers left, so the final text spells the order in which they
        /// ran. With no entry yet, null and the mark join to the mark alone.
        /// </summary>
        public void OnTrackEvent(string eventName, Dictionary<string, object?> eventInfo) =>
            eventInfo["by"] = eventInfo.GetValueOrDefault("by") + Mark;
    }

    /// <summary>
    /// Only TrackEvent throws, so the failure comes at the moment of sending and not while the
    /// library is being set up.
    /// </summary>
    private sealed class BrokenLibrary : IAnalyticsLibrary
    {
        public string? DistinctId { get; set; }

        public void Initialize(string? token) { }

        public void RegisterSuperProperties(string json) { }

        public void TrackEvent(string name, string? json) => throw new InvalidOperationException();

        public void TimeEvent(string name) { }

        public void ArchiveEvents() { }
    }
}
