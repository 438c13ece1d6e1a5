namespace PimoMoments.Tests;

public sealed class MomentsCacheTests : WorldTest
{
    private readonly FakeMomentsAdaptor m_Host = new();

    public MomentsCacheTests()
    {
        MomentsAdaptor.CreateMomentsAdaptorImpl = () => m_Host;
        BuiltIn.Add(MomentsCache.ConfigurationResource, new TextAsset
        {
            Text = """{"enabled":true,"saveModifiers":[{"filter":{"activityType":"secret"},"discardMoment":true}]}""",
        });
    }

    private string[] Queued => Directory.GetFiles(DataFolder, MomentsCache.MomentFilename, SearchOption.AllDirectories);

    [Fact]
    public void ASavedMomentIsAFolderWithItsRecordAndPicture()
    {
        var moment = Moment.Create().AddImage(new Texture(4, 2)).AddCustom("k", "1").AddCustom("k", "2");

        moment.Save();

        var picture = new FileInfo(Directory.GetFiles(DataFolder, "image-*.png", SearchOption.AllDirectories).Single());
        var expected = $$"""
            {"cacheId":"{{moment.CacheId}}","accountId":"family","userIds":["child"],
            "dateTime":"2026-03-14T10:00:00.000Z","productLine":"line","topicId":"topic","activityType":"play",
            "activityId":"kitchen","message":"","assets":[{"filename":"{{picture.Name}}","contentType":"image/png",
            "fileSize":{{picture.Length}},"custom":[{"name":"width","value":"4"},{"name":"height","value":"2"}]}],
            "custom":[{"name":"k","value":"2"}]}
            """.ReplaceLineEndings("");
        Assert.Equal(expected, File.ReadAllText(Queued.Single()));
        Assert.Equal(expected, Moment.FromJson(expected).ToJson());
    }

    [Theory]
    [InlineData("", "play")]
    [InlineData("..", "play")]
    [InlineData("../../other", "play")]
    [InlineData("family", "secret")]
    public void RefusedMomentsTouchNothing(string account, string activity)
    {
        m_Host.AccountId = account;
        var bystander = Directory.CreateDirectory(Path.Combine(m_Host.MomentsFolder, "Upload", "bystander"));

        Moment.Create(activity, "id").Save();

        Assert.Empty(Queued);
        Assert.True(Directory.Exists(bystander.FullName));
    }

    [Fact]
    public void AFullQueueLosesItsOldestAndTheParentsSwitchEmptiesIt()
    {
        Moment.Create().Save();
        var oldest = Queued.Single();
        File.SetLastWriteTimeUtc(oldest, new DateTime(2020, 1, 1));
        Moment.Create().Save();
        MomentsCache.Configuration.DefaultCacheSize = new FileInfo(oldest).Length * 2 - 1;

        Moment.Create().Save();
        Assert.Equal(2, Queued.Length);
        Assert.DoesNotContain(oldest, Queued);

        MomentsAdaptor.HasUserRequestedMoments = false;
        Moment.Create().Save();
        Assert.Empty(Queued);
    }
}
