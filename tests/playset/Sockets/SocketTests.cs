/*
 * Puts sockets in a running cafe and checks when a piece may move and who hears of it. A test lays
 * out what it needs through Set and Opening, calls Open, and only then looks up the live objects.
 * From there it attaches pieces directly or moves them with Put and Carry, and compares recorded
 * events, stacks or positions with the expected ones.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Core;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class SocketTests : Cafe
{
    [Fact]
    public void MovingAPieceTellsTheOldStackEverythingBeforeTheNewOneHearsAnything()
    {
        Opening.Put<Plate>(Set.Scenery.Layer("Shelf", new Vector2(14, 3)).RestingPlace()).OnFloor<Egg>(x: 12);
        Open();
        var (egg, top, shelf) = (The<Egg>(), The<Plate>().Socket!, SocketAt("Shelf"));
        List<string> told = [];
        egg.Socketable.OnWillDetach += (_, _) => told.Add("piece leaves");
        Floor.OnDidDetachInChildren += (_, _) => told.Add("floor lost");
        egg.Socketable.OnWillAttach += (_, piece) => told.Add($"piece arrives from {piece.Socket?.Name ?? "nowhere"}");
        shelf.OnWillAttachInChildren += (socket, _) => told.Add($"shelf expects on {socket.Name}");
        top.OnContentAdded += (_, _) => told.Add($"added, shelf holds {shelf.NestedChildCount}");
        top.OnDidAttach += (_, _) => told.Add("top has");
        shelf.OnDidAttachInChildren += (_, _) => told.Add("shelf has");

        top.Attach(egg);
        // The egg is there already, so this must add nothing to the list.
        top.Attach(egg);
        // Here egg.Socket is the plate's own socket, so this would stand the plate on itself; the
        // unchanged list and mass show that nothing moves.
        egg.Socket!.Attach(The<Plate>());

        Assert.Equal(
            [
                "piece leaves", "floor lost", "piece arrives from nowhere", "shelf expects on Top",
                "added, shelf holds 2", "top has", "shelf has",
            ],
            told);
        Assert.Equal(egg.Mass + The<Plate>().Mass, shelf.NestedChildMass, 0.0001f);
    }

    [Fact]
    public void ADirectionalPluckIgnoresAPullAcrossIt()
    {
        Opening.Put<Tomato>(Set.Scenery.BareSocket<FootAnchor>("Stem", new Vector2(15, 4))
            .With(new DetachOnPluck { IsDirectional = true, Direction = 90, Distance = 1 }));
        Open();

        // The target is 3 across and 0.8 below the stem: about 3.1 away in all, beyond Distance,
        // but short of 1 up and down. The second target, 1.2 straight below, is far enough.
        Put(The<Tomato>(), At(18, 3.2f));
        Assert.Equal(["Tomato"], StackIn(SocketAt("Stem")));
        Carry(The<Tomato>(), At(15, 2.8f));
        Assert.Equal(["Tomato"], StackIn(Hand));
    }

    [Fact]
    public void APieceBelowTheFloorIsLiftedButPastItsEndsIsLeftAlone()
    {
        Opening.OnFloor<Egg>(x: 12);
        Open();
        var (egg, floor) = (The<Egg>(), The<Egg>().Floorable!.CurrentFloor);
        egg.Floorable!.ClearFloor();

        foreach (var (x, y) in new[] { (3f, FloorY), (500, -2) })
        {
            egg.Moveable.Position = new Vector2(x, -2);
            StartAboveFloor.ApplyFloor(floor, egg);
            Assert.Equal(0, Vector2.Distance(new Vector2(x, y), egg.Moveable.Position), 0.001f);
        }
    }

    /// <summary>
    /// An egg let go with its foot right over a free shelf snaps there at the speed limit and not above it, and not
    /// where one of the snapping rules refuses; once one has refused, the rules after it are not asked.
    /// </summary>
    [Fact]
    public void APieceSnapsOverASocketAtTheSpeedLimitAndWhereNoRuleRefusesIt()
    {
        Opening.OnFloor<Egg>(x: 12);
        Set.Scenery.Layer("Shelf", new Vector2(14, 3)).RestingPlace();
        Open();
        var (egg, shelf, snapping) = (The<Egg>(), SocketAt("Shelf"), Root.FindBelow<SnappingPieceAcceptor>()!);
        Floor.Detach(egg);
        egg.Floorable!.ClearFloor();
        // Moves the egg by the gap between its foot and the shelf, so that the foot, and not the
        // egg's own position, meets the shelf.
        egg.Moveable.Position += shelf.Position - AlignableUtil.GetAnchor(egg, typeof(FootAnchor))!.Position;
        snapping.SpeedLimit = 0.5f;
        List<string> asked = [];

        foreach (var (speed, rules, takes) in new (float, bool[], bool)[]
        {
            (0.5f, [], true), (0.5001f, [], false), (0, [true, true], true), (0, [false, true], false),
        })
        {
            egg.Moveable.Velocity = new Vector2(0, -speed);
            // Drops the rules of the case before; otherwise the last case would ask those of the
            // third again.
            snapping.Validation = null;
            foreach (var (index, agrees) in rules.Index())
            {
                snapping.Validation += (_, _) =>
                {
                    asked.Add($"rule {index}");
                    return agrees;
                };
            }

            Assert.Equal(takes ? shelf : null, snapping.GetAcceptingSocket(egg));
        }

        Assert.Equal(["rule 0", "rule 1", "rule 0"], asked);
        Air.Attach(egg);
    }

    [Fact]
    public void ListsSkipWhatHasRunOutAndDealASpecialAfterEverySoMany()
    {
        var dealer = Set.Root.Child("Dealer");
        dealer.Add(new PieceSpawnerLists
        {
            m_RegularSpawner = dealer.Dealing(typeof(Tomato), typeof(FriedEgg), typeof(Cheese)),
            m_SpecialSpawner = dealer.Dealing(typeof(Plate)),
            m_SpecialRarity = 3,
        });
        Open();
        var lists = Root.Part("Dealer").Get<PieceSpawnerLists>()!;

        // Nothing is dealt until ToList runs the query, which spawns and attaches piece by piece,
        // so one is in Air before the next is asked for. With a rarity of 3 the fourth and eighth
        // are plates; the sixth would be a FriedEgg, but that has run out.
        var dealt = Enumerable.Range(0, 8).Select(_ => lists.Spawn()!).Select(piece =>
        {
            Air.Attach(piece);
            return piece.Name;
        });

        Assert.Equal(["Tomato", "FriedEgg", "Cheese", "Plate", "Tomato", "Cheese", "Tomato", "Plate"], dealt.ToList());
    }

    [Fact]
    public void ACallDelayedDuringADelayedCallRunsAStepLater()
    {
        Open(settle: false);
        var (manager, calls) = (SocketManager.Instance!, 0);
        // The outer call adds the inner one while delayed calls are running. The count is still 0
        // after one step and 1 after three more, so the inner call runs later and only once.
        manager.DelayCall += () => manager.DelayCall += () => calls++;

        Step();
        Assert.Equal(0, calls);
        Step(3);
        Assert.Equal(1, calls);
    }
}
