using Glenmo.Content.Creator;
using Nomsy.Ordering;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>
/// Five of the child's characters, one in a wheelchair, open the restaurant on a narrow, a usual, a large and a wide
/// tablet: each sits at a free seat or rides to clear floor, and the kitchen of the first view is the child's.
/// </summary>
public sealed class CharactersAtEveryShape : Journey
{
    public override void Play(Child child)
    {
        foreach (var size in new[] { (1280, 800), (1024, 768), (2560, 1440), (2560, 1080) })
        {
            child.Restart(new() { WindowSize = size, PrepareData = Store });
            child.EnterRestaurant();
            child.WaitForStillView();
            child.Picture($"{size.Item1}x{size.Item2} first view");
            var members = child.WaitFor<PlaysetPlixRoster>().Pieces.Values.Select(member => member!).ToList();
            child.Expect(members.Count(member => member.Socketable.Socket!.Get<OrderingSocket>() is not null) == 4);

            // From the stove's left edge to the end of the pantry, in the view's own units.
            child.Expect(members.All(member => member.Moveable.Position.X is < -0.3f or > 25.4f), "none in the kitchen");
            child.PanTo(35);
            child.Picture($"{size.Item1}x{size.Item2} at the tables");
        }
    }

    private static void Store(string folder)
    {
        Mannequin[] children =
        [
            new(Wardrobe.Bodies[0]),
            new Mannequin(Wardrobe.Bodies[1]).Wearing(Wardrobe.Wheelchairs, "powered"),
            new(Wardrobe.Bodies[2]),
            new(Wardrobe.Bodies[3]),
            new(Wardrobe.Bodies[1]),
        ];
        foreach (var (slot, one) in children.Index())
        {
            SafeFile.Write($"{folder}/PimoPlix/CharacterStorage/{slot}.json", one.Record.ToJson());
        }
    }
}
