/*
 * Fits out the kitchen with stocked shelves, worktop, stove, sink, drink machines, fridge and bin.
 * Cookware is set up through the shared stock, while the fixtures give it places to rest and
 * refill. Pans and pots cook on burners, but the bowl needs no heat. The order in Furnish decides
 * what is in front: the rack goes first, the fridge after the things its door slides over, and the
 * lamp's blocker last.
 */
using Nomsy.Audio;
using Nomsy.Cooking;
using PimoPlayset.Audio;
using PimoPlayset.Toggles;

namespace Glenmo.Content.Restaurant;

/// <summary>Where everything is cooked. What goes best into each appliance stands on the shelf above it.</summary>
internal sealed class Kitchen(Premises premises) : Place(premises, "kitchen", isIndoors: true)
{
    private Stock Stock => Premises.Stock;

    public override void Furnish()
    {
        AddUtensilRack();
        // The order of kinds follows the order of the shelf markers, so moving one entry shifts
        // those after it. Kinds listed twice, such as the glass, fill two places.
        Room.Stocked(Plan.PointsOf("shelf-"),
        [
            typeof(PastaNoodle), typeof(Potato), typeof(Egg), typeof(Cheese), typeof(Flour), typeof(BreadSlice),
            typeof(PastaMacaroni), typeof(BreadFlat), typeof(Tomato), typeof(Oats), typeof(BreadBun), typeof(Onion),
            typeof(Bananas), typeof(Lemon), typeof(Orange), typeof(Jam), typeof(Apple), typeof(ChocolateBar),
            typeof(Plate), typeof(Glass), typeof(Glass), typeof(Mug), typeof(Cone), typeof(Cone),
        ]);
        Room.Lamp(At("lamp-5"));
        AddWorktop();
        AddStove();
        AddSink();
        AddDrinkMachines();
        AddFridge();

        var bin = Appliance("bin");
        bin.Part("mouth").Bin(bin.Part("lid"));
        Premises.Opening.OnFloor<Plunger>(x: 53.6f).OnFloor<Mop>(x: 60.15f);
        Utensils.Liven(Stock, Set);

        // Last, so that it is in front of what stands on the fridge. The blocker's box is half the size given.
        var shade = At("lamp-5") + new Vector2(0, -1);
        // The size is given doubled for that reason: 3.6 by 1.4 here yields a box of 1.8 by 0.7
        // around a point one unit below the lamp.
        Room.Blocker(Rect.Between(shade - new Vector2(1.8f, 0.7f), shade + new Vector2(1.8f, 0.7f)));
    }

    /// <summary>On the wall, behind all else. A touch sets its ladle, spatula and whisk swinging.</summary>
    private void AddUtensilRack()
    {
        var (art, rack) = (Art.Load("fixtures/utensil-rack"), Put("fixtures/utensil-rack"));
        // This query is lazy: the swings are added to the parts when it is spread into Poked.
        // Going through it a second time would add them again.
        var swinging = new[] { ("ladle", 0.6f), ("spatula", 0.5f), ("whisk", 0.5f) }
            .Select(utensil => (Component)rack.Part(utensil.Item1).Dangling(utensil.Item2, limitDegrees: 30));
        rack.Sensor(art.Bounds).Poked(Set.Sound(PieceSounds.LandMetal), [.. swinging]);
    }

    /// <summary>A small fixture that wobbles and clanks when it is poked.</summary>
    private SceneObject Appliance(string name)
    {
        var (fixture, outline) = (Put($"fixtures/{name}"), Art.Load($"fixtures/{name}").Bounds);
        // The sensor sits on the "back" part but covers the outline of the whole drawing, and the
        // wobble moves the whole fixture. A drawing used here therefore needs a part of that name.
        fixture.Part("back").Sensor(outline).Poked(Set.Sound(PieceSounds.LandMetal), fixture.Wobbling(outline.Height));
        return fixture;
    }

    private void AddWorktop()
    {
        var drawer = Put("fixtures/drawer");
        // The front slides down by 0.84 to uncover the inside, where the timer lies at the
        // opening.
        drawer.Part("front").Sliding(Art.Load("fixtures/drawer")["front"].Bounds, new Vector2(0, -0.84f));
        Premises.Opening.Put<Timer>(drawer.Part("inside").RestingPlace(holds: 1));

        var bowl = Stock.Of<Bowl>();
        // The bowl's heat is left enabled, unlike the barbecue's, so its recipes run wherever it
        // stands. They take 0.4 and play no loop.
        bowl.SceneObject.Cooking(bowl.Socket!, CookingToolType.Pot, new CookWhileEnabled(), Recipes.Bowl, loop: null)
            .m_CookTime = 0.4f;
        // 72 percent of the way from the first worktop marker to the second: with X at 50 and 52,
        // that is 51.44.
        var clearOfThePan = Vector2.Lerp(Plan.PointOf("worktop-1"), Plan.PointOf("worktop-2"), 0.72f);
        Room.RestingPlace(clearOfThePan).Refilling(1, typeof(Bowl));
        Appliance("toaster").Toaster(Art.Load("fixtures/toaster"));
    }

    private void AddStove()
    {
        Stock.Of<FryingPan>().CookingOnBurners(CookingToolType.Pan, Recipes.Pan, RestaurantSounds.SizzleLoop);
        Stock.Of<Pot>().CookingOnBurners(CookingToolType.Pot, Recipes.Pot, RestaurantSounds.BoilLoop);

        var stove = Put("fixtures/stove");

        // Either comes back to whichever burner is free.
        stove.Burner(1).Refilling(1, typeof(FryingPan), typeof(Pot));
        stove.Burner(2).Refilling(1, typeof(Pot), typeof(FryingPan));
        stove.Oven(Art.Load("fixtures/stove"));
        foreach (var knob in new[] { "knob-1", "oven-knob", "knob-2" })
        {
            stove.Part(knob).Sensor(Rect.Between(new Vector2(-0.35f), new Vector2(0.35f)))
                .Poked(Set.Sound(PropSounds.RatchetTick), stove.Part(knob).Twirling());
        }
    }

    /// <summary>The tap drips until it is turned on.</summary>
    private void AddSink()
    {
        var sink = Put("fixtures/sink");
        sink.Part("doors").Bouncy(Art.Load("fixtures/sink")["doors"].Bounds, Set.Sound(PieceSounds.Knock));
        sink.Part("basin").RestingPlace().With(new SocketAudio { AttachAudio = Set.Sound(OutdoorSounds.Splash) });

        // Drips and running water are both children of this layer, and the toggle added to it at
        // the end swaps them. The drips start active and the stream inactive, so the tap begins by
        // dripping.
        var water = sink.Part("spout").Layer("Water", new Vector2(0, -0.12f));
        var stream = Cookware.Stream(0.55f, Palette.Blue.Base);
        // A drop starts at rest and falls for 0.46 s at gravity 5, about 0.53 units (half of 5
        // times 0.46 squared), close to the 0.55 given for the stream.
        var drips = water.Spray("drop", 0.3f, stream with { Speed = (0, 0), Gravity = 5, Lifetime = (0.46f, 0.46f) });
        // The sound is tied to the birth of each drop, so it keeps time with the spray without a
        // timer of its own.
        drips.SceneObject.With(
            new OneShotAudio
            {
                m_Audio = Set.Sound(OutdoorSounds.Drip),
                m_Moveable = drips.SceneObject.Add<Moveable>(),
                m_RolloffDistance = 3,
            },
            new AudioOnParticleBirth());

        var running = water.Spray("drop", 50, stream);
        running.SceneObject.Music(RestaurantSounds.PourLoop, x: 0, reach: 10);
        running.SceneObject.SetActive(false);
        // Lets each spray start again whenever the toggle activates its object.
        drips.PlayOnEnable = running.PlayOnEnable = true;

        var tap = sink.Part("back").Layer("Tap")
            .Touchable(Rect.Between(new Vector2(-0.3f, 1.9f), new Vector2(1, 3.1f)));
        water.With(new Toggle(), new ToggleOnGrabbableTap { Grabbable = tap });
    }

    private void AddDrinkMachines()
    {
        // Each curve turns one named part over the course of a pour, with time from 0 to 1 and the
        // angle in degrees. The wheel ends at -1080, three full turns, so it looks as it did at
        // the start; the needle and lever return to 0.
        var machines = new DrinkMachines(Set);
        machines.Install<Glass>(
            Appliance("juice-machine"),
            ("wheel", KeyCurve.Eased((0, 0), (1, -1080))),
            RestaurantSounds.JuicerLoop,
            RestaurantSounds.Pour);
        machines.Install<Mug>(
            Appliance("hot-drink-machine"),
            ("needle", KeyCurve.Eased((0, 0), (0.3f, -100), (0.5f, -70), (0.75f, -110), (1, 0))),
            RestaurantSounds.SteamLoop,
            RestaurantSounds.Steam);
        machines.Install<Cone>(
            Appliance("ice-cream-machine"),
            ("lever", KeyCurve.Eased((0, 0), (0.2f, -55), (0.85f, -55), (1, 0))),
            RestaurantSounds.SoftServeLoop,
            RestaurantSounds.SoftServe);
    }

    /// <summary>After the sink and the shelves, over which its door slides.</summary>
    private void AddFridge()
    {
        var fridge = Put("fixtures/fridge");
        Type[] chilled =
        [
            typeof(Milk), typeof(Butter), typeof(MeatGround), typeof(MeatSausage),
            typeof(MeatTenders), typeof(Carrot), typeof(Cabbage), typeof(Broccoli),
        ];
        // Shelves and kinds are paired in order and pairing stops at the shorter list, so a ninth
        // kind needs a ninth shelf part.
        foreach (var (shelf, kind) in fridge.Parts("shelf-").Zip(chilled))
        {
            shelf.Sized(0.88f).Dispenser(default, kind);
        }

        // On top it holds things smaller still, so that the tallest keeps below the corner buttons.
        Premises.Opening
            .Put<Cookbook>(fridge.Part("top-1").Sized(0.8f).RestingPlace(new Vector2(-0.14f, 0)))
            .Put<HatChef>(fridge.Part("top-2").Sized(0.8f).RestingPlace(new Vector2(0.06f, 0)));

        var door = fridge.Part("door").Sliding(Art.Load("fixtures/fridge")["door"].Bounds, new Vector2(2.16f, 0));
        // The picture listens to the door's grabbable, so a tap on the door changes it, while a
        // drag slides the door.
        fridge.Part("picture").With(new Toggle(), new ToggleOnGrabbableTap { Grabbable = door.Grabbable });
    }
}
