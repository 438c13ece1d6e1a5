using System.Diagnostics;
using Glenmo.Desktop;
using PimoPlix.Playset;

namespace Glenmo.Workbench;

/// <summary>
/// A folder of the data folder refuses the user entry, as one made by a start as root does. The child makes a
/// character and taps the tick: the app must go on, with the character playing in the restaurant, and say that the
/// folder refuses entry rather than that it is a special file. The refusal is faked in the file probe, and then made
/// real for a user who is not root: as root, a user is made for it, since no folder refuses root.
/// </summary>
internal sealed class RefusedFolders : Ordeal
{
    public const string Refusal = "does not let this user in";

    private const string OtherUser = "glenmo-ordeal";
    private const string Seen = "Seen: ";

    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(3);

    public override int FullCount => 1;

    /// <summary>The play itself; with no data folder, on one of its own with the refusal faked.</summary>
    public static int PlayOn(string? data)
    {
        using var tablet = new Tablet(data is not null ? new TabletSetup { DataFolder = data } : new TabletSetup
        {
            FileProbe = path => path.Contains($"{Path.DirectorySeparatorChar}PimoPlix{Path.DirectorySeparatorChar}")
                ? throw new UnauthorizedAccessException($"{path} cannot be reached: a folder on the way {Refusal}.")
                : FileKinds.Of(path),
        });
        var child = new Child(tablet);
        child.ExpectError("Failed to load character");
        child.ExpectError("Failed to save character JSON");
        child.ExpectError(Refusal);
        child.EnterRestaurant();
        var member = child.WaitFor<PlaysetPlixRoster>().GetMemberSKUAt(0);
        child.OpenCreator(slot: 0);
        var taps = child.LeaveCreator();
        child.Expect(taps == 1, $"the way out of the creator at the first tap, not at tap {taps}");
        child.Piece(member);
        child.Wait(3);

        var lines = tablet.Log.Lines;
        child.Expect(!lines.Any(line => line.Contains("special file")), "no folder taken for a special file");
        var other = tablet.Log.UnexpectedError;
        child.Expect(other is null, $"no error but the refusal's, not \"{other}\"");
        Console.WriteLine($"{Seen}{taps} taps on the tick; {lines.First(line => line.Contains(Refusal))}");
        return 0;
    }

    protected override string Undergo(int count)
    {
        var faked = Play(OwnProcess.Run(typeof(RefusedFolders).Assembly, s_Patience, "refused-play"), "faked");
        var real = OperatingSystem.IsLinux() ? PlayRefusedForReal() : "not made real, since this is no Linux";
        return $"With a folder that refuses entry, faked: {faked}; real: {real}.";
    }

    private static string Play(OwnProcess run, string how)
    {
        var seen = run.Output.Split('\n').LastOrDefault(line => line.StartsWith(Seen, StringComparison.Ordinal));
        return run.Succeeded && seen is not null
            ? seen[Seen.Length..].Split(';')[0]
            : throw new JourneyFailure($"With the refusal {how}: {run.Output.Split('\n')[^1]}");
    }

    /// <summary>Root owns the folder and keeps it to itself; the app plays as another user.</summary>
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    private static string PlayRefusedForReal()
    {
        var isRoot = Environment.IsPrivilegedProcess;
        if (isRoot && !Succeeds("id", "-u", OtherUser)
            && !Succeeds("useradd", "--system", "--no-create-home", "--shell", "/usr/sbin/nologin", OtherUser))
        {
            return "not made real, since no user could be made";
        }

        var home = Directory.CreateTempSubdirectory("glenmo-refused-");
        try
        {
            var data = home.CreateSubdirectory("data").FullName;
            var refused = Directory.CreateDirectory(Path.Combine(data, "PimoPlix"));
            refused.UnixFileMode = isRoot ? UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
                : UnixFileMode.None;
            string[] play = ["env", $"HOME={home.FullName}", $"DOTNET_CLI_HOME={home.FullName}", "dotnet",
                typeof(RefusedFolders).Assembly.Location, "refused-play", data];
            if (!isRoot)
            {
                return Play(OwnProcess.RunCommand(s_Patience, play[0], play[1..]), "real");
            }

            Must("chown", "-R", $"{OtherUser}:", home.FullName);
            Must("chown", "root:root", refused.FullName);
            return Play(OwnProcess.RunCommand(s_Patience, "runuser", ["-u", OtherUser, "--", .. play]), "real")
                + $" as {OtherUser}";
        }
        finally
        {
            Directory.CreateDirectory(Path.Combine(home.FullName, "data", "PimoPlix")).UnixFileMode =
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
            home.Delete(recursive: true);
        }
    }

    private static void Must(string program, params string[] arguments)
    {
        if (!Succeeds(program, arguments))
        {
            throw new JourneyFailure($"{program} {string.Join(' ', arguments)} failed.");
        }
    }

    private static bool Succeeds(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        _ = (process.StandardOutput.ReadToEnd(), process.StandardError.ReadToEnd());
        process.WaitForExit();
        return process.ExitCode == 0;
    }
}
