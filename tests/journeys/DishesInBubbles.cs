using Nomsy.Ordering;
using PimoPlayset.Pieces;
using PimoPlix.Creator;
using PimoPlix.Playset;

namespace Glenmo.Journeys;

/// <summary>
/// Back from the creator on a long and a wide screen, every bubble that opens, the new character's first of all,
/// grows its dish along: none stands nearly open around a dish that is still a dot, or around none.
/// </summary>
public sealed class DishesInBubbles : Journey
{
    private const int Settling = 90;

    public override void Play(Child child)
    {
        foreach (var (width, height, locale) in new[] { (1366, 768, "es-ES"), (2560, 1080, "ja-JP") })
        {
            child.Restart(new() { WindowSize = (width, height), Locale = locale, PrepareData = Empty });
            child.EnterRestaurant();
            child.OpenCreator(0);
            var tick = child.WaitFor<CharacterCreatorSceneController>().NavigateBackButton!;
            child.WaitUntil(() => tick.IsShown);
            child.Wait(0.3f);
            child.Tap(tick.FindBelow<MeshRenderer>()!);
            Watch(child, $"{width}x{height}");
        }
    }

    /// <summary>Nine seconds from the tick, step by step, with pictures as the new character's bubble opens.</summary>
    private static void Watch(Child child, string size)
    {
        // Of each bubble that stands open, its sizes in every step since it opened.
        Dictionary<OrderBubbleView, List<(float Bubble, float Dish)>> opened = [];
        var pictures = 0;
        for (var step = 0; step < 9 * World.StepsPerSecond; step++)
        {
            child.Step();
            foreach (var view in World.FindAll<OrderBubbleView>())
            {
                if (!view.IsShowing)
                {
                    opened.Remove(view);
                    continue;
                }

                if (!opened.TryGetValue(view, out var steps))
                {
                    opened[view] = steps = [];
                }

                steps.Add(Drawn(view));
            }

            if (NewcomersBubble() is { } newcomers && opened.GetValueOrDefault(newcomers)?.Count is { } open
                && open % 3 == 1 && pictures < 8)
            {
                child.Picture($"{size} the new character's bubble {++pictures}, {open} steps open");
            }
        }

        var settled = opened.Where(opening => opening.Value.Count > Settling).ToList();
        child.Expect(settled.Exists(opening => opening.Key == NewcomersBubble()) && settled.Count > 1,
            $"{size}: the new character's bubble and others open long enough to settle");
        foreach (var (view, steps) in settled)
        {
            var dots = BubbleOpening.Dots(steps, steps[^1]).ToList();
            child.Expect(dots.Count == 0, $"{size}: the bubble of {view.FindAbove<Piece>()?.Name} to grow its dish "
                + $"as it opens, not {string.Join(", ", dots)}");
        }
    }

    private static OrderBubbleView? NewcomersBubble() =>
        World.Find<PlaysetPlixRoster>() is { } roster && roster.GetPiece(roster.GetMemberSKUAt(0)) is { } newcomer
            ? OrderManager.Instance?.BubbleOf(newcomer.FindBelow<OrderRequester>()!)?.View
            : null;

    /// <summary>How high the bubble and its dish are drawn, the dish as nothing while there is none.</summary>
    private static (float Bubble, float Dish) Drawn(OrderBubbleView view) => (
        BubbleOpening.DrawnHeight(view.m_BubbleScaler.SceneObject, part => part.FindAbove<SKUView>() is null),
        view.SKUView.Piece is Piece piece ? BubbleOpening.DrawnHeight(piece.SceneObject, _ => true) : 0);

    /// <summary>A tablet of its own for each shape, on which nobody has been made yet.</summary>
    private static void Empty(string folder) => Directory.Delete(folder, recursive: true);
}
