/*
 * Builds the playset's water: ponds with places to float, and layers in which drops fall. Pond
 * makes two lasting floats and a template for passing ones, then ties the hand to its driver
 * through Catches, so that a piece let go there can land in the water. Rain makes a layer together
 * with the pool its drops come from, but nothing that lets them fall. DrippingTap adds that, with
 * an emitter that joins the two.
 */
using PimoPlayset.Audio;
using PimoPlayset.Effects;
using PimoPlayset.Effects.Color;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Scene.Restoring;
using PimoPlayset.Spots.Water;

namespace Glenmo.Content.Playset;

/// <summary>Ponds, rain and drips.</summary>
public static class Waters
{
    /// <summary>
    /// Drops fan out 35 degrees to either side of straight up. Even the fastest is at its highest
    /// after 4.5 / 11, or about 0.41 seconds, and the shortest life is 0.5, so each is falling
    /// again before it vanishes.
    /// </summary>
    private static readonly ParticleStyle s_Splash = new()
    {
        Direction = (55, 125),
        Speed = (2.5f, 4.5f),
        Gravity = 11,
        Lifetime = (0.5f, 0.7f),
        Size = (0.6f, 1),
        Area = new Vector2(0.35f, 0),
        Colors = [Palette.Blue.Base, Palette.Blue.Light, Rgba.White],
    };

    /// <summary>
    /// From a drawing whose origin is on the water line, with the parts "lily-pad", "float" and "water". Returns the
    /// two floats that are always there.
    /// </summary>
    public static (Socket Float, Socket LilyPad) Pond(this SceneObject parent, Drawing art, Vector2 at, float halfWidth)
    {
        var (set, pond) = (PlaysetBuilder.Of(parent), parent.Fixture(art, at));
        var (pad, surface) = (pond.Part("lily-pad"), pond.Part("float"));
        var lily = pad.SnappingSocket<FootAnchor>("Lily Pad").AsStackBase();
        // The pad's picture moves from the part to the socket's own object, so that it bobs along
        // with the socket and is not drawn twice.
        pad.Get<MeshRenderer>()!.Enabled = false;
        lily.With(new MeshRenderer { Mesh = art["lily-pad"].Mesh });
        var mooring = surface.BareSocket<FootAnchor>("Mooring").With(new DetachOnGrab()).AsStackBase();
        var depths = surface.Layer("Depths").Add<Socket>();
        // Only the pad and the mooring are snapped to; the depths are handed over separately, as
        // the socket for what has sunk.
        surface.With(new SnappingForce { m_Sockets = [lily, mooring], m_ForceClamp = 0.04f }).Add(new PondSocketDriver
        {
            m_Gravity = 0.002f,
            m_FloatWeightLimit = 0.007f,
            m_FloatStiffness = 0.02f,
            m_FloatDamping = 0.07f,
            m_SinkDelay = 1.6f,
            m_SinkWeightLimit = 0.001f,
            m_SinkDamping = 0.08f,
            SubmergedSocket = depths,
            m_SubmergedDepth = 0.25f,
            m_ImpartVelocityOnAttach = true,
            m_VelocityLimit = 0.06f,
            m_ClonablePondSocket = PassingFloat(set),
        });

        var water = pond.Part("water").With(new PondWave { Amplitude = 0.022f, Wavelength = 1.3f, Velocity = 0.008f });
        // A wave can only bend the mesh at its vertices, so the flat water is cut up finely first.
        // The material is new for each pond, not shared.
        var ripples = water.Get<MeshRenderer>()!;
        (ripples.Mesh, ripples.SharedMaterial) = (ripples.Mesh!.Subdivided(0.35f), new Material(Shading.Wave));
        var driver = pond.With(new PondBank { m_Floor = set.Floor }, new RestorablePond())
            .Add(new PondDriver { m_LeftBound = -halfWidth, m_RightBound = halfWidth });
        // Covers only pieces let go from the hand. Any other socket above the water needs its own
        // call to Catches.
        driver.Catches(set.Hand);
        // The mooring is the plain float and comes first, the lily pad second. Both are sockets,
        // so swapping them would still compile.
        return (mooring, lily);
    }

    /// <summary>Pieces that leave this socket go into the pond as soon as they reach its water.</summary>
    public static void Catches(this PondDriver pond, Socket from) => from.With(
        new AttachToPond { m_PondDriver = pond, m_PassThroughSocket = PlaysetBuilder.Of(pond.SceneObject).Air });

    public static ParallaxParticles Splash(this SceneObject parent) => parent.Burst("drop", 12, s_Splash);

    /// <summary>A layer, at the height of the ground, in which drops fall, with a pool of them.</summary>
    public static (TLayer Layer, RaindropPool Pool) Rain<TLayer>(
        this SceneObject parent, Vector2 ground, float loudness)
        where TLayer : RainLayer, new()
    {
        var place = parent.Layer("Rain", ground);
        // The sound is looked up again by name, so "Drip" has to be the same in Named and in Find.
        var layer = place.Add(new TLayer
        {
            m_Gravity = 0.004f,
            m_SplashImpact = 0.33f,
            m_SplashDensity = 3,
            m_SplashSpread = 60,
            m_SplashDeviation = 0.4f,
            m_SplashDecay = 0.13f,
            m_SplashAudio = place.Sounds().Named("Drip", OutdoorSounds.Drip, volume: loudness).SceneObject.Find("Drip"),
        });
        // The pool is inactive, so the drop built below it is a pattern and does not show or fall
        // itself.
        var pool = place.Child("Pool", active: false).Add<RaindropPool>();
        var drop = pool.SceneObject.Child("Drop");
        var picture = drop.Draw(Art.Load("props/raindrop").Flat);
        // Scaling is aimed at the picture, a child, and leaves the drop's own object alone.
        drop.With(
            new Moveable(),
            new Stretchable(),
            new StretchSpring(),
            new MaterialColorer { m_Renderer = picture },
            new Raindrop { ScaleTransform = picture.SceneObject, m_SizeDeviation = 0.3f, m_StretchVelocity = 0.08f });
        return (layer, pool);
    }

    /// <summary>Drips from the drawing's marker "spout" on to the ground, so far below its origin.</summary>
    /// <returns>The layer in which its drops fall, for what they should put out.</returns>
    public static RainLayer DrippingTap(this SceneObject parent, Drawing art, Vector2 at, float height)
    {
        // With the tap at (2, 3) and a height of 1.2 the drops land at (2, 1.8). The layer belongs
        // to the parent, not to the tap.
        var (rain, pool) = parent.Rain<RainLayer>(at - new Vector2(0, height), loudness: 0.7f);
        var tap = parent.Fixture(art, at);
        // A square of one unit around the middle of the drawing, however large the tap is.
        var area = Rect.Between(art.Bounds.Center - new Vector2(0.5f), art.Bounds.Center + new Vector2(0.5f));
        tap.Add(new RainDriver
        {
            m_Emitter = tap.Part("spout").Add(new RaindropEmitter { Source = pool, Destination = rain, Interval = 4 }),
            m_Sensor = tap.Bouncy(area, PlaysetBuilder.Of(parent).Sound(PropSounds.LampSwitch)).m_Sensor,
        });
        return rain;
    }

    private static SceneObject PassingFloat(PlaysetBuilder set)
    {
        // Lies among the templates, and each pond makes its own. The splash belongs to the raft,
        // while the socket below it sets it off.
        var raft = set.Templates.Layer("Float");
        raft.BareSocket<FootAnchor>("Swimmer").With(
            new DetachOnGrab(),
            new SocketAudio { AttachAudio = set.Sound(OutdoorSounds.Splash), m_RolloffDistance = Feel.Earshot },
            new ParticlesOnAttach
            {
                OnAttach = ParticlesOnAttach.TriggerType.Play,
                m_ParallaxParticles = raft.Splash(),
            });
        return raft;
    }
}
