/*
 * Runs each named ordeal briefly, and checks on sample lines which output Mutations counts as a
 * stumble.
 */
namespace Glenmo.Journeys;

/// <summary>A taste of each ordeal; ./dev ordeal runs them in full.</summary>
public sealed class OrdealTests
{
    public static TheoryData<string> Names => [.. Ordeal.All.Names];

    [Theory]
    [MemberData(nameof(Names))]
    public void TheAppComesThrough(string ordeal)
    {
        // A fiftieth of the full count, but at least one: 500 gives 10, while 30 divides to 0 and
        // is raised to 1.
        var run = Ordeal.Start(ordeal, Math.Max(Ordeal.All.Create(ordeal).FullCount / 50, 1));
        Assert.True(run.Succeeded, run.Output);
        // Success is asserted first, so a failed run is reported as failed even if its output also
        // says "not tried".
        Assert.SkipWhen(run.Output.Contains("not tried"), run.Output);
    }

    [Theory]
    [InlineData("ArgumentOutOfRangeException: Index was out of range.\n   at Somewhere()", true)]
    [InlineData("InvalidCastException: Unable to cast object of type 'Int64' to type 'String'.", true)]
    [InlineData("NullReferenceException: Object reference not set to an instance of an object.", true)]
    [InlineData("Exception: The oven has no door.", true)]
    [InlineData("JsonReaderException: Unexpected character encountered while parsing value: c.", false)]
    [InlineData("JsonSerializationException: Error converting value True to type 'JsonSlot'.", false)]
    [InlineData("InvalidDataException: A local file header is corrupt.", false)]
    [InlineData("UnusableFileException: 0.json is larger than 1048576 bytes.", false)]
    [InlineData("Could not load the character 'data/0.json': NullReferenceException", false)]
    public void OnDamagedInputAnyExceptionButAComplaintIsAStumble(string line, bool isStumble) =>
        Assert.Equal(isStumble, Mutations.IsStumble(line));
}
