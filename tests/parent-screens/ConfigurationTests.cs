/*
 * Checks how the store's configuration document is fetched, kept, parsed and replaced by built-in
 * values, and how it leads to the update prompt. Tests prepare the simulated server first, either
 * through its service's properties or by spoiling the path's answer, then start a fetch and step
 * frames until it ends. Results are read back through Config, the callbacks in Heard, or the
 * server's list of requests. Moving WallClock forward ages the data without stepping through the
 * time.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using StandaloneStore;

namespace Glenmo.ParentScreens.Tests;

public sealed class ConfigurationTests : ScreensTest
{
    private IConfigModel Config => Facade.StoreModel!.Config;

    [Fact]
    public void TheDocumentIsFetchedOnceAndAgainAfterTenMinutes()
    {
        // The second Fetch succeeds without another request, as the single recorded one below
        // proves. The forced account creation shows that the values came from the server, since
        // the built-in document has it false.
        Server.Service<ParentsService>().ForcesAccountCreation = true;
        Assert.True(Fetch() && Fetch() && Config.SettingsFlow!.ForceAccountCreation);
        Assert.Equal(
            "appVersion=1.0.1&locale=en-US&platform=GooglePlay&productLine=glenmo",
            Assert.Single(Server.RequestsTo(ParentsService.FlowPath)).Query.TrimStart('?'));

        // Eleven minutes is just past the ten for which a document is reused.
        WallClock.Start += TimeSpan.FromMinutes(11);
        Assert.True(Fetch());
        Assert.Equal(2, Server.RequestsTo(ParentsService.FlowPath).Count());
    }

    [Theory]
    [InlineData(500, "{}", DefineFlowOperationError.RequestError)]
    [InlineData(200, "", DefineFlowOperationError.JsonError)]
    [InlineData(200, "[1]", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"updateVersion":{"major":-1}}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"updateVersion":{"major":1.5}}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"updateVersion":{"minor":99999999999}}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"updateVersion":{"build":"3"}}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"updateVersion":[1,0,2]}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"settings":{"forceAccountCreation":"yes"}}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"settings":{"forceAccountCreation":1}}""", DefineFlowOperationError.JsonError)]
    [InlineData(200, """{"settings":null}""", DefineFlowOperationError.JsonError)]
    [InlineData(0, "", DefineFlowOperationError.Cancelled)]
    public void ABadAnswerOrNoneLeavesTheBuiltInDocument(int status, string body, DefineFlowOperationError error)
    {
        // The healthy service would answer true, so reading false at the end proves that the
        // built-in document is in use.
        Server.Service<ParentsService>().ForcesAccountCreation = true;
        // Status 0 is this test's own mark for a request that never answers; it is not sent as a
        // status.
        Server.Spoil(ParentsService.FlowPath, status == 0 ? Mishap.Hang : Mishap.Answer(status, body));
        Config.DefineFlow();
        // Only the hanging request needs time to pass. The jump covers 29 seconds of it, and
        // StepUntil steps through what remains before the operation is cancelled.
        WallClock.Start += TimeSpan.FromSeconds(status == 0 ? 29 : 0);
        StepUntil(() => Config.DefineFlowOp!.State != DefineFlowOperationState.Running);

        Assert.Equal(error, Config.DefineFlowOp!.Error);
        // A failed fetch leaves the data expired, so it does not count as fresh for the next ten
        // minutes.
        Assert.True(Config is { HasExpiredData: true, SettingsFlow.ForceAccountCreation: false });
    }

    [Fact]
    public void WithoutAServiceNothingIsAskedAndNothingIsAmiss()
    {
        // No server is set up here. The operation has already ended in an error when the call
        // returns, with no frame stepped and no failure logged.
        var operation = Config.DefineFlow();

        Assert.False(WebRequest.AnyInFlight);
        Assert.Equal(
            (DefineFlowOperationState.Error, false), (operation.State, Config.SettingsFlow!.ForceAccountCreation));
        Assert.DoesNotContain(Logged, line => line.Contains("Request failed") || line.Contains("url ="));
    }

    [Theory]
    [InlineData("""{"settings":{"forceAccountCreation":true}}""", true, "0.0.0")]
    [InlineData("""{"updateVersion":{"major":2,"build":7,"beta":"yes"},"other":[1]}""", false, "2.0.7")]
    [InlineData("""{"updateVersion":{"major":1.0}}""", false, "1.0.0")]
    public void WhatADocumentLacksIsZeroOrFalseAndWhatItDoesNotNameIsPassedOver(
        string body, bool forced, string version)
    {
        // Missing numbers read as zero, so major 2 and build 7 give 2.0.7. The unknown beta and
        // other entries are ignored whatever their type, and 1.0 passes as a whole number where
        // 1.5 is refused above.
        Server.Spoil(ParentsService.FlowPath, Mishap.Answer(200, body));
        Config.DefineFlow();
        StepUntil(() => Config.DefineFlowOp!.State != DefineFlowOperationState.Running);

        Assert.Equal(DefineFlowOperationState.Complete, Config.DefineFlowOp!.State);
        var read = (Config.SettingsFlow!.ForceAccountCreation, $"{Config.UpdateVersionFlow!.UpdateVersion}");
        Assert.Equal((forced, version), read);
    }

    [Theory]
    [InlineData("1.0.2", null, true, "1.0.2")]
    [InlineData("1.0.2", "1.0.2", false, "1.0.2")]
    [InlineData("1.10.0", "1.9.0", true, "1.10.0")]
    [InlineData("1.0.1", "1.0.1", false, null)]
    [InlineData("2.0.0", "rubbish", true, "2.0.0")]
    public void TheUpdatePromptComesOnceForEachNewerVersion(string newest, string? shown, bool prompts, string? kept)
    {
        // A prompt needs a version newer than the app's own 1.0.1 and newer than the last one
        // displayed. Parts compare as numbers: 1.10.0 follows 1.9.0, though as text it would come
        // first.
        Server.Service<ParentsService>().NewestVersion = Version.Parse(newest);
        Config.LastUpdateVersionDisplayed = shown;
        List<LogType> heard = [];
        Log.MessageReceived += (_, _, type) => heard.Add(type);
        // A stored version that cannot be parsed logs an error and counts as none displayed, so
        // the prompt still comes and 2.0.0 replaces it.
        if (shown == "rubbish")
        {
            ExpectError("Version string");
        }

        Facade.OpenAndGoToAppUpdate("Test", Hear("impression"), Hear("exit"), Hear("close"), true);
        Settle();
        // Escape closes the prompt and is tracked as No. Without a prompt the exit callback has
        // already run, and the key must add nothing to Heard.
        PressKey(Key.Escape);
        Settle();

        Assert.Equal(prompts ? ["impression", "close"] : ["exit"], Heard);
        Assert.Equal(prompts ? ["Store App Update Result Context=Test Status=No"] : [], Events);
        Assert.Equal(kept, Config.LastUpdateVersionDisplayed);
        Assert.DoesNotContain(LogType.Exception, heard);
    }

    [Fact]
    public void AServiceThatHangsKeepsAParentFromTheMenuOnlyForAMoment()
    {
        // The menu normally waits for the document. Here it never arrives, so the menu must open
        // within the five seconds stepped below.
        Server.Spoil(ParentsService.FlowPath, Mishap.Hang);
        Runner.RunNext(Facade.StoreFactory.CreateCoordinator<ParentsMenuCoordinator>());
        GiveAge(30);
        Top<AccountGettingStartedView>();
        PressKey(Key.Escape);
        StepSeconds(5);

        Assert.IsType<ParentsMenuView>(Runner.TopView);
    }

    [Fact]
    public void AFetchWhoseDocumentFailsStillEndsAndSaysSoTwice()
    {
        Server.Spoil(ParentsService.FlowPath, Mishap.Answer(500, "{}"));
        // The model's action is the second listener beside Fetch's own callback. One entry in
        // Heard shows that it is told once.
        Facade.StoreModel!.OnDidFetchDataAction = success => Heard.Add($"fetched {success}");

        Assert.False(Fetch());
        Assert.Equal(["fetched False"], Heard);
    }

    [Fact]
    public void OnlyTheFirstRunIsTheFirstRun()
    {
        Assert.True(new StoreModel().IsFirstRun);
        Restart();
        Assert.False(new StoreModel().IsFirstRun);
    }

    /// <summary>
    /// Steps frames until the callback has run and returns its result. The nullable value separates
    /// no answer yet from a failure, so the wait also ends on false.
    /// </summary>
    private bool Fetch()
    {
        bool? success = null;
        Facade.FetchData(result => success = result);
        StepUntil(() => success is not null);
        return success == true;
    }
}
