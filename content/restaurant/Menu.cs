/*
 * Lists the piece types by family, so that other code can deal, sweep or offer a whole family by
 * one name. Each list is built once, in the order written, when the class is first used. Drinks is
 * spread from three earlier lists, so those have to stay above it: moved below, they would still
 * be null and the class would fail to load. The arrays are shared by all callers, so none may
 * change an element.
 */
namespace Glenmo.Content.Restaurant;

/// <summary>The kinds of piece by family. Every dish and drink can be made in the kitchen.</summary>
internal static class Menu
{
    /// <summary>
    /// Housework sweeps these as plentiful kinds, so a type added here is also tidied away when it
    /// lies about.
    /// </summary>
    public static Type[] Ingredients { get; } =
    [
        typeof(Apple), typeof(Bananas), typeof(BreadBun), typeof(BreadFlat), typeof(BreadSlice), typeof(Broccoli),
        typeof(Butter), typeof(Cabbage), typeof(Carrot), typeof(Cheese), typeof(ChiliPepper), typeof(ChocolateBar),
        typeof(Coconut), typeof(Corn), typeof(Crackers), typeof(Egg), typeof(Flour), typeof(Garlic),
        typeof(GreenPepper), typeof(Jam), typeof(Ketchup), typeof(Lemon), typeof(Mango), typeof(MeatGround),
        typeof(MeatSausage), typeof(MeatTenders), typeof(Milk), typeof(Mushroom), typeof(Mustard), typeof(Oats),
        typeof(Onion), typeof(Orange), typeof(PastaMacaroni), typeof(PastaNoodle), typeof(PeanutButter), typeof(Pepper),
        typeof(Pineapple), typeof(Potato), typeof(Rice), typeof(Salt), typeof(SoySauce), typeof(Sriracha),
        typeof(Tomato),
    ];

    /// <summary>
    /// Only finished food belongs here. The empty plate is absent, and Housework has to name it
    /// separately.
    /// </summary>
    public static Type[] Dishes { get; } =
    [
        typeof(BakedPotato), typeof(BreadedTenders), typeof(Burger), typeof(Burrito), typeof(CakeSliceChocolate),
        typeof(Cereal), typeof(CheeseBurger), typeof(Chili), typeof(CupcakeChocolate), typeof(CupcakeVanilla),
        typeof(DonutChocolate), typeof(DonutChocolateSprinkle), typeof(DonutPink), typeof(DonutPinkSprinkle),
        typeof(FishAndChips), typeof(FrenchToast), typeof(FriedEgg), typeof(Fries), typeof(GarlicBread),
        typeof(GrilledCheese), typeof(Hotdog), typeof(Lasagna), typeof(MacAndCheese), typeof(Oatmeal), typeof(Omelette),
        typeof(OmeletteWestern), typeof(OnionRings), typeof(Pancakes), typeof(PieSliceChocolate), typeof(PieSliceFruit),
        typeof(PieSlicePumpkin), typeof(Pizza), typeof(Poutine), typeof(Salad), typeof(SandwichCheese),
        typeof(SandwichEgg), typeof(SandwichPBAndJ), typeof(Spaghetti), typeof(SpaghettiAndMeatballs), typeof(StirFry),
        typeof(Taco), typeof(Toast), typeof(Waffle),
    ];

    /// <summary>
    /// Spread into Drinks below. The empty Glass is left out, as are the empty Mug and Cone from
    /// the next two lists, so code that wants the empties must add them itself.
    /// </summary>
    public static Type[] Juices { get; } =
    [
        typeof(GlassBrown), typeof(GlassGreen), typeof(GlassOrange), typeof(GlassPink), typeof(GlassPurple),
        typeof(GlassRed), typeof(GlassWhite), typeof(GlassYellow),
    ];

    /// <summary>
    /// Fancy kinds are types of their own, so each needs its own entry.
    /// </summary>
    public static Type[] HotDrinks { get; } =
    [
        typeof(MugBrown), typeof(MugBrownFancy), typeof(MugGreen), typeof(MugGreenFancy), typeof(MugWhite),
        typeof(MugYellow),
    ];

    /// <summary>
    /// With 8 juices and 6 hot drinks, these 11 bring Drinks to 25. A kind added to any of the
    /// three reaches Drinks by itself.
    /// </summary>
    public static Type[] IceCreams { get; } =
    [
        typeof(ConeBlue), typeof(ConeBrown), typeof(ConeBrownFancy), typeof(ConeGreen), typeof(ConeGrey),
        typeof(ConeOrange), typeof(ConePink), typeof(ConePurple), typeof(ConeWhite), typeof(ConeWhiteFancy),
        typeof(ConeYellow),
    ];

    /// <summary>All that the three machines make.</summary>
    public static Type[] Drinks { get; } = [.. Juices, .. HotDrinks, .. IceCreams];

    /// <summary>
    /// Not part of Drinks or Dishes, so code that wants everything edible has to add this list.
    /// </summary>
    public static Type[] Gumballs { get; } =
    [
        typeof(GumballBlue), typeof(GumballPurple), typeof(GumballRed), typeof(GumballYellow),
    ];

    public static Type[] Rubbish { get; } =
    [
        typeof(TrashApple), typeof(TrashBanana), typeof(TrashBoot), typeof(TrashSock),
    ];

    /// <summary>
    /// Kept apart from Dishes, so code that picks from Dishes does not come upon these.
    /// </summary>
    public static Type[] RubbishDishes { get; } =
    [
        typeof(TrashAppleghetti), typeof(TrashBananwich), typeof(TrashBoutine), typeof(TrashSockDeluxe),
    ];

    /// <summary>The chef's is in the kitchen; the others hang on the hat stand, in this order from the top.</summary>
    public static Type[] Hats { get; } =
    [
        typeof(HatChef), typeof(HatStaff), typeof(HatCrown), typeof(HatCaptain), typeof(HatClown), typeof(HatToque),
    ];

    /// <summary>
    /// Housework does not name this list, so adding a box here does not hand it to a sweeper.
    /// </summary>
    public static Type[] DeliveryBoxes { get; } = [typeof(DeliveryBoxA), typeof(DeliveryBoxB), typeof(DeliveryBoxC)];
}
