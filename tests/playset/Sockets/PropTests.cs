/*
 * Tests two props, a pond that sinks the pieces dropped into it and a panel that slides open. The
 * constructor stocks the pet and places the pond before either test adds its own scenery and calls
 * Open.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Water;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class PropTests : Cafe
{
    private const float WaterY = FloorY + 0.4f;

    public PropTests()
    {
        Set.Stock(typeof(Pet), supply: 1, Art.Load("props/duck")).IsTrashable = false;
        Set.Scenery.Pond(Art.Load("props/pond"), new Vector2(15, WaterY), halfWidth: 1.45f);
    }

    private PondSocketDriver Pond => Root.FindBelow<PondSocketDriver>()!;

    [Fact]
    public void AStackInThePondSinksPieceByPieceAndLeavesWhatCannotSinkAfloat()
    {
        var shelf = Set.Scenery.RestingPlace(new Vector2(11, 2));
        Opening.Put<Tomato>(shelf).Put<Cheese>(shelf).Put<Pet>(shelf);
        Open();
        // The sockets are counted before anything falls in, so that the same count at the end
        // shows that sinking left none behind.
        var (sockets, pet) = (Pond.FindAllBelow<Socket>().Count, The<Pet>());

        Put(The<Tomato>(), At(14.2f, 3));
        StepSeconds(1);
        var raft = The<Tomato>().Socketable.Socket!;
        Assert.Equal(["Tomato", "Cheese", "Pet"], StackIn(raft));

        StepSeconds(12);
        // The tomato and cheese beneath the pet are gone by now, yet it must still sit in the very
        // socket that first held the whole stack.
        Assert.Same(pet, Assert.Single(Stock.ActivePieces));
        Assert.Same(raft, pet.Socketable.Socket);
        Assert.Equal(WaterY, pet.Moveable.Position.Y, 0.3f);

        Put(pet, At(11, 2));
        Step(3);
        Assert.Empty(Pond.Moveables);
        Assert.Empty(Pond.SinkingSockets);
        Assert.Equal(sockets, Pond.FindAllBelow<Socket>().Count);
    }

    [Fact]
    public void ATappedBlindSlidesAndKnocksOnceHoweverItIsThenPulledAgainstItsStop()
    {
        Set.Scenery.Layer("Blind", new Vector2(15, 4)).Sliding(new Rect(-1, -1, 2, 2), opening: new Vector2(0, 2));
        Open();
        var blind = Root.FindBelow<SlidingPanel>()!;

        Tap(Pixel(At(15, 4)));
        StepSeconds(2);
        Assert.Equal(1, blind.Progress, 1e-4f);
        AssertHeard("Knock");

        // The first knock is cleared so that a second would show. The open panel has moved up by 2
        // and spans 5 to 7, so a press at 5.5 grabs it and the pull to 7.5 strains against the
        // stop.
        Heard.Clear();
        Press(Pixel(At(15, 5.5f)));
        Slide(Pixel(At(15, 5.5f)), Pixel(At(15, 7.5f)), steps: 5);
        Step(20);
        Assert.Equal(1, blind.Progress, 1e-4f);
        Assert.Empty(Heard);
    }
}
