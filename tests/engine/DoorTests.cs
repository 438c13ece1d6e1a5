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

    [Theory]
    [InlineData("src")]
    [InlineData("content")]
    public void EveryWayPastTheDoorIsRefusedWithItsReason(string rooms)
    {
        var fixture = Path.Combine(s_Sources, "tests/engine/Door");
        var wanted = File.ReadLines(Path.Combine(fixture, "WaysPastTheDoor.cs"))
            .Select((line, index) => (Line: index + 1, Reason: Refusal().Match(line).Groups[1].Value))
            .Where(way => way.Reason != "")
            .ToList();

        var found = Build(Path.Combine(fixture, "Glenmo.Content.Door.csproj"), Path.Combine(s_Sources, rooms));

        var others = found.Where(error => error.Code != "RS0030").ToList();
        Assert.True(others.Count == 0, string.Join("\n", others));
        var unrefused = wanted
            .Where(way => !found.Any(error => error.Line == way.Line && error.Message.Contains(way.Reason)))
            .Select(way => $"line {way.Line} builds, or is refused for a reason that does not name {way.Reason}")
            .ToList();
        Assert.True(unrefused.Count == 0, string.Join("\n", unrefused));
    }

    private static List<Error> Build(string project, string rooms)
    {
        var engine = typeof(World).Assembly.Location;
        string[] arguments = [
            "build", project, "--no-incremental", "-c", "Release", "-v", "quiet", "-tl:off", "-nologo",
            "-nodeReuse:false", $"-p:Rooms={rooms}", $"-p:Engine={engine}",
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
            .Select(match => new Error(int.Parse(match.Groups[1].Value), match.Groups[2].Value, match.Groups[3].Value))
            .Distinct()
            .ToList();
    }

    private sealed record Error(int Line, string Code, string Message);

    [GeneratedRegex(@"// refused: (.+)$")]
    private static partial Regex Refusal();

    [GeneratedRegex(@"WaysPastTheDoor\.cs\((\d+),\d+\): error (\w+): (.*?)(?: \(https?:[^)]*\))? \[")]
    private static partial Regex ErrorLine();
}
