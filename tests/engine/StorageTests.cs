/*
 * Tests how preferences, settings and other files live in a world's data folder, on a real disk.
 * Many tests bring the folder into some state with plain file calls, Restart the world so that it
 * reads the folder anew, and then look at values, files and the log. What stands in a file's way
 * or cannot be read is moved aside as .damaged, then .damaged-2 and so on, rather than deleted.
 * Tests that need the folder unlocked, or no world at all, dispose the world first.
 */
namespace Glenmo.Engine.Tests;

public sealed class StorageTests : WorldTest
{
    private string PreferencesFile => Path.Combine(DataFolder, "preferences.json");

    [Fact]
    public void PreferencesReachTheDiskWithinASecondAndKeepTheirTypes()
    {
        Preferences.SetInt("whole", 1);
        Preferences.SetString("text", "猫\n\"");
        // Save is not called: the world writes changed preferences by itself as it steps.
        StepSeconds(1);
        Assert.True(File.Exists(PreferencesFile));

        Restart();

        Assert.Equal(1, Preferences.GetInt("whole"));
        Assert.Equal("猫\n\"", Preferences.GetString("text"));
        // The key holds a string, so asking for a whole number gives the fallback.
        Assert.Equal(7, Preferences.GetInt("text", fallback: 7));
    }

    /// <summary>
    /// One bad entry spoils the whole file: in the last three texts "a" could be read alone, yet
    /// HasKey("a") is false.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("""{"a": 1, "b": """)]
    [InlineData("[1]")]
    [InlineData("""{"a": 1, "b": 1e99}""")]
    [InlineData("""{"a": 1, "b": []}""")]
    [InlineData("""{"a": 1, "b": {}}""")]
    public void DamagedPreferencesAreKeptAsideWhenFirstSaved(string text)
    {
        File.WriteAllText(PreferencesFile, text);
        Restart();
        Assert.False(Preferences.HasKey("a"));
        // Reading leaves the damaged file in place; the save, which needs its name, moves it
        // aside.
        Assert.Equal(text, File.ReadAllText(PreferencesFile));

        Preferences.SetInt("visits", 1);
        Preferences.Save();
        Assert.Equal(text, File.ReadAllText(PreferencesFile + ".damaged"));
        Assert.Contains(Logged, line => line.Contains($"kept aside as {PreferencesFile}.damaged"));
        Restart();
        Assert.Equal(1, Preferences.GetInt("visits"));
    }

    [Fact]
    public void WhatWasKeptAsideBeforeIsNeverReplaced()
    {
        File.WriteAllText(PreferencesFile + ".damaged", "first");
        File.WriteAllText(PreferencesFile, "second");
        Restart();
        Preferences.SetInt("visits", 1);
        Preferences.Save();
        // The name .damaged is taken, so the file goes to the next free one and the older text
        // survives.
        Assert.Equal(
            ("first", "second"),
            (File.ReadAllText(PreferencesFile + ".damaged"), File.ReadAllText(PreferencesFile + ".damaged-2")));
    }

    [Fact]
    public void ASaveKeepsWhatAnotherWriterSavedMeanwhile()
    {
        Preferences.SetInt("launches", 1);
        Preferences.SetString("token", "old");
        Preferences.SetString("gone", "soon");
        Preferences.Save();

        // Another writer changes the file under this run's feet.
        File.WriteAllText(PreferencesFile, """{"launches": 2, "token": "new", "gone": "soon", "theirs": "kept"}""");
        // Only keys touched since the last save are this run's to write: "mine" is added and
        // "gone" removed, while "launches" and "token", untouched since, take the other writer's 2
        // and "new".
        Preferences.SetString("mine", "kept");
        Preferences.DeleteKey("gone");
        Preferences.Save();

        Restart();
        Assert.Equal(
            (2, "new", false, "kept", "kept"),
            (Preferences.GetInt("launches"), Preferences.GetString("token"), Preferences.HasKey("gone"),
                Preferences.GetString("theirs"), Preferences.GetString("mine")));
    }

    [Fact]
    public void ADataFolderIsOneWorldsAtATime()
    {
        var second = Assert.Throws<FolderInUseException>(() => new World(new Ports(new Device(DataFolder))));
        Assert.Equal(DataFolder, second.Folder);
        Preferences.SetInt("still", 1);
        Assert.Equal(1, Preferences.GetInt("still"));

        // Disposing a world frees its folder. The next world must be disposed too before Restart
        // can take the folder again.
        World.Dispose();
        new World(new Ports(new Device(DataFolder))).Dispose();
        Restart();
    }

    [Theory]
    [InlineData("utf-8", 1)]
    [InlineData("utf-8", 2)]
    [InlineData("utf-16", 1)]
    [InlineData("utf-16BE", 1)]
    public void SettingsWithAByteOrderMarkAreRead(string encoding, int marks)
    {
        // The mark twice is what an editor leaves that took the first one for text.
        var coding = System.Text.Encoding.GetEncoding(encoding);
        // GetBytes writes no mark of its own, so the preamble supplies one and the string the
        // rest: two in UTF-8 make the file start with EF BB BF twice.
        var text = new string('\uFEFF', marks - 1) + "{\"apiHost\": \"https://example.org\"}";
        File.WriteAllBytes(Path.Combine(DataFolder, "settings.json"), [.. coding.Preamble, .. coding.GetBytes(text)]);
        Restart();
        Assert.Equal("https://example.org", UserSettings.Get("apiHost"));
    }

    [Fact]
    public void AFolderWhereAFileBelongsIsKeptAsideWhole()
    {
        var folder = Directory.CreateDirectory(PreferencesFile);
        File.WriteAllText(Path.Combine(folder.FullName, "photo.png"), "mine");
        Restart();
        Preferences.SetInt("visits", 1);
        Preferences.Save();

        Assert.Equal("mine", File.ReadAllText(Path.Combine(PreferencesFile + ".damaged", "photo.png")));
        Assert.Contains(Logged, line => line.Contains($"kept aside as {PreferencesFile}.damaged"));
        Restart();
        Assert.Equal(1, Preferences.GetInt("visits"));
    }

    [Theory]
    [InlineData("link")]
    [InlineData("folder")]
    public void ALockFileThatIsNoPlainFileIsKeptAsideAndTheFolderStillLocked(string spoil)
    {
        // The running world holds the lock, so it must end before something else can take the lock
        // file's place.
        World.Dispose();
        var outside = Path.Combine(Path.GetTempPath(), $"glenmo-outside-{Guid.NewGuid():N}");
        var path = Path.Combine(DataFolder, "lock");
        File.Delete(path);
        _ = spoil == "link" ? File.CreateSymbolicLink(path, outside) : (FileSystemInfo)Directory.CreateDirectory(path);

        Restart();

        // The link points to a path where nothing exists, so making the lock through it would
        // create a file there.
        Assert.False(Path.Exists(outside), "The lock was made through the link.");
        Assert.Equal(
            (spoil == "link" ? FileKind.Link : FileKind.Folder, FileKind.File),
            (SafeFile.KindOf(path + ".damaged"), SafeFile.KindOf(path)));
        Assert.Throws<FolderInUseException>(() => new World(new Ports(new Device(DataFolder))));
    }

    [Fact]
    public void WhenEveryNameToKeepAFileAsideIsTakenTheDiskCountsAsFull()
    {
        Directory.CreateDirectory(PreferencesFile);
        // Takes .damaged, .damaged-2 and so on up to the last number, so the folder in the file's
        // place has nowhere to go and must stay.
        foreach (var number in Enumerable.Range(1, StoredFiles.MostKeptAside))
        {
            File.WriteAllText(PreferencesFile + SafeFile.SetAsideSuffix + (number == 1 ? "" : $"-{number}"), "");
        }

        Assert.Throws<IOException>(() => SafeFile.Write(PreferencesFile, "{}"));
        Assert.True(Directory.Exists(PreferencesFile));
    }

    [Fact]
    public void AFileLargerThanItsLimitIsDamaged()
    {
        var path = Path.Combine(DataFolder, "file");
        File.WriteAllBytes(path, new byte[11]);
        // The limit is the largest size allowed: 11 bytes pass at 11 and are refused at 10.
        Assert.Throws<UnusableFileException>(() => SafeFile.Read(path, limit: 10));
        Assert.Equal(11, SafeFile.Read(path, limit: 11)!.Length);

        // The value alone has 1,048,576 letters, so the file is over one MiB and counts as damaged
        // although its JSON is valid.
        File.WriteAllText(PreferencesFile, $$"""{"a": "{{new string('a', 1 << 20)}}"}""");
        Restart();
        Assert.False(Preferences.HasKey("a"));
    }

    [Fact]
    public void NothingIsReachedThroughALinkInTheDataFolder()
    {
        var outside = Directory.CreateTempSubdirectory("glenmo-outside-").FullName;
        try
        {
            var photos = Path.Combine(outside, "photos");
            Directory.CreateDirectory(Path.Combine(photos, "holiday"));
            File.WriteAllText(Path.Combine(outside, "notes"), "mine");
            Directory.CreateSymbolicLink(Path.Combine(DataFolder, "linked"), photos);
            File.CreateSymbolicLink(Path.Combine(DataFolder, "journal"), Path.Combine(outside, "notes"));
            var linked = Path.Combine(DataFolder, "linked");

            // A link is refused both at the end of a path and higher up in it, whether the call
            // reads, lists or deletes.
            Action[] refused =
            [
                () => SafeFile.Read(Path.Combine(DataFolder, "journal"), 100),
                () => SafeFile.Read(Path.Combine(linked, "holiday", "file"), 100),
                () => SafeFile.Folders(linked),
                () => SafeFile.DeleteFolder(linked),
                () => SafeFile.DeleteFolder(Path.Combine(linked, "holiday")),
                () => SafeFile.Delete(Path.Combine(linked, "holiday", "file")),
            ];
            Assert.All(refused, act => Assert.Throws<UnusableFileException>(act));

            // A file saved below the link is saved in a folder of its own, and the link is kept aside.
            SafeFile.Write(Path.Combine(linked, "holiday", "file"), "x");
            Assert.Equal(
                (FileKind.Link, "x"),
                (SafeFile.KindOf(linked + ".damaged"), File.ReadAllText(Path.Combine(linked, "holiday", "file"))));
            Assert.Contains(Logged, line => line.Contains($"kept aside as {linked}.damaged"));

            // A link inside a folder that goes is removed, and what it points to stays.
            var folder = Path.Combine(DataFolder, "queue", "moment");
            Directory.CreateDirectory(folder);
            Directory.CreateSymbolicLink(Path.Combine(folder, "photos"), photos);
            // By now linked is a plain folder and is listed, while linked.damaged, the link
            // itself, is left out.
            Assert.Equal(["linked", "queue"], SafeFile.Folders(DataFolder).Select(Path.GetFileName).Order());
            SafeFile.DeleteFolder(Path.Combine(DataFolder, "queue"));

            Assert.Equal(("mine", true), (File.ReadAllText(Path.Combine(outside, "notes")),
                Directory.Exists(Path.Combine(photos, "holiday"))));
            Assert.Empty(Directory.GetFiles(photos));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void TheRulesHoldBeforeAnyWorldAndNoRulesIsNoStoredFile()
    {
        World.Dispose();
        var outside = Directory.CreateTempSubdirectory("glenmo-outside-").FullName;
        try
        {
            var linked = Path.Combine(DataFolder, "linked");
            Directory.CreateSymbolicLink(linked, outside);
            // SafeFile depends on a running world. Without one it throws rather than write by
            // plain means, which would follow the link.
            Assert.Throws<InvalidOperationException>(() => SafeFile.Write(Path.Combine(linked, "file"), "x"));

            // A StoredFiles made from a Device alone brings the rules with it, so the link is kept
            // aside and a real folder takes its place.
            new StoredFiles(new Device(DataFolder)).Write(Path.Combine(linked, "file"), "x");
            Assert.Equal(
                (outside, true, false),
                (new FileInfo(linked + ".damaged").LinkTarget, File.Exists(Path.Combine(linked, "file")),
                    File.Exists(Path.Combine(outside, "file"))));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void ASaveThatFailsLeavesTheOldFileAndIsTriedAgain()
    {
        Preferences.SetInt("visits", 1);
        Preferences.Save();
        var old = File.ReadAllText(PreferencesFile);
        // A folder with the draft's name keeps the save from making its draft, so the old file
        // stays as it was.
        var obstacle = Directory.CreateDirectory(Path.Combine(DataFolder, ".preferences.json.draft"));

        Preferences.SetInt("visits", 2);
        // Saves are due within a second, so this leaves time for several tries, yet the log must
        // hold a single line.
        StepSeconds(3);
        Assert.Equal(old, File.ReadAllText(PreferencesFile));
        Assert.Single(Logged);

        obstacle.Delete();
        // Until now the 2 was only in memory, so finding it after Restart shows that the waiting
        // save went through once the way was clear.
        Restart();
        Assert.Equal(2, Preferences.GetInt("visits"));
    }

    /// <summary>
    /// Two writes of one file at once, as two fetches of one bundle make, each draft their own: both are kept whole,
    /// in whichever order they end, the last is the file, and no draft stays. One given up leaves the other alone.
    /// </summary>
    [Theory]
    [InlineData("first ends first")]
    [InlineData("second ends first")]
    [InlineData("first given up")]
    public void TwoWritesOfOneFileAtOnceKeepTheirOwnDrafts(string how)
    {
        var path = Path.Combine(DataFolder, "bundles", "scenes");
        // Both drafts are open before either is written, so a shared draft would mix or lose their
        // contents.
        var (first, second) = (SafeFile.Draft(path), SafeFile.Draft(path));
        first.Stream.Write("first, whole"u8);
        second.Stream.Write("second, whole"u8);
        SafeDraft[] ending = how switch
        {
            "first ends first" => [first, second],
            "second ends first" => [second, first],
            _ => [second],
        };
        if (how == "first given up")
        {
            first.Dispose();
        }

        Array.ForEach(ending, draft => draft.Keep());
        // Dispose follows Keep here, and comes a second time for the draft given up; neither may
        // remove the finished file.
        Array.ForEach([first, second], draft => draft.Dispose());

        Assert.Equal(how == "second ends first" ? "first, whole" : "second, whole", File.ReadAllText(path));
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AStartClearsTheDraftsThatARunCutShortAndNothingElse()
    {
        var outside = Directory.CreateTempSubdirectory("glenmo-outside-").FullName;
        try
        {
            var characters = Path.Combine("PimoPlix", "CharacterStorage");
            // A draft's name starts with a dot, ends in .draft and has something between. The
            // names in others miss at least one of these.
            string[] drafts = [".preferences.json.draft", Path.Combine(characters, ".1.json.draft")];
            string[] others = ["notes.draft", ".draft", Path.Combine(characters, "1.json")];
            // Path.Combine returns a rooted second path alone, so .theirs.draft lands outside
            // DataFolder. The draft in the subfolder gets text, as its path does not start with a
            // dot, so both empty and half-written drafts are tried.
            foreach (var file in drafts.Concat(others).Append(Path.Combine(outside, ".theirs.draft")))
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(DataFolder, file))!);
                File.WriteAllText(Path.Combine(DataFolder, file), file.StartsWith('.') ? "" : "half of it");
            }

            // A folder with a draft's name is no draft and must stay, and following the link would
            // carry the clearing outside.
            Directory.CreateDirectory(Path.Combine(DataFolder, ".in the way.draft"));
            Directory.CreateSymbolicLink(Path.Combine(DataFolder, "linked"), outside);

            // The run that has the folder may be writing them: another that is turned away leaves them.
            Assert.Throws<FolderInUseException>(() => new World(new Ports(new Device(DataFolder))));
            Assert.All(drafts, draft => Assert.True(File.Exists(Path.Combine(DataFolder, draft))));

            Restart();
            Assert.All(drafts, draft => Assert.False(File.Exists(Path.Combine(DataFolder, draft))));
            Assert.All(others, other => Assert.True(File.Exists(Path.Combine(DataFolder, other)), other));
            Assert.True(File.Exists(Path.Combine(outside, ".theirs.draft")));
            Assert.True(Directory.Exists(Path.Combine(DataFolder, ".in the way.draft")));
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void AFileIsReplacedWholeAndOnlyItsOwnerReadsIt()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "There an open file cannot be replaced.");
        var outer = Path.Combine(DataFolder, "outer");
        var path = Path.Combine(outer, "inner", "file");
        SafeFile.Write(path, "old");
        // Opened before the second write, the reader still gets "old" only if the new text went
        // into another file that took over the name. Writing into the same file would show it
        // "new".
        using var reader = new StreamReader(path);

        SafeFile.Write(path, "new");

        Assert.Equal(("old", "new"), (reader.ReadToEnd(), File.ReadAllText(path)));
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        // The file ends as 600 and the folders that the write made as 700, since a folder needs
        // the execute bit to be entered.
        Assert.Equal(ownerOnly, new FileInfo(path).UnixFileMode);
        Assert.All(
            [outer, Path.GetDirectoryName(path)!],
            folder => Assert.Equal(ownerOnly | UnixFileMode.UserExecute, new DirectoryInfo(folder).UnixFileMode));
    }

    /// <summary>
    /// A slash at the end is cut off. Plain http passes for the loopback address but not for the
    /// other host, and a refused host reads as empty, which also leaves the device without
    /// reachability.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/", "https://example.org")]
    [InlineData("http://127.0.0.1:8080", "http://127.0.0.1:8080")]
    [InlineData("http://example.org", "")]
    [InlineData("file:///etc", "")]
    public void AHostMustBeHttpsOrLoopback(string given, string used)
    {
        File.WriteAllText(Path.Combine(DataFolder, "settings.json"), $$"""{"apiHost": "{{given}}"}""");
        Restart();
        Assert.Equal(used, UserSettings.Get("apiHost"));
        Assert.Equal(used == "" ? Reachability.None : Reachability.LocalNetwork, Device.Current.Reachability);
    }

    [Fact]
    public void FieldJsonWritesEveryFieldAndReadsWhatItCan()
    {
        // Null fields are written as an empty string and an empty list, in the order and under the
        // names of their declaration.
        Assert.Equal("""{"name":"","price":1.0,"counts":[]}""", FieldJson.Write(new Order()));
        // A value of the wrong shape leaves the field's initial value, so price stays 1. The text
        // "3" is taken as a number, and the unknown "other" is passed over.
        var read = FieldJson.Read<Order>("""{"price": {}, "counts": [2, "3"], "name": "Egg", "other": 1}""")!;
        Assert.Equal("""{"name":"Egg","price":1.0,"counts":[2,3]}""", FieldJson.Write(read));
    }

    /// <summary>
    /// Compared without tolerance, so the text must hold enough digits to give the very same float
    /// back.
    /// </summary>
    [Theory]
    [InlineData(1e30f)]
    [InlineData(1e-30f)]
    [InlineData(0.123456789f)]
    public void FieldJsonKeepsFloatsExactly(float price) =>
        Assert.Equal(price, FieldJson.Read<Order>(FieldJson.Write(new Order { price = price }))!.price);

    private sealed class Order
    {
        public string? name;
        /// <summary>
        /// Starts at 1 and not at a float's default of 0, so a read that resets the field would
        /// show.
        /// </summary>
        public float price = 1;
        public List<int>? counts;
    }
}
