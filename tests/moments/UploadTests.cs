/*
 * Runs uploads against a local server, from saving a moment until its folder leaves the queue. The
 * constructor signs up an account first, because the queue's folder is named after the account id
 * in the access token. Save queues a moment, and FinishPass steps the world until the pass over
 * the queue has ended. A moment is posted, its files are put to the URLs in the answer, and the
 * outcome is confirmed as DONE or FAIL. Many tests spoil one of these stages and then show that
 * another pass delivers the same bytes.
 */
using Glenmo.LocalServices;
using Glenmo.LocalServices.Services;
using PimoStore;
using PimoStore.Accounts.Utils;
using static Glenmo.LocalServices.Services.MomentsService;

namespace PimoMoments.Tests;

public sealed class UploadTests : WorldTest
{
    // A folder of the queue that the user may not enter, as one that a start as root leaves behind.
    private static string? s_Refused;

    private readonly LocalServer m_Server = new();
    private FakeMomentsAdaptor m_Host = null!;

    /// <summary>
    /// Refuse and the field it reads are static because a base constructor's arguments cannot use
    /// the instance.
    /// </summary>
    public UploadTests()
        : base(ports => ports with { FileProbe = Refuse })
    {
        BuiltIn.Add(MomentsCache.ConfigurationResource, new TextAsset { Text = """{"enabled":true}""" });
        BuiltIn.Add(StorePrefs.ResourcePath, new StorePrefs());
        var signUp = new AccountCreationOperation("pat@example.com", "long enough", Connect());
        StepUntil(() => signUp.State == AccountOperationState.Complete);
        // Connect has already set the id once, but the token it is read from exists only after the
        // sign-up.
        m_Host.AccountId = AccountId;
    }

    /// <summary>
    /// Comes from the token and not from the adaptor's AccountId, so Queue still means the first
    /// family's folder after a test has changed the adaptor.
    /// </summary>
    private string AccountId => JsonWebTokenUtil.GetAccountId(m_Host.Config!.AccessToken) ?? "";

    private string Queue => Path.Combine(MomentsCache.UploadFolder, AccountId);

    private IReadOnlyList<string> Kept => m_Server.Service<MomentsService>().Kept;

    private string[] Confirmations => [.. m_Server.RequestsTo(ConfirmPath).Select(request => request.Text)];

    public override void Dispose()
    {
        m_Server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void MomentsArriveWholeAndLeaveTheQueue_EvenWithAnExpiredTokenAndAStrayFolder()
    {
        var files = Contents(Save()).Concat(Contents(Save())).Order().ToList();
        var stray = Directory.CreateDirectory(Path.Combine(Queue, "stray")).FullName;
        // An hour is enough for the access token to expire. The single request to /auth/token
        // below shows that one renewal serves both moments.
        m_Server.Service<AccountService>().PassTime(TimeSpan.FromHours(1));

        FinishPass();

        Assert.Equal(files, Kept.SelectMany(Contents).Order());
        Assert.Equal([stray], Directory.GetDirectories(Queue));
        Assert.Single(m_Server.RequestsTo("/auth/token"));
        Assert.Equal(MomentOperation.AcceptHeader, m_Server.RequestsTo(PostPath)[0].Headers["Accept"]);
        // The files go to URLs that the service handed out, so the account's token is not sent
        // along, and the query of such a URL must stay out of the log.
        Assert.All(m_Server.RequestsTo(FilesPath), put =>
        {
            Assert.Equal("image/png", put.Headers["Content-Type"]);
            Assert.DoesNotContain("Authorization", put.Headers);
            Assert.DoesNotContain(Logged, line => line.Contains(put.Query));
        });
    }

    /// <summary>
    /// A spoiled post gives no moment id, so there is nothing to confirm and result is null. Files
    /// that did not get through are confirmed as FAIL. Where the confirmation itself is lost, it
    /// had already said DONE.
    /// </summary>
    [Theory]
    [InlineData(PostPath, "hang", "Cancelled", null)]
    [InlineData(PostPath, "rubbish", "ResponseParsingFailed", null)]
    [InlineData(PostPath, "no id", "ResponseParsingFailed", null)]
    [InlineData(FilesPath, "hang", "aborted", "FAIL")]
    [InlineData(FilesPath, "fail", "500", "FAIL")]
    [InlineData(ConfirmPath, "hang", "Cancelled", "DONE")]
    [InlineData(ConfirmPath, "drop", "Unknown", "DONE")]
    public void TroubleEndsThePassAndTheNextOneDelivers(string stage, string trouble, string error, string? result)
    {
        m_Server.Spoil(stage, trouble switch
        {
            "hang" => Mishap.Hang,
            "drop" => Mishap.Drop,
            "rubbish" => Mishap.Rubbish,
            "no id" => Mishap.Answer(200, "{}"),
            _ => Mishap.Fail(),
        });
        ExpectError(error);
        var files = Contents(Save());

        StepUntil(() => m_Server.RequestsTo(stage).Count > 0);
        // The clock jumps only after the request has reached the server, so that a hanging one
        // meets its time limit without the test waiting that long.
        WallClock.Start += TimeSpan.FromSeconds(trouble == "hang" ? 29 : 0);
        FinishPass();

        // Distinct allows for a confirmation that was sent more than once.
        Assert.Equal(result is null ? [] : [$$"""{"result":"{{result}}"}"""], Confirmations.Distinct());
        AssertDeliveredByAnotherPass(files);
    }

    [Theory]
    [InlineData(PostPath)]
    [InlineData(FilesPath)]
    [InlineData(ConfirmPath)]
    public void DyingAtAnyStageLosesNothing(string stage)
    {
        m_Server.Spoil(stage, Mishap.Hang);
        var files = Contents(Save());
        StepUntil(() => m_Server.RequestsTo(stage).Count > 0);

        // What is on disk now, before any quit hook, is all that a kill would leave.
        Assert.Equal(files, Contents(Directory.GetDirectories(Queue).Single()));
        Restart();
        // There is no second sign-up, so the account id, and with it the queue's folder, has to
        // come from a token that the first run stored.
        Connect();

        AssertDeliveredByAnotherPass(files);
    }

    /// <summary>
    /// A row changes either the file name, so that it leads out of the moment's folder, or the URL,
    /// so that it leaves the service. AnswerPostWith fills in HOST, DATA and PORT; the last row
    /// keeps the server's port and differs in the host name.
    /// </summary>
    [Theory]
    [InlineData("../../../../secret.txt", "HOST/loot")]
    [InlineData("DATA/secret.txt", "HOST/loot")]
    [InlineData(@"..\\..\\..\\..\\secret.txt", "HOST/loot")]
    [InlineData("..", "HOST/loot")]
    [InlineData("", "HOST/loot")]
    [InlineData("moment.json", "file://DATA/secret.txt")]
    [InlineData("moment.json", "")]
    [InlineData("moment.json", "http://elsewhere.test:PORT/loot")]
    public void AHostileServiceGetsNoOtherFileAndCostsNoMoment(string name, string url)
    {
        var secret = Path.Combine(DataFolder, "secret.txt");
        File.WriteAllText(secret, "private");
        AnswerPostWith(name, url);
        ExpectError("Refused to ");
        var files = Contents(Save());

        FinishPass();

        Assert.Empty(m_Server.RequestsTo("/loot"));
        Assert.Equal("private", File.ReadAllText(secret));
        // A refusal is confirmed as FAIL, and the moment stays queued for the next pass.
        Assert.Equal(["""{"result":"FAIL"}"""], Confirmations);
        AssertDeliveredByAnotherPass(files);
    }

    /// <summary>
    /// A file that is missing will be missing in the next pass too. Unlike a refused request it is
    /// confirmed as DONE and the folder is deleted, or the moment would stay queued for good.
    /// </summary>
    [Fact]
    public void AFileThatIsNotThereDoesNotHoldAMomentBack()
    {
        AnswerPostWith("gone.png", "HOST/loot");
        ExpectError("Could not find requested file");
        var folder = Save();

        FinishPass();

        Assert.Equal(["""{"result":"DONE"}"""], Confirmations);
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void TheTestersSettingEmptiesTheQueueWithoutARequest()
    {
        MomentsCache.Instance!.DeleteMomentsWithoutUploading = true;
        Save();

        FinishPass();

        Assert.Empty(Directory.GetDirectories(Queue));
        Assert.Empty(m_Server.RequestsTo("/moments"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("next-family")]
    public void NothingMoreIsSentOnceTheFamilyHasSignedOut(string successor)
    {
        // Slow answers leave time to change the account while the first file is still on its way.
        m_Server.Spoil(FilesPath, Mishap.Slow(0.2));
        Save();
        Save();
        StepUntil(() => m_Server.RequestsTo(FilesPath).Count > 0);

        m_Host.AccountId = successor;
        FinishPass();

        // These are the post and the first file of one moment. Its other files, its confirmation
        // and the second moment are not sent, and both folders stay on disk.
        Assert.Equal(2, m_Server.RequestsTo("/moments").Count);
        Assert.Equal(2, Directory.GetDirectories(Queue).Length);
    }

    [Fact]
    public void AMomentWhoseFolderRefusesEntryIsPassedOverAndTheRestAreDelivered()
    {
        var refused = Save();
        var files = Contents(Save());
        // Set after both saves, so that the folder is filled normally and refuses only during the
        // pass. The separator at the end limits the refusal to paths inside the folder.
        s_Refused = refused + Path.DirectorySeparatorChar;

        MomentsCache.Instance!.StartProcessingUpdate();
        FinishPass();

        Assert.Equal(files, Contents(Assert.Single(Kept)));
        // A static field outlasts this test, so it is cleared for the next one.
        s_Refused = null;
        Assert.Equal([refused], Directory.GetDirectories(Queue));
    }

    private static FileKind? Refuse(string path) =>
        s_Refused is { } refused && path.StartsWith(refused, StringComparison.Ordinal)
            ? throw new UnauthorizedAccessException($"{path} cannot be reached: a folder on the way refuses entry.")
            : null;

    /// <summary>
    /// Pairs names with whole contents in a fixed order, so equal lists mean folders that are equal
    /// byte for byte.
    /// </summary>
    private static List<string> Contents(string folder) => [.. Directory.GetFiles(folder).Order()
        .Select(path => $"{Path.GetFileName(path)} {Convert.ToBase64String(File.ReadAllBytes(path))}")];

    /// <summary>
    /// The lambda reads the field when it is called and so finds the latest adaptor. m_Host has to
    /// be assigned before AccountId is read, because that property goes through m_Host.Config.
    /// </summary>
    private AccountWebServerConfig Connect()
    {
        var config = new AccountWebServerConfig(m_Server.Address, "tests", StoreEnvironment.Production);
        m_Host = new FakeMomentsAdaptor { Host = m_Server.Address, Config = config };
        m_Host.AccountId = AccountId;
        MomentsAdaptor.CreateMomentsAdaptorImpl = () => m_Host;
        return config;
    }

    private string Save()
    {
        var moment = Moment.Create().AddImage(new Texture(4, 2)).AddImage(new Texture(2, 2));
        moment.Save();
        return Path.Combine(Queue, moment.CacheId);
    }

    /// <summary>
    /// Backslashes in DataFolder become slashes, as JSON would take them for escapes. The
    /// confirmation is answered here too, since moment id 1 is made up and not one the service gave
    /// out.
    /// </summary>
    private void AnswerPostWith(string name, string url)
    {
        var answer = $$"""{"moment_id":"1","asset_upload_urls":[{"filename":"{{name}}","url":"{{url}}"}]}"""
            .Replace("HOST", m_Server.Address).Replace("DATA", DataFolder.Replace('\\', '/'))
            .Replace("PORT", $"{new Uri(m_Server.Address).Port}");
        m_Server.Spoil(PostPath, Mishap.Answer(200, answer));
        m_Server.Spoil(ConfirmPath, Mishap.Answer(200, ""));
    }

    private void FinishPass() => StepUntil(() => !MomentsCache.Instance!.IsProcessing);

    /// <summary>
    /// Needs a queue that holds just this moment and a server that has kept none so far.
    /// Assert.Single also fails if the repeated upload left the moment there twice.
    /// </summary>
    private void AssertDeliveredByAnotherPass(List<string> files)
    {
        m_Server.Heal();
        MomentsCache.Instance!.StartProcessingUpdate();
        FinishPass();
        Assert.Equal(files, Contents(Assert.Single(Kept)));
        Assert.Empty(Directory.GetDirectories(Queue));
    }
}
