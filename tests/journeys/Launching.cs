namespace Glenmo.Journeys;

/// <summary>The app comes up by itself, outlasts being minimised, and does it all alike for the same seed.</summary>
public sealed class Launching : Journey
{
    public override void Play(Child child)
    {
        child.Wait(2);
        var first = child.Picture("launched");
        child.Expect(first.Pixels.Distinct().Count() > 8, "something to look at");

        child.GoAway(TimeSpan.FromHours(1));
        child.Wait(8);
        child.Picture("back again");

        child.Restart(Setup with { PrepareData = folder => Directory.Delete(folder, recursive: true) });
        child.Wait(2);
        child.Expect(child.Picture("launched afresh").Pixels.SequenceEqual(first.Pixels), "the same picture as before");
    }
}
