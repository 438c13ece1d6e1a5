using System.Diagnostics;
using Glenmo.App;

namespace Glenmo.Workbench;

/// <summary>
/// While one process saves for ever, a second is started on the same data folder. It must give way at once, having
/// saved nothing, and all that the first had reported as saved must be there.
/// </summary>
internal sealed class TwoCopies : Ordeal
{
    /// <summary>The exit code of a saving process that found the folder taken.</summary>
    public const int GaveWay = 3;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(20);

    public override int FullCount => 20;

    protected override string Undergo(int count)
    {
        Launch.RegisterTypes();
        var folder = Directory.CreateTempSubdirectory("glenmo-two-copies-").FullName;
        List<int> saved = [];
        for (var round = 1; round <= count; round++)
        {
            using var first = Saver(folder);
            var firstRound = first.StandardOutput.ReadLine() ?? throw new JourneyFailure("The first copy ended.");
            Thread.Sleep(Chance.Next(50));

            using var second = Saver(folder);
            var secondSaved = second.StandardOutput.ReadToEndAsync();
            if (!second.WaitForExit(s_Patience))
            {
                second.Kill();
                first.Kill();
                throw new JourneyFailure($"Round {round}: the second copy played on beside the first. See {folder}.");
            }

            var said = second.StandardError.ReadToEnd();
            if (second.ExitCode != GaveWay || secondSaved.Result != "" || !said.Contains("in use"))
            {
                first.Kill();
                throw new JourneyFailure($"Round {round}: the second copy did not give way plainly ({said.Trim()}).");
            }

            first.Kill();
            first.WaitForExit();
            saved.Add(int.Parse(firstRound));
            saved.AddRange(first.StandardOutput.ReadToEnd().Split('\n')[..^1].Select(int.Parse));
            if (Kills.LossIn(folder, saved) is { } loss)
            {
                throw new JourneyFailure($"Round {round} lost {loss}. The files are in {folder}.");
            }
        }

        Directory.Delete(folder, recursive: true);
        return $"{count} second copies gave way to a first that was saving; nothing of {saved.Count} saves was lost.";
    }

    private static Process Saver(string folder) => Process.Start(
        new ProcessStartInfo("dotnet", [typeof(TwoCopies).Assembly.Location, "save-for-ever", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DOTNET_EnableDiagnostics"] = "0" },
        })!;
}
