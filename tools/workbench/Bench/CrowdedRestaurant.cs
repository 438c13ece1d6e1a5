using PimoPlayset.Panning;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Air;

namespace Glenmo.Workbench;

/// <summary>
/// Steps of the real restaurant, without drawing: 150 loose pieces, or 600, ten characters awake, and one piece
/// dragged while the view pans.
/// </summary>
internal sealed class CrowdedRestaurant : Measurement
{
    private const int Characters = 10;

    private int m_Steps;
    private int m_Panned;

    private static PieceManager Stock => PieceManager.Instance!;

    private static int Awake => World.FindAll<RigBehaviourSwitcher>().Count(rig => !rig.IsSleeping);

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
        Scatter(150, isCharacter: false);
        AwakenTen(child);
        var (egg, pan) = (child.Piece<Nomsy.Egg>(), World.Find<PanController>()!.Moveable);
        var view = new Func<float>(() => pan.Position.X);
        child.Press(egg.Handle());
        var few = Time(() => Drag(view));
        Check(child, egg);
        yield return ("step_ms_p50", few.Median);
        yield return ("step_ms_p99", few.Percentile99);
        yield return ("alloc_bytes_per_step", few.Bytes);

        Scatter(450, isCharacter: false);
        var many = Time(() => Drag(view));
        Check(child, egg);
        yield return ("step_growth", many.Median / few.Median);
    }

    /// <summary>Adds to the restaurant's own guests, or takes back some it added, until ten are awake.</summary>
    private static void AwakenTen(Child child)
    {
        List<Piece> added = [];
        for (var tries = 0; tries < 5 && (tries == 0 || Awake != Characters); tries++)
        {
            added.AddRange(Scatter(Math.Max(Characters - Awake, 0), isCharacter: true));
            added.RemoveAll(guest => Awake > Characters && Stock.StashPiece(guest));

            // Guests of the restaurant's own walk in now and then.
            child.Wait(3);
        }

        child.Expect(Awake == Characters, $"{Characters} characters awake, not {Awake}");
    }

    private void Drag(Func<float> view) => (m_Steps, m_Panned) = (m_Steps + 1, m_Panned + (Sweep(view) ? 1 : 0));

    /// <summary>Fails unless the scene stayed as it is meant to be while it was timed.</summary>
    private void Check(Child child, Piece held)
    {
        child.Expect(held.Grabbable!.IsGrabbed, "the piece to stay in the hand");
        child.Expect(Awake == Characters, $"{Characters} characters awake all along, not {Awake}");
        child.Expect(m_Panned > m_Steps / 2, $"the view to pan in most steps, not in {m_Panned} of {m_Steps}");
        (m_Steps, m_Panned) = (0, 0);
    }

    /// <summary>Drops pieces of all kinds evenly along the world, beyond their usual supply.</summary>
    private static List<Piece> Scatter(int count, bool isCharacter)
    {
        var air = World.Find<AirSpot>()!.Get<Socket>()!;
        var kinds = Stock.Inventory!.Catalog
            .Where(kind => kind.Value.Pools[kind.Key].SourcePieceObject!.FindBelow<Face>() is not null == isCharacter)
            .Where(kind => kind.Value.Supply >= (isCharacter ? 1 : 2))
            .ToList();
        List<Piece> scattered = [];
        for (var i = 0; i < count; i++)
        {
            var (sku, entry) = kinds[i % kinds.Count];
            entry.Supply += isCharacter ? 0 : 1;
            var piece = Stock.GetPiece(sku)!;
            piece.Moveable.Position = air.Transform.TransformPoint(new Vector2(2 + 88f * i / count, 2));
            air.Attach(piece);
            scattered.Add(piece);
        }

        return scattered;
    }
}
