/*
 * Plays one long session in a fixed order, first in the street and then, from 74 on, in the garden
 * and at the crab shack. Steps hand things on to later ones: the pigeon's poop goes into the bin,
 * the crop left on the raincloud is dropped into the pond, and the jukebox tune is the one that
 * must fade on the way home. Each step acts through the child's touches, waits for a state in the
 * world and pictures it. IsGone and Loudness turn pieces and playing sounds into something the
 * steps can check.
 */
using Nomsy;
using Nomsy.Outdoors;
using Nomsy.Spots.CrabShack;
using Nomsy.Spots.Garden;
using PimoPlayset.Audio;
using PimoPlayset.Eating;
using PimoPlayset.Effects.Fire;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Flooring;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Bird;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Splats;
using PimoPlayset.Spots.Trash;
using PimoPlayset.Spots.Vehicles;
using PimoPlayset.Spots.Water;

namespace Glenmo.Journeys;

/// <summary>A child plays with everything in the street, and then in the garden and the crab shack.</summary>
public sealed class Outdoors : Journey
{
    public override void Play(Child child)
    {
        child.EnterRestaurant();
        HearTheMusicComeIn(child);
        child.PanTo(0);
        PanAndToss(child);
        SplatAndSpin(child);
        FeedThePigeon(child);
        FillTheBin(child);
        LetACustomerGoAtTheEnd(child);
        RideTheWhale(child);
        DriveTheVan(child);

        child.PanTo(74);
        FiddleByTheWall(child);
        GrowACrop(child);
        PlayAtThePond(child);
        Barbecue(child);
        ChangeTheTune(child);
        GoHome(child);
    }

    /// <summary>The music fades in, and each stretch of the world has its own.</summary>
    private static void HearTheMusicComeIn(Child child)
    {
        // Measured at once on entering, while the fade is still under way; a later start would
        // leave too little rise to reach the 0.2 asked for below.
        var early = Loudness("RestaurantDay");
        child.Wait(1.5f);
        child.Expect(Loudness("RestaurantDay") > early + 0.2f, "the music to fade in");
        child.PanTo(6.4f);
        child.Expect(Loudness("GardenDay") > 0.5f && Loudness("RestaurantDay") < 0.05f, "other music in the street");
    }

    /// <summary>At the world's end the view gives a little and springs back, and a tossed sock bounces off.</summary>
    private static void PanAndToss(Child child)
    {
        // The view must already rest at the world's end, where Play has just panned it, because
        // this X is the mark for the give, the spring back and the soft start.
        var (end, town, road) = (child.ViewX(), World.Find("town-far")!, World.Find("Furniture")!);
        child.Press((300, 400));
        child.Slide((800, 400), seconds: 0.3f);
        child.Expect(child.ViewX() < end - 0.3f, "the view to give a little past the end");
        child.Lift();
        child.Wait(0.8f);
        child.Expect(MathF.Abs(child.ViewX() - end) < 0.05f, "the view to spring back to the end");

        var (townX, roadX) = (town.Position.X, road.Position.X);
        child.Press((900, 400));
        child.Slide((895, 400), seconds: 0.02f);
        // Five pixels of finger travel must move the view, but by less than 0.045, so it may not
        // jump as the drag begins.
        child.Expect(child.ViewX() - end is > 0 and < 0.045f, "the view to start softly");
        child.Slide((500, 400), seconds: 0.3f);
        child.Lift();
        var lifted = child.ViewX();
        child.Wait(1);
        child.Expect(child.ViewX() > lifted + 0.3f, "the view to coast");
        // Both differences are positive when the scenery has shifted left. If the road has moved
        // by 10, the town must have moved by more than 0 and less than 7.
        var (byTown, byRoad) = (townX - town.Position.X, roadX - road.Position.X);
        child.Expect(byTown > 0 && byTown < 0.7f * byRoad, "the town far away to move less than the road");
        child.PanTo(0);

        using var ears = new Ears(child);
        var sock = child.Piece<TrashSock>();
        var thrown = sock.Moveable.Position;
        child.Fling(sock.Handle(), sock.Handle() + new Vector2(-500, 300), seconds: 0.1f);
        // The fling goes 500 pixels to the left, so a velocity to the right can only come after
        // the bounce.
        child.WaitUntil(() => sock.Moveable.Velocity.X > 0, seconds: 2, what: "the sock to bounce off the world's end");
        child.Expect(sock.Moveable.Position.Y > thrown.Y + 1, "the sock to fly in an arc");
        // Sounds heard up to here are dropped, so that the "Land" expected below belongs to the
        // landing on the floor and not to the bounce.
        ears.Forget();
        child.WaitUntil(() => FloorableUtil.IsFloored(sock), seconds: 3);
        var landed = sock.Moveable.Position.X;
        ears.Expect("Land");
        child.WaitUntil(() => sock.Moveable.Velocity.Length() < 0.0005f, seconds: 3);
        // The sock still travels right after its bounce, so its resting place must lie to the
        // right of where it touched the floor.
        child.Expect(sock.Moveable.Position.X > landed + 0.05f, "the sock to slide to rest");
    }

    private static void SplatAndSpin(Child child)
    {
        var (target, apple) = (child.WaitFor<SplatEmitter>(), child.Piece<Apple>());
        child.Drag(apple.Handle(), onto: target);
        child.Wait(0.15f);
        // The apple is dragged straight onto the target and the corn below is thrown at it; either
        // way the piece is used up, which shows as its object turned inactive.
        child.Expect(IsGone(apple));
        child.Picture("splat");

        var corn = child.Piece<Corn>();
        child.Fling(corn.Handle(), towards: Aim.On(target.SceneObject, new Vector2(-0.8f, -1.5f)), seconds: 0.1f);
        child.WaitUntil(() => IsGone(corn), seconds: 2);

        var wheel = child.WaitFor<SpinningRotatable>();
        child.Tap(wheel);
        child.Wait(0.5f);
        child.Picture("the prize wheel spins");
        var air = child.WaitFor<PrizeGiver>().m_Air;
        // The prize giver's air is empty until the wheel has paid out, so its filling marks the
        // prize without relying on how long the spin takes.
        child.WaitUntil(() => !air.IsEmpty, seconds: 5, what: "a prize");
        child.Wait(0.25f);
        child.Picture("a prize");
    }

    private static void FeedThePigeon(Child child)
    {
        var pigeon = child.Piece<Pigeon>();
        var wing = pigeon.FindBelow<BirdWingFlapper>()!;
        child.Drag(pigeon.Handle(), onto: (540, 620));
        child.Wait(0.6f);
        // The wings swing back and forth, so the angle is awaited over a short span instead of
        // being read at one fixed moment.
        child.WaitUntil(() => wing.Rotatable!.Degrees < -60, seconds: 0.2f, what: "the pigeon to beat its wings");
        child.Picture("the pigeon flies");
        // The flapping has to die down first, so that the pigeon is fed at rest.
        child.WaitUntil(() => wing.Amount < 0.01f, seconds: 6);

        // What stands on the food falls when the food is eaten.
        var (cheese, sock) = (child.Piece<Cheese>(), child.Piece<TrashSock>());
        child.Drag(cheese.Handle(), onto: (820, 90));
        child.Put(sock, cheese.Socket!);
        child.Expect(sock.Socketable.Socket == cheese.Socket);
        // The cheese is taken left of its middle with the sock still in its socket. Once it is
        // eaten the sock has lost its support, which the wait for the floor below relies on.
        child.Drag(Aim.On(cheese.SceneObject, new Vector2(-0.4f, 0.1f)), onto: pigeon.FindBelow<EatingMouth>()!);
        child.WaitUntil(() => IsGone(cheese), seconds: 1);
        var splats = World.Find<FoodSplatDriver>()!.SplatsByLayer.Values;
        child.Expect(splats.Sum(layer => layer.Count) > 3, "the cheese to burst in splats");
        child.WaitUntil(() => FloorableUtil.IsFloored(sock), seconds: 3, what: "the sock to fall");
        child.Piece<Poop>();
        child.Wait(0.5f);
        child.Picture("poop");
    }

    private static void FillTheBin(Child child)
    {
        // Only a bin that is on the screen will do, since the child has to drag pieces to it
        // without panning.
        var bin = child.WaitFor<TrashDriver>(each => ((Aim)each).IsOnScreen);
        var (poop, sock) = (child.Piece<Poop>(), child.Piece<TrashSock>());
        child.Drag(sock.Handle(), onto: (1050, 90));
        child.Wait(0.5f);
        // The poop goes onto the sock before the sock goes into the bin, so one drag carries both.
        // The sock must vanish while the poop is still there, and the poop after it.
        child.Put(poop, sock.Socket!);
        child.Put(sock, bin.Socket);
        child.Picture("a stack in the bin");
        child.WaitUntil(() => IsGone(sock), seconds: 3);
        child.Expect(!IsGone(poop), "the bin to take one piece at a time");
        child.WaitUntil(() => IsGone(poop), seconds: 3);
    }

    private static void DriveTheVan(Child child)
    {
        child.PanTo(0);
        var van = child.WaitFor<VehicleDriver>();
        var (body, lid) = (van.Suspension!.Body, van.FindBelow<VehiclePipeSocketAnchor>()!.Transform);
        child.Expect(body.LocalPosition.Y < -0.03f, "the loaded van to sag");

        child.Press(Aim.On(van.SceneObject, new Vector2(1.5f, 1.2f)));
        child.Slide((1200, 150), seconds: 1.5f);
        // The upper bound matters as much as the lower one: an angle written as 350, a little
        // below zero, must not pass for an open lid.
        child.WaitUntil(() => lid.LocalEulerAngles.Z is > 25 and < 90, seconds: 2, what: "the lid to open");
        child.Picture("the van puffs");
        // The finger stays down at one spot near the right edge while the van drives on, so the
        // view must follow for the van to get this far. Lifting earlier would end the drag before
        // the arrival.
        child.WaitUntil(() => van.Transform.LocalPosition.X > 15.5f, seconds: 8);
        child.Lift();
        child.Expect(child.ViewX() > 10, "the view to have gone along");
        child.Picture("the van has arrived");
    }

    /// <summary>One let go at the very edge of the street comes to rest where it can be seen whole.</summary>
    private static void LetACustomerGoAtTheEnd(Child child)
    {
        child.PanTo(0);
        var rokko = child.Piece<Rokko>();
        child.Carry(rokko, (10, 300));
        child.Wait(2);
        child.Picture("let go at the end");
        // Takes the X pixel of every mesh point in the parts being drawn, so the customer's true
        // outline is tested and not just its position. Hidden parts and renderers without a mesh
        // are left out. If nothing at all were drawn, Min would throw and the journey would fail.
        var shown = rokko.FindAllBelow<MeshRenderer>()
            .Where(part => part.IsActiveAndEnabled && part.Mesh is not null)
            .SelectMany(part => part.Mesh!.Positions.Select(point => Aim.On(part.SceneObject, point.XY).Pixel.X));
        child.Expect(shown.Min() >= 0, $"the customer whole on the screen, not from {shown.Min()}");
    }

    private static void RideTheWhale(Child child)
    {
        child.PanTo(14.5f);
        var ride = child.WaitFor<SpringRideDragger>();
        var seat = ride.FindBelow<Socket>()!;
        child.Put(child.Piece<Rokko>(), seat);
        child.Expect(!seat.IsEmpty);
        var nose = Aim.On(ride.Grabbable!.SceneObject, new Vector2(-0.9f, 0.4f));
        child.Press(nose);
        child.Slide(nose.Pixel + new Vector2(-150, 0));
        child.Wait(0.3f);
        child.Expect(ride.Rotatable!.Degrees > 12, "the ride to lean");
        child.Picture("the ride leans");
        child.Lift();
        // The nose was pulled to a lean above 12 degrees, so a reading under -5 shows that the
        // ride has swung through its upright position to the other side.
        child.WaitUntil(() => ride.Rotatable.Degrees < -5, seconds: 1, what: "the ride to rock back");
        // Angle and speed are both needed: a rocking ride passes through zero degrees at speed,
        // and at the end of a swing it stands still while leaning.
        child.WaitUntil(() => ride.Rotatable is { Degrees: > -0.3f and < 0.3f, AngularVelocity: > -1e-3f and < 1e-3f });
    }

    private static void FiddleByTheWall(Child child)
    {
        var pinwheel = child.WaitFor<Spinner>();
        var hub = ((Aim)pinwheel).Pixel;
        child.Press(hub + new Vector2(60, 0));
        // Twelve slides of 30 degrees take the finger once round the hub at a radius of 60 pixels,
        // in about 0.6 seconds. Small steps keep it close to the circle, where long ones would cut
        // across the hub.
        for (var degrees = 30; degrees <= 360; degrees += 30)
        {
            child.Slide(hub + new Vector2(60, 0).Rotated(degrees), seconds: 0.05f);
        }

        child.Lift();
        child.Wait(1);
        // Read a full second after the lift, so the speed is the pinwheel's own and no longer the
        // finger's.
        child.Expect(pinwheel.Rotatable.AngularVelocity > 0.05f, "the pinwheel to coast");

        var tap = child.WaitFor<RainDriver>();
        child.Tap(tap);
        child.WaitUntil(() => tap.m_Emitter.Destination!.Splashes.Count > 0, seconds: 1);
        child.Step(4);
        child.Picture("the tap drips");
    }

    private static void GrowACrop(Child child)
    {
        var (cloud, plot) = (child.WaitFor<BobbingCloud>(), child.WaitFor<GardenSpot>());
        child.Expect(plot.RainLayer.Drops.Count == 0, "no rain from a cloud that is left alone");
        // The finger holds the cloud over the plot from here until after the crop is pictured. The
        // check for no rain therefore has to come before this press.
        child.Press(cloud);
        child.Slide(Aim.On(plot.SceneObject, new Vector2(0, 4.6f)));
        child.WaitUntil(() => plot.Sprout.Growth > 0.95f, seconds: 5);
        child.Picture("the sprout grows");
        child.WaitUntil(() => !plot.Bearer.IsEmpty, seconds: 3);
        child.Wait(0.15f);
        child.Picture("a crop");
        child.Lift();
        child.Wait(1.5f);
        child.Picture("ready to pick");

        var crop = (Piece)plot.Bearer.Socket.GetFirstContent()!;
        // Taking the crop away makes room for a new sprout. The crop stays on the cloud, where
        // PlayAtThePond fetches it as its food.
        child.Put(crop, child.WaitFor<Raincloud>().Socket!);
        child.WaitUntil(() => plot.Sprout.Growth > 0.75f, seconds: 2, what: "a new sprout");
        child.Wait(1);
        child.Picture("the cloud carries it");
    }

    private static void PlayAtThePond(Child child)
    {
        child.PanTo(76);
        var (pond, duck) = (child.WaitFor<PondDriver>(), child.Piece<Duck>());
        var food = (Piece)child.WaitFor<Raincloud>().Socket!.GetFirstContent()!;
        child.Carry(food, Aim.On(pond.SceneObject, new Vector2(-0.4f, 4.8f)));
        // A piece that has fallen in hangs below the pond in the scene, so finding a PondDriver
        // above it tells that it has reached the water.
        child.WaitUntil(() => food.FindAbove<PondDriver>() is not null, seconds: 2);
        child.Wait(0.15f);
        child.Picture("splash");
        child.Wait(2.4f);
        child.Picture("it sinks");
        child.WaitUntil(() => IsGone(food), seconds: 5);

        child.Put(duck, child.WaitFor<SocketSlide>().FindBelow<Socket>()!);
        child.Wait(0.7f);
        child.Picture("the duck slides");
        child.WaitUntil(() => duck.FindAbove<PondDriver>() is not null, seconds: 3);
        child.Wait(6);
        // Six seconds let the duck settle after its plunge. Unlike the food, which sinks and
        // vanishes, it must stay within 0.3 of the water's height.
        child.Expect(MathF.Abs(duck.Moveable.Position.Y - pond.WaterHeight) < 0.3f, "the duck to float");
        child.Picture("the duck floats");
    }

    private static void Barbecue(Child child)
    {
        child.PanTo(80);
        var barbecue = child.WaitFor<FireDriver>();
        var bowl = Aim.On(barbecue.SceneObject, new Vector2(0, 1));
        child.Tap(bowl);
        child.WaitUntil(() => barbecue.Fire.Scale > 0.95f, seconds: 1);
        child.Put(child.Piece<MeatSausage>(), barbecue.FindBelow<Socket>()!);
        child.Picture("on the grill");
        // The sausage has to turn up as a hotdog that hangs below the fire; the condition keeps a
        // hotdog from elsewhere from being taken for it.
        child.Piece<Hotdog>(dish => dish.FindAbove<FireDriver>() is not null);

        child.Press(child.Piece<Extinguisher>().Handle());
        child.Slide(bowl + new Vector2(200, 90));
        child.Wait(0.3f);
        child.Picture("foam");
        child.WaitUntil(() => barbecue.Fire.Scale < 0.02f, seconds: 3);
        child.Picture("the fire is out");
        // The extinguisher is moved well aside before it is let go, so that it is not dropped over
        // the bowl that is tapped next.
        child.Slide(bowl + new Vector2(400, -80));
        child.Lift();

        child.Tap(bowl);
        // The fire must burn again before the cloud comes, or the wait for the rain to put it out
        // would pass at once.
        child.Expect(barbecue.Fire.Ignited);
        child.PanTo(76);
        child.Press(child.WaitFor<BobbingCloud>());
        child.Slide(bowl + new Vector2(0, 350), seconds: 1);
        child.WaitUntil(() => !barbecue.Fire.Ignited, seconds: 4, what: "the rain to put the fire out");
        child.Picture("rained out");
        child.Lift();
    }

    private static void ChangeTheTune(Child child)
    {
        child.PanTo(92);
        var box = child.WaitFor<JukeBoxDriver>();
        // One round for each child of the box. The tune is looked up before the tap and kept, so
        // that the silence is measured on the outgoing player and the next tune shows as a
        // different component.
        for (var taps = 0; taps < box.ChildCount; taps++)
        {
            var tune = box.FindBelow<MusicOnEnable>()!;
            child.WaitUntil(() => tune.AudioPlayer is { Volume: > 0.9f, Source.IsPlaying: true }, seconds: 1);
            child.Wait(0.5f);
            child.Tap(box.Grabbable!);
            child.Wait(0.4f);
            child.Expect(tune.AudioPlayer!.Volume < 0.01f, "silence between the tunes");
            child.Picture("between tunes");
            child.WaitUntil(() => box.FindBelow<MusicOnEnable>() != tune, seconds: 1, what: "the next tune");
        }

        child.Wait(1);
        child.Put(child.Piece<Coconut>(), box.Socket!);
        child.Expect(box.IsTransitioning, "a piece on top to change the tune");
        child.Wait(2);
        child.Picture("the next tune");
    }

    /// <summary>Going home fades the tune out before the restaurant goes.</summary>
    private static void GoHome(Child child)
    {
        var button = child.WaitFor<PimoApp.HomeButton>(button => button.State == PimoApp.HomeButton.States.Showing);
        // Taken before the taps, as the fade is judged against it: from 0.8 the tune must have
        // dropped below 0.4 shortly after the second tap. The tune must also have been above 0.5,
        // so silence at the start cannot pass for a fade.
        var before = Loudness("JukeBox");
        child.Tap(button.TouchArea);
        child.Wait(0.4f);
        child.Tap(button.TouchArea);
        child.Wait(0.3f);
        child.Expect(before > 0.5f && Loudness("JukeBox") < 0.5f * before, "the music to fade out");
        child.ArriveAt<PimoApp.TitleSceneController>();
    }

    /// <summary>How loud the loudest sound of that name is.</summary>
    private static float Loudness(string sound) => Speaker.MasterVolume * Speaker.Playing
        .Where(source => source.Clip?.Name.StartsWith(sound, StringComparison.Ordinal) == true)
        .Select(source => source.Volume)
        .DefaultIfEmpty(0)
        .Max();

    /// <summary>
    /// Eaten, splatted, binned and sunk pieces are all told by their inactive object, so a
    /// reference taken earlier can still be asked.
    /// </summary>
    private static bool IsGone(Piece piece) => !piece.SceneObject.IsActive;
}
