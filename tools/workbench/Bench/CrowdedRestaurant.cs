using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Air;

namespace Glenmo.Workbench;

/// <summary>
/// Steps of the real restaurant, without drawing: loose pieces, ten characters, and one piece dragged.
/// </summary>
internal sealed class CrowdedRestaurant : Measurement
{
    private static PieceManager Stock => PieceManager.Instance!;

    public override IEnumerable<(string Name, double Value)> Take()
    {
        using var tablet = new Tablet(new TabletSetup());
        var child = new Child(tablet);
        child.SkipIntro();
        var loading = TimeSpan.Zero;
        tablet.Stepped += took => loading += took;
        child.EnterRestaurant();
        yield return ("enter_playset_s", loading.TotalSeconds);

        child.Wait(3);
        Scatter(10, isCharacter: true);
        Scatter(150, isCharacter: false);
        child.Wait(3);
        child.Press(child.Piece<Nomsy.Egg>().Handle());
        var few = Time(Sweep);
        yield return ("step_ms_p50", few.Median);
        yield return ("step_ms_p99", few.Percentile99);
        yield return ("alloc_bytes_per_step", few.Bytes);

        Scatter(450, isCharacter: false);
        yield return ("step_growth", Time(Sweep).Median / few.Median);
    }

    /// <summary>Carries the held piece from edge to edge, so that the view keeps panning.</summary>
    private static void Sweep()
    {
        var swing = MathF.Sin(Clock.StepCount / 100f);
        World.Current.Input.FingerMoved(0, new Vector2(640 + 620 * Maths.Clamp(8 * swing, -1, 1), 400 + 100 * swing));
        World.Current.Step(draw: false);
    }

    /// <summary>Drops pieces of all kinds evenly along the world, beyond their usual supply.</summary>
    private static void Scatter(int count, bool isCharacter)
    {
        var air = World.Find<AirSpot>()!.Get<Socket>()!;
        var kinds = Stock.Inventory!.Catalog
            .Where(kind => kind.Value.Pools[kind.Key].SourcePieceObject!.FindBelow<Face>() is not null == isCharacter)
            .Where(kind => kind.Value.Supply >= (isCharacter ? 1 : 2))
            .ToList();
        for (var i = 0; i < count; i++)
        {
            var (sku, entry) = kinds[i % kinds.Count];
            entry.Supply += isCharacter ? 0 : 1;
            var piece = Stock.GetPiece(sku)!;
            piece.Moveable.Position = air.Transform.TransformPoint(new Vector2(2 + 88f * i / count, 2));
            air.Attach(piece);
        }
    }
}
