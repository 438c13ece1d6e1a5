using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Glenmo.App;

namespace Glenmo.Workbench;

/// <summary>
/// What a family waits for: the published app, started as a process of its own, timed from its start until its window
/// shows its first picture and the first picture of the title; and its peak memory once the title has played a while.
/// </summary>
/// <remarks>
/// The app says, when verbose, as each scene's first picture reaches the window. Its pixels could not tell: the first
/// scene and the intro begin alike in cream, and the title comes in under a fade.
/// </remarks>
internal sealed class FromTheStart : Measurement
{
    private const int Runs = 7;

    /// <summary>Long enough for the title's fade and its music to have begun.</summary>
    private static readonly TimeSpan s_OnTheTitle = TimeSpan.FromSeconds(2);

    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(1);

    public override IEnumerable<(string Name, double Value)> Take()
    {
        var app = Path.GetFullPath(Path.Combine(
            Installation.Artifacts, "..", "dist", RuntimeInformation.RuntimeIdentifier,
            OperatingSystem.IsWindows() ? "glenmo.exe" : "glenmo"));
        if (!File.Exists(app))
        {
            throw new Desktop.StartupException($"There is no published app at {app}: ./dev publish makes it.");
        }

        var data = Directory.CreateTempSubdirectory("glenmo-bench-").FullName;
        try
        {
            // The first run makes the data folder and brings the app's files into the system's cache, as any launch
            // after the first finds them.
            Launch(app, data);
            var launches = Enumerable.Range(0, Runs).Select(_ => Launch(app, data)).ToList();
            foreach (var figure in Spread("first_picture_s", launches.Select(launch => launch.FirstPicture)))
            {
                yield return figure;
            }

            foreach (var figure in Spread("title_picture_s", launches.Select(launch => launch.Title)))
            {
                yield return figure;
            }

            foreach (var figure in Spread("peak_title_mib", launches.Select(launch => launch.PeakMebibytes)))
            {
                yield return figure;
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>The median, and the least and the most.</summary>
    private static IEnumerable<(string, double)> Spread(string name, IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return [(name, sorted[sorted.Length / 2]), ($"{name}_min", sorted[0]), ($"{name}_max", sorted[^1])];
    }

    private static Launched Launch(string app, string data)
    {
        var start = new ProcessStartInfo(app, ["--data", data, "--size", "1280x800", "--verbose"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var lines = new BlockingCollection<(TimeSpan At, string Line)>();
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, said) => Note(said.Data);
        process.ErrorDataReceived += (_, said) => Note(said.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            var first = WaitFor(line => line.StartsWith("The window shows ", StringComparison.Ordinal));
            var title = WaitFor(line => line == "The window shows Title.");
            Thread.Sleep(s_OnTheTitle);
            process.Refresh();
            var peak = process.PeakWorkingSet64 / (double)(1 << 20);
            return new Launched(first.TotalSeconds, title.TotalSeconds, peak);
        }
        finally
        {
            Close(process);
        }

        void Note(string? line)
        {
            if (line is not null)
            {
                lines.Add((watch.Elapsed, line));
            }
        }

        TimeSpan WaitFor(Func<string, bool> wanted)
        {
            var said = new List<string>();
            while (lines.TryTake(out var next, TimeSpan.FromTicks(Math.Max((s_Patience - watch.Elapsed).Ticks, 0))))
            {
                if (wanted(next.Line))
                {
                    return next.At;
                }

                said.Add(next.Line);
            }

            throw new InvalidOperationException(
                $"The app did not get as far as it should within {s_Patience.TotalSeconds} s. It said:\n"
                + string.Join('\n', said));
        }
    }

    /// <summary>Asks the app to quit as a family would, and ends it if it does not.</summary>
    private static void Close(Process process)
    {
        if (!process.HasExited && !OperatingSystem.IsWindows())
        {
            using var ask = Process.Start("kill", ["-TERM", $"{process.Id}"]);
            ask.WaitForExit();
        }

        if (!process.WaitForExit(TimeSpan.FromSeconds(20)))
        {
            process.Kill(entireProcessTree: true);
        }
    }

    private readonly record struct Launched(double FirstPicture, double Title, double PeakMebibytes);
}
