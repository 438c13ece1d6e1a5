/*
 * Furnishes the street and sets up the toys that run there. Furnish lays the sky and the night
 * lights, then adds things to Room, with a helper for each that takes several steps. Pigeon and
 * Poop are stocked here straight through Set, while the delivery boxes are looked up in the shared
 * Premises.Stock.
 */
using Nomsy.Outdoors;

namespace Glenmo.Content.Restaurant;

/// <summary>The street before the restaurant.</summary>
internal sealed class Street(Premises premises) : Place(premises, "street")
{
    /// <summary>
    /// Room is furnished from back to front, so the order of these calls matters for depth: the van
    /// comes last to stand before the rest.
    /// </summary>
    public override void Furnish()
    {
        Set.AddSky(Plan, "town", stretch: (-3, 20.5f), alignedAt: 9.5f);
        Backdrop.WithNightLights(Plan);
        Room.Moonlit();
        Room.SplatTarget(Art.Load("props/splat-target"), At("splat-target"));
        Room.Plant("bendy-tree", At("bendy-tree"), limitDegrees: 8);
        AddLampAndPigeon();
        Room.TakeoutKiosk(At("takeout-kiosk"));
        AddPrizeWheel();
        AddBin();

        var ride = Art.Load("props/spring-ride");
        var (rocking, _) = Room.SpringRide(ride, At("spring-ride"));
        rocking.SceneObject.Sensor(ride.Bounds).Poked(Set.Sound(PropSounds.Boing), rocking);
        AddVan();
    }

    private void AddLampAndPigeon()
    {
        var lamp = Put("props/street-lamp");
        lamp.NightLight("off", "on", new Rect(-0.5f, 1.5f, 1, 3.3f), lamp.Wobbling(height: 5));
        var pigeon = Set.Stock(typeof(Pigeon), supply: 1, Art.Load("props/pigeon"))
            .Sounding(OutdoorSounds.PigeonCoo)
            .Flapping()
            .Pecking(beak: new Vector2(0.55f, 0.8f));
        // t is the fraction of the loop that has passed, so the head makes two waves in the first
        // 0.3 of 3.4 seconds, about one second, and then rests level.
        pigeon.SceneObject.Part("head")
            .Loop(3.4f, t => Motions.Pose(degrees: t < 0.3f ? -9 * Motions.Wave(t / 0.15f) : 0));
        lamp.Part("perch").RestingPlace().Refilling(afterSeconds: 5, typeof(Pigeon));

        Set.Stock<Poop>(supply: 6).Sounding(PieceSounds.Splat).Trashable();
        Set.Pooping(typeof(Poop), [typeof(Pigeon), typeof(Wuffo), typeof(Trufa)], everyMeals: 1);
    }

    private void AddPrizeWheel()
    {
        var stand = Put("props/prize-wheel");
        var hub = stand.Part("wheel");
        // The burst belongs to the stand, so it takes the hub's position within the stand to come
        // from the wheel. The with expression copies Cookware.Sparkles, so the speed changes here
        // alone.
        stand.Add(new PrizeGiver
        {
            m_Wheel = hub.PrizeWheel(radius: 1.15f, stand.Part("pointer"), stand.TakingTurns("bulbs-off", "bulbs-on")),
            m_Prizes = stand.Dealing([.. Menu.IceCreams, typeof(DonutPinkSprinkle), typeof(CupcakeVanilla)]),
            m_Air = Set.Air,
            m_Toss = new Vector2(0.012f, 0.17f),
            m_Particles = stand.Burst("star", 16, Cookware.Sparkles with { Speed = (3, 5) }, hub.LocalPosition.XY),
            m_Audio = Set.Sound(InterfaceSounds.GiftOpen),
        });
    }

    /// <summary>Somebody has always just missed it.</summary>
    private void AddBin()
    {
        var bin = Put("props/street-bin");
        bin.Bouncy(Art.Load("props/street-bin").Bounds, Set.Sound(PieceSounds.LandMetal), squash: 0.03f);
        bin.Part("mouth").Bin();
        Room.Dispenser(At("street-bin") + new Vector2(-0.95f, -0.1f), Menu.Rubbish);
    }

    private void AddVan()
    {
        var (art, van) = (Art.Load("props/delivery-van"), Put("props/delivery-van"));
        var (bed, body) = (van.Part("cargo-2"), van.Part("body"));
        var cargo = van.Drivable(
            art,
            road: (van.LocalPosition.X, 16.4f),
            bed.Layer("Rear", new Vector2(-0.68f, 0.14f)),
            bed.Layer("Fore", new Vector2(0.66f, 0.14f)),
            van.Part("roof"));
        body.Part("night").LitAtNight();
        var (cab, side) = (new Rect(0.5f, 0, 2, 2.3f), new Rect(-2.5f, -0.4f, 5, 1.2f));
        // Side hangs below the cab's sensor, so its position is the difference of the two centres:
        // (0, 0.2) less (1.5, 1.15) gives (-1.5, -0.95). Its collider starts disabled.
        body.Bouncy(cab, Set.Sound(PropSounds.Horn), squash: 0.015f).m_Sensor!.SceneObject
            .Child("Side", side.Center - cab.Center).Add(new BoxCollider2D { Size = side.Size, Enabled = false });

        Type[][] goods =
        [
            [typeof(Carrot), typeof(Broccoli), typeof(Corn)],
            [typeof(Tomato), typeof(Egg), typeof(Cheese)],
            [typeof(Bananas), typeof(Orange), typeof(Apple)],
        ];
        // Zip pairs by position and stops at the shortest list, so a further row of goods has no
        // effect without a box and a socket to match.
        foreach (var (socket, box, kinds) in cargo.Zip(Menu.DeliveryBoxes, goods))
        {
            Premises.Opening.Put(box, socket);
            Premises.Stock.Of(box).Socket!.Refilling(afterSeconds: 1.5f, kinds);
        }
    }
}
