namespace Glenmo.Content.Restaurant;

/// <summary>Shelves and crates with all the ingredients that the kitchen has no room for.</summary>
internal sealed class Pantry(Premises premises) : Place(premises, "pantry", isIndoors: true)
{
    public override void Furnish()
    {
        var sill = Room.Window(At("window-3"))[0];
        Premises.Opening.Put<CakeStand>(sill).Put<CupcakeVanilla>(sill);
        Room.Stocked(Plan.PointsOf("shelf-"),
        [
            typeof(Ketchup), typeof(Mustard), typeof(Sriracha), typeof(SoySauce), typeof(PeanutButter),
            typeof(Salt), typeof(Pepper), typeof(ChiliPepper), typeof(Garlic), typeof(Crackers),
            typeof(Rice), typeof(Oats), typeof(Flour), typeof(PastaMacaroni), typeof(ChocolateBar),
            typeof(Potato), typeof(Onion), typeof(Apple), typeof(Jam), typeof(Orange),
        ]);
        Room.Stocked(
            Plan.PointsOf("crate-"),
            [typeof(Pineapple), typeof(Coconut), typeof(Mango), typeof(Corn), typeof(GreenPepper), typeof(Mushroom)]);
    }
}
