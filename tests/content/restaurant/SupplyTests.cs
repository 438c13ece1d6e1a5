/*
 * Checks that the restaurant can supply the pieces its customers need, by playing it rather than
 * making pieces directly. The constructor builds two tables, one of spawners with the sockets they
 * fill, one of recipes with the sockets that take ingredients and give the result. Obtain looks
 * for a piece in the world, then in the spawner table, then cooks it, calling itself for each
 * ingredient. Take steps the world until a socket offers a piece. Since a test does all this in
 * one world, what an earlier call took or left lying affects the later ones.
 */
using Nomsy;
using Nomsy.Cash;
using Nomsy.Cooking;
using Nomsy.Drinking;
using Nomsy.Ordering;
using Nomsy.TakeoutWindow;
using Nomsy.TimedEvents;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;
using PimoPlayset.Stagings;

namespace Glenmo.Content.Restaurant.Tests;

/// <summary>Nothing here is conjured out of stock: each piece is taken where a child finds it, or cooked.</summary>
public sealed class SupplyTests : RestaurantTest
{
    /// <summary>
    /// The sockets are held as functions, so they are looked up when the cooking is done and not
    /// when the table is built.
    /// </summary>
    private readonly List<(Recipe Recipe, Func<Socket> Inlet, Func<Socket> Outlet)> m_Cookery = [];
    private readonly List<(PieceSKUList Kinds, Socket From)> m_Sources = [];

    public SupplyTests()
    {
        // A tool takes its ingredients and gives its result at the same socket, so inlet and
        // outlet are one function.
        foreach (var (name, recipes) in Tools)
        {
            Socket Inside() => Tool(name).StackConsumer.Socket!;
            m_Cookery.AddRange(recipes.Select(recipe => (recipe, (Func<Socket>)Inside, (Func<Socket>)Inside)));
        }

        foreach (var recipe in Recipes.Drinks)
        {
            // A machine is known by the cup standing in it, which must be the first kind in the
            // recipe's second need. Single throws unless exactly one machine matches, so this has
            // to run while the cups are still in place.
            var machine = World.FindAll<JuiceMachineDriver>()
                .Single(each => Contents(each.m_GlassSocket) == recipe.Needs[1][0].Name);
            // The cup already stands in the machine. Keeping only the first need stops Obtain from
            // fetching another and moving it to the inlet.
            var lessTheCup = recipe with { Needs = recipe.Needs[..1] };
            m_Cookery.Add((lessTheCup, () => machine.Inlet, () => machine.m_GlassSocket));
        }

        var door = Root.FindBelow<MainDoorDriver>()!.SpawnTimer!;
        var window = Root.FindBelow<TakeoutWindowController>()!;
        m_Sources.Add((door.ListPieceSpawner!.SKUList!, door.m_SpawnInSocket!));
        m_Sources.Add((window.CustomerSpawner!.ListPieceSpawner!.SKUList!, window.m_OrderingSocket));
        m_Sources.AddRange(
            World.FindAll<PieceSpawner>().Select(shelf => (shelf.Get<ListPieceSpawner>()!.SKUList!, shelf.Socket)));
    }

    [Fact]
    public void EveryKindAndSoEveryOrderCanBeFoundOrMade()
    {
        var kinds = Array.FindAll(
            typeof(Egg).Assembly.GetTypes(), type => type.Namespace == "Nomsy" && type.IsSubclassOf(typeof(PieceSKU)));
        Assert.True(kinds.Length >= 181);

        // ToList makes every Obtain run here. A kind that is neither in the world, nor spawned,
        // nor the result of a recipe throws inside Obtain.
        var food = kinds.Select(Obtain).Where(piece => piece.IsEdible).Select(piece => piece.SKU).ToList();

        Assert.Empty(World.FindAll<OrderRequester>().SelectMany(each => each.m_OrderList!.GetAll()).Except(food));
    }

    [Fact]
    public void PilingUpFourSparesOfEveryOrderNeverEmptiesAShelfOrABubble()
    {
        const int Orders = 30;
        // The fixed seed makes the spares land in the same places on each run.
        var (chance, room) = (new Random(1), Root.FindBelow<ClockHands>()!.Transform.Parent!);
        var (customer, served) = (room.FindAllBelow<OrderRequester>().Single(each => each.Name == "Nibsy"), 0);
        customer.OnRequestSucceeded += _ => served++;
        for (var order = 0; order < Orders; order++)
        {
            StepUntil(() => OrderManager.Instance!.BubbleOf(customer)?.View.SKUView.Piece is not null, seconds: 6);
            var kind = KindOf(customer.PieceSKU);
            for (var spare = 0; spare < 4; spare++)
            {
                // Tables, sills, hands, heads and the tops of piles.
                var piece = Obtain(kind);
                // The free places are gathered anew for each spare, because the one before has
                // filled a socket and may have brought another with it.
                var places = room.FindAllBelow<SocketProximityPoint>().FindAll(point => point.Enabled)
                    .ConvertAll(point => point.Get<Socket>()!).FindAll(socket => socket.IsEmpty);
                Move(piece, places[chance.Next(places.Count)]);
            }

            var meal = Obtain(kind);
            customer.FindBelow<EatingMouth>()!.Eat(meal);
            Pieces.StashPiece(meal);
            StepSeconds(2);
        }

        Assert.Equal(Orders, served);
        Assert.DoesNotContain(Logged, line => line.Contains("Couldn't get piece"));
        Assert.All(Pieces.ActivePieces.Cast<Piece>(), piece => Assert.True(piece.SceneObject.IsActive, piece.Name));
    }

    [Fact]
    public void MoneyAndPansThatAreLeftFarAwayComeBackAndLeaveTheirLoadBehind()
    {
        var (machine, pan) = (Root.FindBelow<CashMachine>()!, Tool("FryingPan").Get<Piece>()!);
        // The pan's burner is noted before the pan leaves it, and the faraway place is the empty
        // seat with the greatest X.
        var (burner, faraway) = (pan.Socketable.Socket!, World.FindAll<OrderingSocket>()
            .Select(seat => seat.Get<Socket>()!).Where(seat => seat.IsEmpty).MaxBy(seat => seat.Position.X)!);
        Move(pan, faraway);
        var egg = Put(typeof(Egg), pan.Socket!);
        var pot = Tool("Pot").Get<Piece>()!;
        var otherBurner = pot.Socketable.Socket!;
        // The pot now holds the pan's old burner, so the pan can only come back to the one the pot
        // left.
        Move(pot, burner);
        while (machine.CoinCount > 0)
        {
            StepUntil(() => machine.Depositable is not null, seconds: 1);
            Floor.Attach((Piece)machine.Depositable!);
        }

        StepSeconds(25);

        Assert.Equal(("FryingPan", "Coin"), (Contents(otherBurner), Contents(machine.Socket)));
        Assert.True(egg.SceneObject.IsActive);
    }

    /// <summary>
    /// The part of the SKU before its first comma is looked up as a full type name in the assembly
    /// of Egg.
    /// </summary>
    private static Type KindOf(string sku) => typeof(Egg).Assembly.GetType(sku.Split(',')[0])!;

    private static void Move(Piece piece, Socket to)
    {
        piece.Moveable.Position = to.Position;
        PieceAttacherUtil.AttachPiece(to, piece);
    }

    /// <summary>Food ends up on the floor; what there is only one of stays where it is.</summary>
    private Piece Obtain(Type kind)
    {
        var sku = PieceSKU.Of(kind);
        // Food lying about is passed over, so that each request for food yields a fresh piece and
        // never one handed out before.
        if (World.FindAll<Piece>().Find(piece => piece.SKU == sku && !piece.IsEdible && CanBeTaken(piece)) is { } thing)
        {
            return thing;
        }

        // When no source matches, Find returns a default tuple whose From is null, so the pattern
        // fails and cooking is tried.
        if (m_Sources.Find(source => source.Kinds.Contains(sku)) is { From: { } shelf })
        {
            // A spawner may offer other kinds first. Each unwanted piece is moved to the floor to
            // make way for the next, and First stops at the match or throws after forty misses.
            return Enumerable.Range(0, 40).Select(_ => Take(shelf)).First(piece => piece.SKU == sku);
        }

        var (recipe, inlet, outlet) = m_Cookery.First(entry => entry.Recipe.Result == kind);
        // All ingredients are ready before the first goes in, so a tool that is also needed to
        // cook one of them is not yet half filled.
        var ingredients = Array.ConvertAll(recipe.Needs, kinds => Obtain(kinds[0]));
        Array.ForEach(ingredients, ingredient => Move(ingredient, inlet()));
        StepUntil(() => Contents(outlet()) == kind.Name, seconds: 10);
        return Take(outlet());
    }

    private Piece Take(Socket from)
    {
        StepUntil(() => from.GetFirstContent() is Piece offered && CanBeTaken(offered), seconds: 20);
        var piece = (Piece)from.GetFirstContent()!;
        Floor.Attach(piece);
        return piece;
    }
}
