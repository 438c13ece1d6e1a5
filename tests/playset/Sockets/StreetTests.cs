/*
 * Plays with street props as a finger would: a van, a spring ride, a bin, a pigeon and a barbecue.
 * A test loads the art, fits it into the scene, places any pieces and calls Open, after which it
 * looks up the live objects. Touches go in as screen pixels, so places in the world pass through
 * Pixel first. Movement takes time to settle, so many checks come after a number of steps or wait
 * with StepUntil.
 */
using Glenmo.Content.Kit;
using Glenmo.Content.Playset;
using PimoPlayset.Effects.Fire;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Pieces;
using PimoPlayset.Rigs.Bird;
using PimoPlayset.Sockets;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Trash;
using PimoPlayset.Spots.Vehicles;

namespace Glenmo.Playset.Tests.Sockets;

public sealed class Bird : PieceSKU;

/// <summary>The props of a street, each put where the view opens and played with by a finger.</summary>
public sealed class StreetTests : Cafe
{
    [Fact]
    public void TheLoadedVanSagsRollsWhenPulledPuffsAndTakesTheViewAlong()
    {
        var art = Art.Load("props/delivery-van");
        var van = Set.Scenery.Fixture(art, new Vector2(12, 0));
        var load = van.Drivable(art, road: (12, 27), van.Part("cargo-2"))[0];
        Opening.Put<Tomato>(load).Put<Tomato>(load).Put<Tomato>(load);
        Open();
        var driver = Root.FindBelow<VehicleDriver>()!;
        var (body, lid) = (driver.Suspension!.Body, driver.FindBelow<VehiclePipeSocketAnchor>()!.Transform);
        var (bottom, loaded) = (driver.FindAllBelow<Piece>()[0], body.LocalPosition.Y);
        // Both are read before the drag, since lifting the stack changes the piece's socket and
        // position, and they are needed to put it back and check it.
        var (cargo, bed) = (bottom.Socketable.Socket!, bottom.Moveable.Position);
        Drag(MiddleOf(bottom) - new Vector2(0, 10), Pixel(At(17, FloorY)));
        StepSeconds(1);
        Assert.Empty(driver.FindAllBelow<Piece>());
        Assert.True(body.LocalPosition.Y > loaded + 0.01f, $"The van rises from {loaded} to {body.LocalPosition.Y}.");
        Drag(MiddleOf(bottom) - new Vector2(0, 10), Pixel(bed));
        Assert.Equal(3, cargo.NestedChildCount);
        StepSeconds(3);
        Assert.Equal(loaded, body.LocalPosition.Y, 0.005f);

        var from = Pixel(At(13.5f, 1.2f));
        Press(from);
        var opened = 0f;
        // Moves the finger by hand instead of with Slide, because the lid has to be read after
        // each step to catch its widest opening. 120 moves of 9 pixels make the 1080 at which the
        // finger is lifted.
        for (var i = 1; i <= 120; i++)
        {
            World.Input.FingerMoved(0, from + new Vector2(9 * i, 0));
            Step();
            // The angle reads from 0 to 360, so a lid at -1 would count as 359 and win the
            // maximum; anything above 180 is made negative first.
            opened = MathF.Max(opened, lid.LocalEulerAngles.Z is var z && z > 180 ? z - 360 : z);
        }

        Lift(from + new Vector2(1080, 0));
        StepSeconds(2);
        Assert.InRange(opened, 20, 90);
        AssertHeard("Puff");
        Assert.True(driver.Transform.Position.X + View > 22, "The van has gone a long way.");
        Assert.True(View > 20, "The view went with it.");
        Assert.Equal(3, driver.FindAllBelow<Piece>().Count);
    }

    [Fact]
    public void OnlyTheNewestFingerOnAVanDrivesItAndItsCargoHoldsItBackUntilPlucked()
    {
        var art = Art.Load("props/delivery-van");
        var van = Set.Scenery.Fixture(art, new Vector2(12, 0));
        Opening.Put<Tomato>(van.Drivable(art, road: (12, 27), van.Part("cargo-2"))[0]);
        Open();
        var driver = Root.FindBelow<VehicleDriver>()!;
        var tomato = The<Tomato>();
        var cab = Pixel(At(13.5f, 1.2f));
        Press(cab);
        Slide(cab, cab + new Vector2(200, 0), steps: 30);
        var driven = driver.Transform.Position.X;
        Assert.True(driven + View > 13, "One finger drives the van.");

        var held = MiddleOf(tomato);
        Press(held, finger: 1);
        Step(5);
        // Finger 0 goes on for another 300 pixels, but finger 1 has since taken hold of the cargo,
        // so the van stays within 0.1 of where it was.
        Slide(cab + new Vector2(200, 0), cab + new Vector2(500, 0), steps: 30);
        Assert.Equal(driven, driver.Transform.Position.X, 0.1f);
        Assert.Single(driver.Mover.Get<VehicleDragger>()!.ActiveGrabbables);

        // Pulling the tomato to the left first drags the van back and then plucks the tomato into
        // the Hand.
        Slide(held, held - new Vector2(250, 0), steps: 30, finger: 1);
        Assert.Same(Hand, tomato.Socketable.Socket);
        Assert.True(driver.Transform.Position.X < driven, "The cargo pulled the van back before it came away.");
        Lift(held - new Vector2(250, 0), finger: 1);
        Lift(cab + new Vector2(500, 0));
        StepSeconds(2);
        Assert.Empty(driver.Mover.Get<VehicleDragger>()!.ActiveGrabbables);
    }

    [Fact]
    public void ARideLeansUnderTheFingerAndRocksBackWhenLetGo()
    {
        var (_, seat) = Set.Scenery.SpringRide(Art.Load("props/spring-ride"), new Vector2(15, FloorY));
        Opening.Put<Tomato>(seat);
        Open();
        var ride = Root.FindBelow<SpringRideDragger>()!;
        var nose = Pixel(ride.Grabbable!.Transform.Position.XY + new Vector2(-0.9f, 0.4f));

        Press(nose);
        Slide(nose, nose + new Vector2(-150, 0));
        Step(20);
        Assert.True(ride.Rotatable!.Degrees > 12, $"It leans by {ride.Rotatable.Degrees}°.");

        Lift(nose + new Vector2(-150, 0));
        // Let go at more than 12 degrees, the ride has to swing through upright to below -5 before
        // it comes to rest.
        StepUntil(() => ride.Rotatable.Degrees < -5, seconds: 1);
        StepSeconds(5);
        Assert.Equal(0, ride.Rotatable.Degrees, 0.3f);
        Assert.Same(ride.FindBelow<Socket>(), The<Tomato>().Socketable.Socket);
    }

    [Fact]
    public void ABinSwallowsAStackOnePieceAtATimeAndEachGoesBackToStock()
    {
        var bin = Set.Scenery.Fixture(Art.Load("props/street-bin"), new Vector2(17, FloorY));
        bin.Part("mouth").Bin();
        Opening.OnFloor<Tomato>(x: 12).Put<Cheese>(Set.Scenery.Layer("Shelf", new(11, 3)).RestingPlace());
        Open();
        var trash = Root.FindBelow<TrashDriver>()!;
        // Read while the tomato is out on the floor, so its return shows as one more.
        var supply = Stock.GetInventorySupply(PieceSKU.Of<Tomato>());
        Put(The<Cheese>(), At(12, FloorY + 0.6f));
        Assert.Equal(["Tomato", "Cheese"], StackIn(Floor));

        Drag(MiddleOf(The<Tomato>()) - new Vector2(0, 10), Pixel(trash.Socket.Position));
        Assert.Equal(["Tomato", "Cheese"], StackIn(trash.Socket));
        // The tomato, at the bottom, goes first; the cheese still being there shows that the bin
        // does not take the whole stack at once.
        StepUntil(() => All<Tomato>().Length == 0, seconds: 3);
        Assert.Single(All<Cheese>());
        StepUntil(() => All<Cheese>().Length == 0, seconds: 3);
        Assert.Equal(supply + 1, Stock.GetInventorySupply(PieceSKU.Of<Tomato>()));
        AssertHeard("Gulp");
    }

    [Fact]
    public void APigeonBeatsItsWingsWhileItFallsAndFoldsThemOnTheGround()
    {
        Set.Stock(typeof(Bird), supply: 1, Art.Load("props/pigeon")).Flapping();
        Opening.OnFloor<Bird>(x: 14);
        Open();
        var bird = The<Bird>();
        var wing = bird.FindBelow<BirdWingFlapper>()!;
        Assert.True(wing.Amount < 0.01f);

        Put(bird, At(16, 6));
        StepUntil(() => wing.Rotatable!.Degrees < -30, seconds: 1);
        // Still being in Air shows that the wings beat during the fall and not after landing.
        Assert.Same(Air, bird.Socketable.Socket);
        StepUntil(() => Floor.Contains(bird), seconds: 8);
        StepSeconds(2);
        Assert.True(wing.Amount < 0.01f, "Wings are folded on the ground.");
    }

    [Fact]
    public void ABarbecueLitByATapGrowsFlickersAndGoesOutUnderTheDrips()
    {
        var art = Art.Load("props/barbecue");
        var grill = Set.Scenery.Fixture(art, new Vector2(15, 0));
        // Hands the tap's rain to the fire. Both props stand at x 15, so the drips come down on
        // the grill.
        grill.Hearth(art).m_Rain = Set.Scenery.DrippingTap(Art.Load("props/garden-tap"), new(15, 4.5f), height: 4);
        Open();
        var fire = Root.FindBelow<FireDriver>()!;
        Assert.False(fire.Fire.Ignited);

        Tap(Pixel(At(15, 1)));
        StepUntil(() => fire.Fire.Scale > 0.95f, seconds: 2);
        AssertHeard("Ignite");
        var flame = fire.FindBelow<FireFlameStretch>()!.Stretchable;
        // ToList matters: Max and Min each go through the sizes, and without it each would step
        // the world another 30 times and measure different flames.
        var sizes = Enumerable.Range(0, 30).Select(_ =>
        {
            Step();
            return flame.StretchScale;
        }).ToList();
        Assert.True(sizes.Max() - sizes.Min() > 0.02f, "The flames flicker.");

        var spout = Pixel(Root.FindBelow<RainDriver>()!.Transform.Position.XY + new Vector2(0, 0.3f));
        // Stops as soon as the fire is out, and after 40 taps at the latest, so a fire that the
        // drips cannot put out fails the assertion below instead of looping for ever.
        for (var drip = 0; drip < 40 && fire.Fire.Ignited; drip++)
        {
            Tap(spout);
            Step(6);
        }

        StepSeconds(2);
        Assert.False(fire.Fire.Ignited);
        Assert.True(fire.Fire.Scale < 0.02f);
        AssertHeard("Extinguish");
    }
}
