/*
 * Fills the pantry when RestaurantScene calls Furnish, after all the places have been built.
 * Positions come from markers in the pantry's plan and from points in the fixture drawings, while
 * the type lists here decide what is stocked there. Furnish works out the sprinkler's position and
 * hands it to AddSprinkler, which makes a transformer of donuts there.
 */
namespace Glenmo.Content.Restaurant;

/// <summary>Shelves and crates with all the ingredients that the kitchen has no room for.</summary>
internal sealed class Pantry(Premises premises) : Place(premises, "pantry", isIndoors: true)
{
    public override void Furnish()
    {
        var sill = Room.Window(At("window-3"), sills: 1)[0];
        Premises.Opening.Put<CakeStand>(sill).Put<CupcakeVanilla>(sill);
        // sill-2 is a point within the window drawing, so the window's own marker is added to
        // bring it into the room. Both lines must name the same marker, or the sprinkler parts
        // from its window.
        AddSprinkler(At("window-3") + Art.Load("fixtures/window").PointOf("sill-2"));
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

    /// <summary>A plain donut left under the shaker comes out with sprinkles.</summary>
    private void AddSprinkler(Vector2 at)
    {
        var art = Art.Load("fixtures/sprinkler");
        var sprinkler = Room.Fixture(art, at).Transformer(
            art.PointOf("mount"),
            (typeof(DonutPink), typeof(DonutPinkSprinkle)),
            (typeof(DonutChocolate), typeof(DonutChocolateSprinkle)));
        sprinkler.m_OutputAudio = Set.Sound(PropSounds.Sprinkle);
    }
}
