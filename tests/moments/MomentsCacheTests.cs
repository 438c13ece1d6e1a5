/*
 * Tests the queue of saved moments on disk without any upload, as the fake adaptor has no Host and
 * so reports no connection fit for one. The constructor installs that adaptor and a built-in
 * configuration whose one rule discards moments of the activity type secret; both have to be in
 * place before the first Save. Save writes a folder for the moment, with its record and media,
 * below Upload and the account's name. The tests then look at the files through Queued.
 */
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

    /// <summary>
    /// Reads the disk at each use, and one record stands for one moment.
    /// </summary>
    private string[] Queued => Directory.GetFiles(DataFolder, MomentsCache.MomentFilename, SearchOption.AllDirectories);

    [Fact]
    public void ASavedMomentIsAFolderWithItsRecordAndPicture()
    {
        // A second value under the same name replaces the first, so k ends as 2.
        var moment = Moment.Create().AddImage(new Texture(4, 2)).AddCustom("k", "1").AddCustom("k", "2");

        moment.Save();

        var picture = new FileInfo(Directory.GetFiles(DataFolder, "image-*.png", SearchOption.AllDirectories).Single());
        // The picture's name and length are taken from the file, as they are known only after
        // Save. The line breaks serve the reader and are removed, since the record is a single
        // line.
        var expected = $$"""
            {"cacheId":"{{moment.CacheId}}","accountId":"family","userIds":["child"],
            "dateTime":"2026-03-14T10:00:00.000Z","productLine":"line","topicId":"topic","activityType":"play",
            "activityId":"kitchen","message":"","assets":[{"filename":"{{picture.Name}}","contentType":"image/png",
            "fileSize":{{picture.Length}},"custom":[{"name":"width","value":"4"},{"name":"height","value":"2"}]}],
            "custom":[{"name":"k","value":"2"}]}
            """.ReplaceLineEndings("");
        Assert.Equal(expected, File.ReadAllText(Queued.Single()));
        // Reading the record and writing it again must give the same text, down to the order of
        // the fields.
        Assert.Equal(expected, Moment.FromJson(expected).ToJson());
    }

    /// <summary>
    /// The last row has a usable account, and there it is the built-in rule for secret that refuses
    /// the moment.
    /// </summary>
    [Theory]
    [InlineData("", "play")]
    [InlineData("..", "play")]
    [InlineData("../../other", "play")]
    [InlineData("family", "secret")]
    public void RefusedMomentsTouchNothing(string account, string activity)
    {
        m_Host.AccountId = account;
        // An account named .. would make the moments folder itself the queue, so this folder shows
        // that a refused Save clears nothing around it either.
        var bystander = Directory.CreateDirectory(Path.Combine(m_Host.MomentsFolder, "Upload", "bystander"));

        Moment.Create(activity, "id").Save();

        Assert.Empty(Queued);
        Assert.True(Directory.Exists(bystander.FullName));
    }

    /// <summary>
    /// The account's folder is a link to a folder elsewhere, whose subfolder could pass for a
    /// queued moment. Save has to leave the target as it is, rename the link to end in .damaged and
    /// make a real folder in its place.
    /// </summary>
    [Fact]
    public void ALinkedAccountFolderIsNeitherListedNorEmptied()
    {
        ExpectError("clean up Moments");
        ExpectError("Exception");
        var photos = Directory.CreateTempSubdirectory("glenmo-photos-");
        try
        {
            photos.CreateSubdirectory("summer");
            var upload = Directory.CreateDirectory(Path.Combine(m_Host.MomentsFolder, "Upload")).FullName;
            Directory.CreateSymbolicLink(Path.Combine(upload, m_Host.AccountId), photos.FullName);

            Moment.Create().Save();

            Assert.Equal(["summer"], photos.GetDirectories().Select(folder => folder.Name));
            Assert.Empty(photos.GetFiles());

            // The moment is kept in a folder of the app's own, and the link beside it.
            Assert.Single(Queued);
            Assert.Equal(FileKind.Link, SafeFile.KindOf(Path.Combine(upload, m_Host.AccountId + ".damaged")));
        }
        finally
        {
            // This folder lies in the system's temporary folder and not in the data folder, so the
            // test deletes it itself.
            photos.Delete(recursive: true);
        }
    }

    [Fact]
    public void AFullQueueLosesItsOldestAndTheParentsSwitchEmptiesIt()
    {
        Moment.Create().Save();
        var oldest = Queued.Single();
        // Two saves in a row can have almost the same time; setting the first one's far back makes
        // the order certain.
        File.SetLastWriteTimeUtc(oldest, new DateTime(2020, 1, 1));
        Moment.Create().Save();
        // With records of length L the limit is 2L - 1, one byte less than the two already queued.
        // The next Save therefore drops the oldest and then adds its own, which leaves two;
        // counting the new record as well would leave just one.
        MomentsCache.Configuration.DefaultCacheSize = new FileInfo(oldest).Length * 2 - 1;

        Moment.Create().Save();
        Assert.Equal(2, Queued.Length);
        Assert.DoesNotContain(oldest, Queued);

        // With this switched off, a Save adds nothing and also deletes what was queued before.
        MomentsAdaptor.HasUserRequestedMoments = false;
        Moment.Create().Save();
        Assert.Empty(Queued);
    }

    [Fact]
    public void AVideoIsCopiedBesideItsPoster_AndNamedByItsCopy()
    {
        var source = Path.Combine(DataFolder, "clip.MP4");
        File.WriteAllBytes(source, new byte[300]);
        // The last three numbers are duration, width and height. The height of 0 does not appear
        // in the record, as the list expected below shows.
        var moment = Moment.Create().AddVideo(source, new Texture(4, 2), 2, 640, 0);

        moment.Save();

        var saved = Moment.FromJson(File.ReadAllText(Queued.Single()));
        var (video, poster) = (saved.Assets![0], saved.Assets[1]);
        // The copy gets a generated name and keeps the extension as it was written, while the
        // content type is in lower case.
        Assert.Matches("^video-[0-9a-f-]{36}\\.MP4$", video.filename);
        Assert.Equal(("video/mp4", 300L), (video.contentType, video.fileSize));
        Assert.Equal(
            ["image=" + poster.filename, "width=640", "duration=2"], video.custom.Select(c => $"{c.name}={c.value}"));
        // Video and poster name each other by their new file names, so the pair can be matched
        // from the record alone.
        Assert.Equal(
            ["width=4", "height=2", "video=" + video.filename], poster.custom.Select(c => $"{c.name}={c.value}"));
        var folder = Path.GetDirectoryName(Queued.Single())!;
        Assert.Equal(300, new FileInfo(Path.Combine(folder, video.filename)).Length);
        Assert.True(File.Exists(Path.Combine(folder, poster.filename)));
        Assert.Empty(moment.VideoAssets);
    }

    /// <summary>What the disk refuses is dealt with, and so no crash.</summary>
    [Fact]
    public void AVideoThatIsALinkInTheDataFolderIsNotCopied()
    {
        ExpectError("Exception while copying video");
        ExpectError("is a link");
        // Keeps the type of each message, to tell a reported error from an unhandled
        // LogType.Exception.
        List<LogType> heard = [];
        Log.MessageReceived += (_, _, type) => heard.Add(type);
        var elsewhere = Path.GetTempFileName();
        try
        {
            File.WriteAllText(elsewhere, "someone's letter");
            var source = Path.Combine(DataFolder, "clip.MP4");
            File.CreateSymbolicLink(source, elsewhere);

            Moment.Create().AddVideo(source, null, 2, 640, 0).Save();

            var folder = Path.GetDirectoryName(Queued.Single())!;
            // The moment itself is still saved, with its record as the only file.
            Assert.Equal([MomentsCache.MomentFilename], Directory.GetFiles(folder).Select(Path.GetFileName));
            Assert.DoesNotContain(LogType.Exception, heard);
        }
        finally
        {
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void AnotherConfigurationAddsRulesButLiftsNoDiscard_UnlessItSharesTheRulesFilter()
    {
        m_Host.CacheConfiguration = MomentsCacheConfiguration.Create(FieldJson.Read<MomentsCacheConfiguration.Json>(
            """
            {"enabled":true,"saveModifiers":[{"filter":{"activityType":"secret"},"discardMoment":false},
            {"filter":{"activityType":"quiet"},"discardImages":true}]}
            """)!);

        Moment.Create("secret", "id").Save();
        Moment.Create("quiet", "id").AddImage(new Texture(4, 2)).Save();

        // The secret moment was dropped, because a rule that keeps it does not undo the built-in
        // discard. The one record is therefore the quiet moment, saved without its image.
        Assert.Equal([], Moment.FromJson(File.ReadAllText(Queued.Single())).Assets ?? []);
        var builtIn = MomentsCache.Configuration.SaveModifiers[0];
        // One built-in rule and two added ones. The added filter for secret has the same content
        // as the built-in one but is another object, and so counts as a rule of its own.
        Assert.Equal(3, MomentsCache.Configuration.SaveModifiers.Count);

        var sameFilter = MomentsCacheConfiguration.Default;
        // Sharing the filter object makes this the same rule. Apply then changes the built-in rule
        // in place, and secret moments are kept from here on.
        sameFilter.SaveModifiers.Add(new MomentSaveModifier(new()) { Filter = builtIn.Filter });
        MomentsCache.Configuration.Apply(sameFilter);
        Moment.Create("secret", "id").Save();

        Assert.False(builtIn.IsMomentDiscarded);
        Assert.Equal(2, Queued.Length);
    }
}
