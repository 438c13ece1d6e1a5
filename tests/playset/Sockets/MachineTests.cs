/*
 * Plays through sockets that consume, make, swap or move pieces: a pet's mouth, a dispenser, a
 * transformer and a slide, plus a random run with three fingers. Each test lays out scenery, stock
 * and opening pieces first, calls Open, then moves pieces by touch and steps the world until the
 * outcome shows in the sockets. Tests that use Mouth or Feed need AddPet before Open, because both
 * look for the pet in the opened scene.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoCore.Depth;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Behaviours;
using PimoPlayset.Sockets;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class MachineTests : Cafe
{
    private static EatingMouth Mouth => The<Pet>().FindBelow<EatingMouth>()!;

    [Fact]
    public void FoodLetGoAtAnOpenMouthVanishesInSplatsAndWhatStoodOnItFalls()
    {
        AddPet();
        var shelf = Set.Scenery.RestingPlace(new Vector2(12, 3));
        // The order of the puts builds the stack: the tomato goes down first and the plate lands
        // on it, so eating the tomato takes away the plate's support.
        Opening.Put<Tomato>(shelf).Put<Plate>(shelf).OnFloor<Egg>(x: 19);
        Open();
        var (tomato, plate) = (The<Tomato>(), The<Plate>());

        // The egg is let go near the mouth without the focus message that Feed sends, and it must
        // survive. It is the counterpart to the meal below.
        Put(The<Egg>(), Mouth.Position - new Vector2(1, 0.4f));
        Assert.Single(All<Egg>());

        Feed(tomato);
        Assert.Empty(All<Tomato>());
        Assert.Same(Air, plate.Socketable.Socket);
        var splats = Root.FindAllBelow<Raindrop>();
        // Distinct drops repeats and the comparison ignores order, so the number of splats of each
        // colour is left free.
        Assert.Equivalent(tomato.EdibleColors, splats.Select(splat => splat.Colorer.Color).Distinct());

        StepSeconds(1.5f);
        Assert.Empty(Root.FindAllBelow<Raindrop>());

        // With its eater set to null, the mouthful's socket has to hold the plate as an ordinary
        // socket would: the plate stays in play and names that socket as its own.
        var mouthful = Root.FindBelow<EdiblePieceSocket>()!;
        mouthful.SetEater(null);
        mouthful.Socket!.Attach(plate);
        Assert.Single(All<Plate>());
        Assert.Same(mouthful.Socket, plate.Socketable.Socket);
    }

    [Fact]
    public void TwoQuickMealsMakeTwoPoopsAndOneDueWhileItsMakerIsCarriedGoesBackToStock()
    {
        AddPet();
        // Three in stock leave one over for the third meal, so the final count of two can't be put
        // down to an empty supply.
        Set.Stock<Poop>(supply: 3);
        Set.Pooping(typeof(Poop), [typeof(Pet)], everyMeals: 1);
        Opening.OnFloor<Egg>(x: 12).OnFloor<Tomato>(x: 13).OnFloor<Cheese>(x: 19);
        Open();

        Feed(The<Egg>());
        Feed(The<Tomato>());
        // Poops may already exist at this point, but none may be active until some time after the
        // meals.
        Assert.DoesNotContain(All<Poop>(), poop => poop.SceneObject.IsActive);
        StepSeconds(3);
        Assert.Equal(2, All<Poop>().Count(Floor.Contains));
        Assert.All(
            All<Poop>(), poop => Assert.InRange(MathF.Abs(poop.Moveable.Position.X - Mouth.Position.X), 0.8f, 4));
        AssertHeard("Poop");

        Feed(The<Cheese>());
        // The finger isn't lifted afterwards, so the third poop falls due while the pet is in the
        // hand, and the count must stay at two.
        Carry(The<Pet>(), At(16, 3), rest: 120);
        Assert.Equal(2, All<Poop>().Length);
    }

    [Fact]
    public void ADispenserPopsInNewPiecesUntilTheStockEndsAndAgainWhenOneComesBack()
    {
        Set.Scenery.Dispenser<Egg>(new Vector2(14, 4));
        Open();
        var socket = SocketAt("Egg Dispenser");

        Put((Piece)socket.GetFirstContent()!, At(11, 2));
        // Stepping stops as soon as the socket is filled, which catches the new piece while it is
        // still tiny. It then has to overshoot 1.05 before it settles at 1.
        StepUntil(() => !socket.IsEmpty, seconds: 1);
        Assert.True(socket.Scale < 0.2f);
        StepUntil(() => socket.Scale > 1.05f, seconds: 0.3f);
        StepSeconds(0.5f);
        Assert.Equal(1, socket.Scale, 0.01f);
        AssertHeard("SpawnPop");

        // One egg already lies at 11. These two bring the floor to three, and the socket stays
        // empty because the stock has run out.
        foreach (var x in new[] { 16, 18 })
        {
            Put((Piece)socket.GetFirstContent()!, At(x, 2));
            StepSeconds(2);
        }

        Assert.True(socket.IsEmpty);
        Assert.Equal(3, Floor.Count);
        Stock.StashPiece((Piece)Floor.GetFirstContent()!);
        StepUntil(() => !socket.IsEmpty, seconds: 1);
    }

    [Fact]
    public void ATransformerSwapsAKindUnderItsStackAndGivesTheSameBackWhenOutOfStock()
    {
        Set.Scenery.Transformer(new Vector2(15, 3), (typeof(Egg), typeof(FriedEgg)));
        var shelf = Set.Scenery.RestingPlace(new Vector2(12, 3));
        Opening.Put<Egg>(shelf).Put<Tomato>(shelf).OnFloor<Egg>(x: 18);
        Open();
        var mount = SocketAt("Transformer");

        // The first egg found is taken to be the one under the tomato; the stack read on the next
        // line confirms it.
        Put(All<Egg>()[0], mount.Position + new Vector2(0, 0.4f));
        Assert.Equal(["Egg", "Tomato"], StackIn(mount));
        StepSeconds(2);
        Assert.Equal(["FriedEgg", "Tomato"], StackIn(mount));
        Assert.Equal(3, mount.Position.Y, 0.01f);

        // The fried egg stays in play on the shelf, so there is none in stock for the second egg,
        // which must come out as an Egg again.
        Put(The<FriedEgg>(), At(12, 3));
        Put(The<Egg>(), mount.Position);
        StepSeconds(2);
        Assert.Equal(["Egg"], StackIn(mount));
    }

    [Fact]
    public void APieceOnASlideGathersSpeedAndFliesOffUnlessItIsCaught()
    {
        // The path runs level, drops from 4 to 1.5 and levels out again, so a piece leaves it
        // moving sideways.
        Set.Scenery.Slide([new(12, 4), new(13, 4), new(14, 1.5f), new(15.5f, 1.5f)]);
        Opening.OnFloor<Egg>(x: 10);
        Open();
        var (egg, slide) = (The<Egg>(), Root.FindBelow<SocketSlide>()!);

        Put(egg, At(11.8f, 4.2f));
        Step(20);
        // While it rides, the egg is carried by a moving socket, so its early speed is read there
        // and later compared with the egg's own speed in the air.
        var early = slide.MovingSockets[0].Get<PimoPlayset.Core.Moveable>()!.Velocity.Length();
        StepUntil(() => Air.Contains(egg), seconds: 1.5f);
        Assert.True(egg.Moveable.Velocity.X > 3 * early);
        StepSeconds(2);
        // Adding View turns the position into the coordinate the slide's points use. The slide
        // ends at 15.5, so 16.5 or more shows that the egg really flew.
        Assert.InRange(egg.Moveable.Position.X + View, 16.5f, 20);

        Put(egg, At(12, 4));
        Step(20);
        Press(MiddleOf(egg));
        StepSeconds(2);
        Assert.Same(Hand, egg.Socketable.Socket);
        Assert.Empty(slide.Rides);
        Assert.Null(slide.Transform.Find("Moving Socket"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ThreeWildFingersLoseNothing(int seed)
    {
        AddPet();
        Vector2[] shelf = [new(11, 4), new(12, 4), new(13, 4), new(14, 4), new(15, 4)];
        Set.Scenery.Stocked(shelf, typeof(Egg), typeof(Tomato), typeof(Plate));
        Set.Scenery.Transformer(new Vector2(13, 2), (typeof(Egg), typeof(FriedEgg)), (typeof(Tomato), typeof(Cheese)));
        Set.Scenery.Slide([new(17, 4), new(18, 4), new(18, 1.5f), new(20, 1.5f)]);
        Open();
        // The seed fixes every random choice, so a failing run can be repeated. A null entry
        // stands for a finger that is up.
        var (chance, fingers) = (new Random(seed), new (Vector2 At, Vector2 To)?[3]);

        for (var step = 0; step < 6000; step++)
        {
            Mouth.Activate();
            foreach (var id in Enumerable.Range(0, fingers.Length))
            {
                fingers[id] = Fidget(id, fingers[id]);
            }

            Step();
            // Checking after each step makes a lost piece fail the test at the step where it goes
            // missing, not thousands of steps later.
            AssertStockAddsUp();
        }

        // Held and falling pieces need time to land before the hand and the air can be expected to
        // be empty.
        World.Input.ReleaseAll();
        StepSeconds(6);
        Assert.True(Hand.IsEmpty && Air.IsEmpty);
        Assert.All(Floor.Contents, piece => Assert.Equal(FloorY, piece.Moveable.Position.Y, 0.01f));
        Assert.Empty(Root.FindBelow<PimoPlayset.Panning.PanTargetTracker>()!.Targets);

        Vector2 Somewhere<T>() where T : Component
        {
            // At least one T has to be in the scene, since indexing an empty list would throw.
            var all = Root.FindAllBelow<T>();
            return Pixel(all[chance.Next(all.Count)].Transform.Position.XY) + new Vector2(0, 30);
        }

        (Vector2, Vector2)? Fidget(int id, (Vector2 At, Vector2 To)? finger)
        {
            if (finger is not var (at, to))
            {
                World.Input.FingerDown(id, at = Somewhere<Piece>());
                return (at, Somewhere<Socket>());
            }

            // One chance in 25 per step makes a gesture last about 25 steps on average, and about
            // one lift in ten is a cancelled touch.
            if (chance.Next(25) == 0)
            {
                World.Input.FingerUp(id, at, cancelled: chance.Next(10) == 0);
                return null;
            }

            // Each step covers a fifth of what is left: from 100 pixels away the finger is 80 away
            // after one step and 64 after two.
            World.Input.FingerMoved(id, at = Vector2.Lerp(at, to, 0.2f));
            return (at, to);
        }
    }

    private void AddPet()
    {
        var pet = Set.Stock(typeof(Pet), supply: 1, Art.Load("characters/rokko")).SceneObject;
        var mouth = pet.Layer("Mouth", new Vector2(0, 1.7f));
        pet.Add(new EatingMouthActivator { Mouth = mouth.Add(new EatingMouth { SplatLayer = mouth.Get<Layer>() }) });
        Opening.OnFloor<Pet>(x: 16);
    }

    private void Feed(Piece food)
    {
        // Carry leaves the finger down and returns where it is. The focus message must arrive
        // while the food is still held, so the lift comes last.
        var finger = Carry(food, Mouth.Position - new Vector2(0.5f, 0.6f));
        The<Pet>().Get<EatingMouthActivator>()!
            .ReceiveMessage(new LookTargetFocusMessage(food.FindBelow<PimoPlayset.Looking.ILookTarget>()!));
        Lift(finger);
    }
}
