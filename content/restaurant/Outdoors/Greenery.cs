/*
 * Builds swaying plants, garden plots with a growing sprout, and the rain cloud that is dragged
 * over them. The three public methods stand alone, but the plot and the cloud meet through rain:
 * the cloud's spouts take drops from a pool and send them to a rain layer, and the caller gives
 * the returned GardenSpot the rain it catches. Throughout, an unseen sprung model moves and a
 * bendy mesh follows it, with docks and anchors carrying along whatever sits on the mesh. Plants
 * have to exist before Night.Falls runs, since that is when they get their night colour.
 */
using Nomsy.Outdoors;
using Nomsy.Spots.Garden;
using PimoPlayset.Audio;
using PimoPlayset.Effects.Bendy;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Panning;
using PimoPlayset.Rigs;
using PimoPlayset.Time;
using PimoPlayset.Toggles;
using RaindropEmitter = Nomsy.Spots.Garden.RaindropEmitter;

namespace Glenmo.Content.Restaurant;

/// <summary>What grows, and the cloud that waters it.</summary>
internal static class Greenery
{
    /// <summary>
    /// Rest angles in the order of the artwork's leaf points. The two are zipped, so a fifth leaf
    /// point would get no leaf until a fifth angle is added.
    /// </summary>
    private static readonly float[] s_LeafAngles = [-60, 60, -50, 50];

    /// <summary>
    /// A plant that bends in the breeze and rustles under a finger. Its night tint shows as it bends, so the breeze
    /// never quite stops.
    /// </summary>
    public static void Plant(this SceneObject room, string name, Vector2 at, float limitDegrees = 14)
    {
        var (art, plant) = (Art.Load($"props/{name}"), room.Layer(name, at).With(new RigDriver()));
        // The height also sets the pace of the breeze, so tall plants sway more slowly: 2 high
        // takes 4 seconds, 4 high takes 5. The phase comes from the plant's position, which keeps
        // neighbours out of step.
        var height = art.Bounds.YMax;
        var leaves = plant.Child("Leaves").Bendy<BendyMeshTinter>(art);

        // The stem holds itself upright in the world while the breeze turns the ground under it, and so bends.
        var breeze = plant.Child("Breeze").Sway(degrees: 4, seconds: 3 + height / 2, phase: at.X);
        var model = breeze.Child("Model").With(new Rotatable { LocalEndPoint = new Vector2(0, height), Mass = 0.4f });
        // The leaves are not below the model, so this driver is what carries the model's lean over
        // to their mesh.
        model.Add(new BendyTinterPartDriver { BendyMesh = leaves });
        // The limit is half as much again as the one passed in: the default 14 gives 21 degrees.
        var spring = model.Add(new RotationSpring
        {
            Stiffness = 0.012f,
            Damping = 0.07f,
            RotationLimit = 1.5f * limitDegrees,
            m_GlobalRestAngle = true,
        });
        // No tint colour is set here: Night.Falls finds this component, gives it the colour and
        // links it to the lamps. Response and Damping equal the constants in Night, so plants
        // darken in step with the scenery; change them together.
        plant.Add(new TimeStateBendyColorer
        {
            BendyMeshTinter = leaves,
            TintTime = TimeState.Night,
            Response = 0.02f,
            Damping = 0.72f,
        });
        // The target is a rotation spring, so Poked pushes sideways and not down.
        plant.Sensor(art.Bounds).Poked(PlaysetBuilder.Of(room).Sound(PieceSounds.Swipe), spring);
    }

    /// <summary>A box of soil with a sprout. It has to be given the rain that it catches.</summary>
    /// <param name="special">Every third crop is this.</param>
    public static GardenSpot Plot(this SceneObject room, Vector2 at, Type[] crops, Type special)
    {
        var (set, art) = (PlaysetBuilder.Of(room), Art.Load("props/garden-plot"));
        var plot = room.Fixture(art, at);
        // Regular and special crops are dealt from two separate children, so the special one does
        // not use up a turn among the regular ones.
        plot.Add(new CropSpawner
        {
            m_RegularSpawner = plot.Child("Regular").Dealing(crops),
            m_SpecialSpawner = plot.Child("Special").Dealing(special),
            m_SpecialRarity = 2,
        });
        // The sprout comes before the sensor, because its spring is what a poke on the plot
        // pushes.
        var stem = Sprout(plot.Part("sprout"));
        plot.Sensor(new Rect(-0.66f, 0, 1.32f, 1.5f)).Poked(set.Sound(OutdoorSounds.Grow), stem);
        // Drops are met 0.05 above the point where the sprout leaves the soil.
        return plot.Add(new GardenSpot { m_HitRadius = 0.7f, m_CollisionYOffset = art.PointOf("sprout").Y + 0.05f });
    }

    /// <param name="range">How far to the left and right of its resting place it can be taken.</param>
    public static void RainCloud(
        this SceneObject room, Vector2 at, (float Left, float Right) range, RainLayer rain, RaindropPool pool)
    {
        // The root is lowered by this much and the cloud raised by it again, so the cloud still
        // appears at the given place: for (3, 5) the root is at (3, 3.9). The mover gets the same
        // number as its vertical extents, so all these uses have to stay one constant.
        const float Headroom = 1.1f;
        var (art, rest) = (Art.Load("props/rain-cloud"), new Vector2(0, Headroom));
        var root = room.Layer("Raincloud", at - rest).With(new Moveable(), new Socketable());
        var cloud = root.Layer("Cloud", rest).With(new Moveable(), new GrabbedPanTarget());
        var grabbable = cloud.Touchable(Rect.Between(new Vector2(-1.3f, -0.7f), new Vector2(1.3f, 0.9f)));
        cloud.SoundingWhileHeld(grabbable, OutdoorSounds.RainLoop);

        // The bobbing has a layer of its own, so it adds to the dragged position of the cloud
        // without disturbing it. Spouts, meshes and load hang below it and bob along.
        var bob = cloud.Layer("Bob").With(new Moveable(), new BobbingCloud { m_Amp = 0.07f, m_Freq = 0.3f });
        bob.Child("Model").With(
            new Rotatable(),
            new RotationSpring { Stiffness = 0.08f, Damping = 0.16f, RotationLimit = 22 },
            new RotatingMotionReactor(),
            new Stretchable { UnstretchedSize = 0.8f },
            new StretchSpring { StretchLimit = 0.14f },
            new StretchingMotionReactor());
        // Two meshes of the same cloud, one shown while it is free and one while it is held. The
        // deformer below bends both, so the swap does not show a jump in shape, and the dock on
        // the dry one serves the load in either state.
        var (dry, raining) = (bob.Child("Dry").Bendy(art["dry"]), bob.Child("Raining").Bendy(art["raining"]));
        var dock = dry.SceneObject.Add<BendyDock>();
        bob.Add(new ShowWhileGrabbed { m_Free = dry.Renderer!, m_Held = raining.Renderer! });
        // Spouts differ a little so that they do not drip together: intervals run 0.22, 0.24, 0.26
        // and phases 1, 0.65, 0.3.
        foreach (var (index, spout) in art.PointsOf("rain-").Index())
        {
            bob.Child("Spout", spout).Add(new RaindropEmitter
            {
                Source = pool,
                Destination = rain,
                Interval = 0.22f + 0.02f * index,
                InitialPhase = 1 - 0.35f * index,
            });
        }

        // As a stack base the load is remembered between visits already; remembered twice, it would come back twice.
        var top = bob.PluckSocket(distance: 0.3f, new Vector2(0, 0.68f))
            .With(new BendyAnchor { Dock = dock, m_RotationTracking = 0.5f });
        // The mover's target starts at the same rest point as the cloud, so nothing pulls the
        // cloud before it is dragged.
        root.With(
            new Raincloud { SKU = PieceSKU.Of<Cloud>(), m_Socket = top },
            new SnappingForce { m_Sockets = [top], m_ForceClamp = 0.08f },
            new RaincloudDeformer { m_BendyMeshes = [dry, raining], m_BendyDocks = [dock] },
            new RaincloudMover
            {
                m_Cloud = cloud.Get<Moveable>()!,
                m_Target = root.Child("Target", rest).Add<Moveable>(),
                m_LeftBound = range.Left,
                m_RightBound = range.Right,
                m_VerticalExtents = Headroom,
                m_Response = 0.3f,
                m_Friction = 0.12f,
                m_Lift = 0.004f,
                m_Gravity = 0.0024f,
            });
    }

    /// <summary>
    /// Assembles stem, leaves and crop socket on the given part and returns the spring of the
    /// stem's model, which the plot uses for pokes.
    /// </summary>
    private static RotationSpring Sprout(SceneObject sprout)
    {
        var (set, art) = (PlaysetBuilder.Of(sprout), Art.Load("props/sprout-stem"));
        // By these figures a crop needs 31 drops: 0.84 + 31 × 0.005 = 0.995, the threshold of the
        // crop bearer below. Change one of the three and the watering time changes.
        sprout.With(new Moveable(), new Sprout
        {
            m_InitialGrowth = 0.84f,
            m_GrowthPerDrop = 0.005f,
            m_GrowthResponse = 0.04f,
            m_LeanRange = 14,
            m_LeanThreshold = 0.7f,
            m_ShakeForce = 0.04f,
            m_MotionReactorThreshold = 0.2f,
        });
        var model = Sprung(sprout.Child("Model").With(new SproutStemModel()), art.Bounds.YMax);
        var stem = sprout.Child("Stem").With(new SproutStem());
        stem.Bendy(art);
        // Leaves and crop are anchored to this dock, so they ride on the stem as it bends.
        var dock = stem.Add<BendyDock>();
        foreach (var (stalk, angle) in art.PointsOf("leaf-").Zip(s_LeafAngles))
        {
            // The stalk follows the stem's rotation in full, while the leaf it carries swings on a
            // spring of its own.
            var leaf = sprout.Child("Stalk", stalk)
                .With(new Moveable(), new BendyAnchor { Dock = dock, m_RotationTracking = 1 })
                .Draw(Art.Load("props/sprout-leaf").Flat).SceneObject;
            Sprung(leaf.With(new SproutLeaf { m_RestAngle = angle, m_RotationThreshold = 0.1f }), length: 0.6f);
        }

        // The crop sits in a socket at the stem's tip and comes off with a pluck of 0.15.
        sprout.BareSocket<FootAnchor>("Crop", art.PointOf("crop")).AsStackBase().With(
            new DetachOnPluck { Distance = 0.15f },
            new SocketAudio { DetachAudio = set.Sound(OutdoorSounds.CropPop), m_RolloffDistance = 8 },
            new BendyAnchor { Dock = dock },
            new SocketScaleSpring { Stiffness = 0.1f, Damping = 0.25f },
            new SproutCropBearer { m_ThresholdGrowth = 0.995f, m_Audio = set.Sound(InterfaceSounds.Appear) });
        return model;
    }

    /// <summary>
    /// Shared by the stem's model and the leaves, so both swing alike. The length places the end
    /// point at the tip, measured from the part's origin.
    /// </summary>
    private static RotationSpring Sprung(SceneObject part, float length) => part
        .With(new Rotatable { LocalEndPoint = new Vector2(0, length) }, new SproutMotionReactor())
        .Add(new RotationSpring { Stiffness = 0.07f, Damping = 0.14f, RotationLimit = 25 });
}
