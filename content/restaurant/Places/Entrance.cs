/*
 * Builds the way in: wall hangings, main door, sign, hat stand and counter, and sets the camera.
 * Arriving diners enter at the door's spawn part, ride a conveyor to the doorway socket, and can
 * move on to the resting place on the mat. Those two sockets tie the door together, since the
 * leaf, bell, mat lights and arrivals respond to one or both. Pieces added later stand in front of
 * earlier ones, so the order in Furnish matters.
 */
using Nomsy.Audio;
using Nomsy.Force;
using Nomsy.Lights;
using Nomsy.TimedEvents;
using PimoPlayset.Toggles;
using static Nomsy.Force.ForceUtil;

namespace Glenmo.Content.Restaurant;

/// <summary>The main door and the counter.</summary>
internal sealed class Entrance(Premises premises) : Place(premises, "entrance", isIndoors: true)
{
    /// <summary>Just enough to slide the door all the way.</summary>
    private const float DoorPush = 0.21f;

    public override void Furnish()
    {
        AddWallHangings();
        AddDoor();
        AddSign();
        AddHatStand();
        Room.CashMachine(At("cash-machine"));
        Room.Lamp(At("lamp-1"));
        AddCounter();
        // Markers are relative to the room, while the foreground belongs to the whole set, hence
        // the room's position is added.
        Set.Foreground.Camera(Room.LocalPosition.XY + At("camera"));
    }

    /// <summary>Behind all else. A touch sets the plant swinging from its hook and the award wobbling.</summary>
    private void AddWallHangings()
    {
        var (art, plant) = (Art.Load("fixtures/hanging-plant"), Put("fixtures/hanging-plant"));
        plant.Sensor(art.Bounds).Poked(Set.Sound(OutdoorSounds.Grow), plant.Dangling(1.5f, limitDegrees: 20));
        var (frame, award) = (Art.Load("fixtures/award"), Put("fixtures/award"));
        award.Sensor(frame.Bounds).Poked(Set.Sound(PieceSounds.Knock), award.Wobbling(frame.Bounds.Height));
    }

    /// <summary>Customers come in one at a time, and wait in the doorway to be given a seat.</summary>
    private void AddDoor()
    {
        // Conveyor first, then mat, then bell, because each later step needs the sockets or
        // pendulums made before it. The two arrival curves bound the wait: 4 to 6 in an empty
        // room, 7 to 11 when half full, 10 to 16 when full.
        var (art, mat, door) = (Art.Load("fixtures/main-door"), Put("fixtures/doormat"), Put("fixtures/main-door"));
        door.Part("night").LitAtNight();
        var leaf = door.Part("leaf").Sliding(art["leaf"].Bounds, new Vector2(-1.96f, 0));

        // Again in front, because the widest customers wait partly behind it.
        Room.Picture(Plan["outer-wall"], Plan.PointOf("outer-wall"));

        // The conveyor starts at the spawn part, so its travel is the doorway point less the spawn
        // point.
        var doorway = door.Part("spawn").Conveyor(art.PointOf("doorway") - art.PointOf("spawn"), delay: 0.6f).Socket;
        var onMat = Room.RestingPlace(At("doormat") + mat.Part("stand").LocalPosition.XY);
        onMat.With(new DisableSocketWhileOccupied
        {
            m_WatchedSocket = doorway,
            m_ProximityPoint = onMat.Get<SocketProximityPoint>(),
        });
        LightUp(mat, doorway, onMat);

        var bell = AddBell();
        // Left opens the leaf, as its slide runs to -1.96, and this pushes it right again when a
        // customer leaves the doorway. Both pushes use DoorPush, so the leaf returns as far as it
        // went.
        var closer = new ForceOnDetach { m_Socket = doorway, m_Direction = ForceDirection.Right, m_Targets = [leaf] };
        closer.m_ForceMagnitude = new Vector2(DoorPush);
        doorway.With(new DetachOnGrab(), closer)
            .Jolting(ForceDirection.Left, DoorPush, leaf)
            .Jolting(ForceDirection.Right, 0.08f, bell.Body.Rotatable!);

        // The fuller the room, the longer until the next one.
        door.Arrivals(
            Cast.Diners, doorway, new MinMaxCurve(KeyCurve.Linear(0, 4, 1, 10), KeyCurve.Linear(0, 6, 1, 16)));
        // This driver watches the mat's socket, not the doorway's, and takes the bell's clapper
        // rather than its body, which the doorway jolts.
        door.Add(new MainDoorDriver
        {
            m_DoorSocket = onMat,
            m_BellRotatable = bell.Mallet.Rotatable,
            m_BellAudio = door.Add(new AudioOnForce { m_Audio = Set.Sound(RestaurantSounds.DoorBell) }),
        });
    }

    /// <summary>
    /// The glow goes under "on" and is made active before the parts take turns, so it shows and
    /// hides with "on". Each socket gets its own listener, but they share one toggle.
    /// </summary>
    private void LightUp(SceneObject mat, params Socket[] sockets)
    {
        mat.Part("glow").SetParent(mat.Part("on"));
        mat.Part("glow").SetActive(true);
        var stars = mat.TakingTurns("off", "on");
        mat.With([.. sockets.Select(socket => new ToggleOnAttachAndDetach { Socket = socket, m_Toggle = stars })]);
        mat.Sensor(Art.Load("fixtures/doormat").Bounds).Poked(Set.Sound(PropSounds.Boing), mat.Wobbling(0.4f));
    }

    /// <summary>
    /// Bell and clapper swing as separate pendulums under one driver, which sounds when they meet.
    /// The clapper is made a sibling of the bell, since as its child it would be carried along by
    /// the bell's swing.
    /// </summary>
    private BellDriver AddBell()
    {
        var bracket = Put("fixtures/door-bell");
        var (bell, clapper) = (bracket.Part("bell"), bracket.Part("clapper"));
        clapper.SetParent(bracket);
        clapper.SiblingIndex = bell.SiblingIndex;
        var sensor = bracket.Sensor(new Rect(-0.45f, -0.9f, 0.9f, 1.1f)).SceneObject.With(new Moveable());
        return sensor.Add(new BellDriver
        {
            m_Body = Pendulum(bell, length: 0.6f, gravity: 0.02f),
            m_Mallet = Pendulum(clapper, length: 0.45f, gravity: 0.004f),
            m_StrikeAngle = 22,
            m_StrikeBounce = 0.5f,
            m_TapForce = 0.16f,
            m_StrikeAudio = Set.Sound(RestaurantSounds.DoorBell),
            m_AudioScale = 4,
            m_AudioFalloffDist = 6,
        });

        // The end point hangs straight below the pivot by the given length. Bell and clapper have
        // equal mass and damping and differ in length and gravity.
        static Pendulum Pendulum(SceneObject part, float length, float gravity) => part
            .With(new Rotatable { LocalEndPoint = new Vector2(0, -length), Mass = 1 })
            .Add(new Pendulum { m_Gravity = gravity, m_Damping = 0.05f });
    }

    /// <summary>The sun by day and the moon by night; like a window, a tap on it brings the other.</summary>
    private void AddSign()
    {
        // A tap changes the time of day, and ToggleWithTime then turns the sign, so the sign and
        // the sky can't disagree. The swing is separate and comes from the sensor.
        var (art, sign) = (Art.Load("fixtures/open-sign"), Put("fixtures/open-sign"));
        sign.TakingTurns("open", "closed").SceneObject.Add<ToggleWithTime>();
        sign.Sensor(art.Bounds).Poked(Set.Sound(PropSounds.Page), sign.Dangling(0.8f));
        sign.Add(new TimeStateFlipper
        {
            m_Grabbable = sign.Touchable(art.Bounds),
            m_DuskAudio = Set.Sound(OutdoorSounds.NightSting),
            m_DawnAudio = Set.Sound(OutdoorSounds.DaySting),
        });
    }

    private void AddHatStand()
    {
        var (art, at) = (Art.Load("fixtures/hat-stand"), At("hat-stand"));
        Room.Stand(art, at);
        // The chef's hat is left out because the kitchen puts it on the fridge. Pairing stops at
        // the shorter list, so a hat beyond the last hook isn't placed.
        foreach (var (hat, hook) in Menu.Hats.Except([typeof(HatChef)]).Zip(art.PointsOf("hook-")))
        {
            Premises.Opening.Put(hat, Room.RestingPlace(at + hook, holds: 1));
        }
    }

    /// <summary>
    /// The counter goes in first, so that the register, gumball machine and bell stand in front of
    /// it.
    /// </summary>
    private void AddCounter()
    {
        var art = Art.Load("fixtures/counter");
        Room.Stand(art, At("counter"));
        Room.CashRegister(At("cash-register"));
        AddGumballMachine();
        AddCounterBell(At("counter") + art.PointOf("top-1"));
    }

    private void AddCounterBell(Vector2 at)
    {
        Premises.Opening.Put<CounterBell>(Room.RestingPlace(at, holds: 1));
        var bell = Premises.Stock.Of<CounterBell>();
        var notes = new ParticleStyle
        {
            Direction = (50, 130),
            Speed = (1.2f, 2),
            Colors = [Palette.Yellow.Base, Palette.Teal.Base],
        };
        var burst = bell.SceneObject.Burst("note", 3, notes, new Vector2(0, 0.6f));
        // Silences the piece's own touch sound, so a tap gives just the bell sound from the sensor
        // below.
        bell.Get<PieceBounce>()!.m_TouchAudio = null;
        bell.SceneObject.Sensor(new Rect(-0.5f, -0.1f, 1, 0.9f)).Poked(
            Set.Sound(RestaurantSounds.CounterBell),
            bell.SceneObject.Add(new ParticlesOnForce { m_ParallaxParticles = burst }));
    }

    private void AddGumballMachine()
    {
        var (art, machine) = (Art.Load("fixtures/gumball-machine"), Put("fixtures/gumball-machine"));
        // The same two swinging parts serve both the poke and the dispenser's jolt, so a gumball
        // leaving the outlet shakes the machine as a touch does.
        var (jiggle, crank) = (machine.Part("gumballs").Dangling(0.3f, 25), machine.Part("crank").Dangling(0.08f, 120));
        machine.Sensor(art.Bounds).Poked(Set.Sound(PropSounds.RatchetTick), jiggle, crank);
        var outlet = machine.Part("outlet").Dispenser(Vector2.Zero, [.. Menu.Gumballs.Reverse()]);
        outlet.Audio = Set.Sound(RestaurantSounds.Gumball);
        outlet.Socket.Jolting(ForceDirection.Right, 0.04f, jiggle, crank);
    }
}
