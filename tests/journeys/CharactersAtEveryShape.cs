using Glenmo.Content.Creator;
using Nomsy.Ordering;
using PimoPlayset.Pieces;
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
        foreach (var size in new[] { (1280, 800), (1024, 768), (2048, 1536), (2560, 1440), (2560, 1080) })
        {
            child.Restart(new() { WindowSize = size, PrepareData = Store });
            child.EnterRestaurant();
            child.WaitForStillView();
            var members = child.WaitFor<PlaysetPlixRoster>().Pieces.Values.Select(member => member!).ToList();
            ExpectEachWholeInOrOutOfView(child, members, $"{size.Item1}x{size.Item2}");
            child.Picture($"{size.Item1}x{size.Item2} first view");
            child.Expect(members.Any(member => member.Socketable.Socket!.Get<OrderingSocket>() is not null));

            // From the stove's left edge to the end of the pantry, in the view's own units.
            child.Expect(
                members.All(member => member.Moveable.Position.X is < -0.3f or > 25.4f), "none in the kitchen");
            child.PanTo(35);
            child.Picture($"{size.Item1}x{size.Item2} at the tables");
        }
    }

    /// <summary>
    /// Once all who sit where they order have their bubbles, through a second of the bubbles swaying, each character
    /// with its bubble is on the screen whole or not at all.
    /// </summary>
    public static void ExpectEachWholeInOrOutOfView(Child child, List<Piece> members, string caption)
    {
        var hungers = members.Select(member => member.FindBelow<OrderRequester>()!).ToList();
        child.WaitUntil(() => hungers.All(hunger =>
            !hunger.HasOrderingSocket || OrderManager.Instance!.BubbleOf(hunger) is { SceneObject.IsActive: true }));
        var camera = Camera.Main!;
        for (var step = 0; step < World.StepsPerSecond; step++)
        {
            child.Step();
            foreach (var (member, hunger) in members.Zip(hungers))
            {
                var shown = Shown(member.SceneObject).Concat(Shown(hunger.Layer.SceneObject))
                    .Aggregate((all, next) => all.Including(next));
                var (low, high) = (camera.WorldToViewportPoint(shown.Min.XY).X,
                    camera.WorldToViewportPoint(shown.Max.XY).X);
                child.Expect(
                    (low >= 0 && high <= 1) || high < 0 || low > 1,
                    $"{caption}: {member.Name} and its bubble whole or out of sight, not from {low} to {high}");
            }
        }
    }

    private static IEnumerable<Bounds> Shown(SceneObject thing) => thing.FindAllBelow<Drawable>()
        .Where(part => part.IsActiveAndEnabled && part is not ParticleSystem)
        .Select(part => part.Bounds);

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
            new StoredFiles([folder]).Write($"{folder}/PimoPlix/CharacterStorage/{slot}.json", one.Record.ToJson());
        }
    }
}
