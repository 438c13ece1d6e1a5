namespace Glenmo.Content.Restaurant;

/// <summary>The restaurant's one scene: seven places in a row, from the street to the crab shack.</summary>
internal static class RestaurantScene
{
    public static SceneObject Build()
    {
        var premises = new Premises();
        Customers.AddTo(premises);

        // From back to front: the building stands before the outdoors on both sides of it, and the
        // picnickers' bubbles reach over the shack.
        Place[] places =
        [
            new Street(premises),
            new Shack(premises),
            new Garden(premises),
            new Entrance(premises),
            new DiningRoom(premises),
            new Pantry(premises),
            new Kitchen(premises),
        ];
        Array.ForEach(places, place => place.Furnish());

        Children.AddTo(premises);
        Housework.AddTo(premises.Set);
        Night.Falls(premises.Set, places);
        Soundtrack.AddTo(premises.Set);
        premises.Set.Root.AddProjectHomeButton();
        return premises.Set.Build();
    }
}
