using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Glenmo.Engine.Tests;

/// <summary>
/// A room can write files and reach the network only through the storage and the web request, and makes no native
/// call outside the desktop room: built as a room of <c>src/</c> or <c>content/</c>, each way past them in
/// <c>Door/WaysPastTheDoor.cs</c> is refused, for its reason, and so is each way to silence the refusal.
/// </summary>
public sealed partial class DoorTests
{
    private static readonly string s_Sources = Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    private static readonly string s_Fixture = Path.Combine(s_Sources, "tests/engine/Door");

    private const string Silenced =
        "The room silenced the lists of the calls it may not make, which only the files of the door may do";

    private const string SilencedInSettings =
        "The lists of the calls a room may not make are silenced only in the files of the door (src/Door.props)";

    private const string LeftOut = "The room leaves out the ban, or a list of the calls it may not make";

    [Theory]
    [InlineData("src")]
    [InlineData("content")]
    public void EveryWayPastTheDoorIsRefusedWithItsReason(string rooms)
    {
        var wanted = File.ReadLines(Path.Combine(s_Fixture, "WaysPastTheDoor.cs"))
            .Select((line, index) => (Line: index + 1, Reason: Refusal().Match(line).Groups[1].Value))
            .Where(way => way.Reason != "")
            .ToList();

        var found = Build(rooms);

        var others = found.Where(error => error.Code is not ("RS0030" or "DOOR1")).ToList();
        Assert.True(others.Count == 0, string.Join("\n", others));
        var unrefused = wanted
            .Where(way => !found.Any(error => error is { File: "WaysPastTheDoor.cs" } && error.Line == way.Line
                && error.Message.Contains(way.Reason)))
            .Select(way => $"line {way.Line} builds, or is refused for a reason that does not name {way.Reason}")
            .ToList();
        Assert.True(unrefused.Count == 0, string.Join("\n", unrefused));
    }

    /// <summary>Nor can a room quiet the lists as a whole, or leave them out.</summary>
    [Theory]
    [InlineData("NoWarn=RS0030", "Glenmo.Content.Door.csproj", 0, Silenced)]
    [InlineData("WarningsNotAsErrors=RS0030", "Glenmo.Content.Door.csproj", 0, Silenced)]
    [InlineData("TreatWarningsAsErrors=false", "Glenmo.Content.Door.csproj", 0, Silenced)]
    [InlineData("RunAnalyzers=false", "Glenmo.Content.Door.csproj", 0, Silenced)]
    [InlineData("CodeAnalysisRuleSet=Quiet.ruleset", "Glenmo.Content.Door.csproj", 0, Silenced)]
    [InlineData("Tried=LeavingOutTheNativeCalls", "Glenmo.Content.Door.csproj", 0, LeftOut)]
    [InlineData("Tried=LeavingOutTheBan", "Glenmo.Content.Door.csproj", 0, LeftOut)]
    [InlineData("Tried=QuietingTheBan", "Quiet.globalconfig", 2, SilencedInSettings)]
    public void ARoomThatQuietsOrLeavesOutTheListsIsRefused(string setting, string file, int line, string message)
    {
        Assert.Equal([new(file, line, "DOOR1", message)], Build("content", setting).Where(error => error.File == file));
    }

    /// <summary>The errors of a build of the fixture as a room of <c>src/</c> or <c>content/</c>.</summary>
    private static List<Error> Build(string rooms, string? setting = null)
    {
        var engine = typeof(World).Assembly.Location;
        string[] arguments = [
            "build", Path.Combine(s_Fixture, "Glenmo.Content.Door.csproj"), "--no-incremental", "-c", "Release",
            "-v", "quiet", "-tl:off", "-nologo", "-nodeReuse:false", $"-p:Rooms={Path.Combine(s_Sources, rooms)}",
            $"-p:Engine={engine}", .. setting is null ? Array.Empty<string>() : [$"-p:{setting}"],
        ];
        var build = new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(build)!;
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return ErrorLine().Matches(output + errors.Result)
            .Select(match => new Error(
                match.Groups["file"].Value, match.Groups["line"].Success ? int.Parse(match.Groups["line"].Value) : 0,
                match.Groups["code"].Value, match.Groups["message"].Value))
            .Distinct()
            .ToList();
    }

    /// <summary>An error at a line of a file, or of a whole project as line 0.</summary>
    private sealed record Error(string File, int Line, string Code, string Message);

    [GeneratedRegex(@"// refused: (.+)$")]
    private static partial Regex Refusal();

    [GeneratedRegex(
        @"(?<file>[^/\s(]+?)(?:\((?<line>\d+),\d+\))? ?: error (?<code>\w+): "
        + @"(?<message>.*?)(?: \(https?:[^)]*\))?(?: \[|\r?$)",
        RegexOptions.Multiline)]
    private static partial Regex ErrorLine();
}
