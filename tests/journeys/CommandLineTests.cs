using System.Diagnostics;
using Glenmo.App;

namespace Glenmo.Journeys;

public sealed class CommandLineTests
{
    [Theory]
    [InlineData("--colour", "'--colour'")]
    [InlineData("--size big", "not a size")]
    [InlineData("--size", "--size")]
    [InlineData("--locale ../x", "not a tag")]
    [InlineData("--data /dev/null/data", "cannot be written to")]
    [InlineData("--data DATA", "no display")]
    public void WhatKeepsTheAppFromStartingIsSaidInOneLine(string arguments, string said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere there is always a display.");
        Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "dummy");
        var data = Path.Combine(Installation.Artifacts, "test-results", "data");

        var run = OwnProcess.Run(
            typeof(Launch).Assembly, [.. arguments.Split(' ').Select(word => word == "DATA" ? data : word)]);

        Assert.False(run.Succeeded);
        Assert.Contains(said, Assert.Single(run.Output.Split('\n')));
    }

    [Theory]
    [InlineData("-Sn 64", "no display")]
    [InlineData("-n 64", "only 64 files open at once")]
    public void TooFewOpenFilesAreRaisedOrSaidInOneLine(string limit, string said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere the system's own limit stands.");
        Environment.SetEnvironmentVariable("SDL_VIDEO_DRIVER", "dummy");
        var data = Path.Combine(Installation.Artifacts, "test-results", "limited");
        using var process = Process.Start(new ProcessStartInfo(
            "sh", ["-c", $"ulimit {limit} && exec dotnet \"$0\" --data \"$1\"", typeof(Launch).Assembly.Location, data])
        {
            RedirectStandardError = true,
        })!;

        var output = process.StandardError.ReadToEnd().TrimEnd();
        process.WaitForExit();

        Assert.NotEqual(0, process.ExitCode);
        Assert.Contains(said, Assert.Single(output.Split('\n')));
    }
}
