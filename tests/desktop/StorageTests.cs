/*
 * Checks how the desktop tells kinds, owners and access rights of paths apart, and how starting
 * and saving behave when a stored file or its folder is not what it should be. The tests spoil
 * real paths below DataFolder with pipes, links, modes and access lists, then either ask FileKinds
 * and AccessList directly, restart the world on top of them, or claim the folder through
 * DataFolders. Make builds folders from short written descriptions and leans on GiveAway and
 * Succeeds, which run system tools. Where the system, its user's rights or a filesystem cannot
 * provide a setup, the test is skipped rather than failed.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Glenmo.Desktop.Tests;

public sealed class StorageTests()
    : WorldTest(ports => ports with { FileProbe = FileKinds.OfThisSystem })
{
    // The link leads to a folder and must still be called a link. The empty name combines to
    // DataFolder itself. A path below a plain file and a name of 300 characters, longer than Linux
    // filesystems commonly allow, cannot exist and so count as missing rather than as trouble.
    [Fact]
    public void TheSystemSaysWhatAPathNamesWithoutFollowingLinks()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked.");
        var file = Path.Combine(DataFolder, "file");
        File.WriteAllText(file, "");
        File.CreateSymbolicLink(Path.Combine(DataFolder, "link"), DataFolder);
        MakePipe(Path.Combine(DataFolder, "pipe"));

        (string Name, FileKind Kind)[] cases =
        [
            ("file", FileKind.File), ("link", FileKind.Link), ("pipe", FileKind.Special), ("", FileKind.Folder),
            ("missing", FileKind.Missing), ("file/below", FileKind.Missing), (new('9', 300), FileKind.Missing),
        ];
        Assert.All(cases, each => Assert.Equal(each.Kind, FileKinds.Of(Path.Combine(DataFolder, each.Name))));
        Assert.Equal(FileKind.Special, FileKinds.Of("/dev/zero"));
    }

    // The numbers are Linux error codes. 2 and 20 mean that nothing is there. 1 is read in two
    // ways: as a refusal of the path, or, when the last argument says that the call itself is
    // refused, as no answer at all. No answer is null, which the test calls guessed.
    [Theory]
    [InlineData(2, false, "Missing")]
    [InlineData(20, false, "Missing")]
    [InlineData(13, false, "refused")]
    [InlineData(1, false, "refused")]
    [InlineData(1, true, "guessed")]
    [InlineData(38, false, "guessed")]
    [InlineData(5, false, "disk trouble")]
    public void OnlyWhatTheSystemCallsAPipeIsSpecialAndARefusalIsDiskTrouble(
        int error, bool isCallRefused, string meaning)
    {
        string Meaning()
        {
            try
            {
                return FileKinds.Answer("/data/PimoPlix/0.json", error, () => isCallRefused)?.ToString() ?? "guessed";
            }
            catch (UnauthorizedAccessException refusal)
            {
                // UnauthorizedAccessException is no IOException, so it needs a catch of its own.
                // An IOException that IsDiskTrouble does not recognise passes both and fails the
                // test.
                Assert.Contains("does not let this user in", refusal.Message);
                return "refused";
            }
            catch (IOException trouble) when (SafeFile.IsDiskTrouble(trouble))
            {
                return "disk trouble";
            }
        }

        Assert.Equal(meaning, Meaning());
    }

    // Opening a pipe to read waits for a writer that never comes, and /dev/zero never ends, so the
    // start has to see what a path is before it reads it. Each name is spoiled in both ways.
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("settings.json")]
    [InlineData("device-id")]
    public async Task APipeOrALinkToADeviceIsNoStoredFile(string name)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made with mkfifo.");
        var path = Path.Combine(DataFolder, name);
        foreach (var spoil in new Action[] { () => MakePipe(path), () => File.CreateSymbolicLink(path, "/dev/zero") })
        {
            // The round before, or the start of the world, may have left something at this path,
            // and neither mkfifo nor a new link replaces what exists. Deleting a missing file does
            // nothing.
            File.Delete(path);
            spoil();
            // The start runs on another thread because a blocked read could not be broken off from
            // this one.
            var started = Task.Run(
                () =>
                {
                    Restart();
                    _ = Device.Current.UniqueIdentifier;
                    Preferences.SetInt("visits", 1);
                    Preferences.Save();
                },
                TestContext.Current.CancellationToken);

            // A start that hangs ends the test here, rather than never.
            await started.WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        }

        Assert.Equal(1, Preferences.GetInt("visits"));
    }

    // Three ways to be unreadable: a read that would wait, one that would not end, and a file too
    // long.
    [Theory]
    [InlineData("pipe")]
    [InlineData("link")]
    [InlineData("huge")]
    public void AnIdentifierThatCannotBeReadIsKeptAsideAndItsNewOneLasts(string spoil)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes are made with mkfifo.");
        var path = Path.Combine(DataFolder, "device-id");
        switch (spoil)
        {
            case "pipe":
                MakePipe(path);
                break;
            case "link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // One byte over the limit is the smallest file that must be turned down.
                File.WriteAllBytes(path, new byte[SafeFile.SmallTextLimit + 1]);
                break;
        }

        // The first restart meets the spoiled file and makes a new identifier. The second must
        // find that same one stored, which it would not if the new one lived only in memory.
        Restart();
        var made = Device.Current.UniqueIdentifier;
        Restart();

        Assert.Equal(made, Device.Current.UniqueIdentifier);
        // Asking for the kind opens nothing, so it works on a pipe or an endless device that was
        // moved aside.
        Assert.NotEqual(FileKind.Missing, FileKinds.Of(path + SafeFile.SetAsideSuffix));
    }

    [Fact]
    public void ACopyMadeForOtherFoldersHoldsThemToTheRules()
    {
        // A with expression copies fields as they are, so anything worked out once for the first
        // folder would still guard that folder in the copy. Both ways of naming another folder
        // must yield StoredFiles that guard the new one.
        Func<string, StoredFiles>[] copies =
        [
            other => (DataFolders.Inside(DataFolder) with { Data = other }).StoredFiles,
            other => (new Ports(new Device(DataFolder)) with { Device = new Device(other) }).StoredFiles,
        ];
        foreach (var copy in copies)
        {
            var (other, outside) = (Directory.CreateTempSubdirectory("glenmo-other-").FullName,
                Directory.CreateTempSubdirectory("glenmo-outside-").FullName);
            try
            {
                Directory.CreateSymbolicLink(Path.Combine(other, "linked"), outside);
                copy(other).Write(Path.Combine(other, "linked", "file"), "x");
                var aside = new DirectoryInfo(Path.Combine(other, "linked" + SafeFile.SetAsideSuffix));
                // The write must not go through the link. The link is renamed with the suffix,
                // still leading outside, and the folder outside stays empty.
                Assert.Equal((false, outside), (File.Exists(Path.Combine(outside, "file")), aside.LinkTarget));
            }
            finally
            {
                // Deleting recursively removes a link itself and not what it leads to, so the
                // folder outside needs its own deletion.
                Directory.Delete(other, recursive: true);
                Directory.Delete(outside, recursive: true);
            }
        }
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheSystemSaysWhoseAPathIsAndWhoMayWriteInIt()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked.");
        var (folder, link) = (Path.Combine(DataFolder, "folder"), Path.Combine(DataFolder, "link"));
        Directory.CreateDirectory(folder);
        // C# has no octal literals, so modes are parsed from text. 1750 is the sticky bit, all
        // rights for the owner, and reading and entering for the group.
        File.SetUnixFileMode(folder, (UnixFileMode)Convert.ToInt32("1750", 8));
        File.CreateSymbolicLink(link, "folder");

        Assert.Equal(
            (new Standing(FileKind.Folder, Holder.User, (UnixFileMode)Convert.ToInt32("1750", 8)), FileKind.Link),
            (FileKinds.StandingOf(folder), FileKinds.StandingOf(link)?.Kind));
        // The target is given as it was written, relative, and not resolved to a full path.
        Assert.Equal(
            (Holder.User, "folder"), (FileKinds.StandingOf(link)?.Holder, FileKinds.StandingOf(link)?.LinkTarget));
        Assert.Equal(FileKind.Missing, FileKinds.StandingOf(Path.Combine(folder, "missing"))?.Kind);
        // Giving a folder away normally takes the system's user. Anyone else checks the root
        // folder instead, which belongs to the system.
        if (GiveAway(folder))
        {
            Assert.Equal(Holder.Other, FileKinds.StandingOf(folder)?.Holder);
        }
        else
        {
            Assert.Equal(Holder.System, FileKinds.StandingOf("/")?.Holder);
        }
    }

    // Each row holds the folders for Make, the folder to claim, and words the refusal must
    // contain. A folder can be closed itself and still be refused for its parent: whoever may
    // write in wide can rename wide/data and put another in its place. That holds as well when
    // wide/data does not exist yet.
    public static TheoryData<string, string, string> Strangers => new()
    {
        { "open 777", "open", "open is not yours alone: other users may write in it" },
        { "group 770 shared", "group", "group is not yours alone: other users may write in it" },
        { "wide 777, wide/data 700", "wide/data", "wide, which holds it, lets other users put another folder in" },
        { "wide 777", "wide/data", "wide, which holds it, lets other users put another folder in its place" },
        { "own 700 theirs, own/data 700", "own/data", "own, which holds it, belongs to another user" },
        { "theirs 700 theirs", "theirs", "theirs is not yours alone: it belongs to another user" },
        { "theirs 700 theirs, link -> theirs", "link", "theirs, where it leads, belongs to another user" },
        { "listed 700 u:65534:rwx", "listed", "listed is not yours alone: other users may write in it" },
        { "listed 700 g:65534:rwx", "listed", "listed is not yours alone: other users may write in it" },
        {
            "listed 700 u:65534:rwx, listed/data 700", "listed/data",
            "listed, which holds it, lets other users put another folder in its place"
        },
    };

    [Theory]
    [MemberData(nameof(Strangers))]
    [SupportedOSPlatform("linux")]
    public void AFolderThatAnotherUserMayChangeIsRefusedBeforeAnythingIsMadeInIt(
        string folders, string named, string said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked whose a folder is.");
        Make(folders);

        // Names are compared before and after, so a folder or lock file made ahead of the refusal
        // would show.
        var before = Listing();
        var refusal = Assert.Throws<StartupException>(
            () => DataFolders.Inside(Path.Combine(DataFolder, named)).Claim(FileKinds.StandingsOfThisSystem));

        Assert.Contains(said, refusal.Message);
        // The message must fit on one line and name the option that chooses another folder.
        Assert.Contains("--data", Assert.Single(refusal.Message.Split('\n')));
        Assert.Equal(before, Listing());
    }

    /// <summary>Folders whose access lists name others, and yet let no one else change what they hold.</summary>
    public static TheoryData<string, string> Keepers => new()
    {
        { "masked 700 u:65534:rwx,m::r-x", "masked" },
        { "mine 700 u:SELF:rwx", "mine" },
        { "shared 700 shared u:SELF:rwx,g::r-x", "shared" },
        { "sticky 1700 u:65534:rwx", "sticky/data" },
    };

    // In masked, the mask r-x takes writing away from the named user. In mine, the named user is
    // this one. In shared, the group's own entry has no write right, although the mask that SELF
    // brings makes the mode look as if it had. In sticky, another user may write in the parent,
    // but the sticky bit keeps that user from replacing data.
    [Theory]
    [MemberData(nameof(Keepers))]
    [SupportedOSPlatform("linux")]
    public void AFolderWhoseAccessListLetsNoOtherUserWriteIsPlayedIn(string folders, string named)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked whose a folder is.");
        Make(folders);

        using var claimed = DataFolders.Inside(Path.Combine(DataFolder, named)).Claim(FileKinds.StandingsOfThisSystem);
        Assert.True(claimed.IsHeld);
    }

    [Fact]
    [SupportedOSPlatform("linux")]
    public void TheSystemGivesAFoldersAccessListWithoutFollowingALink()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux keeps access lists so.");
        var (listed, plain, link) =
            (Path.Combine(DataFolder, "listed"), Path.Combine(DataFolder, "plain"), Path.Combine(DataFolder, "link"));
        // The link leads to the folder with a list, so an empty answer for it shows that it was
        // not followed.
        Make("listed 700 u:65534:rwx, plain 770, link -> listed");

        // The proc filesystem keeps no access lists, as FAT does not.
        Assert.Equal(
            ("0200000001000700ffffffff02000700feff000004000000ffffffff10000700ffffffff20000000ffffffff", "", "", ""),
            (Hex(listed), Hex(plain), Hex(link), Hex("/proc")));
        Assert.Null(AccessList.Of(Path.Combine(DataFolder, "missing")));

        // An empty list becomes an empty text and null stays null, which keeps a path without a
        // list apart from one that is missing.
        static string? Hex(string path) => AccessList.Of(path) is { } list ? Convert.ToHexStringLower(list) : null;
    }

    // Everyone may write in a folder of mode 1777, but only an entry's owner, the folder's owner
    // or the system's user may rename or remove the entry, so claiming below it is allowed.
    [Fact]
    [SupportedOSPlatform("linux")]
    public void AFolderOfTheUsersOwnIsMadeForTheUserAloneBelowAFolderSharedWithTheStickyBit()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Only Linux is asked whose a folder is.");
        var shared = Path.Combine(DataFolder, "shared");
        Directory.CreateDirectory(shared);
        File.SetUnixFileMode(shared, (UnixFileMode)Convert.ToInt32("1777", 8));
        var data = Path.Combine(shared, "glenmo", "data");

        // Neither glenmo nor data exists yet, so this claim makes both. Leaving the block gives
        // the claim up, which lets the later one succeed.
        using (var claimed = DataFolders.Inside(data).Claim(FileKinds.StandingsOfThisSystem))
        {
            Assert.True(claimed.IsHeld);
        }

        const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        // The folder between must be closed too, or others could exchange data through it.
        Assert.Equal([OwnerOnly, OwnerOnly], new[] { data, Path.GetDirectoryName(data)! }.Select(File.GetUnixFileMode));
        using var again = DataFolders.Inside(data).Claim(FileKinds.StandingsOfThisSystem);
        // The claim above is still held here, so a second one for the same folder is refused.
        Assert.Throws<FolderInUseException>(() => DataFolders.Inside(data).Claim(FileKinds.StandingsOfThisSystem));
    }

    /// <summary>
    /// Makes folders below the data folder, each "name mode", then "theirs" or "shared" to give it away and entries for
    /// its access list, in which SELF is this user; and links, "name -> target".
    /// </summary>
    [SupportedOSPlatform("linux")]
    private void Make(string folders)
    {
        // Entries of one access list are parted by a comma without a space, so
        // "u:65534:rwx,m::r-x" stays one word when the folders are split.
        foreach (var made in folders.Split(", "))
        {
            var words = made.Split(' ');
            var path = Path.Combine(DataFolder, words[0]);
            if (words[1] == "->")
            {
                File.CreateSymbolicLink(path, words[2]);
                continue;
            }

            Directory.CreateDirectory(path);
            // The mode is set after making the folder, because the process's umask would otherwise
            // trim a mode such as 777. It comes before the access list, because changing the mode
            // of a folder that has one rewrites its mask.
            File.SetUnixFileMode(path, (UnixFileMode)Convert.ToInt32(words[1], 8));
            Assert.SkipWhen(words.Contains("theirs") && !GiveAway(path), "Only the system's user gives folders away.");
            Assert.SkipWhen(
                words.Contains("shared") && !GiveAway(path, ":65534"),
                "Only the system's user gives folders to any group.");
            // Only access list entries contain a colon.
            foreach (var entries in words.Where(word => word.Contains(':')))
            {
                Assert.SkipUnless(
                    Succeeds("setfacl", "-m", entries.Replace("SELF", OwnUser()), path),
                    "The temporary folder's filesystem keeps no access lists, or setfacl is missing.");
            }
        }
    }

    /// <summary>Whether the folder could be given to a user who is neither this one nor the system's.</summary>
    /// <param name="to">Who is given the path, or after a colon which group: the machine's nobody unless named.</param>
    private static bool GiveAway(string path, string to = "65534") => Succeeds("chown", "-h", to, path);

    private static string OwnUser()
    {
        using var id = Process.Start(new ProcessStartInfo("id", ["-u"]) { RedirectStandardOutput = true })!;
        // The output is read to its end before waiting, as a process blocked on a full pipe would
        // not exit.
        var user = id.StandardOutput.ReadToEnd().Trim();
        id.WaitForExit();
        return user;
    }

    // A program that is missing counts like one that fails, so callers need one check. Its
    // complaints are redirected to keep them out of the test's output.
    private static bool Succeeds(string program, params string[] arguments)
    {
        try
        {
            using var process =
                Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
            process.WaitForExit();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    // Sorted, as the order in which a folder is enumerated is not promised.
    private string[] Listing() =>
        [.. Directory.EnumerateFileSystemEntries(DataFolder, "*", SearchOption.AllDirectories).Order()];

    // Returns after mkfifo has ended, so the pipe can be used at once.
    private static void MakePipe(string path) => Process.Start("mkfifo", [path]).WaitForExit();
}
