namespace Glenmo.Journeys;

/// <summary>The monkey stops at a thing at no finite place, and tells the seed and step that replay it.</summary>
public sealed class BrokenRule : Journey
{
    public override void Play(Child child)
    {
        child.SkipIntro();
        new SceneObject("Stray") { LocalPosition = new Vector3(float.NaN, 0, 0) }.KeepAcrossScenes();

        var failure = Assert.Throws<JourneyFailure>(() => new Monkey(child, seed: 5).Play(minutes: 1));
        var said = failure.Message;
        child.Expect(
            said.StartsWith("Seed 5 broke at step ") && said.Contains("Stray is at no finite place"),
            $"the seed, step and stray: {said}");
    }
}
