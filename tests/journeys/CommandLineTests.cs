/*
 * Starts the app's assembly in a process of its own and checks that it ends without success and
 * with a single line of output that holds the expected words. The tests go through Headless, which
 * gives the child process a dummy video driver, so a start that passes the earlier checks ends
 * with "no display". They skip themselves outside Linux and keep their folders under test-results
 * in the artifacts folder.
 */
using System.Diagnostics;
using Glenmo.App;
using Glenmo.Desktop;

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
    [InlineData("--data OPEN", "open is not yours alone: other users may write in it")]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void WhatKeepsTheAppFromStartingIsSaidInOneLine(string arguments, string said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere there is always a display.");
        var data = Path.Combine(Installation.Artifacts, "test-results", "data");
        var open = Directory.CreateDirectory(Path.Combine(Installation.Artifacts, "test-results", "open"));
        // The mode is set on the existing folder, so the umask takes no bits away from it, as it
        // could while a folder is being created.
        open.UnixFileMode = (UnixFileMode)Convert.ToInt32("777", 8);
        // Attribute arguments must be constants, so DATA and OPEN hold the place of paths known
        // only at run time. The split comes first, which keeps a path with a space in it one
        // argument.
        var words = arguments.Split(' ').Select(word => word switch
        {
            "DATA" => data,
            "OPEN" => open.FullName,
            _ => word,
        });

        var run = Headless("dotnet", [typeof(Launch).Assembly.Location, .. words]);

        Assert.False(run.Succeeded);
        Assert.Contains(said, Assert.Single(run.Output.Split('\n')));
    }

    [Theory]
    [InlineData("-Sn 64", "no display")]
    [InlineData("-n 64", "only 64 files open at once")]
    public void TooFewOpenFilesAreRaisedOrSaidInOneLine(string limit, string said)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere the system's own limit stands.");
        var data = Path.Combine(Installation.Artifacts, "test-results", "limited");

        // The shell lowers its own limit and exec then turns it into dotnet, which inherits that
        // limit. The two arguments after the script become $0 and $1. With -Sn only the soft limit
        // falls, and a process may raise that again; -n lowers the hard limit too.
        var run = Headless(
            "sh", "-c", $"ulimit {limit} && exec dotnet \"$0\" --data \"$1\"", typeof(Launch).Assembly.Location, data);

        Assert.False(run.Succeeded);
        Assert.Contains(said, Assert.Single(run.Output.Split('\n')));
    }

    [Fact]
    public void ASecondCopyFindsTheFolderTakenBeforeItStartsItsServicesOrTouchesTheFolder()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Elsewhere there is always a display, which a second copy opens.");
        var data = Path.Combine(Installation.Artifacts, "test-results", "taken");
        // The claim is held until the test ends, so throughout the second copy's run. The listing
        // comes after it, so what the claim itself creates is in both lists.
        using var first = DataFolders.Inside(data).Claim(FileKinds.StandingsOfThisSystem);
        var before = Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories);

        var run = Headless("dotnet", typeof(Launch).Assembly.Location, "--data", data, "--local-services");

        Assert.False(run.Succeeded);
        Assert.Contains("is in use by another run of the app", Assert.Single(run.Output.Split('\n')));
        Assert.Equal(before, Directory.GetFileSystemEntries(data, "*", SearchOption.AllDirectories));
    }

    /// <summary>Runs a command that starts the app, which alone is told that there is no display to open.</summary>
    private static OwnProcess Headless(string command, params string[] arguments) => OwnProcess.Run(
        new ProcessStartInfo(command, arguments) { Environment = { ["SDL_VIDEO_DRIVER"] = "dummy" } },
        TimeSpan.FromMinutes(10));
}
