using System.Diagnostics;
using Glenmo.Content.Creator;
using Glenmo.Desktop;
using Nomsy.Pastimes;
using PimoPlix.Pieces;
using PimoPlix.Playset;
using PimoPlix.Storage;

namespace Glenmo.Workbench;

/// <summary>
/// The data folder lies on a small disk of its own, which is really filled up and then really made read-only. The
/// disk is mounted in a private namespace, so this needs Linux, but no privileges.
/// </summary>
internal sealed class BadDisk : Ordeal
{
    private static readonly string[] s_PrivateMounts = ["--user", "--map-root-user", "--mount"];

    public override int FullCount => 10;

    /// <summary>Plays on the bad disks; the process must already have mounts of its own.</summary>
    public static int PlayInPrivate(int minutes)
    {
        using var tablet = new Tablet(new TabletSetup
        {
            PrepareData = folder => Mount(folder, "size=2m"),
        });
        var child = new Child(tablet);
        try
        {
            PlixCharacterStorage.Save(new PlixStoredCharacter(0, Mannequin.Random().Record));
            Keepsakes.Save(round: 0);
            child.EnterRestaurant();
            var full = Endure(child, minutes, Fill, Empty, slots: (3, 1));
            var readOnly = Endure(
                child, minutes, folder => Mount(folder, "remount,ro,size=2m"),
                folder => Mount(folder, "remount,rw,size=2m"), slots: (4, 2));
            Console.WriteLine($"{Seen}{full}, {readOnly}");
            return 0;
        }
        finally
        {
            tablet.World.Dispose();
            Must("umount", "--lazy", tablet.DataFolder);
        }
    }

    protected override string Undergo(int count)
    {
        if (!OperatingSystem.IsLinux() || !Succeeds("unshare", [.. s_PrivateMounts, "true"]))
        {
            return "not tried, since this system gives a process no mounts of its own.";
        }

        var output = Capture(
            "unshare", [.. s_PrivateMounts, "dotnet", typeof(BadDisk).Assembly.Location, "bad-disk", $"{count}"]);
        var seen = output.Split('\n').LastOrDefault(line => line.StartsWith(Seen, StringComparison.Ordinal))
            ?[Seen.Length..].Split(", ") ?? ["?", "?"];
        return $"{count} minutes of play on a full disk and {count} on a read-only one left the old files whole. "
            + "Leaving the creator, the child was let go at the first tap, "
            + $"{seen[0]} times on the full disk and {seen[^1]} on the read-only one; a character made there played "
            + "in the restaurant as if saved, and once the disk had room again or could be written to again, it was "
            + "written by itself within half a minute of play, or as the app quit at once, and the log told of its "
            + "refusal and its save once each, however often the disk was tried; the print of a photo taken "
            + "there came out blank and only partly, while the log said why; no draft was left behind, and no "
            + "failure was reported as a crash.";
    }

    private const string Seen = "Let out of the creator: ";
    private const string Ballast = "ballast";
    private const string CrashReport = "Unhandled exception occured";

    /// <summary>Returns how often the child left the creator, every time at the first tap.</summary>
    /// <param name="slots">Empty slots, for a character made there to be written while the child plays, and as the
    /// app quits.</param>
    private static int Endure(
        Child child, int minutes, Action<string> spoil, Action<string> mend, (int Played, int Quit) slots)
    {
        child.Restart(new TabletSetup { PrepareData = spoil });
        DataFolders.Inside(child.Tablet.DataFolder).Prepare();
        child.EnterRestaurant();
        child.Piece<PlixMember00>();
        child.GoHome();

        // What a child asked to have saved and could not be is worth an error: the creator's character on leaving,
        // and the keepsakes below. Nothing else is.
        child.ExpectError($"{Path.DirectorySeparatorChar}CharacterStorage{Path.DirectorySeparatorChar}");
        var monkey = new Monkey(child, seed: 1);
        monkey.Play(minutes);
        Keepsakes.Save(round: 1);
        child.Tablet.World.Dispose();
        var drafts = Directory.GetFiles(child.Tablet.DataFolder, ".*.draft", SearchOption.AllDirectories);
        child.Expect(drafts is [], $"no draft to be left behind, not {string.Join(", ", drafts)}");
        child.Restart();
        child.Expect((Keepsakes.PreferenceRound, Keepsakes.CharacterRound, Keepsakes.MomentRounds()) is (0, 0, [0]));
        ExpectNoCrashReport(child);
        child.Tablet.Log.Clear();
        var trips = monkey.Tally.GetValueOrDefault("trip to the creator");
        var kept = monkey.Tally.GetValueOrDefault("second tap on the way out of the creator");
        child.Expect(kept == 0, $"every trip out of the creator at the first tap, not {trips - kept} of {trips}");
        PlayWithAnUnsavedCharacter(child, mend, slots.Played);
        child.Restart(new TabletSetup { PrepareData = spoil });
        QuitWithAnUnsavedCharacter(child, mend, slots.Quit);
        ExpectNoCrashReport(child);
        return trips;
    }

    /// <summary>A character made on the bad disk, which the child plays on with and never saves again.</summary>
    private static void PlayWithAnUnsavedCharacter(Child child, Action<string> mend, int slot)
    {
        var file = FileOf(child, slot);
        child.EnterRestaurant();
        var member = child.WaitFor<PlaysetPlixRoster>().GetMemberSKUAt(slot);
        child.OpenCreator(slot);
        child.Expect(child.LeaveCreator() == 1, "the way out of the creator at the first tap");
        child.Piece(member);
        child.Expect(!File.Exists(file));
        TakeAPhotoThatIsNotKept(child);

        // Long enough for the disk to be tried again, which is no news.
        child.Wait(25);
        mend(child.Tablet.DataFolder);
        child.WaitUntil(() => File.Exists(file), seconds: 30, "the character to be written once the disk lets it");
        var refusals = child.Tablet.Log.Lines.Count(line => line.StartsWith("Failed to save character JSON"));
        var saved = child.Tablet.Log.Lines.Count(line => line == $"Character {slot} is saved at last.");
        child.Expect((refusals, saved) == (1, 1), $"the refusal and the save logged once, not {refusals} and {saved}");
    }

    /// <summary>A character made on the bad disk, and the family quits as soon as the disk lets it be saved.</summary>
    private static void QuitWithAnUnsavedCharacter(Child child, Action<string> mend, int slot)
    {
        var file = FileOf(child, slot);
        child.EnterRestaurant();
        var member = child.WaitFor<PlaysetPlixRoster>().GetMemberSKUAt(slot);
        child.OpenCreator(slot);
        child.LeaveCreator();
        child.Expect(!File.Exists(file));

        // With no step between, only the quit can write it.
        mend(child.Tablet.DataFolder);
        child.Tablet.World.Dispose();
        child.Expect(File.Exists(file), "the character to be written as the app quits, once the disk lets it");
        child.Restart();
        child.EnterRestaurant();
        child.Piece(member);
    }

    private static string FileOf(Child child, int slot) =>
        Path.Combine(child.Tablet.DataFolder, "PimoPlix", "CharacterStorage", $"{slot}.json");

    private static void ExpectNoCrashReport(Child child)
    {
        var report = child.Tablet.Log.Lines.FirstOrDefault(line => line.Contains(CrashReport));
        child.Expect(report is null, $"no failure to be reported as a crash, as this was: {report}");
    }

    private static void TakeAPhotoThatIsNotKept(Child child)
    {
        var camera = child.WaitFor<SnapshotCamera>();
        var body = Aim.On(camera.SceneObject, new Vector2(0, 2.1f));
        var (largest, isShown) = (0f, false);
        child.LookAt(body);
        child.Tap(body);
        child.WaitUntil(
            () =>
            {
                if (camera.m_Print.IsActive)
                {
                    largest = MathF.Max(largest, camera.m_Print.LocalScale.X);
                    isShown |= camera.m_Picture.Enabled;
                }

                return !camera.IsBusy;
            },
            seconds: 120,
            "the camera to be done with the photo");
        child.Expect(largest is > 0 and < 1 && !isShown, "the print to come out blank, and only partly");
        child.Expect(
            child.Tablet.Log.Warnings.Any(line => line.StartsWith("The photo could not be saved: ")),
            "the log to say why the photo was not kept");
    }

    private static void Fill(string folder)
    {
        var room = new DriveInfo(folder).AvailableFreeSpace;
        File.WriteAllBytes(Path.Combine(folder, Ballast), new byte[room]);
    }

    private static void Empty(string folder) => File.Delete(Path.Combine(folder, Ballast));

    // A remount names the kind and the size again, or one that a user who is not root made takes other options.
    private static void Mount(string folder, string options) =>
        Must("mount", "-t", "tmpfs", "-o", options, "tmpfs", folder);

    private static void Must(string program, params string[] arguments)
    {
        if (!Succeeds(program, arguments))
        {
            throw new JourneyFailure($"{program} {string.Join(' ', arguments)} failed.");
        }
    }

    private static string Capture(string program, string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("env", [program, .. arguments])
        {
            RedirectStandardOutput = true,
        })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0
            ? output
            : throw new JourneyFailure($"{program} {string.Join(' ', arguments)} failed.\n{output}");
    }

    private static bool Succeeds(string program, string[] arguments)
    {
        using var process = Process.Start("env", [program, .. arguments]);
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
