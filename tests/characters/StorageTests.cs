using System.Text;
using PimoPlix.Storage;
using PimoPlix.Storage.ReserveFiles;

namespace Glenmo.Characters.Tests;

public sealed class StorageTests : WorldTest
{
    private string Folder => Path.Combine(DataFolder, "PimoPlix", "CharacterStorage");

    private string File0 => Path.Combine(Folder, "0.json");

    [Theory]
    [InlineData(typeof(LocalPlixStorageProvider))]
    [InlineData(typeof(ReservedLocalPlixStorageProvider))]
    [InlineData(typeof(PreferencesPlixStorageProvider))]
    public void ACharacterOutlastsARestartUntilItIsDeleted(Type provider)
    {
        PlixCharacterStorage.StorageProvider = (IPlixStorageProvider)Activator.CreateInstance(provider)!;
        Assert.Equal(new PlixStorageResult(new(0)), Load());
        Assert.True(Save("first").IsSuccessful);
        // An empty character is refused, and the refusal must leave the saved one in place, as the
        // load after the restart shows.
        Assert.Equal("Failed to save empty character 0", Save(null).ErrorMessage);

        Restart();
        // A new provider instance is set after the restart, so nothing can be answered from the
        // memory of the first.
        PlixCharacterStorage.StorageProvider = (IPlixStorageProvider)Activator.CreateInstance(provider)!;
        Assert.Equal("first", RigOf(Load()));

        PlixCharacterStorage.Delete(0);
        Assert.Equal(new PlixStorageResult(new(0)), Load());
    }

    /// <summary>A deleted reserve stays, empty, and is read like any other.</summary>
    [Theory]
    [InlineData(typeof(LocalPlixStorageProvider), 1)]
    [InlineData(typeof(ReservedLocalPlixStorageProvider), 2)]
    public void EveryLoadOfAFileThatIsThereSaysSoAndAnEmptySlotSaysNothing(Type provider, int reads)
    {
        // Of the three loads, the first finds no file and the second does. The third, after the
        // delete, finds a file only with the reserving provider, which gives 1 and 2 reads.
        PlixCharacterStorage.StorageProvider = (IPlixStorageProvider)Activator.CreateInstance(provider)!;
        Load();
        Save("first");
        Load();
        PlixCharacterStorage.Delete(0);
        Assert.Null(Load().Character.Definition);
        Assert.Equal(reads, Logged.Count(line => line.Contains($"Loaded character from {File0}")));
    }

    [Fact]
    public void DamageIsAFailedLoadThatLeavesTheFileAlone()
    {
        ExpectError("Failed to load character JSON");
        ExpectError("Exception");
        var whole = Character(Part("rig", Slot("hat", "cap", "red"))).ToJson();
        // The list starts with each proper beginning of a valid file, from no characters to all
        // but the last. Then come wrong types, trailing text and parts nested 50,000 deep, which
        // must end as a failed load and not exhaust the stack.
        string[] damaged =
        [
            .. Enumerable.Range(0, whole.Length).Select(length => whole[..length]),
            "null", "[]", "\0\0\0\0", whole + "}", """{"version":1,"parts":[null]}""", """{"version":1,"parts":3}""",
            """{"version":1,"parts":[""" + string.Concat(Enumerable.Repeat("""{"slots":[{"part":""", 50_000)),
        ];
        Directory.CreateDirectory(Folder);
        foreach (var text in damaged)
        {
            File.WriteAllText(File0, text);
            // The text is passed as the message, so a failure shows which damaged content caused
            // it.
            Assert.True(Load() is { IsSuccessful: false, Character.Definition: null, ErrorMessage: not null }, text);
            Assert.Equal(text, File.ReadAllText(File0));
        }
    }

    [Fact]
    public void ACharacterThatCouldNotBeReadIsKeptAsideBeforeItsSlotIsSaved()
    {
        ExpectError("Failed to load character JSON");
        ExpectError("Exception");
        Directory.CreateDirectory(Folder);
        File.WriteAllText(File0, """{"version":1,"parts":[{"rig":"mine" """);
        var failed = Load();
        Assert.False(failed.IsSuccessful);
        // The message handed to the caller must not give away the file's name.
        Assert.DoesNotContain("0.json", failed.ErrorMessage);

        // The first save moves the unreadable file aside. The second must not put "new" in its
        // place, so the copy is compared only after both.
        Save("new");
        Save("newer");

        Assert.Equal("""{"version":1,"parts":[{"rig":"mine" """, File.ReadAllText(File0 + ".damaged"));
        Assert.Equal("newer", RigOf(Load()));
        Assert.Contains(Logged, line => line.Contains($"kept aside as {File0}.damaged"));
    }

    [Fact]
    public void AHugeCharacterFileIsDamagedAndNeverReadWhole()
    {
        ExpectError("Failed to load character JSON");
        ExpectError("Exception");
        Directory.CreateDirectory(Folder);
        using (var huge = File.Create(File0))
        {
            // Setting the length gives a file of 300 MiB without writing its content.
            huge.SetLength(300 << 20);
        }

        var before = GC.GetTotalAllocatedBytes();
        Assert.False(Load().IsSuccessful);
        // The limit of 16 MiB is far below the file's size, so the load has to give up before it
        // has read the whole file into memory.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 16 << 20);
    }

    [Fact]
    public void ASaveThatIsCutShortLeavesTheOldCharacter()
    {
        Save("old");

        // Whoever has the old file open never sees it change: it is replaced whole, not written over.
        using (var old = new StreamReader(File.Open(File0, FileMode.Open, FileAccess.Read, (FileShare)7)))
        {
            // The reader shares reading, writing and deleting (1 + 2 + 4 = 7), so its open handle
            // does not stand in the way of the replacement.
            Save("new");
            Assert.Equal(Character(Part("old")).ToJson(), old.ReadToEnd());
        }

        // What a kill before the rename leaves behind.
        File.WriteAllText(Path.Combine(Folder, ".0.json.draft"), """{"version":1,"par""");
        Restart();
        // The half-written draft must not be taken for the character. The next save uses up the
        // draft, which leaves 0.json as the only file.
        Assert.Equal("new", RigOf(Load()));
        Save("newer");
        Assert.Equal([File0], Directory.GetFiles(Folder));
    }

    [Fact]
    public void ADiskThatRefusesIsReportedToTheCallerAndThenToListeners()
    {
        ExpectError("Failed to save character JSON");
        ExpectError("Exception");
        // A directory already has the draft's name, so the draft cannot be created as a file and
        // the save fails.
        Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));
        List<string> heard = [];
        PlixCharacterStorage.DidCompleteSave += result => heard.Add($"listener {result.IsSuccessful}");

        PlixCharacterStorage.Save(new(0, Character()), result => heard.Add($"caller {result.IsSuccessful}"));

        // The order counts: the caller's own callback runs before the DidCompleteSave event.
        Assert.Equal(["caller False", "listener False"], heard);
    }

    [Fact]
    public void ACharacterThatCouldNotBeSavedPlaysOnAndIsWrittenAtTheNextSaveOnceTheDiskLetsIt()
    {
        ExpectError("Failed to save character JSON");
        ExpectError("Exception");
        Save("old");
        var obstacle = Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));

        var saved = Character(Part("new"));
        PlixCharacterStorage.Save(new(0, saved), result => Assert.False(result.IsSuccessful));
        // Storage has to keep its own copy of what it could not write. Neither this change nor the
        // one to the loaded definition may show up in a later load.
        saved.Parts![0].Identifier = "changed by whoever saved it";
        Load().Character.Definition!.Parts![0].Identifier = "changed by whoever loaded it";
        // A save of another character is also an occasion to try the waiting one again. The
        // obstacle is still there, so memory says "new" and the file says "old".
        PlixCharacterStorage.Save(new(1, Character(Part("another"))));
        Assert.Equal(("new", "old"), (RigOf(Load()), RigOf(PlixCharacterDefinition.FromJson(File.ReadAllText(File0)))));
        Assert.Contains(Logged, line => line.StartsWith("Character 0 could not be saved, so it is kept"));

        // Reading it is no reason to try the disk again.
        var failures = Logged.Count(line => line.StartsWith("Failed to save character JSON"));
        obstacle.Delete();
        Load();
        Load();
        // An unchanged count shows only that no further attempt failed. The check of the file
        // after it rules out an attempt that succeeded.
        Assert.Equal(failures, Logged.Count(line => line.StartsWith("Failed to save character JSON")));
        Assert.Equal("old", RigOf(PlixCharacterDefinition.FromJson(File.ReadAllText(File0))));

        // With the obstacle gone the waiting character can be written. The restart then drops what
        // was in memory, so "new" has to come from the file.
        PlixCharacterStorage.Save(new(1, Character(Part("another"))));
        Restart();
        Assert.Equal("new", RigOf(Load()));
    }

    /// <summary>The log tells of the refusal once, however often the disk is tried, and once of the save.</summary>
    [Fact]
    public void ACharacterKeptForNowIsWrittenByItselfWithinHalfAMinuteOfPlayOnceTheDiskLetsIt()
    {
        ExpectError("Failed to save character JSON");
        ExpectError("IOException");
        Save("old");
        var obstacle = Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));
        Assert.Equal(PlixStorageOutcome.KeptForNow, Save("new").Outcome);

        // 45 seconds is longer than the half minute between tries, so at least one more attempt
        // fails here, and the log must still show a single refusal.
        StepSeconds(45);
        Assert.Equal("old", RigOnDisk());
        Assert.Single(Logged, line => line.StartsWith("Failed to save character JSON"));
        Assert.Single(Logged, line => line.StartsWith("IOException"));

        obstacle.Delete();
        // 30 seconds without any call to storage must be enough for the waiting character to reach
        // the disk.
        StepSeconds(30);
        Assert.Equal("new", RigOnDisk());
        Assert.Single(Logged, line => line == "Character 0 is saved at last.");

        // Once written, it is let be.
        var writes = Logged.Count(line => line.StartsWith("Wrote character to"));
        StepSeconds(60);
        Assert.Equal(writes, Logged.Count(line => line.StartsWith("Wrote character to")));
    }

    /// <summary>What the disk refuses to the last is lost, and the log says so, once.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACharacterKeptForNowIsWrittenAsTheAppQuits(bool isDiskBack)
    {
        ExpectError("Failed to save character JSON");
        ExpectError("IOException");
        var obstacle = Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));
        Save("new");
        if (isDiskBack)
        {
            obstacle.Delete();
        }

        // Closing gives the kept character its last chance. If the directory is still in the way
        // there is no file afterwards, and the load finds nothing.
        Restart();
        Assert.Equal(isDiskBack ? "new" : null, RigOf(Load()));
        Assert.Single(Logged, line => line.StartsWith("Failed to save character JSON"));
        // The loss has a line of its own, while the line about the failed save still appears only
        // once, even though the write was tried again.
        var lost = "Character 0 could not be saved before the app closed, and is lost: ";
        Assert.Equal(isDiskBack ? 0 : 1, Logged.Count(line => line.StartsWith(lost)));
    }

    [Fact]
    public void ADiskThatRefusesAndAFileThatIsDamagedAreNoCrash()
    {
        ExpectError("Failed to save character JSON");
        ExpectError("Failed to load character JSON");
        ExpectError("Exception: ");
        List<LogType> heard = [];
        // Listeners get each message with its type, which lets the test tell an exception's text
        // in the log from an entry of type Exception.
        Log.MessageReceived += (_, _, type) => heard.Add(type);
        Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));
        File.WriteAllText(Path.Combine(Folder, "1.json"), "{");

        Save("refused");
        PlixCharacterStorage.Load(1);

        // One exception text comes from the refused save of character 0 and one from the damaged
        // file of character 1. Both have to be logged under another type than Exception.
        Assert.Equal(2, Logged.Count(line => line.Contains("Exception: ")));
        Assert.DoesNotContain(LogType.Exception, heard);
    }

    [Fact]
    public void AResultSaysWhetherTheCharacterWasWrittenKeptForNowOrRefused()
    {
        ExpectError("Failed to save character JSON");
        ExpectError("Exception");
        Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));
        // A directory with the name of character 1's file cannot be deleted as a file, so that
        // delete is refused.
        Directory.CreateDirectory(Path.Combine(Folder, "1.json"));
        (Action<Action<PlixStorageResult>> Call, PlixStorageOutcome Outcome)[] cases =
        [
            (done => PlixCharacterStorage.Save(new(2, Character()), done), PlixStorageOutcome.Done),
            (done => PlixCharacterStorage.Save(new(0, Character()), done), PlixStorageOutcome.KeptForNow),
            (done => PlixCharacterStorage.Save(new(0), done), PlixStorageOutcome.Refused),
            (done => PlixCharacterStorage.Load(0, done), PlixStorageOutcome.Done),
            (done => PlixCharacterStorage.Delete(1, done), PlixStorageOutcome.Refused),
        ];
        // The cases run in order and share the storage. The load of character 0 succeeds because
        // the second case left that character kept in memory.
        Assert.All(cases, each =>
        {
            // It starts as null, so a call that never answers fails the comparison.
            PlixStorageOutcome? outcome = null;
            each.Call(result => outcome = result.Outcome);
            Assert.Equal(each.Outcome, outcome);
        });
    }

    [Fact]
    public void ACharacterThatCouldNotBeSavedIsKeptOnlyByTheProviderThatFailed()
    {
        ExpectError("Failed to save character JSON");
        ExpectError("Exception");
        Directory.CreateDirectory(Path.Combine(Folder, ".0.json.draft"));
        Save("unsaved");

        // The unsaved character stays with the provider that failed. The new one must not return
        // it, nor take it over at its own next save.
        PlixCharacterStorage.StorageProvider = new PreferencesPlixStorageProvider();
        Assert.Null(Load().Character.Definition);
        PlixCharacterStorage.Save(new(1, Character(Part("another"))));
        Assert.Null(Load().Character.Definition);
    }

    [Fact]
    public void AReserveGrowsButNeverShrinks()
    {
        ReserveFile.Reserve(File0, 100);
        // The file is 116 bytes long: a header of 16 and the 100 that were reserved.
        Assert.Equal([0x41, 0x7E, 0, 0, 1, .. new byte[111]], File.ReadAllBytes($"{File0}.reserve"));

        // Ten bytes fit into the 100, so the length stays 116. 200 bytes make it grow to 216, and
        // writing nothing leaves it there.
        foreach (var (content, length) in new[] { (10, 116), (200, 216), (0, 216) })
        {
            var bytes = Enumerable.Repeat((byte)7, content).ToArray();
            ReserveFile.WriteAllBytes(File0, bytes);
            // Asking for less than there is must neither shorten the file nor touch its content.
            ReserveFile.Reserve(File0, 80);
            Assert.Equal(bytes, ReserveFile.ReadAllBytes(File0));
            Assert.Equal(length, new FileInfo($"{File0}.reserve").Length);
        }
    }

    [Fact]
    public void AReserveIsReplacedWholeAndNeverThroughALink()
    {
        PlixCharacterStorage.StorageProvider = new ReservedLocalPlixStorageProvider();
        var elsewhere = Path.GetTempFileName();
        try
        {
            // The other file is itself a well-formed reserve of 116 bytes, so a write that
            // followed the link would have no reason to turn it down.
            byte[] theirs = [0x41, 0x7E, 0, 0, 1, 0, 0, 0, .. new byte[8], .. new byte[100]];
            File.WriteAllBytes(elsewhere, theirs);
            Directory.CreateDirectory(Folder);
            File.CreateSymbolicLink($"{File0}.reserve", elsewhere);
            Assert.True(Save("first").IsSuccessful);
            Assert.Equal(theirs, File.ReadAllBytes(elsewhere));
            // The link itself is moved aside, still pointing at its target, and a real file takes
            // its place.
            Assert.Equal(elsewhere, new FileInfo($"{File0}.reserve.damaged").LinkTarget);

            // A write that cannot be finished leaves the character that was there.
            ExpectError("Failed to save character JSON");
            ExpectError("Exception");
            // The directory in the draft's place has another one inside, so it cannot be cleared
            // away by a plain delete of an empty directory.
            Directory.CreateDirectory(Path.Combine(Folder, ".0.json.reserve.draft", "in the way"));
            Assert.False(Save("second").IsSuccessful);
            // The file is read directly because Load would answer with the unsaved "second" that
            // is kept in memory.
            var onDisk = Encoding.UTF8.GetString(ReserveFile.ReadAllBytes(File0));
            Assert.Equal("first", RigOf(PlixCharacterDefinition.FromJson(onDisk)));
        }
        finally
        {
            // This file lies in the system's temporary folder, outside the test's data folder, so
            // the test removes it even when an assertion fails.
            File.Delete(elsewhere);
        }
    }

    [Fact]
    public void AReservesHeaderIsNotTakenOnTrust()
    {
        Directory.CreateDirectory(Folder);
        // The header claims 2 to the power of 60 bytes while only one follows. Reading must return
        // that one byte and not allocate what was claimed.
        File.WriteAllBytes($"{File0}.reserve", [0x41, 0x7E, 0, 0, 1, 0, 0, 0, .. BitConverter.GetBytes(1L << 60), 9]);
        Assert.Equal([9], ReserveFile.ReadAllBytes(File0));

        // Twenty bytes are enough for a header of 16, so it is the header's content that gets the
        // file rejected, not its length.
        File.WriteAllBytes($"{File0}.reserve", new byte[20]);
        Assert.Throws<InvalidDataException>(() => ReserveFile.ReadAllBytes(File0));
    }

    [Fact]
    public void ADevelopersCharactersStandInOnlyWhileTheirComponentLives()
    {
        Save("stored");
        var developer = new SceneObject("Characters").Add<DevPlixStorageProvider>();
        // Adding the component is enough to make it answer for storage, and it starts without the
        // character already stored.
        Assert.Null(Load().Character.Definition);

        // This brings in the characters stored before, so the developer can work on them. The save
        // that follows stays with the component.
        developer.GetAllFromCreator();
        Assert.Equal("stored", RigOf(Load()));
        Save("scratch");

        // Destroyed at once, without a step, the component hands storage back, and "scratch" must
        // not have reached the stored character.
        developer.SceneObject.DestroyNow();
        Assert.Equal("stored", RigOf(Load()));
    }

    private static string? RigOf(PlixStorageResult result) => RigOf(result.Character.Definition);

    /// <summary>
    /// Reads the file past the provider, which would answer with a character that it keeps in
    /// memory.
    /// </summary>
    private string? RigOnDisk() => RigOf(PlixCharacterDefinition.FromJson(File.ReadAllText(File0)));

    /// <summary>
    /// A missing definition gives null, but a definition without any part makes the index throw.
    /// </summary>
    private static string? RigOf(PlixCharacterDefinition? definition) => definition?.Parts![0].Identifier;

    /// <summary>
    /// A null rig saves a character without a definition. Reading the answer's value throws if the
    /// callback has not run by the time Save returns, so these tests rely on storage answering
    /// within the call.
    /// </summary>
    private static PlixStorageResult Save(string? rig)
    {
        PlixStorageResult? answer = null;
        PlixCharacterStorage.Save(new(0, rig is null ? null : Character(Part(rig))), result => answer = result);
        return answer!.Value;
    }

    private static PlixStorageResult Load()
    {
        PlixStorageResult? answer = null;
        PlixCharacterStorage.Load(0, result => answer = result);
        return answer!.Value;
    }
}
