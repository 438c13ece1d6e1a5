using Nomsy;
using Nomsy.Ordering;
using PimoPlayset.Core;
using PimoPlayset.Panning;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Air;
using PimoTouch;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class AllocationTests : RestaurantTest
{
    /// <summary>
    /// What a step may allocate on average. What a step allocates is garbage by the next, and each collection that
    /// clears it pauses the whole app, which a child sees as a stutter in the middle of a drag.
    /// </summary>
    private const int BytesPerStep = 250;

    [Fact]
    public void AStepOfTheBusiestRestaurantAllocatesAlmostNothing()
    {
        var seats = World.FindAll<OrderingSocket>().Select(seat => seat.Get<Socket>()!).Where(seat => seat.IsEmpty);
        var waiting = Cast.Diners.Where(diner => Pieces.GetInventorySupply(PieceSKU.Of(diner.Kind)) > 0);
        foreach (var (seat, diner) in seats.Zip(waiting))
        {
            Put(diner.Kind, seat);
        }

        Scatter(150);
        StepSeconds(5);
        var bubbles = World.FindAll<OrderBubbleView>().Count(view => view.IsShowing);
        Assert.True(bubbles >= 4, $"{bubbles} order bubbles show; the restaurant is not busy.");

        var egg = World.FindAll<Piece>().Where(piece => piece.SKU == PieceSKU.Of<Egg>() && CanBeTaken(piece))
            .MinBy(piece => MathF.Abs(piece.Moveable.Position.X))!;
        var handle = egg.Get<TouchArea>()!;
        Press(Root.FindBelow<Camera>()!.WorldToScreenPoint(egg.SceneObject.TransformPoint(handle.Center.WithZ(0))).XY);
        Assert.True(egg.Grabbable!.IsGrabbed);
        Sweep(300);
        var before = GC.GetAllocatedBytesForCurrentThread();

        var panned = Sweep(300);

        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / 300;
        Assert.True(egg.Grabbable!.IsGrabbed && panned > 150, $"The view followed the egg in {panned} steps of 300.");
        Assert.True(bytes <= BytesPerStep, $"A step allocates {bytes} bytes, more than {BytesPerStep}.");
    }

    /// <summary>Lays loose pieces of every kind that has some to spare along the whole restaurant.</summary>
    private static void Scatter(int count)
    {
        var air = World.Find<AirSpot>()!.Get<Socket>()!;
        var kinds = Pieces.Inventory!.Catalog
            .Where(kind => kind.Value.Pools[kind.Key].SourcePieceObject!.FindBelow<Face>() is null)
            .Where(kind => kind.Value.Supply >= 2)
            .ToList();
        for (var i = 0; i < count; i++)
        {
            var (sku, entry) = kinds[i % kinds.Count];
            entry.Supply++;
            var piece = Pieces.GetPiece(sku)!;
            piece.Moveable.Position = air.Transform.TransformPoint(new Vector2(2 + 88f * i / count, 2));
            air.Attach(piece);
        }
    }

    /// <summary>Carries what the finger holds to and fro, mostly near the sides, where the view follows it.</summary>
    /// <returns>In how many of the steps the view moved.</returns>
    private int Sweep(int steps)
    {
        var (view, panned) = (World.Find<PanController>()!.Moveable, 0);
        for (var i = 0; i < steps; i++)
        {
            var before = view.Position.X;
            var swing = MathF.Sin(Clock.StepCount / 100f);
            var reach = new Vector2(Screen.Size.X * 0.48f * Maths.Clamp(8 * swing, -1, 1), Screen.Size.Y / 8 * swing);
            World.Input.FingerMoved(0, Screen.Size / 2 + reach);
            Step();
            panned += MathF.Abs(view.Position.X - before) > 0.01f ? 1 : 0;
        }

        return panned;
    }
}
