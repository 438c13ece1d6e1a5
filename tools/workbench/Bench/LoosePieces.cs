/*
 * Fills a playset with pieces, lets it run for three seconds' worth of steps, then presses a
 * finger on the screen and times Sweep, which moves that finger and steps the world. The counts on
 * the floor and in the hand, and the share of steps that panned, are reported beside the timings
 * to show what scene was timed.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoCore.Scenes;
using PimoPlayset.Pieces;

namespace Glenmo.Workbench;

/// <summary>
/// 150 pieces on the floor of a wide playset, one of them carried from edge to edge so that the view pans.
/// </summary>
internal sealed class LoosePieces : Measurement
{
    private const int Count = 150;
    private const float Width = 92;

    public override IEnumerable<(string Name, double Value)> Take()
    {
        var builtIn = new AssetTable();
        builtIn.Add(nameof(SceneMap), new SceneMap());
        using var bare = new BareWorld((1280, 800), Rgba.White, builtIn);
        var set = new PlaysetBuilder("Loose Pieces", Width);
        set.Stock(typeof(Snack), supply: Count, Art.Named("CheeseBurger")).Edible();
        var staging = set.Staging("Opening", viewAt: Width / 2);
        for (var i = 0; i < Count; i++)
        {
            // Pieces stand 90 / 150 = 0.6 apart, from x = 1 to 90.4; number 75 stands at 46, the
            // same x as viewAt.
            staging.OnFloor<Snack>(x: 1 + (Width - 2) * i / Count);
        }

        set.Build().Launch();
        for (var i = 0; i < 3 * World.StepsPerSecond; i++)
        {
            bare.World.Step(draw: false);
        }

        bare.World.Input.FingerDown(0, new Vector2(640, 80));
        // Gives the world a step with the finger down before Sweep first moves it.
        bare.World.Step(draw: false);
        var (steps, panned, view) = (0, 0, new Func<float>(() => set.World.Position.X));
        // Time also calls this while warming up, so both counters, and the share made from them,
        // cover more than the timed steps.
        var timings = Time(() => (steps, panned) = (steps + 1, panned + (Sweep(view) ? 1 : 0)));

        yield return ("pieces_loose", set.Floor.Count);
        yield return ("pieces_dragged", set.Hand.Count);
        yield return ("pieces_share_of_steps_panning", (double)panned / steps);
        yield return ("pieces_step_ms_p50", timings.Median);
        yield return ("pieces_step_ms_p99", timings.Percentile99);
        yield return ("pieces_alloc_bytes_per_step", timings.Bytes);
    }

    private sealed class Snack : PieceSKU;
}
