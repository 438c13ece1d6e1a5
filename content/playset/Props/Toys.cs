/*
 * Gives props motion, touch and sound. Both wheels go through Spinning, which fits the touch area,
 * the arm and the driver, and each then adds the sound of its own turning. SpringRide and
 * SplatTarget assemble whole props from named parts of a drawing, while Bendy puts a bendable mesh
 * on an existing object. Methods that ask PlaysetBuilder.Of for the playset need an object already
 * under its root, or they throw.
 */
using PimoPlayset.Audio;
using PimoPlayset.Effects.Bendy;
using PimoPlayset.Spots.Common;
using PimoPlayset.Spots.Splats;
using PimoPlayset.Toggles;

namespace Glenmo.Content.Playset;

/// <summary>Things to spin, rock, bend and throw food at.</summary>
public static class Toys
{
    /// <summary>A wheel that whirrs when it is tapped or stirred, or when pieces go past.</summary>
    public static Rotatable Pinwheel(this SceneObject wheel, float radius)
    {
        var arm = wheel.Spinning<Spinner>(new SpinnerDriver { m_Friction = 0.008f }, radius);
        // The pitch varies with this wheel's speed, so the sound is made on the wheel itself;
        // PlaysetBuilder.Sound would return an object shared with others.
        wheel.Add(new RotationControlledAudio
        {
            Rotatable = arm,
            m_Audio = wheel.Sounds().Named("Whirr", PropSounds.PinwheelTick[0]).SceneObject.Find("Whirr"),
            m_MinSpeed = 0.015f,
            m_MaxSpeed = 0.12f,
            m_MinPitch = 0.6f,
            m_MaxPitch = 1.3f,
            m_VolumeFalloffDistance = Feel.Earshot,
        });
        return arm;
    }

    /// <summary>A wheel that clicks past a hanging pointer and flips its bulbs as it runs down.</summary>
    public static Rotatable PrizeWheel(this SceneObject wheel, float radius, SceneObject pointer, Toggle bulbs)
    {
        var arm = wheel.Spinning<SpinningRotatable>(new SpinningRotatableDriver { m_Friction = 0.02f }, radius);
        // The pointer hangs down from its pivot and has a Rotatable separate from the wheel's, for
        // the spring added below to act on.
        pointer.Add(new Rotatable { LocalEndPoint = new Vector2(0, -0.3f) });
        wheel.Add(new Ratchet
        {
            m_Audio = PlaysetBuilder.Of(wheel).Sound(PropSounds.RatchetTick),
            m_Pointer = pointer.Add(new RotationSpring { Stiffness = 0.25f, Damping = 0.35f, RotationLimit = 35 }),
            m_Toggle = bulbs,
        });
        return arm;
    }

    /// <summary>From the parts "spring", "animal" and "seat". Returns the spring that rocks it, and its seat.</summary>
    public static (RotationSpring Rocking, Socket Seat) SpringRide(this SceneObject parent, Drawing art, Vector2 at)
    {
        // Both points are in the drawing's coordinates, but the arm stands at the foot, so what it
        // holds is placed by the difference. With the foot at y = 0.5 and the top at y = 1.5, the
        // coil is 1 high and the animal sits 1 above the arm's origin.
        var (foot, top) = (art.PointOf("spring"), art.PointOf("animal"));
        var ride = parent.Layer(art.Name, at).With(new RigDriver(), new SpringRideDriver());
        var arm = ride.Layer("Arm", foot);
        var rocking = arm.Swings(new Vector2(0, 1.3f), new Swing(0.035f, 0.045f, 24), RigOrder.Torso);
        var coil = arm.Picture(art["spring"]);
        var bounce = coil.Squashes((top - foot).Y);
        bounce.Stiffness = 0.35f;
        // Hung on a dock that the coil carries, the animal follows the coil's squashing as well as
        // the arm's swing.
        var animal = arm.Fixture(art["animal"], top - foot).HangsOn(coil.Carries<PartDock>());
        // Added after the arm, the base lies in front of the coil and the animal.
        ride.Picture(art["base"]);
        // One grab on the animal works both the arm's rotation and the coil's stretch.
        ride.Add(new SpringRideDragger
        {
            Rotatable = rocking.Rotatable,
            Stretchable = bounce.Stretchable,
            Grabbable = animal.Touchable(art["animal"].Bounds),
            m_Limit = 0.6f,
        });
        return (rocking, animal.Part("seat").Seat());
    }

    /// <summary>Draws a mesh on this very object, cut finely enough to bend.</summary>
    public static BendyMesh Bendy(this SceneObject place, Drawing art) => place.Bendy<BendyMesh>(art);

    public static T Bendy<T>(this SceneObject place, Drawing art)
        where T : BendyMesh, new()
    {
        // The cut grows with the drawing but is never below 0.3: a height of 3 gives 0.5, while a
        // height of 1.2 would give 0.2 and gets 0.3.
        var mesh = place.Add(new MeshRenderer
        {
            Mesh = art.Flat.Subdivided(MathF.Max(0.3f, art.Bounds.Height / 6)),
            SharedMaterial = new Material(Shading.Bend),
        });
        return place.Add(new T { m_Renderer = mesh });
    }

    /// <summary>A round board, the part "board", on which food bursts, whether let go there or thrown.</summary>
    public static SplatEmitter SplatTarget(this SceneObject parent, Drawing art, Vector2 at)
    {
        var (set, target) = (PlaysetBuilder.Of(parent), parent.Fixture(art, at));
        var (board, outline) = (target.Part("board"), art["board"].Bounds);
        // As a layer of the board, the stains lie in front of it and share its bounce. Over a
        // lifetime of 9, a stain reaches full size after 0.09, holds it until 8.1 and then shrinks
        // away.
        var stains = board.Layer("Stains").Add(new ParticleSystem
        {
            Mesh = Art.Load("effects/splat").Flat,
            MaxParticles = 8,
            Style = new()
            {
                Lifetime = (9, 9),
                Direction = (270, 270),
                Speed = (0.01f, 0.04f),
                Size = (1.3f, 1.8f),
                Angle = (0, 360),
                Area = new Vector2(0.4f),
                SizeOverLife = KeyCurve.Eased((0, 0.4f), (0.01f, 1), (0.9f, 1), (1, 0)),
            },
        });
        // The playset's constructor has already put the EdiblePieceSocket below the root, so the
        // search finds it. The radius reaches past the board's edge: a width of 2 gives 1.2,
        // against a half-width of 1.
        return target.Part("mouth").With(
            new AlwaysHungry
            {
                m_Audio = set.Sound(PieceSounds.Splat),
                m_Bounce = board.Bouncy(outline, set.Sound(PieceSounds.Knock)),
            },
            new SplatTargetDriver
            {
                m_Air = set.Air,
                m_Mouthful = set.Root.FindBelow<EdiblePieceSocket>()!,
                m_Radius = 0.6f * outline.Width,
                m_Stains = stains,
            }).Add<SplatEmitter>();
    }

    /// <summary>
    /// Fills in the driver it is given, so each wheel needs a new one. The caller sets only the
    /// friction.
    /// </summary>
    private static Rotatable Spinning<TSpindle>(this SceneObject wheel, SpindleDriver<TSpindle> driver, float radius)
        where TSpindle : Spindle, new()
    {
        var set = PlaysetBuilder.Of(wheel);
        (driver.m_AirSocket, driver.m_HandSocket, driver.m_MaxAngularVelocity) = (set.Air, set.Hand, 20);
        // The touch area is a square around the wheel, so its corners take touches outside the
        // rim.
        wheel.Touchable(Rect.Between(new Vector2(-radius), new Vector2(radius)));

        // Any lighter, and the brake at top speed would throw it into reverse.
        var arm = wheel.Add(new Rotatable { LocalEndPoint = new Vector2(0, 1.3f * radius), Mass = 0.35f });
        wheel.With(new TSpindle(), new SpinOnTap(), driver);
        return arm;
    }
}
