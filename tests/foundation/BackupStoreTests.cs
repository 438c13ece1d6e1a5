/*
 * Checks a store that keeps its values in an encrypted file as well as relying on the preferences,
 * so that they outlive a wipe of the preferences. A change reaches the file about three seconds of
 * play later, or at once when the app is paused or closed. Tests begin a new run with Restart, or
 * imitate one with a second handler for the same file, and they swap StorageBridge.Current to play
 * a device that forbids the file.
 */
using PimoUtils;

namespace Glenmo.Foundation.Tests;

public sealed class BackupStoreTests : WorldTest
{
    private const string FileName = "PimoTavi/storage.dat";

    private static string FilePath => Path.Combine(Device.Current.ExternalFolder, FileName);

    [Fact]
    public void ValuesAndDeletionsSurviveClosingAtOnceAndAWipe()
    {
        AndroidStorage.WriteIntToStore("runs", 1);
        AndroidStorage.SetStringInStore("gone", "soon");
        // Long enough for the first two values to reach the file. The later change and the
        // deletion get no such time, so closing has to save them, and the deletion must undo what
        // the file already holds.
        StepSeconds(4);
        AndroidStorage.WriteIntToStore("runs", 2);
        AndroidStorage.DeleteStringFromStore("gone");
        // Writes while the app is quitting, so the store must also save what comes in that late.
        new SceneObject("Latecomer").Add<WritesOnQuit>();

        Restart();
        // With the preferences gone, only the file can supply the values.
        Preferences.DeleteAll();

        Assert.Equal(2, AndroidStorage.ReadIntFromStore("runs", 0));
        Assert.False(AndroidStorage.StoreContainsKey("gone"));
        Assert.True(AndroidStorage.ReadBoolFromStore("quit", false));
        Assert.DoesNotContain(Logged, line => line.Contains("android.", StringComparison.Ordinal));
    }

    [Fact]
    public void TheTestersSelfCheckFindsInTheNextRunWhatItLeft()
    {
        new SceneObject("Check").Add<TestAndroidStorage>();
        Step();
        Restart();
        new SceneObject("Check").Add<TestAndroidStorage>();
        Step();

        // The first three lines belong to the first run, which finds nothing yet, and the last
        // three to the second. No time is stepped between them, so closing alone carried the
        // values over.
        Assert.Equal(
            [
                "stringKeyTest: False", "deletedKeyTest: True", "test passed: False",
                "stringKeyTest: True", "deletedKeyTest: True", "test passed: True",
            ],
            Logged.Where(line => line.StartsWith("ANDROIDSTORAGETEST")).Select(line => line.Split(" passes ")[^1]
                .Replace("ANDROIDSTORAGETEST Storage ", "")));
    }

    [Fact]
    public void AMinimisedAppThatIsKilledKeepsItsLastChange()
    {
        NewStore().SetStringInStore("key", "value");

        // An app killed in the background gets no further step and no quit hook, so the pause
        // itself must save.
        World.SetPaused(true);

        Assert.True(NewStore().DiskStoreContainsKey("key"));
    }

    [Fact]
    public void AFailedSaveIsTriedAgain()
    {
        var store = NewStore();
        var draft = Path.Combine(Path.GetDirectoryName(FilePath)!, $".{Path.GetFileName(FilePath)}.draft");
        // A folder with the draft's name blocks the save, which writes a draft beside the file
        // first. Once it is removed, the save must succeed without a new change to prompt it.
        Directory.CreateDirectory(draft);
        store.SetStringInStore("key", "value");
        StepSeconds(4);

        Directory.Delete(draft);
        StepSeconds(3);

        Assert.True(NewStore().DiskStoreContainsKey("key"));
    }

    [Fact]
    public void TheFileKeepsItsFormatUnderConfiguredSecrets()
    {
        // The secrets are looked up under the name given to StorageKeys.For, here "token", so they
        // must be set before NewStore is called.
        UserSettings.Set("tokenPassPhrase", "phrase");
        UserSettings.Set("tokenSalt", "salt");
        NewStore().WriteBoolToStore("on", true);
        StepSeconds(3.1f);

        // Made with other tools, so that a change in our own cipher cannot go unnoticed.
        Assert.Equal(
            "B8RWPUcbDi9rD0Ud8L5Mmh59drkC6RYHu+fG/qctGHNBPQjDvAbOPl"
            + "UWJIyTjgBZXkGqNCs6rdAPXtuGICEbmhDCLLdNGGWJ2+h75ovPfS0=",
            File.ReadAllText(FilePath));
        // The finished file is alone in its folder, so no draft was left behind.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(FilePath)!));
    }

    [Fact]
    public void GeneratedSecretsDifferFromStoreToStoreAndAreTheOwnersAlone()
    {
        Assert.NotEqual(StorageKeys.For("one", "one.dat"), StorageKeys.For("two", "two.dat"));
        foreach (var file in Directory.GetFiles(Device.Current.ExternalFolder))
        {
            // Windows has no Unix file modes, so the check applies elsewhere only.
            Assert.True(OperatingSystem.IsWindows()
                || File.GetUnixFileMode(file) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        }
    }

    [Theory]
    [InlineData("not Base64!")]
    [InlineData("AAAA")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("")]
    public void AnUnreadableFileGivesWayToThePreferences(string rubbish)
    {
        SafeFile.Write(FilePath, rubbish);
        Preferences.SetString("date", "abc");

        // The text "abc" is no date. A missing key would give the default, MaxValue, so MinValue
        // shows that the key was found in the preferences but could not be read as a date.
        Assert.Equal(DateTime.MinValue, NewStore().ReadDateTimeFromStore("date", DateTime.MaxValue));
        StepSeconds(4);
        Assert.True(NewStore().DiskStoreContainsKey("date"));
        // The unreadable file is set aside unchanged, while a new one takes its name.
        Assert.Equal(rubbish, File.ReadAllText(FilePath + ".damaged"));
    }

    [Fact]
    public void AHugeFileIsDamagedAndNeverReadWhole()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        using (var huge = File.Create(FilePath))
        {
            // Sets the length to 300 MB without writing any content.
            huge.SetLength(300 << 20);
        }

        var before = GC.GetTotalAllocatedBytes();
        Assert.Null(NewStore().ReadStringFromStore("key"));
        // Less than 16 MB may be allocated, so the size must be checked before the content is
        // read.
        Assert.InRange(GC.GetTotalAllocatedBytes() - before, 0, 16 << 20);
    }

    [Fact]
    public void SecretsAreNeverLeftInTheClearEvenWithoutAFile()
    {
        StorageBridge.Current = new Forbidding();
        // Left in the clear before any handler exists; the handler made next has to take it over
        // and encrypt it.
        Preferences.SetString("old", "secret one");
        var store = NewStore(holdsSecrets: true);
        store.SetStringInStore("new", "secret two");
        Assert.Equal("secret one", store.ReadStringFromStore("old"));
        Restart();
        // The replaced bridge does not outlast Restart, so it is set again before the next handler
        // is made.
        StorageBridge.Current = new Forbidding();

        store = NewStore(holdsSecrets: true);

        Assert.DoesNotContain("secret", File.ReadAllText(Path.Combine(DataFolder, "preferences.json")));
        Assert.Equal(["secret one", "secret two"], new[] { "old", "new" }.Select(store.ReadStringFromStore));
        // Under a different key the value reads as null and nothing is thrown.
        Assert.Null(new AndroidStorageHandler(new byte[16], FileName, holdsSecrets: true).ReadStringFromStore("new"));
        Assert.False(Directory.Exists(Device.Current.ExternalFolder));
    }

    [Fact]
    public void ADiskOfUnknownSizeIsNeverLow()
    {
        // The threshold is the whole disk, which free space does not exceed, so a disk of known
        // size counts as low.
        Assert.True(AndroidDiskUtil.IsAvailableDiskSpaceLow(AndroidDiskUtil.TotalBytes(true), externalStorage: true));
        StorageBridge.Current = new Forbidding();
        ExpectError("Failed to get disk space totalBytes. Reason: no");

        Assert.False(AndroidDiskUtil.IsAvailableDiskSpaceLow(0, externalStorage: true));
    }

    [Fact]
    public void TheTestersSelfCheckPassesOnceItsValuesHaveOutlivedAReinstall()
    {
        new SceneObject("Check").Add<TestAndroidStorage>();
        Step();
        StepSeconds(4);
        Restart();
        Preferences.DeleteAll();
        new SceneObject("Check").Add<TestAndroidStorage>();
        Step();

        // Only the run that does not pass goes on to print the five flags and the two dates.
        // SkipWhile drops what was logged before the check began.
        Assert.Equal(
            [
                "Android Storage: Permissions given",
                "ANDROIDSTORAGETEST Storage passes stringKeyTest: False",
                "ANDROIDSTORAGETEST Storage passes deletedKeyTest: True",
                "ANDROIDSTORAGETEST Storage test passed: False",
                "False False False False False",
                $"{DateTime.MinValue} {new DateTime(2020, 1, 1, 1, 1, 1, DateTimeKind.Utc)}",
                "Android Storage: Permissions given",
                "ANDROIDSTORAGETEST Storage passes stringKeyTest: True",
                "ANDROIDSTORAGETEST Storage passes deletedKeyTest: True",
                "ANDROIDSTORAGETEST Storage test passed: True",
            ],
            Logged.SkipWhile(line => !line.StartsWith("Android Storage", StringComparison.Ordinal)));
        // Compared without a tolerance, so the double must come back exactly.
        Assert.Equal(48957.587, AndroidStorage.ReadDoubleFromStore("doubleKey", 0));
    }

    [Fact]
    public void TheTestersSelfCheckStopsWhereTheStoreIsNotSupported()
    {
        StorageBridge.Current = new Forbidding();
        new SceneObject("Check").Add<TestAndroidStorage>();
        Step();

        Assert.Equal(
            ["Android Storage: Permissions given", "Storage not supported"],
            Logged.SkipWhile(line => !line.StartsWith("Android Storage", StringComparison.Ordinal)));
        // The check stops before it writes its values.
        Assert.False(AndroidStorage.StoreContainsKey("stringKey"));
    }

    /// <summary>
    /// Each call uses the same key name and file, so a later handler can read what an earlier one
    /// saved, as the next run would.
    /// </summary>
    private static AndroidStorageHandler NewStore(bool holdsSecrets = false) =>
        new(StorageKeys.For("token", FileName), FileName, holdsSecrets);

    private sealed class Forbidding : StorageBridge
    {
        public override bool IsPermissionGranted(string permission) => false;

        public override long GetTotalBytes(bool externalStorage) => throw new IOException("no");
    }

    private sealed class WritesOnQuit : Component
    {
        protected override void OnAppQuit() => AndroidStorage.WriteBoolToStore("quit", true);
    }
}
