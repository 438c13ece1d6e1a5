using Nomsy;
using Nomsy.Ordering;
using PimoPlayset.Pieces;
using PimoPlayset.Sockets;

namespace Glenmo.Restaurant.Tests;

public sealed class OrderBubbleTests : WorldTest
{
    /// <summary>
    /// A wish that the stock has none of leaves the bubble empty and is tried again after every delay, and each attempt
    /// is told in the log: over four delays, four lines, at the last step of each. A delay of a second is sixty steps.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 15)]
    [InlineData(1, 60)]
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
}
