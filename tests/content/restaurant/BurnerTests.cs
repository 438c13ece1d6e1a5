/*
 * Checks that the component disables a burner while the bowl holds something it can consume, and
 * enables it again after the content is stashed.
 */
using Nomsy.Cooking;
using Nomsy.StackConsumption;
using PimoPlayset.Pieces;

namespace Glenmo.Content.Restaurant.Tests;

public sealed class BurnerTests : RestaurantTest
{
    [Fact]
    public void ABurnerKeptColdByABusyConsumerWarmsAgainOnceItHasNothingToTake()
    {
        var bowl = Tool("Bowl").StackConsumer;
        var burner = World.FindAll<CookingToolSocket>()[0];
        Root.Add(
            new DisableCookingSocketWhileStackConsumerIsBusy { m_CookingToolSocket = burner, m_StackConsumer = bowl });
        Step();
        Assert.False(burner.Disabled);

        // The first ingredient of the first bowl recipe is something the bowl can take.
        var fruit = Put(Recipes.Bowl[0].Needs[0][0], bowl.Socket!);
        Step();
        Assert.True(bowl.HasEligibleContent);
        Assert.True(burner.Disabled);

        Pieces.StashPiece(fruit);
        Step();
        Assert.False(burner.Disabled);
    }
}
