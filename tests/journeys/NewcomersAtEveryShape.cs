using Glenmo.Content.Creator;
using Nomsy.Ordering;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>
/// A character comes back from the creator on a narrow, a usual, a large and a wide tablet, wherever the child left
/// the view: the first one made, and the fifth beside four who are there already. Each is shown whole, with its order
/// where it sits to order.
/// </summary>
public sealed class NewcomersAtEveryShape : Journey
{
    public override void Play(Child child)
    {
        foreach (var (width, height) in new[] { (1024, 768), (1280, 800), (2048, 1536), (2560, 1440), (2560, 1080) })
        {
            // Left on the first view, at the street's end, in the dining room and at the garden's end.
            foreach (var x in new float?[] { null, 5, 35, 90 })
            {
                var from = x is null ? "the first view" : $"{x}";
                foreach (var made in new[] { 1, 5 })
                {
                    var others = made - 1;
                    child.Restart(new() { WindowSize = (width, height), PrepareData = data => Store(data, others) });
                    child.EnterRestaurant();
                    Welcome(child, others, x, $"{width}x{height} number {made} made from {from}");
                }
            }
        }
    }

    private static void Welcome(Child child, int slot, float? from, string caption)
    {
        child.WaitForStillView();
        if (from is { } x)
        {
            child.PanTo(x);
        }

        child.OpenCreator(slot);
        child.LeaveCreator();
        var roster = child.WaitFor<PlaysetPlixRoster>();
        child.WaitUntil(() => roster.GetPiece(roster.GetMemberSKUAt(slot)) is { SceneObject.IsActive: true });
        var newcomer = roster.GetPiece(roster.GetMemberSKUAt(slot))!;
        var hunger = newcomer.FindBelow<OrderRequester>()!;
        child.WaitUntil(() => child.WaitFor<PlixPlaysetSceneCoordinator>().PlixButton!.IsShown);
        child.WaitUntil(() => !hunger.HasOrderingSocket
            || OrderManager.Instance!.BubbleOf(hunger) is { SceneObject.IsActive: true });
        child.WaitForStillView();
        child.Wait(0.5f);
        child.Picture(caption);

        // Its bubble sways with its head.
        var camera = Camera.Main!;
        for (var step = 0; step < World.StepsPerSecond; step++)
        {
            child.Step();
            var shown = Shown(newcomer.SceneObject).Concat(Shown(hunger.Layer.SceneObject))
                .Aggregate((all, next) => all.Including(next));
            var (low, high) = (camera.WorldToViewportPoint(shown.Min.XY), camera.WorldToViewportPoint(shown.Max.XY));
            child.Expect(
                low.X >= 0 && low.Y >= 0 && high.X <= 1 && high.Y <= 1, $"{caption}: whole, not {low} to {high}");
        }
    }

    private static IEnumerable<Bounds> Shown(SceneObject thing) => thing.FindAllBelow<Drawable>()
        .Where(part => part.IsActiveAndEnabled && part is not ParticleSystem)
        .Select(part => part.Bounds);

    private static void Store(string folder, int count)
    {
        if (Directory.Exists($"{folder}/PimoPlix/CharacterStorage"))
        {
            Directory.Delete($"{folder}/PimoPlix/CharacterStorage", recursive: true);
        }

        Mannequin[] children =
        [
            new(Wardrobe.Bodies[0]),
            new Mannequin(Wardrobe.Bodies[1]).Wearing(Wardrobe.Wheelchairs, "powered"),
            new(Wardrobe.Bodies[2]),
            new(Wardrobe.Bodies[3]),
        ];
        foreach (var (slot, one) in children.Take(count).Index())
        {
            new StoredFiles([folder]).Write($"{folder}/PimoPlix/CharacterStorage/{slot}.json", one.Record.ToJson());
        }
    }
}
