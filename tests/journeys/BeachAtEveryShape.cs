using Glenmo.Content.Creator;
using PimoPlayset.Panning;
using PimoPlayset.Pieces;

namespace Glenmo.Journeys;

/// <summary>
/// From the shortest tablet to the largest screen, with five children who take every free seat: the view pulled past
/// the end of the beach comes back to rest where the sandcastle stands whole beside the edge, umbrella and all, and
/// the bar is pictured with a child on its first stool and the fruit on the counter.
/// </summary>
public sealed class BeachAtEveryShape : Journey
{
    private static readonly (int Width, int Height)[] s_Shapes =
        [(1024, 600), (1280, 800), (1366, 768), (1920, 1080), (2560, 1080), (3840, 2160)];

    public override void Play(Child child)
    {
        foreach (var (width, height) in s_Shapes)
        {
            var shape = $"{width}x{height}";
            child.Restart(new() { WindowSize = (width, height), PrepareData = Store });
            child.EnterRestaurant();
            var end = -World.Find<PanController>()!.Limiter.Bounds.MarginLeft.X;
            child.PanTo(end);
            child.Drag((Screen.Size.X / 2 + 200, 3), (Screen.Size.X / 2 - 200, 3), seconds: 0.3f);
            child.WaitUntil(() => MathF.Abs(child.ViewX() - end) < 0.005f, what: "the view back at the end");
            child.Picture($"{shape} at the end of the beach");

            var right = Camera.Main!.ViewportToWorldPoint(Vector2.One).X;
            var sandcastle = World.Current.Objects.Single(
                thing => thing.IsActive && thing.Path.EndsWith("/Shack/sandcastle", StringComparison.Ordinal));
            var drawn = sandcastle.FindAllBelow<Drawable>().Select(part => part.Bounds)
                .Aggregate((all, next) => all.Including(next));
            child.Expect(
                drawn.Max.X <= right, $"{shape}: the sandcastle whole to {drawn.Max.X}, in the view to {right}");

            // Between the first stool and the counter's fruit.
            var first = World.FindAll<Piece>()
                .Where(piece => piece.Socketable.Socket is { Name: "Seat" } seat
                    && seat.SceneObject.Path.Contains("/Shack/", StringComparison.Ordinal))
                .Min(piece => piece.Moveable.Position.X);
            child.PanTo(child.ViewX() + first + 1);
            child.Picture($"{shape} at the bar");
        }
    }

    /// <summary>Five children who sit, broad curls among them.</summary>
    private static void Store(string folder)
    {
        var afro = new Mannequin(Wardrobe.Bodies[2]).Wearing(Wardrobe.HairStyles, "afro");
        Mannequin[] children = [afro, new(Wardrobe.Bodies[0]), new(Wardrobe.Bodies[3]), afro, new(Wardrobe.Bodies[1])];
        foreach (var (slot, one) in children.Index())
        {
            new StoredFiles([folder]).Write($"{folder}/PimoPlix/CharacterStorage/{slot}.json", one.Record.ToJson());
        }
    }
}
