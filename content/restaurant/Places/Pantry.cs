namespace Glenmo.Content.Restaurant;

/// <summary>Shelves and crates with all the ingredients that the kitchen has no room for.</summary>
internal sealed class Pantry(Premises premises) : Place(premises, "pantry", isIndoors: true)
{
    public override void Furnish()
    {
        Room.Window(At("window-3"));
        var shelves = Plan.PointsOf("shelf-");
        Room.Stocked(shelves[..^1],
        [
            typeof(Ketchup), typeof(Mustard), typeof(Sriracha), typeof(SoySauce), typeof(PeanutButter),
            typeof(Salt), typeof(Pepper), typeof(ChiliPepper), typeof(Garlic), typeof(Crackers),
            typeof(Rice), typeof(Oats), typeof(Flour), typeof(PastaMacaroni), typeof(ChocolateBar),
            typeof(Potato), typeof(Onion), typeof(Apple), typeof(Jam),
        ]);
        Premises.Opening.Put<CakeStand>(Room.RestingPlace(shelves[^1]));
        Room.Stocked(
            Plan.PointsOf("crate-"),
            [typeof(Pineapple), typeof(Coconut), typeof(Mango), typeof(Corn), typeof(GreenPepper), typeof(Mushroom)]);
    }
}
