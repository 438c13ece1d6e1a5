/*
 * Runs the restaurant's kitchen in a stepped world: cooking tools, juice machines, self-refilling
 * shelves, the fixtures around them, and two fingers dragging at random. A typical test puts
 * pieces into a tool's or machine's socket, steps the world until that reacts, and compares the
 * names of what the socket then holds. Dishes come out of the same socket the ingredients went
 * into, so it has to be emptied before another recipe starts there. World, stock and scene are
 * shared by the steps of a test, so pieces moved or stashed early on affect what later steps find.
 */
using Nomsy;
using Nomsy.Cooking;
using Nomsy.Drinking;
using Nomsy.StackConsumption;
using PimoAudio;
using PimoPlayset.Parallax;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Air;
using PimoTouch;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class KitchenTests : RestaurantTest
{
    [Fact]
    public void EveryRecipeGivesItsDishAndAllIngredientsGoBackIntoStock()
    {
        var before = Supplies();
        HashSet<Type> made = [];
        foreach (var (name, recipes) in Tools)
        {
            foreach (var recipe in recipes)
            {
                var tool = Tool(name);
                // Where a need can be met by several kinds, only the first is put in.
                Array.ForEach(recipe.Needs, kinds => Put(kinds[0], tool.StackConsumer.Socket!));
                Cook(tool);
                Serve(recipe.Result, tool.StackConsumer.Socket!);
            }
        }

        foreach (var recipe in Recipes.Drinks)
        {
            // A drink's needs are in fixed order, fruit first and cup second. The cup picks the
            // machine: Single throws unless exactly one machine has that cup standing in it.
            var (fruit, cup) = (recipe.Needs[0][0], recipe.Needs[1][0]);
            var machine = Root.FindAllBelow<JuiceMachineDriver>()
                .Single(each => Contents(each.m_GlassSocket) == cup.Name);
            Put(fruit, machine.Inlet);
            StepUntil(() => machine.Inlet.IsEmpty, seconds: 5);
            Serve(recipe.Result, machine.m_GlassSocket);
            // The next recipe finds its machine by the cup in it, so a new cup has to arrive
            // before the loop goes on.
            StepUntil(() => !machine.m_GlassSocket.IsEmpty, seconds: 5);
        }

        // Except works one way: a menu entry that no recipe made fails here, while a recipe result
        // missing from the menus would pass unnoticed.
        Assert.Empty(Menu.Dishes.Concat(Menu.RubbishDishes).Concat(Menu.Drinks).Except(made));
        Assert.Equal(before, Supplies());

        void Serve(Type expected, Socket from)
        {
            // Checks the result, then stashes it, which frees the socket for the next recipe.
            Assert.Equal(expected.Name, Contents(from));
            Pieces.StashPiece((IPiece)from.GetFirstContent()!);
            made.Add(expected);
        }

        // Shelves and order bubbles help themselves meanwhile, so what is about counts too.
        List<int> Supplies() => [.. Menu.Ingredients.Concat([typeof(Glass), typeof(Mug), typeof(Cone)]).Select(Total)];

        // A piece that a shelf takes from stock lowers the first count by one and raises the
        // second by one, so the total stays put.
        int Total(Type kind) => Pieces.GetInventorySupply(PieceSKU.Of(kind))
            + World.FindAll<Piece>().Count(piece => piece.Name == kind.Name);
    }

    [Fact]
    public void AChildWhoBringsTheSecondIngredientLateGetsTheSameDish()
    {
        foreach (var (name, recipes) in Tools)
        {
            var map = Tool(name).m_RecipeMap!;
            foreach (var recipe in recipes.Where(recipe => recipe.Needs.Length == 2))
            {
                var (first, second) = (PieceSKU.Of(recipe.Needs[0][0]), PieceSKU.Of(recipe.Needs[1][0]));
                // The first ingredient may already have turned into something by itself, so the
                // second is paired with that result. Where the first has no mapping of its own,
                // the null falls back to the ingredient, which is then the plain two-part recipe.
                Assert.Equal(PieceSKU.Of(recipe.Result), map.GetMapping([map.GetMapping([first]) ?? first, second]));
            }
        }
    }

    [Theory]
    [InlineData("FryingPan", typeof(Flour), typeof(Egg))]
    [InlineData("FryingPan", typeof(Egg), typeof(Flour))]
    [InlineData("Bowl", typeof(Flour), typeof(Egg))]
    [InlineData("Bowl", typeof(Egg), typeof(Flour))]
    public void FlourAndAnEggMakePancakesInThePanAndInTheBowl(string name, Type first, Type second)
    {
        var tool = Tool(name);
        Put(first, tool.StackConsumer.Socket!);
        // The pause makes the second ingredient arrive after the first has been in the tool for a
        // while, in either order.
        StepSeconds(0.5f);
        Put(second, tool.StackConsumer.Socket!);
        Cook(tool);
        Assert.Equal("Pancakes", Contents(tool.StackConsumer.Socket!));
    }

    /// <summary>What looks as if it could be used gives under a finger: it swings, or it is pressed down.</summary>
    [Theory]
    [InlineData("utensil-rack", "ladle")]
    [InlineData("utensil-rack", "whisk")]
    [InlineData("cash-register", "keys")]
    [InlineData("sink", "doors")]
    [InlineData("DiningRoom", "picture-frame")]
    [InlineData("Entrance", "hanging-plant")]
    [InlineData("Entrance", "award")]
    public void AFingerSetsAPartOfAFixtureMoving(string fixture, string name)
    {
        // The slashes on both sides demand a whole name in the path with the part somewhere below
        // it, so a fixture whose name merely contains this one doesn't match.
        var part = Root.Tree().Single(thing => thing.Name == name && thing.Path.Contains($"/{fixture}/"));
        var drawn = part.FindAllBelow<MeshRenderer>().Select(renderer => renderer.Bounds).ToList();
        // Taps the middle of everything the part draws, as its own origin may lie elsewhere, such
        // as at a hinge.
        TapOn(part, drawn.Aggregate((all, next) => all.Including(next)).Center);
        var (turned, squashed) = (0f, 0f);
        for (var step = 0; step < 40; step++, Step())
        {
            // Peaks are kept because a swing may be back at rest by the last step. DeltaAngle
            // makes 350° count as 10° of turn, and a height scale of 0.9 counts as 0.1 squashed.
            turned = MathF.Max(turned, MathF.Abs(Maths.DeltaAngle(0, part.LocalEulerAngles.Z)));
            squashed = MathF.Max(squashed, 1 - part.LocalScale.Y);
        }

        Assert.True(turned > 4 || squashed > 0.05f, $"turned {turned}°, squashed {squashed}");
    }

    [Fact]
    public void EveryIngredientIsOnAShelfAndBecomesSomethingThatIsNotCookedAgain()
    {
        var shelved = World.FindAll<PieceSpawner>().Select(spawner => Contents(spawner.Socket));
        Assert.Empty(Menu.Ingredients.Select(kind => kind.Name).Except(shelved));

        foreach (var map in new[] { "FryingPan", "Pot", "oven" }.Select(name => Tool(name).m_RecipeMap!))
        {
            Assert.All(Menu.Ingredients, kind => Assert.NotNull(map.GetMapping([PieceSKU.Of(kind)])));
        }

        foreach (var map in Tools.Select(each => Tool(each.Tool).m_RecipeMap!))
        {
            // A null mapping means a finished dish left alone in the tool has nothing further to
            // become.
            Assert.All(Menu.Dishes, kind => Assert.Null(map.GetMapping([PieceSKU.Of(kind)])));
        }
    }

    [Fact]
    public void APanCooksOnlyOnABurnerAndTakesItsSizzleAwayWithTheScene()
    {
        var pan = Tool("FryingPan");
        var (piece, food) = (pan.Get<Piece>()!, pan.StackConsumer.Socket!);
        // Remembered now, since the pan is about to leave it and has to be put back later.
        var burner = piece.Socketable.Socket!;
        Put(typeof(Egg), food);
        StepSeconds(0.5f);
        Root.FindBelow<AirSpot>()!.Get<Socket>()!.Attach(piece);
        StepSeconds(5);
        Assert.Equal(("Egg", false), (Contents(food), pan.IsCooking));

        burner.Attach(piece);
        StepSeconds(1);
        Assert.True(pan.AudioPlayer!.Volume > 0.9f);
        Cook(pan);
        Assert.Equal("FriedEgg", Contents(food));

        // Held in a local so that it can still be examined once the scene is gone: it must have
        // stopped and moved under the audio manager's pool.
        var loop = pan.AudioPlayer;
        Root.DestroyNow();
        Assert.Equal((false, AudioManager.Instance!.AudioPlayerPool), (loop.IsPlaying, loop.Transform.Parent));
    }

    [Fact]
    public void AStackIsEatenFromTheBottomAndTheDishSlipsInUnderWhatIsNoFood()
    {
        var pot = Tool("Pot");
        var food = pot.StackConsumer.Socket!;
        var noodles = Put(typeof(PastaNoodle), food);
        // The plunger goes on the meat's own socket, making the stack noodles, meat, plunger from
        // the bottom up.
        Put(typeof(MeatGround), food).Socket!.Attach(World.FindAll<Piece>().Single(piece => piece.Name == "Plunger"));

        StepUntil(() => pot.ConsumedPieces.Count == 1, seconds: 3);
        Assert.Equal("MeatGround Plunger", Contents(food));
        Cook(pot);
        StepSeconds(5);
        Assert.Equal("SpaghettiAndMeatballs Plunger", Contents(food));

        // It shrank away, and has to be whole again for whoever gets it next.
        Assert.True(noodles.Get<TouchArea>()!.Enabled);
        Assert.Equal(Vector3.One, noodles.FindBelow<RigDriver>()!.Transform.LocalScale);
    }

    [Fact]
    public void AMachineWaitsForACupAndKeepsWhatItCannotUse()
    {
        var machine = Root.FindBelow<JuiceMachineDriver>()!;
        var cup = machine.m_GlassSocket;
        Pieces.StashPiece((IPiece)cup.GetFirstContent()!);
        var full = Put(typeof(GlassRed), cup);
        Put(typeof(Lemon), machine.Inlet);
        Put(typeof(Plate), machine.Inlet);
        StepSeconds(5);
        // Five seconds with an already filled glass use up nothing. Once a cone replaces it below,
        // the lemon goes and the plate, which makes no drink, stays.
        Assert.Equal(("Lemon Plate", "GlassRed"), (Contents(machine.Inlet), Contents(cup)));

        Pieces.StashPiece(full);
        Put(typeof(Cone), cup);
        StepSeconds(5);
        Assert.Equal(("Plate", "ConeYellow"), (Contents(machine.Inlet), Contents(cup)));
    }

    [Fact]
    public void FoodThatIsDroppedOnTheFloorForEverNeverEmptiesItsShelf()
    {
        // The socket is kept rather than looked up again, because the search by content fails
        // whenever the shelf is briefly empty.
        var shelf = World.FindAll<PieceSpawner>().Single(spawner => Contents(spawner.Socket) == "Egg").Socket;
        for (var i = 0; i < 50; i++)
        {
            Floor.Attach(shelf.GetFirstContent());
            StepUntil(() => !shelf.IsEmpty, seconds: 3);
        }

        // With 50 eggs dropped and at most 15 still lying there, at least 35 have left the floor,
        // which is what keeps the shelf supplied.
        Assert.InRange(Floor.Contents.Count(piece => ((Piece)piece).Name == "Egg"), 10, 15);
    }

    [Fact]
    public void APanThatIsLeftFarAwayComesBackToTheStove()
    {
        var pan = Tool("FryingPan").Get<Piece>()!;
        var burner = pan.Socketable.Socket!;
        Root.FindBelow<AirSpot>()!.Get<Socket>()!.Attach(pan);
        StepSeconds(45);
        // Hanging in the air spot doesn't bring the pan home even after 45 seconds; only the move
        // far to the left does.
        Assert.True(burner.IsEmpty);

        pan.Moveable.Position -= new Vector2(25, 0);
        StepUntil(() => !burner.IsEmpty, seconds: 25);
        Put(typeof(Egg), pan.Socket!);
        Cook(Tool("FryingPan"));
        Assert.Equal("FriedEgg", Contents(pan.Socket!));
    }

    [Theory]
    [InlineData(47.5f)]
    [InlineData(55.5f)]
    public void TwoWildFingersLoseNothingAndLeaveNothingHalfEaten(float viewX)
    {
        // The fixed seed repeats the same sequence of draws on each run, which helps to replay a
        // failure.
        var (chance, projector) = (new Random(1), Root.FindBelow<ParallaxProjector>()!);
        var used = 0;
        Pieces.OnStashed += _ => used++;
        for (var round = 0; round < 300; round++)
        {
            // Set again each round, so that whatever the fingers did to the view, points are
            // picked around the same place.
            projector.ParallaxPosition = new Vector2(viewX, 0);
            var places = World.FindAll<SocketProximityPoint>().FindAll(point => point.Enabled)
                .ConvertAll(point => point.Position);
            var things = World.FindAll<TouchArea>().ConvertAll(area => area.Bounds.Center.XY);
            var (a, b, toA, toB) = (Near(things), Near(things), Near(places), Near(places));
            Press(a);
            Press(b, finger: 1);
            Slide(a, toA, steps: 8);
            Slide(b, toB, steps: 8, finger: 1);
            Lift(toA);
            // The fingers lift 0 to 14 steps apart, so both drops can also fall in the same step.
            Step(chance.Next(15));
            Lift(toB, finger: 1);
            Step(chance.Next(60));
        }

        // Gives meals and cooking under way time to finish, as a consumer caught midway would
        // count as busy.
        StepSeconds(30);
        // Guards against a run in which the fingers hardly did anything and the checks below would
        // pass for nothing.
        Assert.True(used > 20, $"Only {used} pieces were used up.");
        Assert.All(World.FindAll<StackConsumer>(), consumer => Assert.False(consumer.IsBusy));
        foreach (var piece in Pieces.ActivePieces.Cast<Piece>().Where(piece => piece.IsEdible))
        {
            var path = piece.SceneObject.Path;
            Assert.True(piece.SceneObject.IsActive && piece.Socketable.Socket is not null, $"{path} is lost.");
            Assert.True(piece.FindBelow<RigDriver>()!.Transform.LocalScale == Vector3.One, $"{path} is shrunk.");
        }

        // Anywhere about one of the points in view, clear of the home button.
        Vector2 Near(List<Vector2> points)
        {
            var seen = points.FindAll(point => MathF.Abs(point.X) < 4.5f && point.Y is > 0.5f and < 7.5f);
            // Misses by up to 0.3 to either side, and from 0.18 below to 0.42 above the point.
            var miss = new Vector2(chance.NextSingle() - 0.5f, chance.NextSingle() - 0.3f) * 0.6f;
            return Root.FindBelow<Camera>()!.WorldToScreenPoint(seen[chance.Next(seen.Count)] + miss);
        }
    }

    private void Cook(CookingTool tool)
    {
        // Waits for the start first: a freshly filled tool may not be cooking yet, and the second
        // wait would then end at once with the ingredients still raw.
        StepUntil(() => tool.IsCooking, seconds: 1);
        StepUntil(() => !tool.IsCooking, seconds: 10);
    }
}
