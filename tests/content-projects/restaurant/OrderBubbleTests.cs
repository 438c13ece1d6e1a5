using Nomsy;
using PimoCore.Depth;
using PimoPlayset.Core;
using Nomsy.Ordering;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Glenmo.Restaurant.Tests;

public sealed class OrderBubbleTests : WorldTest
{
    /// <summary>
    /// A wish that the stock has none of leaves the bubble empty and is tried again after every delay, and each attempt
    /// is told in the log: over four delays, four lines, at the last step of each, however long the delay. A delay of
    /// a second is sixty steps; one of 1.2 steps ends with the second.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 2)]
    [InlineData(0.05f, 3)]
    [InlineData(0.25f, 15)]
    [InlineData(1, 60)]
    [InlineData(12, 720)]
    [InlineData(20, 1200)]
    [InlineData(100, 6000)]
    [InlineData(300, 18000)]
    public void AKindThatIsOutOfStockIsTriedAndLoggedOncePerDelay(float delay, int steps)
    {
        new SceneObject("Stock").Add<PieceInventory>().SceneObject.Add<PieceManager>();
        var dish = new SceneObject("Dish");
        dish.Add<Socket>();
        dish.Add<SocketScaleSpring>();
        var view = dish.Add(new SKUView { m_AppearDelay = delay });
        var (tomato, line) = (PieceSKU.Of<Tomato>(), "OrderBubbleSKUView - Couldn't get piece from inventory: ");

        List<int> told = [];
        for (var step = 1; step <= 4 * steps; step++)
        {
            view.UpdatePieceView(tomato, showing: true);
            if (Warnings.Count > told.Count)
            {
                told.Add(step);
            }
        }

        Assert.Equal([steps, 2 * steps, 3 * steps, 4 * steps], told);
        Assert.Equal(Enumerable.Repeat(line + tomato, 4), Warnings);
        Assert.Null(view.Piece);
    }

    /// <summary>
    /// With a delay of three steps the dish is taken on the third step of a wish; a step without a wish starts the
    /// count again. The dish taken stays whatever is wished next, the stock one lower, until the bubble closes and
    /// gives it back.
    /// </summary>
    [Fact]
    public void TheDishIsTakenAfterTheDelayOfAWishAndGivenBackAsTheBubbleCloses()
    {
        var stock = SceneObject.Template("Stock");
        var entry = new SceneObject("Tomatoes", stock);
        entry.Add(new PieceInventoryEntry { m_Supply = 1 });
        var tomato = PieceSKU.Of<Tomato>();
        var piece = new SceneObject("Tomato", entry);
        piece.Add<Layer>();
        piece.Add<Moveable>();
        piece.Add<Socketable>();
        piece.Add(new Piece { SKU = tomato });
        stock.Add<PieceInventory>();
        var pieces = stock.Add<PieceManager>();
        stock.Launch();
        var dish = new SceneObject("Dish");
        dish.Add<Layer>();
        dish.Add<Socket>();
        dish.Add<SocketScaleSpring>();
        var view = dish.Add(new SKUView { m_AppearDelay = 3 * Clock.UnscaledDeltaTime });

        var shown = new List<bool>();
        foreach (var wish in (string[])[tomato, tomato, "", tomato, tomato, tomato, PieceSKU.Of<Garlic>()])
        {
            view.UpdatePieceView(wish, showing: true);
            shown.Add(view.Piece is not null);
        }

        Assert.Equal([false, false, false, false, false, true, true], shown);
        Assert.Equal((tomato, 0), (view.Piece!.SKU, pieces.GetInventorySupply(tomato)));
        view.UpdatePieceView(tomato, showing: false);
        Assert.Equal((null, 1, 0f), (view.Piece, pieces.GetInventorySupply(tomato), view.Timer));
    }
}
