using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Glenmo.Engine.Tests;

/// <summary>
/// A room can write files and reach the network only through the storage and the web request: built as a room of
/// <c>src/</c> or <c>content/</c>, each way past them in <c>Door/WaysPastTheDoor.cs</c> is refused, for its reason.
/// </summary>
public sealed partial class DoorTests
{
    private static readonly string s_Sources = Path.GetFullPath("../../../..", AppContext.BaseDirectory);

    private static readonly string s_Fixture = Path.Combine(s_Sources, "tests/engine/Door");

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
            .Where(way => !found.Any(error => error.Line == way.Line && error.Message.Contains(way.Reason)))
            .Select(way => $"line {way.Line} builds, or is refused for a reason that does not name {way.Reason}")
            .ToList();
        Assert.True(unrefused.Count == 0, string.Join("\n", unrefused));
    }

    /// <summary>Nor can a room quiet the lists as a whole: the build stops before it compiles anything.</summary>
    [Theory]
    [InlineData("NoWarn=RS0030")]
    [InlineData("WarningsNotAsErrors=RS0030")]
    [InlineData("TreatWarningsAsErrors=false")]
    [InlineData("RunAnalyzers=false")]
    public void ARoomThatSilencesTheListsIsRefused(string setting)
    {
        var found = Build("content", setting);

        var silenced = "The room silenced the lists of the calls it may not make, which only the files of the door may";
        Assert.Equal([new(0, "DOOR1", $"{silenced} do")], found);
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
                match.Groups[1].Success ? int.Parse(match.Groups[1].Value) : 0, match.Groups[2].Value,
                match.Groups[3].Value))
            .Distinct()
            .ToList();
    }

    private sealed record Error(int Line, string Code, string Message);

    [GeneratedRegex(@"// refused: (.+)$")]
    private static partial Regex Refusal();

    /// <summary>An error in the fixture's file, at its line, or in its project, as line 0.</summary>
    [GeneratedRegex(
        @"(?:WaysPastTheDoor\.cs\((\d+),\d+\)|Glenmo\.Content\.Door\.csproj ): error (\w+): "
        + @"(.*?)(?: \(https?:[^)]*\))?(?: \[|$)",
        RegexOptions.Multiline)]
    private static partial Regex ErrorLine();
}
