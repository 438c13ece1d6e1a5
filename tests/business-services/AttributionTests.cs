/*
 * Runs the install attribution, invite link and share features with a silent attribution service,
 * so that each test itself sends what the SDK listener would receive. Request puts that service in
 * place, initializes the controller and subscribes the handlers, and must run before a test uses
 * SDKListener. Callbacks append short texts to m_Heard, so one comparison checks both what was
 * reported and in which order. StepSeconds moves time on for the one-minute limit.
 */
using System.Text.Json;
using PimoBiz;
using PimoBiz.Plugins;

namespace Glenmo.BusinessServices.Tests;

public sealed class AttributionTests : BusinessTest
{
    private readonly List<string> m_Heard = [];

    [Fact]
    public void ACampaignIsReportedOnceAndThenGoesWithEveryEvent()
    {
        Request();
        // The lookup is in lower case while the link below spells it Item, so the case of a
        // parameter's name must not matter.
        AppsFlyerController.OnInstallPromotionFound += parameters => m_Heard.Add(parameters["item"]);
        AppsFlyerController.OnInstallPromotionNone += () => m_Heard.Add("none");
        AppsFlyerController.LoadInstallPromotionData();
        AppsFlyerWrapper.SDKListener!.ReceiveConversionData(
            """{"af_status":"Non-organic","campaign":"Spring","clickid":"","af_dp":"pimo://open?Item=5"}""");
        Assert.True(Plugin.Attribution.AnonymizesUser);
        // The found handler has already heard of this promotion, so asking again must end in
        // "none" and not in a second "5".
        AppsFlyerController.LoadInstallPromotionData();
        // Goes past the one-minute limit, to show that no organic result follows a real answer.
        StepSeconds(61);
        Assert.Equal(["first Non-organic", "5", "none"], m_Heard);

        Restart();
        AppsFlyerController.Initialize("", "", "key", "app");
        // The test sends no conversion data after the restart, yet the event must still carry the
        // campaign. The empty clickid is tracked as null.
        Facade.TrackEvent("Later");
        Assert.Null(Tracked("AppsFlyer Attribution").Single()["AppsFlyer-ClickId"]);
        Assert.Equal("Spring", (string?)Tracked("Later").Single()["AppsFlyer-Campaign"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAnAnswerTheChildIsAnonymousWithinAMinute(bool fails)
    {
        Request();
        if (fails)
        {
            AppsFlyerWrapper.SDKListener!.ReceiveConversionFailure("offline");
        }

        StepSeconds(59);
        // At 59 seconds only a reported failure has made the child anonymous; silence does so
        // between 59 and 61 seconds.
        Assert.Equal(fails, Plugin.Attribution.AnonymizesUser);
        StepSeconds(2);
        Assert.True(Plugin.Attribution.AnonymizesUser);
        Assert.Equal(fails ? ["offline", "first Organic"] : ["first Organic"], m_Heard);
        Assert.True(AppsFlyerWrapper.LoadCachedConversionData()!.IsOrganicInstall);
    }

    [Fact]
    public void ADeepLinkIsFoundInsideTheReferrersActionAndItsParametersComeFirst()
    {
        // The deep link is escaped into the action and the action again into the referrer, so it
        // takes two rounds of decoding to reach it. Its item 5 beats the referrer's 6, and the
        // referrer's own "who" beats the action's.
        var action = "https://link.example/?who=action&af_dp=" + Uri.EscapeDataString("pimo://open?Item=5");
        var referrer = "https://store.example/?item=6&who=referrer&action=" + Uri.EscapeDataString(action);
        var data = new ConversionData(JsonSerializer.Serialize(new { http_referrer = referrer }));
        var all = data.GetUrlParametersFromData(includeHttpReferrerParameters: true);
        Assert.Equal(("5", "referrer"), (all["item"], all["who"]));
        Assert.Single(data.GetUrlParametersFromData(includeHttpReferrerParameters: false));
        Assert.True(new ConversionData("[rubbish").IsOrganicInstall);
    }

    [Fact]
    public void AnInviteIsEmptyWithoutAListenerAndOnlyTheNewestRequestIsAnswered()
    {
        Invite("unstarted");
        Request();
        Invite("older");
        Invite("newer");
        // The first link goes to "newer", as "older" was replaced. The second finds no request
        // waiting and is dropped. A failure still calls back, with an empty link.
        AppsFlyerWrapper.SDKListener!.ReceiveInviteLink("link");
        AppsFlyerWrapper.SDKListener.ReceiveInviteLink("again");
        Invite("failed");
        AppsFlyerWrapper.SDKListener.ReceiveInviteLinkFailure("offline");
        Assert.Equal(["unstarted:", "newer:link", "failed:"], m_Heard);

        void Invite(string name) =>
            ShareInviteUrlUtil.GenerateShareInviteUrl("app", "friend", "", link => m_Heard.Add($"{name}:{link}"));
    }

    [Fact]
    public void TheNewestShareIsOnTheClipboardAndAloneCompletes()
    {
        // Both shares start before time moves, so the first is still open when the second replaces
        // it.
        SocialShareUtil.SocialShare("https://example.com/1", "Try", _ => m_Heard.Add("older"));
        SocialShareUtil.SocialShare("https://example.com/2", "Look", completed => m_Heard.Add($"newer {completed}"));
        StepSeconds(1);
        Assert.Equal(["newer True"], m_Heard);
        Assert.Equal("Look https://example.com/2", Device.Current.Clipboard);
    }

    private void Request()
    {
        // The service is replaced before Initialize, and the handlers are added before loading
        // starts, so that no answer is missed.
        Plugin.Attribution = new SilentAttribution();
        AppsFlyerController.Initialize("", "", "key", "app");
        AppsFlyerWrapper.OnConversionDataReceived += (first, data) =>
            m_Heard.Add($"{(first ? "first" : "")} {data.Status}");
        AppsFlyerWrapper.OnConversionDataError += m_Heard.Add;
        AppsFlyerWrapper.LoadConversionData();
    }

    /// <summary>Leaves the answering to the test.</summary>
    private sealed class SilentAttribution : OfflineAttribution
    {
        public override void Start() { }

        public override void GenerateInviteLink(Dictionary<string, string> parameters, AppsFlyerListener listener) { }
    }
}
