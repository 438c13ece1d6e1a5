namespace Glenmo.Journeys;

/// <summary>The same seed and the same fingers, from the same moment on, give the same play twice over.</summary>
public sealed class Replay : Journey
{
    private const int StepsBetweenLooks = 30;

    public override void Play(Child child)
    {
        var (origin, first) = (child.Tablet.WallClock.Start, Romp(child, "first"));
        child.Restart(Setup with
        {
            PrepareData = folder =>
            {
                Directory.Delete(folder, recursive: true);
                child.Tablet.WallClock.Start = origin;
            },
        });
        var second = Romp(child, "second");

        var parting = first.States.Zip(second.States).TakeWhile(pair => pair.First == pair.Second).Count();
        child.Expect(
            parting == first.States.Count && parting == second.States.Count,
            $"the same objects in the same places, not a difference after {parting * StepsBetweenLooks} steps");
        child.Expect(first.Pixels.SequenceEqual(second.Pixels), "the same picture at the end");
    }

    /// <summary>A look at every object's place now and then, from the title through the restaurant and back.</summary>
    private static (List<int> States, byte[] Pixels) Romp(Child child, string caption)
    {
        List<int> states = [];
        child.Tablet.Stepped += Look;
        new Monkey(child, seed: 7).Play(minutes: 1);
        child.Tablet.Stepped -= Look;
        return (states, child.Picture(caption).Pixels);

        void Look(TimeSpan _)
        {
            if (Clock.StepCount % StepsBetweenLooks == 0)
            {
                var hash = new HashCode();
                foreach (var each in child.Tablet.World.Objects)
                {
                    hash.Add((each.Path, each.IsActive, each.Position));
                }

                states.Add(hash.ToHashCode());
            }
        }
    }
}
