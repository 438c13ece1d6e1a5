namespace Glenmo.Content.Restaurant;

/// <summary>
/// What each tool makes of what. A list that ends in a recipe from any ingredient leaves no guess without a dish;
/// elsewhere a wrong guess just lies there, to be taken back.
/// </summary>
internal static class Recipes
{
    /// <summary>
    /// BreadFlat is left out, as it has dishes of its own such as Taco and Pizza. In the toaster it
    /// still becomes Toast, and Toast then passes for bread in the two-ingredient recipes there.
    /// </summary>
    private static readonly Type[] s_Breads = [typeof(BreadSlice), typeof(BreadBun)];
    /// <summary>
    /// A kind added here colours glasses and cones green at once, but the mugs name their greens
    /// one by one, so it needs a place there too or it can fall through to MugBrown.
    /// </summary>
    private static readonly Type[] s_Greens = [typeof(Broccoli), typeof(Cabbage), typeof(GreenPepper)];
    private static readonly Type[] s_Spreads = [typeof(Jam), typeof(PeanutButter)];
    private static readonly Type[] s_Sprinkles = [typeof(Salt), typeof(Pepper), .. Menu.Gumballs];

    private static readonly Type[] s_Fruit =
    [
        typeof(Apple), typeof(Bananas), typeof(Coconut), typeof(Lemon), typeof(Mango), typeof(Orange),
        typeof(Pineapple),
    ];

    private static readonly Type[] s_Vegetables =
        [typeof(Tomato), typeof(Onion), typeof(Carrot), typeof(Corn), typeof(Mushroom), .. s_Greens];

    private static readonly Type[] s_Hot = [typeof(ChiliPepper), typeof(Sriracha)];

    /// <summary>
    /// Closes the glass, mug and cone groups. It overlaps the kinds named before it, which keep
    /// their own colour only because their recipes come earlier and are just as long.
    /// </summary>
    private static readonly Type[] s_Anything =
        [.. Menu.Ingredients, .. Menu.Dishes, .. Menu.Gumballs, .. Menu.Rubbish, .. Menu.RubbishDishes];

    /// <summary>
    /// Unhurried reads this while the tool lists below are being initialised, so it has to be
    /// declared above them.
    /// </summary>
    private static readonly Recipe[] s_FromRubbish =
    [
        Dish<TrashAppleghetti>().From<TrashApple>(),
        Dish<TrashBananwich>().From<TrashBanana>(),
        Dish<TrashBoutine>().From<TrashBoot>(),
        Dish<TrashSockDeluxe>().From<TrashSock>(),
    ];

    /// <summary>Stirred in the bowl or fried in the pan, so that neither keeps the egg and loses the flour.</summary>
    private static Recipe Batter => Dish<Pancakes>().From<Flour>().And<Egg>().Or<Milk>().Or<Butter>();

    /// <summary>
    /// CheeseBurger may stand below Burger, since two needs beat one. StirFry has a single need
    /// that takes all of Menu.Ingredients, so it must stay last: placed higher, it would win over
    /// the one-ingredient dishes below it for each kind they share.
    /// </summary>
    public static Recipe[] Pan { get; } = Unhurried(
        Dish<FriedEgg>().From<Egg>(),
        Dish<Burger>().From<MeatGround>().Or<BreadBun>(),
        Dish<Hotdog>().From<MeatSausage>().Or<Ketchup>().Or<Mustard>(),
        Dish<BreadedTenders>().From<MeatTenders>(),
        Dish<Fries>().From<Potato>(),
        Dish<Taco>().From<BreadFlat>(),
        Dish<FrenchToast>().From<BreadSlice>(),
        Dish<GrilledCheese>().From<Cheese>(),
        Dish<OnionRings>().From<Onion>(),
        Dish<Pancakes>().From<Flour>().Or<Milk>().Or<Butter>().Or<Oats>().Or<ChocolateBar>()
            .OrAny([.. s_Spreads, .. s_Fruit]),
        Dish<Omelette>().From<Egg>().And<Cheese>().Or<Egg>(),
        Dish<OmeletteWestern>().From<Egg>().Or<Omelette>().AndAny(s_Vegetables),
        Dish<SandwichEgg>().From<Egg>().AndAny(s_Breads),
        Dish<CheeseBurger>().From<MeatGround>().Or<BreadBun>().And<Cheese>(),
        Dish<GrilledCheese>().From<BreadSlice>().And<Cheese>(),
        Dish<Poutine>().From<Potato>().And<Cheese>(),
        Dish<FishAndChips>().From<Potato>().And<Lemon>().Or<MeatTenders>().Or<Crackers>(),
        Dish<Burrito>().From<BreadFlat>().And<Rice>().Or<Cheese>().OrAny(s_Hot),
        Batter,
        Dish<StirFry>().FromAny(s_Vegetables).OrAny(Menu.Ingredients));

    /// <summary>
    /// Chili closes this list as StirFry closes the pan's. Noodles and sausage that were cooked
    /// apart, and are now Spaghetti and Hotdog, still combine into SpaghettiAndMeatballs, because
    /// Unhurried adds those two dishes to its needs.
    /// </summary>
    public static Recipe[] Pot { get; } = Unhurried(
        Dish<Spaghetti>().From<PastaNoodle>(),
        Dish<MacAndCheese>().From<PastaMacaroni>().Or<Cheese>(),
        Dish<Oatmeal>().From<Oats>().Or<Milk>().Or<Rice>().Or<Flour>().OrAny([.. s_Spreads, .. s_Fruit]),
        Dish<Hotdog>().From<MeatSausage>(),
        Dish<Fries>().From<Potato>(),
        Dish<DonutPink>().From<BreadBun>(),
        Dish<DonutChocolate>().From<ChocolateBar>(),
        Dish<SpaghettiAndMeatballs>().From<PastaNoodle>().And<MeatGround>().Or<MeatSausage>(),
        Dish<Chili>().FromAny(s_Hot).OrAny(Menu.Ingredients));

    public static Recipe[] Oven { get; } = Unhurried(
        Dish<BakedPotato>().From<Potato>(),
        Dish<Lasagna>().From<PastaNoodle>().Or<PastaMacaroni>().Or<MeatGround>(),
        Dish<BreadedTenders>().From<MeatTenders>(),
        Dish<GarlicBread>().From<Garlic>().Or<BreadSlice>(),
        Dish<PieSliceFruit>().FromAny(s_Fruit),
        Dish<PieSlicePumpkin>().From<Carrot>().Or<PeanutButter>(),
        Dish<CakeSliceChocolate>().From<ChocolateBar>(),
        Dish<DonutPink>().From<BreadBun>().Or<Jam>(),
        Dish<CupcakeVanilla>().From<Flour>().Or<Egg>().Or<Milk>().Or<Butter>().Or<Oats>(),
        Dish<CupcakeChocolate>().From<Flour>().And<ChocolateBar>(),
        Dish<PieSliceChocolate>().From<ChocolateBar>().And<Crackers>().OrAny(s_Fruit),
        Dish<DonutChocolate>().From<BreadBun>().And<ChocolateBar>(),
        Dish<DonutChocolateSprinkle>().From<DonutChocolate>().Or<ChocolateBar>().AndAny(s_Sprinkles),
        Dish<DonutPinkSprinkle>().From<BreadBun>().Or<Jam>().AndAny(s_Sprinkles),
        Dish<Pizza>().From<BreadFlat>().Or<Flour>().And<Tomato>().Or<Cheese>(),
        Dish<Pizza>().From<BreadFlat>().OrAny(Menu.Ingredients));

    public static Recipe[] Toaster { get; } = Unhurried(
        Dish<Toast>().FromAny(s_Breads).Or<BreadFlat>(),
        Dish<Waffle>().From<Flour>().Or<Crackers>().Or<Egg>().Or<Butter>().Or<Milk>().Or<Oats>(),
        Dish<GrilledCheese>().From<Cheese>(),
        Dish<GarlicBread>().From<Garlic>(),
        Dish<GrilledCheese>().FromAny(s_Breads).And<Cheese>(),
        Dish<SandwichPBAndJ>().FromAny(s_Breads).AndAny(s_Spreads));

    /// <summary>What needs no heat.</summary>
    public static Recipe[] Bowl { get; } = Unhurried(
        Dish<Salad>().FromAny(s_Vegetables).OrAny(s_Fruit),
        Dish<Cereal>().From<Oats>().Or<Milk>().Or<Crackers>().OrAny(Menu.Gumballs),
        Dish<SandwichPBAndJ>().FromAny(s_Spreads),
        Dish<SandwichCheese>().From<Cheese>().OrAny(s_Breads),
        Batter);

    /// <summary>Mostly by colour. Every machine knows them all, so the wrong cup under it gets filled too.</summary>
    public static Recipe[] Drinks { get; } =
    [
        .. In<Glass>(
            Dish<GlassOrange>().From<Orange>().Or<Mango>().Or<Carrot>(),
            Dish<GlassYellow>().From<Lemon>().Or<Bananas>().Or<Pineapple>().Or<Corn>().Or<Cheese>().Or<Butter>()
                .Or<Mustard>().Or<GumballYellow>(),
            Dish<GlassPink>().From<Apple>().Or<GumballRed>().Or<DonutPink>().Or<DonutPinkSprinkle>(),
            Dish<GlassRed>().From<Tomato>().Or<Ketchup>().OrAny(s_Hot),
            Dish<GlassPurple>().From<Jam>().Or<Onion>().Or<GumballPurple>().Or<GumballBlue>(),
            Dish<GlassGreen>().FromAny(s_Greens).Or<Salad>(),
            Dish<GlassWhite>().From<Milk>().Or<Coconut>().Or<Egg>().Or<Flour>().Or<Rice>().Or<Salt>().Or<Garlic>(),
            Dish<GlassBrown>().From<ChocolateBar>().OrAny(s_Anything)),
        .. In<Mug>(
            Dish<MugYellow>().From<Lemon>().OrAny(s_Fruit).Or<Corn>().Or<Cheese>().Or<Carrot>(),
            Dish<MugGreen>().From<Cabbage>().Or<GreenPepper>(),
            Dish<MugGreenFancy>().From<Broccoli>().Or<Salad>(),
            Dish<MugWhite>().From<Milk>().Or<Egg>().Or<Flour>().Or<Rice>().Or<Oats>(),
            Dish<MugBrownFancy>().From<ChocolateBar>().Or<CupcakeChocolate>().Or<CakeSliceChocolate>(),
            Dish<MugBrown>().From<PeanutButter>().OrAny(s_Anything)),
        .. In<Cone>(
            Dish<ConeOrange>().From<Orange>().Or<Mango>().Or<Carrot>(),
            Dish<ConeYellow>().From<Lemon>().Or<Bananas>().Or<Pineapple>().Or<Corn>().Or<Cheese>().Or<GumballYellow>(),
            Dish<ConePink>().From<Apple>().Or<Tomato>().Or<Ketchup>().Or<GumballRed>().OrAny(s_Hot),
            Dish<ConePurple>().From<Jam>().Or<Onion>().Or<GumballPurple>(),
            Dish<ConeGreen>().FromAny(s_Greens),
            Dish<ConeBlue>().From<Salt>().Or<GumballBlue>(),
            Dish<ConeWhite>().From<Milk>().Or<Egg>().Or<Rice>(),
            Dish<ConeWhiteFancy>().From<Coconut>().Or<CupcakeVanilla>(),
            Dish<ConeBrown>().From<ChocolateBar>(),
            Dish<ConeBrownFancy>().From<PeanutButter>().Or<CupcakeChocolate>().Or<CakeSliceChocolate>(),
            Dish<ConeGrey>().From<Pepper>().OrAny(s_Anything)),
    ];

    /// <summary>
    /// Starts with no needs, so From or FromAny has to follow first: Or widens the last need and
    /// throws when there is none.
    /// </summary>
    private static Recipe Dish<TKind>() where TKind : PieceSKU => new(typeof(TKind), []);

    /// <summary>
    /// Adds the cup as a second need, so Orange and Glass meet [Orange, Mango, Carrot] and [Glass].
    /// All drinks thus have two needs, and within one cup only their order decides.
    /// </summary>
    private static IEnumerable<Recipe> In<TCup>(params Recipe[] drinks) where TCup : PieceSKU =>
        drinks.Select(drink => drink.And<TCup>());

    /// <summary>
    /// A tool's recipes, with those for rubbish. The first ingredient is often done before a child has found the
    /// second, so whatever an ingredient becomes on its own will do in its place.
    /// </summary>
    private static Recipe[] Unhurried(params Recipe[] recipes)
    {
        // One-ingredient recipes stay as they are; widened, Burger would accept a finished Burger
        // as its own ingredient.
        return [.. s_FromRubbish, .. recipes.Select(recipe => recipe.Needs.Length == 1 ? recipe : Widened(recipe))];

        // In the pan, CheeseBurger's needs grow from [MeatGround, BreadBun] and [Cheese] to
        // [MeatGround, BreadBun, Burger] and [Cheese, GrilledCheese]. Union drops repeats, here
        // the second Burger.
        Recipe Widened(Recipe recipe) =>
            recipe with { Needs = [.. recipe.Needs.Select(kinds => kinds.Union(kinds.Select(Alone)).ToArray())] };

        // Takes the first one-ingredient recipe of this tool that accepts the kind, the same one
        // the map would choose. A kind without one, such as Jam in the toaster, stands for itself
        // and adds nothing.
        Type Alone(Type kind) =>
            Array.Find(recipes, recipe => recipe.Needs is [var kinds] && kinds.Contains(kind))?.Result ?? kind;
    }
}
