using static Glenmo.Content.Sound.Voices;

namespace Glenmo.Content.Restaurant;

/// <summary>
/// A customer, and what they order. The last two of a list never come first, so the hard ones go there.
/// </summary>
internal sealed record Customer(Type Kind, Voice Voice, params Type[] Orders);

/// <summary>Who comes to the restaurant.</summary>
internal static class Cast
{
    /// <summary>Those who come by the main door, in that order, unless they are there already.</summary>
    public static Customer[] Diners { get; } =
    [
        Diner<Gubby, FriedEgg, Toast, Burger, Pancakes, Spaghetti>(Frog),
        Diner<Nibsy, GlassOrange, Tomato, Cheese, Salad, CupcakeVanilla>(Rabbit),
        Diner<Barnabo, Fries, SandwichEgg, GlassYellow, FishAndChips, Poutine>(Bear),
        Diner<Teeny, Cheese, Crackers, Apple, MacAndCheese, SandwichCheese>(Mouse),
        Diner<Humbo, Pancakes, Oatmeal, Jam, Waffle, MugBrown>(Bear),
        Diner<Purla, Milk, FriedEgg, ConeWhite, FishAndChips, MacAndCheese>(Cat),
        Diner<Bolti, Toast, Waffle, GumballBlue, DonutChocolate, GlassGreen>(Pig),
        Diner<Wuffo, MeatSausage, Hotdog, GlassOrange, Burger, SpaghettiAndMeatballs>(Dog),
        Diner<Dabby, Corn, Toast, ConeYellow, GarlicBread, GrilledCheese>(Duck),
        Diner<Embo, ChiliPepper, Chili, GlassRed, Taco, OmeletteWestern>(Dog),
        Diner<Lofti, Apple, Broccoli, GlassGreen, StirFry, PieSliceFruit>(Sheep),
        Diner<Trufa, Mushroom, BakedPotato, ConePink, Lasagna, Pizza>(Pig),
        Diner<Plonk, Rice, Fries, ConeWhite, FishAndChips, Poutine>(Duck),
        Diner<Zuzzle, Jam, FriedEgg, GumballPurple, DonutChocolateSprinkle, ConePurple>(Bird),
        Diner<Captain, Coconut, Fries, GlassWhite, FishAndChips, BreadedTenders>(Frog),
        Diner<Woola, Cabbage, Oats, MugGreen, Salad, DonutPinkSprinkle>(Sheep),
        Diner<Krokko, Pineapple, OnionRings, GlassYellow, Burrito, CheeseBurger>(Frog),
        Diner<Hoolo, Toast, Cereal, MugWhite, PieSlicePumpkin, PieSliceChocolate>(Owl),
        Diner<Prikka, Lemon, GlassOrange, GumballRed, Taco, Burrito>(Bird),
        Diner<Quilla, Apple, Mushroom, GlassPink, FrenchToast, Omelette>(Mouse),
        Diner<Dozi, Oatmeal, Bananas, ConeBrown, CupcakeChocolate, SandwichPBAndJ>(Owl),
    ];

    /// <summary>
    /// Those who come to the takeout window. The first order of each is the box that is packed for them.
    /// </summary>
    public static Customer[] Regulars { get; } =
    [
        new(typeof(Rokko), Dog, typeof(TakeoutRokko), typeof(TakeoutMarlo), typeof(Pizza)),
        new(typeof(Lotli), Rabbit, typeof(TakeoutLotli), typeof(TakeoutMooma), typeof(DonutPink)),
        new(typeof(Fizzet), Cat, typeof(TakeoutFizzet), typeof(TakeoutTumba), typeof(BreadedTenders)),
        new(typeof(Marlo), Bear, typeof(TakeoutMarlo), typeof(TakeoutFizzet), typeof(CheeseBurger)),
        new(typeof(Tumba), Cow, typeof(TakeoutTumba), typeof(TakeoutLotli), typeof(Mango)),
        new(typeof(Mooma), Cow, typeof(TakeoutMooma), typeof(TakeoutRokko), typeof(CakeSliceChocolate)),
    ];

    public static Customer[] All { get; } = [.. Diners, .. Regulars];

    public static Type[] Takeouts { get; } = Array.ConvertAll(Regulars, regular => regular.Orders[0]);

    private static Customer Diner<TKind, T1, T2, T3, T4, T5>(Voice voice) =>
        new(typeof(TKind), voice, typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5));
}
