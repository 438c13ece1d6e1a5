using Nomsy.Cooking;
using Nomsy.StackConsumption;
using PimoPlayset.Effects;

namespace Glenmo.Content.Restaurant;

/// <summary>What makes a piece or a fixture cook, and the steam and splashes that show it.</summary>
internal static class Cookware
{
    /// <summary>A pan or a pot, which cooks while it stands on a burner.</summary>
    public static CookingTool CookingOnBurners(
        this Piece tool, CookingToolType type, Recipe[] recipes, SoundRecipe loop)
    {
        var heat = new CookWhileSocketed { m_Socketable = tool.Socketable };
        var cooking = tool.SceneObject.Cooking(tool.Socket!, type, heat, recipes, loop).Steaming(tool.Socket!);
        heat.m_MatchingToolTypes = cooking.m_ToolType;
        return cooking;
    }

    /// <summary>Makes a layer a tool that cooks what is put into the socket. Its effects show in front of it.</summary>
    public static CookingTool Cooking(
        this SceneObject place,
        Socket socket,
        CookingToolType type,
        Component heat,
        Recipe[] recipes,
        SoundRecipe? loop)
    {
        var (set, food) = (PlaysetBuilder.Of(place), AboveFood(place, socket));
        var tool = place.With(heat).Add(new CookingTool
        {
            m_CookActivation = heat,
            m_ToolType = place.Add(new SerializedCookingToolType { m_CookingToolType = type }),
            m_RecipeMap = Recipe.Map(set.Root.Child($"{place.Name} Cookery"), recipes),
            m_OnlyCookIfCanProduceItem = true,
            m_CookTime = 1.1f,
            m_CookingLoop = loop is null ? null : Clips.Of(loop),
            m_VolumeResponse = 0.12f,
            m_CookedParticles = place.Burst("sparkle", 12, Sparkles, food),
            m_ProduceCookedItemAudio = set.Sound(RestaurantSounds.DoneDing),
        });
        var recording = new AddToRecipeAfterConsuming { m_CookingTool = tool };
        tool.m_StackConsumer = place.Consuming(socket, delay: 1, seconds: 0.7f, recording);
        return tool;
    }

    public static CookingTool Steaming(this CookingTool tool, Socket over)
    {
        var at = AboveFood(tool.SceneObject, over) + new Vector2(0, 0.3f);
        tool.m_CookingCloudParticles = tool.SceneObject.Plume("puff", 7, Steam, at);
        return tool;
    }

    /// <summary>Each piece shivers, shrinks away in splashes of its colour and goes back into stock.</summary>
    /// <param name="extras">Whatever else happens to it first.</param>
    public static StackConsumer Consuming(
        this SceneObject place, Socket socket, float delay, float seconds, params PieceConsumer[] extras)
    {
        var shivering = KeyCurve.Eased((0, 0), (0.1f, 0.04f), (0.25f, -0.04f), (0.4f, 0.03f), (0.55f, 0));
        var shrinking = KeyCurve.Eased((0, 0), (0.15f, -0.08f), (0.75f, 1));

        // On an object of its own, or it would find the consumers of a tool that stands in this one.
        return place.Child("Consumer")
            .With(
                new DisableTouchAreaWhileConsuming(),
                new ScalePieceWhileConsuming { m_ScaleCurveX = shrinking, m_ScaleCurveY = shrinking },
                new MovePieceWhileConsuming
                {
                    m_PositionCurveX = shivering,

                    // It sinks only once it is too small to show under the pan; what stands on it comes down with it.
                    m_PositionCurveY = KeyCurve.Eased((0.6f, 0), (1, -1)),
                },
                new ParticlesWhileConsuming
                {
                    m_Particles = place.Spray("drop", 22, Splashes, AboveFood(place, socket)),
                    m_UsePieceColors = true,
                },
                new AudioOnConsume { m_Audio = PlaysetBuilder.Of(place).Sound(RestaurantSounds.IngredientDrop) })
            .With(extras)
            .With(new StashPieceAfterConsuming())
            .Add(new StackConsumer
            {
                m_Socket = socket,
                m_InitialDelay = delay,
                m_ConsumeTime = seconds,
                m_NextConsumptionDelay = 0.15f,
            });
    }

    /// <summary>A <see cref="Spray"/> whose particles stay behind when its place is carried off.</summary>
    public static ParallaxParticles Plume(
        this SceneObject parent, string shape, float rate, ParticleStyle style, Vector2 at)
    {
        var plume = parent.Burst(shape, 0, style, at);
        (plume.ParticleSystem!.Loop, plume.ParticleSystem.Rate) = (true, rate);
        return plume;
    }

    /// <summary>So many particles a second, from when it is played until it is stopped.</summary>
    public static ParticleSystem Spray(
        this SceneObject parent, string shape, float rate, ParticleStyle style, Vector2 at = default) => parent
        .Layer($"Spray of {shape}", at)
        .Add(new ParticleSystem { Mesh = Art.Load($"effects/{shape}").Flat, Rate = rate, Loop = true, Style = style });

    /// <summary>A thin stream that falls so far.</summary>
    public static ParticleStyle Stream(float length, Rgba color) => new()
    {
        Direction = (269, 271),
        Speed = (2.5f, 2.5f),
        Lifetime = (length / 2.5f, length / 2.5f),
        Size = (0.8f, 0.9f),
        SizeOverLife = KeyCurve.Constant(1),
        Colors = [color],
    };

    public static ParticleStyle Sparkles { get; } = new()
    {
        Speed = (3, 4.5f),
        Drag = 3.5f,
        Size = (0.35f, 0.65f),
        Spin = (-200, 200),
        Area = new Vector2(0.2f),
        Colors = [Palette.Yellow.Base, Palette.Yellow.Light, Rgba.White],
    };

    public static ParticleStyle Steam { get; } = new()
    {
        Direction = (78, 102),
        Speed = (0.7f, 1.2f),
        Lifetime = (0.9f, 1.3f),
        Size = (0.4f, 0.75f),
        Spin = (-40, 40),
        Area = new Vector2(0.4f, 0.05f),
        Colors = [Rgba.White with { A = 0.85f }],
    };

    private static ParticleStyle Splashes { get; } = new()
    {
        Direction = (55, 125),
        Speed = (1.8f, 3),
        Gravity = 9,
        Lifetime = (0.4f, 0.55f),
        Size = (0.4f, 0.7f),
        Area = new Vector2(0.25f, 0),
    };

    private static Vector2 AboveFood(SceneObject place, Socket socket) =>
        place.InverseTransformPoint(socket.Position) + new Vector2(0, 0.3f);
}
