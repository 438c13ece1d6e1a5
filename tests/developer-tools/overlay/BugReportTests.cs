/*
 * Checks the bug report's text and its way to a host. A report is built from named sections, and
 * the reporter uploads it while the world steps, logging one outcome that the tests read as the
 * last line in Logged. A LocalServer plays the host, either answering or spoiled to fail in a
 * chosen way. Uploads end only while steps are taken, so each test steps until the reporter is
 * idle before it judges.
 */
using System.Text.Json.Nodes;
using Glenmo.LocalServices;
using PimoDebug.Json;

namespace Glenmo.DeveloperOverlay.Tests;

public sealed class BugReportTests : OverlayTest
{
    /// <summary>
    /// How the server misbehaves, and how the logged line must begin. Success takes more than an
    /// answer: status 1 in the body fails with code 201, and code 200 fails with status 0.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "drop", "[Export] Upload failed: status = " },
        { "hang", "[Export] Upload failed: status = " },
        { "rubbish", "[Export] Request failed: data = <html>" },
        { "created", "[Export] Request failed: data = {\"status\":1}" },
        { "refused", "[Export] Request failed: error = No: Full" },
    };

    private static BugReporter Reporter => BugReporter.Instance!;

    [Fact]
    public void SectionsKeepTheirFirstPlaceAndTheirLastText()
    {
        // Adding "a" again replaces its text but leaves it ahead of "b". The comma stands before
        // each later section, so an empty report needs no special ending.
        var report = new BugReport();
        Assert.Equal("{\n}\n", report.ToJsonString());
        report.Add("a", new ConsoleMessage { message = "old" });
        report.Add("b", new ConsoleMessage());
        report.Add("a", new ConsoleMessage { message = "new" });
        Assert.Equal(
            "{\n\"a\" : {\"message\":\"new\",\"logType\":\"\"}\n,\"b\" : {\"message\":\"\",\"logType\":\"\"}\n}\n",
            report.ToJsonString());
    }

    [Fact]
    public void AReportIsSentOnceWithTheConsoleAndOnlyToAConfiguredHost()
    {
        using var server = new LocalServer();
        BuiltIn.Add(CloudBuildManifest.ResourceName, new TextAsset { Text = """{"scmBranch":"main"}""" });
        // No host is set yet, so this report must fail; the single request counted below belongs
        // to the later one.
        Send();
        Assert.StartsWith("[Export] Upload failed", Logged[^1]);

        UserSettings.Set(BugReporter.HostSetting, server.Address);
        Log.Warning("say \"å\"");
        // Send asks again while this report is still under way, and the second request must be
        // ignored.
        Reporter.SendBugReport();
        Send();

        Assert.Equal("[Export] Upload complete", Logged[^1]);
        var info = JsonNode.Parse(Assert.Single(server.Requests).Text)!["appInfo"]!;
        Assert.Equal("2026-03-14 10:00:00Z", $"{info["dateTime"]}");
        // The manifest can be indexed here because it is put in as JSON and not as quoted text.
        Assert.Equal("main", $"{info["cloudBuildManifest"]!["scmBranch"]}");
        var last = info["consoleMessages"]!.AsArray()[^1]!;
        Assert.Equal("Warning say \"å\"", $"{last["logType"]} {last["message"]}");
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void AFailedUploadIsLoggedAndLeavesTheReporterIdle(string how, string line)
    {
        using var server = new LocalServer();
        UserSettings.Set(BugReporter.HostSetting, server.Address);
        server.Spoil("/api", how switch
        {
            "drop" => Mishap.Drop,
            "hang" => Mishap.Hang,
            "rubbish" => Mishap.Rubbish,
            "created" => Mishap.Answer(201, """{"status":1}"""),
            _ => Mishap.Answer(200, """{"status":0,"errorTitle":"No","errorDescription":"Full"}"""),
        });
        Reporter.SendBugReport();
        // The request must have arrived before time is moved on, so that the 61 seconds run
        // against a waiting upload and outlast its time limit.
        StepUntil(() => server.Requests.Count > 0);
        StepSeconds(how == "hang" ? 61 : 0);
        StepUntil(() => !Reporter.IsSendingBugReport);
        Assert.StartsWith(line, Logged[^1]);
    }

    private void Send()
    {
        Reporter.SendBugReport();
        StepUntil(() => !Reporter.IsSendingBugReport);
    }
}
