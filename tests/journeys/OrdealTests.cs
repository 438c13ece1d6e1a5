namespace Glenmo.Journeys;

/// <summary>A taste of each ordeal; ./dev ordeal runs them in full.</summary>
public sealed class OrdealTests
{
    public static TheoryData<string> Names => [.. Ordeal.All.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheAppComesThrough(string ordeal)
    {
        var run = Ordeal.Start(ordeal, Math.Max(Ordeal.All.Create(ordeal).FullCount / 50, 1));
        Assert.True(run.Succeeded, run.Output);
        Assert.SkipWhen(run.Output.Contains("not tried"), run.Output);
    }
}
