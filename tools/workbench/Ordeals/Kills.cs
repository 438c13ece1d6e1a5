/*
 * Checks that a process killed in the middle of saving loses no round that it had printed. Undergo
 * gives each batch of up to 20 kills one folder; for each kill, KillWhileSaving starts this
 * assembly as a child process, kills it and returns the round numbers that it printed. LossIn then
 * opens the same folder in this process and compares what is stored there with those numbers. The
 * victim must print a number only after its save has returned, since the printed number is the
 * claim under test.
 */
using System.Diagnostics;
using Glenmo.App;
using Glenmo.Testing;
using PimoMoments;

namespace Glenmo.Workbench;

/// <summary>A process that does nothing but save is killed. All that it had reported as saved must be there.</summary>
internal sealed class Kills : Ordeal
{
    private const int KillsPerFolder = 20;

    public override int FullCount => 200;

    /// <summary>The victim: prints the number of each round once it is saved.</summary>
    public static int SaveForEver(string folder)
    {
        World world;
        try
        {
            world = new World(new Ports(new Device(folder)));
        }
        catch (FolderInUseException taken)
        {
            Console.Error.WriteLine(taken.Message);
            return TwoCopies.GaveWay;
        }

        using var running = world;
        // Goes on from the stored round, so the numbers keep rising over the kills in one folder:
        // 7 stored starts at 8, and an empty folder gives -1 and starts at 0.
        for (var round = Keepsakes.PreferenceRound + 1; ; round++)
        {
            Keepsakes.Save(round);
            Console.WriteLine(round);
        }
    }

    protected override string Undergo(int count)
    {
        // Only the statics of known rooms are reset, and the storage provider remembers its folder.
        Launch.RegisterTypes();
        var root = Directory.CreateTempSubdirectory("glenmo-kills-");
        var (saves, cutShort) = (0, 0);
        foreach (var kills in Enumerable.Range(1, count).Chunk(KillsPerFolder))
        {
            var folder = root.CreateSubdirectory($"{kills[0]}").FullName;
            List<int> saved = [];
            foreach (var kill in kills)
            {
                saved.AddRange(KillWhileSaving(folder));
                cutShort += Directory.GetFiles(folder, ".*.draft", SearchOption.AllDirectories).Length > 0 ? 1 : 0;
                if (LossIn(folder, saved) is { } loss)
                {
                    throw new JourneyFailure($"Kill {kill} lost {loss}. The files are in {folder}.");
                }
            }

            saves += saved.Count;
        }

        // Reached only when nothing was lost; a failure leaves the files for study.
        root.Delete(recursive: true);
        return $"{count} kills, {cutShort} of them with a file half written, lost nothing of {saves} rounds of saves.";
    }

    /// <summary>
    /// The list must not be empty. The preference and the character hold just the latest round, and
    /// may be ahead of the last printed one: with 12 printed, a stored 13 was saved but not yet
    /// reported, while 11 is a loss. Moments pile up, so each printed round is looked for.
    /// </summary>
    internal static string? LossIn(string folder, List<int> saved)
    {
        Statics.Reset();
        using var world = new World(new Ports(new Device(folder)));
        return Keepsakes.PreferenceRound < saved[^1] ? "a preference"
            : Keepsakes.CharacterRound < saved[^1] ? "a character"
            : saved.Except(Keepsakes.MomentRounds()).Any() ? $"a moment from {MomentsCache.UploadFolder}"
            : null;
    }

    private IEnumerable<int> KillWhileSaving(string folder)
    {
        string[] arguments = [typeof(Kills).Assembly.Location, "save-for-ever", folder];
        using var victim = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,

            // A killed runtime would leave its diagnostic pipes in the temporary folder.
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
        // Waiting for the first number puts the kill after the start, among the saves, and gives
        // the caller at least one round to check.
        var first = victim.StandardOutput.ReadLine() ?? throw new JourneyFailure("The saving process ended by itself.");
        Thread.Sleep(Chance.Next(50));
        victim.Kill();
        victim.WaitForExit();
        // What follows the last line break is empty or a number cut short by the kill, so it is
        // dropped: "8\n9\n1" yields 8 and 9.
        return victim.StandardOutput.ReadToEnd().Split('\n')[..^1].Prepend(first).Select(int.Parse);
    }
}
