using PimoApp.Project;
using PimoPlayset.Pieces;

namespace Glenmo.Journeys;

/// <summary>
/// The monkey stops at a thing at no finite place, or at a piece that is asleep in no socket, and tells the seed and
/// step that replay it.
/// </summary>
public sealed class BrokenRule : Journey
{
    public override void Play(Child child)
    {
        new SceneObject("Stray") { LocalPosition = new Vector3(float.NaN, 0, 0) }.KeepAcrossScenes();
        Stops(child, "Stray is at no finite place");

        child.Restart();
        var isLost = false;
        child.Tablet.Stepped += _ => isLost = isLost || Lose();
        Stops(child, "Lost is in no socket");
    }

    private static void Stops(Child child, string because)
    {
        var said = Assert.Throws<JourneyFailure>(() => new Monkey(child, seed: 5).Play(minutes: 1)).Message;
        child.Expect(
            said.StartsWith("Seed 5 broke at step ") && said.Contains(because), $"the seed, step and cause: {said}");
    }

    /// <summary>Once in the restaurant, takes a piece from its place and puts it to sleep outside its pool.</summary>
    private static bool Lose()
    {
        if (ProjectNavigator.Instance!.State != ProjectNavigatorState.Content)
        {
            return false;
        }

        var piece = World.FindAll<Piece>().Find(each => each.Socketable.Socket is not null)!;
        piece.Socketable.Socket!.Detach(piece);
        piece.SceneObject.Name = "Lost";
        piece.SceneObject.SetActive(false);
        return true;
    }
}
