/*
 * Takes the home screen promotion from its requests to the opened page, against a local server
 * whose answers a test can spoil. ShowTitle points the app at the server and makes the title
 * appear; the app list, the tile data and the picture are then fetched, and Settle waits for the
 * outcome. Tests spoil answers before the request they are meant for. The results are read from
 * the service, the tile, the opened addresses and the tracked events.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Glenmo.LocalServices;
using PimoBiz;
using PimoTouch;
using static Glenmo.LocalServices.Services.PromotionService;

namespace Glenmo.BusinessServices.Tests;

public sealed class PromotionTests : BusinessTest
{
    private const string Impression = MixpanelConstants.EventXPromoImpressionIconOnHomeScreen;
    private const string Click = MixpanelConstants.EventXPromoClicksHomeScreenIcon;

    /// <summary>
    /// A screen position that must lie on the tile; if the tile's layout moves, the taps and the
    /// drag miss it.
    /// </summary>
    private static readonly Vector2 s_OnTile = new(90, 700);

    private static Service Service => Controller.Instance!.Service!;

    private static Promo Promo => Controller.Instance!.Promo!;

    private static bool IsTileUp => Promo.Content is { State: ContentState.On, SceneObject.IsActive: true };

    /// <summary>
    /// Needs both conditions, as touch can be blocked by the dispatcher or by a page still marked
    /// as loading.
    /// </summary>
    private static bool IsTouchBack => TouchDispatcher.Instance!.Enabled && !Controller.IsWebViewLoading;

    [Fact]
    public void TwoPostsBringATileThatOpensItsPageForAParent()
    {
        // The stored text is encoded, and must reach the server decoded as the "preferences"
        // object checked below.
        Preferences.SetString(BizUtil.WebClientPreferencesKey, Mixpanel.EncodeTo64("""{"seen":"3"}"""));
        ShowTitle();
        Assert.Equal("""{"platform":"GooglePlay","pimobiz_sdk_version":5}""", Server.RequestsTo(AppListPath)[0].Text);
        var body = JsonNode.Parse(Server.RequestsTo(TilePath).Single().Text)!;
        Assert.Equal(27, body.AsObject().Count);
        // "apps" is a string that itself holds JSON, so it is parsed a second time, unlike the
        // nested objects beside it.
        Assert.Equal("com.pimopimo.meadow", (string?)JsonNode.Parse((string)body["apps"]!)![0]!["bundle_id"]);
        Assert.Equal("false", (string?)body["platform_features"]!["has _camera"]);
        Assert.Equal("3", (string?)body["preferences"]!["seen"]);
        Assert.Equal("Spring", (string?)Tracked(Impression).Single()["campaign_name"]);

        Action<bool>? answer = null;
        // Keeps the gate's callback instead of answering, so that the state while a parent is
        // being asked can be checked.
        Facade.ParentalGate = asked => answer = asked;
        // A drag that starts on the tile but ends elsewhere is no tap, so the gate must not be
        // asked.
        Drag(s_OnTile, Screen.Size / 2);
        Assert.Null(answer);
        Tap(s_OnTile);
        // A second request while the gate is open, and below a second answer, must still lead to
        // one opened page and one click event.
        Controller.Instance!.OpenPromoView();
        Assert.False(TouchDispatcher.Instance!.Enabled);
        Assert.Empty(Device.Current.OpenedUrls);

        answer!(true);
        answer(true);
        StepUntil(() => IsTouchBack);
        Assert.Equal(PagePath, Device.Current.OpenedUrls.Single().AbsolutePath);
        Assert.Single(Tracked(Click));
    }

    [Theory]
    [InlineData("no gate")]
    [InlineData("no promotion")]
    [InlineData("refused")]
    [InlineData("broken gate")]
    [InlineData("title left")]
    public void ATapThatOpensNothingGivesTouchBack(string outcome)
    {
        ShowTitle();
        Action<bool>? lateAnswer = null;
        // "no promotion" and "title left" share the last arm, which holds the answer back until
        // after the tap. In the other outcomes lateAnswer stays null and the late call is skipped.
        Facade.ParentalGate = outcome switch
        {
            "no gate" => null,
            "refused" => answer => answer(false),
            "broken gate" => _ => throw new InvalidOperationException("jammed"),
            _ => answer => lateAnswer = answer,
        };
        if (outcome == "no promotion")
        {
            Service.Clear();
        }
        else if (outcome == "broken gate")
        {
            // Announces the gate's exception before the tap that causes it, so that the logged
            // error does not fail the test.
            ExpectError("jammed");
        }

        Tap(s_OnTile);
        if (outcome == "title left")
        {
            Facade.OnSceneWillDisappear(true);
        }

        lateAnswer?.Invoke(true);
        Assert.True(IsTouchBack);
        Assert.Empty(Device.Current.OpenedUrls);
        // The click is counted when the tile is tapped, whatever the gate or the promotion then
        // does.
        Assert.Single(Tracked(Click));
    }

    [Theory]
    [InlineData("%streamingAssetsPath%/tile.png", true)]
    [InlineData("file://%streamingAssetsPath%/art/../tile.png", true)]
    [InlineData("%streamingAssetsPath%/../tile.png", false)]
    [InlineData("file://%streamingAssetsPath%/%2e%2e/tile.png", false)]
    [InlineData("file://%streamingAssetsPath%/..%2ftile.png", false)]
    [InlineData("%streamingAssetsPath%-copy/tile.png", false)]
    [InlineData("file://elsewhere%streamingAssetsPath%/tile.png", false)]
    [InlineData("ssh://host/tile.png", false)]
    [InlineData(null, false)]
    public void AServerCanPointOnlyAtTheWebOrIntoThePackage(string? url, bool isAllowed)
    {
        // The picture really exists inside the package folder, so allowed paths can load.
        // "art/../tile.png" resolves back into the folder, whereas "../" and its escaped spellings
        // climb out, and "-copy" is a neighbour that merely starts with the same text. The width
        // of 2000 is there for the check that the button stays within 200.
        SafeFile.Write(Path.Combine(Service.StreamingAssetsPath, "tile.png"), Png.Encode(new Texture(2000, 50)));
        Answer(image: url, page: "https://example.com");
        ShowTitle();
        Assert.Equal(isAllowed, IsTileUp);
        Assert.Equal(isAllowed, Service.Error is null);
        Assert.InRange(Promo.Content!.Button!.Align!.Bounds.Size.X, 0, 200);

        // The second round gives a good picture and uses the same address as the page. The reload
        // is forced because the promotion just fetched is not yet stale.
        Answer(image: Server.Address + PicturePath, page: url);
        Controller.Instance!.ReloadPromoContent(forceReload: true);
        Settle();
        Assert.Equal(isAllowed, Service.PromoData is not null);

        // Each prepared answer serves one request, so it must be set right before the load it is
        // meant for.
        void Answer(string? image, string? page) => Server.Spoil(
            TilePath,
            Mishap.Answer(200, JsonSerializer.Serialize(new { image_url = image, page_url = page })),
            times: 1);
    }

    [Fact]
    public void APictureOverPlainHttpElsewhereIsNotFetched()
    {
        // Changes just the host name of the local server's address, so the refusal must come from
        // plain HTTP to another host and not from the picture. The empty request list shows that
        // nothing was sent.
        var elsewhere = Server.Address.Replace("127.0.0.1", "elsewhere.test", StringComparison.Ordinal) + PicturePath;
        Server.Spoil(TilePath, Mishap.Answer(200, JsonSerializer.Serialize(
            new { image_url = elsewhere, page_url = "https://example.com" })), times: 1);
        ShowTitle();

        Assert.False(IsTileUp);
        Assert.Empty(Server.RequestsTo(PicturePath));
        Assert.Contains(Logged, line => line.Contains("Refused to connect to http://elsewhere.test"));
    }

    [Theory]
    [InlineData(AppListPath, 503, "busy", "Could not download config data.", "Response Text: busy")]
    [InlineData(AppListPath, 200, "null", "Could not parse config data: ", "")]
    [InlineData(TilePath, 500, "", "Could not download promo data.", "Response Text: no response text")]
    [InlineData(TilePath, 200, "<html>", "Could not parse promo data: ", "")]
    [InlineData(PicturePath, 404, "", "Could not download image: ", "Not Found")]
    [InlineData(PicturePath, 200, "words", "Could not load image into texture: ", "")]
    public void AFailureLeavesTheTileOffUntilALaterVisit(string path, int status, string body, string start, string end)
    {
        // Each of the three requests fails once by its status and once by a body that cannot be
        // used. As the mishap lasts for one request, the later visit gets the regular answer.
        Server.Spoil(path, Mishap.Answer(status, body), times: 1);
        ShowTitle();
        // Service errors cover the app list and the tile data; a failed picture is reported by
        // Promo, so that is read when the service has none.
        Assert.StartsWith(start, Service.Error ?? Promo.Error);
        Assert.EndsWith(end, Service.Error ?? Promo.Error);
        Assert.False(IsTileUp);

        GoAway(seconds: 121);
        Assert.True(IsTileUp);
    }

    [Fact]
    public void APromotionIsFetchedAgainOnlyWhenStaleAndNeverShownAgainstAParentsWish()
    {
        ShowTitle();
        // Sixty seconds reuse the promotion, and 61 more bring its age to 121, which fetches it
        // again. So age runs on from the fetch across visits, while an impression is tracked at
        // each return.
        GoAway(seconds: 60);
        Assert.Equal((true, 1, 2), (IsTileUp, Server.RequestsTo(TilePath).Count, Tracked(Impression).Count));
        GoAway(seconds: 61);
        Assert.Equal((true, 2, 3), (IsTileUp, Server.RequestsTo(TilePath).Count, Tracked(Impression).Count));

        Preferences.SetInt(Controller.PromoEnabledKey, 0);
        GoAway(seconds: 1);
        // With the preference at 0 the tile stays off, and the impressions stay at 3.
        Assert.Equal((false, 3), (IsTileUp, Tracked(Impression).Count));
    }

    private void ShowTitle()
    {
        UseServer();
        Facade.OnSceneWillAppear(true);
        Facade.OnSceneDidAppear(true);
        Settle();
    }

    /// <summary>
    /// Time jumps while the world is paused, so the app first sees the elapsed seconds when it
    /// resumes. The tile must already be off during the pause.
    /// </summary>
    private void GoAway(int seconds)
    {
        World.SetPaused(true);
        Assert.False(IsTileUp);
        WallClock.Start += TimeSpan.FromSeconds(seconds);
        World.SetPaused(false);
        Settle();
    }

    /// <summary>
    /// Failures count as settled too: loading is over and the content is not turning on, though it
    /// may well be off. Without the last condition a tile could be checked halfway through its
    /// appearance.
    /// </summary>
    private void Settle() => StepUntil(() =>
        Service.IsLoaded && Promo.State != PromoState.Loading && Promo.Content!.State != ContentState.TurnOn);
}
