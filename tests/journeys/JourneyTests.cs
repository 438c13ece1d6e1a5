using Glenmo.App;

namespace Glenmo.Journeys;

/// <summary>Every journey is a test. Its pictures and log are left in artifacts/journeys.</summary>
public sealed class JourneyTests
{
    private static readonly Tour s_Tour = new(typeof(JourneyTests).Assembly);

    // The runner takes tests one by one, so the first sets all the journeys going.
    private static readonly Lazy<Dictionary<string, Task<OwnProcess>>> s_Runs = new(() => s_Tour.Journeys.Names
        .ToDictionary(name => name, name => s_Tour.Start(name, Path.Combine(Installation.Artifacts, "journeys"))));

    public static TheoryData<string> Names => [.. s_Tour.Journeys.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public async Task ReachesItsEnd(string journey)
    {
        var run = await s_Runs.Value[journey];
        Assert.True(run.Succeeded, run.Output);
    }
}
