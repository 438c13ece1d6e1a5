/*
 * Lays out the garden under its own sky: plants, three plots, slide and pond, barbecue, picnic
 * table and a rain cloud. Furnish also links things made in separate steps. The barbecue's fire is
 * passed to the extinguisher, and the rain, made near the end, is given to the fire and to each
 * plot. A new plot or fire has to join those links to respond as the present ones do.
 */
using Nomsy.Cooking;
using Nomsy.Force;
using Nomsy.Outdoors;
using Nomsy.Spots.Garden;
using PimoPlayset.Effects.Fire;
using PimoPlayset.Spots.Water;

namespace Glenmo.Content.Restaurant;

/// <summary>The garden behind the pantry.</summary>
internal sealed class Garden(Premises premises) : Place(premises, "garden")
{
    public override void Furnish()
    {
        // The sky reaches as far as the view can be dragged past the end of the beach.
        Set.AddSky(Plan, "hills", stretch: (67.5f, Set.Width + Feel.Overscroll), alignedAt: 80.5f);
        Backdrop.WithNightLights(Plan);
        Room.Moonlit();
        Room.Stocked(Plan.PointsOf("bough-"), typeof(Apple), typeof(Apple));
        Room.Plant("bendy-sunflower", At("bendy-sunflower"));
        Room.DrippingTap(Art.Load("props/garden-tap"), At("garden-tap"), height: 1.3f);
        Put("props/pinwheel").Part("wheel").Pinwheel(radius: 0.75f);
        // Kept in an array so that the rain can be handed to each plot once it exists. Each plot
        // takes three vegetables and one odd extra, such as the pineapple.
        GardenSpot[] plots =
        [
            Room.Plot(At("garden-plot-1"), [typeof(Carrot), typeof(Onion), typeof(Potato)], typeof(Pineapple)),
            Room.Plot(At("garden-plot-2"), [typeof(Tomato), typeof(ChiliPepper), typeof(Corn)], typeof(DonutPink)),
            Room.Plot(At("garden-plot-3"), [typeof(Broccoli), typeof(Cabbage), typeof(GreenPepper)], typeof(ConePink)),
        ];
        AddSlideAndPond();
        var fire = AddBarbecue();
        AddPicnicTable();
        AddExtinguisher(fire);
        Room.Plant("bendy-tulips", At("bendy-tulips"), limitDegrees: 20);

        // The cloud drives both the rain layer and its drops, so it comes after them.
        var (rain, drops) = Room.Rain<GardenRainLayer>(At("pond"), loudness: 0.35f);
        fire.m_Rain = rain;
        Array.ForEach(plots, plot => plot.m_RainLayer = rain);
        Room.RainCloud(At("rain-cloud"), range: (-1.9f, 12), rain, drops);
        Room.Add<GardenSpotDriver>();
    }

    private void AddSlideAndPond()
    {
        var (art, frame) = (Art.Load("props/garden-slide"), Put("props/garden-slide"));
        frame.Sensor(art.Bounds).Poked(Set.Sound(PieceSounds.Knock), frame.Wobbling(art.Bounds.YMax));
        // Curve markers are measured in the whole drawing, but the slide hangs on the seat part,
        // so the seat's point is taken off each.
        var slide = frame.Part("seat").Slide([.. art.PointsOf("curve-").Select(point => point - art.PointOf("seat"))]);

        // Just enough to reach the water.
        (slide.Acceleration, slide.FinishXVelocity) = (6, 0.06f);
        Room.Plant("bendy-reeds", At("bendy-reeds"), limitDegrees: 20);

        var (mooring, _) = Room.Pond(Art.Load("props/pond"), At("pond"), halfWidth: 1.45f);
        var pond = mooring.FindAbove<PondDriver>()!;
        // Registers the slide's moving socket with the pond, so that whoever slides down is caught
        // by the water. The driver sits above the mooring that Pond returns, which is why it is
        // looked up.
        pond.Catches(slide.MovingSocketTemplate.Get<Socket>()!);
        var splash = pond.SceneObject.Splash();
        // Spans -1.6 to 1.6 across and 0.7 down from the surface, slightly wider than the pond's
        // half width of 1.45.
        pond.SceneObject.Sensor(new Rect(-1.6f, -0.7f, 3.2f, 0.7f)).Poked(
            Set.Sound(OutdoorSounds.Splash),
            splash.SceneObject.Add(new ParticlesOnForce { m_ParallaxParticles = splash }));

        // The duck is put in stock before the mooring asks for one; the mooring replaces it after
        // 5 seconds.
        Set.Stock(typeof(Duck), supply: 1, Art.Load("props/duck")).Sounding(OutdoorSounds.Quack)
            .SceneObject.Part("Rig").Sway(degrees: 3, seconds: 2.6f);
        mooring.Refilling(afterSeconds: 5, typeof(Duck));
    }

    private FireDriver AddBarbecue()
    {
        var barbecue = Put("props/barbecue");
        var fire = barbecue.Hearth(Art.Load("props/barbecue"));
        // The heat starts disabled and is handed to the fire's lit list below, so food on the
        // grill cooks only while the fire burns.
        var (grill, heat) = (barbecue.Part("grill").RestingPlace(holds: 3), new CookWhileEnabled { Enabled = false });
        barbecue.Part("grill").Cooking(grill, CookingToolType.Pan, heat, Recipes.Pan, RestaurantSounds.SizzleLoop);
        fire.m_WhileLit.Add(heat);
        return fire;
    }

    private void AddPicnicTable()
    {
        var (art, at) = (Art.Load("props/picnic-table"), At("picnic-table"));
        Room.Stand(art, at);
        Room.Dispenser(at + art.PointOf("shelf-1"), typeof(Corn), typeof(MeatGround), typeof(MeatSausage));
        Room.RestingPlace(at + art.PointOf("shelf-2"));
        // Seat markers belong to the table's drawing, so the table's position is added. Lofti
        // takes the second seat, so the drawing needs two or more.
        var seats = Array.ConvertAll(art.PointsOf("seat-"), seat => Room.Seat(at + seat).TakingOrders());
        Premises.Opening.Put<Lofti>(seats[1]);
    }

    private void AddExtinguisher(FireDriver fire)
    {
        var extinguisher = Premises.Stock.Of<Extinguisher>();
        var (root, nozzle) = (extinguisher.SceneObject, Art.Named(nameof(Extinguisher)).PointOf("nozzle"));
        // Directions of 168 to 196 degrees centre on about 180, so the foam shoots left. The jet
        // is set half a unit to the left of the nozzle to match.
        var foam = new ParticleStyle { Direction = (168, 196), Speed = (3, 4.5f), Size = (0.7f, 1.4f), Drag = 2 };
        extinguisher.WhileHeld(root.Plume("puff", 40, foam, nozzle));
        root.SoundingWhileHeld(extinguisher.Grabbable!, RestaurantSounds.SteamLoop);
        // Acts on just the fires in this list, so another fire has to be added here to be put out.
        root.Child("Jet", nozzle - new Vector2(0.5f, 0)).Add(new ExtinguisherDriver { m_Fires = [fire] });
        Room.Dispenser<Extinguisher>(At("extinguisher"));
    }
}
