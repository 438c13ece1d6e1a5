using Nomsy.Cooking;
using Nomsy.Drinking;
using Nomsy.Housekeeping;
using Nomsy.StackConsumption;

namespace Glenmo.Content.Restaurant;

/// <summary>The juice, hot-drink and ice-cream machines, and the cups that are left after a drink.</summary>
internal sealed class DrinkMachines
{
    private readonly PlaysetBuilder m_Set;
    private readonly RecipeMap m_Recipes;
    private readonly PieceSKUList m_Cups;

    public DrinkMachines(PlaysetBuilder set)
    {
        var place = set.Root.Child("Drinks");
        (m_Set, m_Recipes) = (set, Recipe.Map(place, Recipes.Drinks));
        m_Cups = place.KindList("Cups", typeof(Glass), typeof(Mug), typeof(Cone));

        var empties = place.Turning(
        [
            .. Menu.Juices.Select(juice => (juice, typeof(Glass))),
            .. Menu.HotDrinks.Select(drink => (drink, typeof(Mug))),
        ]);
        set.Root.Add(new EmptyGlassEatingObserver { m_AirSocket = set.Air, m_GlassMap = empties.Map! });
    }

    /// <summary>A machine gets itself a fresh cup, so that one fruit is all a child needs.</summary>
    /// <param name="works">The part that turns while it pours, and by how many degrees over that time.</param>
    public void Install<TCup>(
        SceneObject machine, (string Part, KeyCurve Degrees) works, SoundRecipe loop, SoundRecipe done)
        where TCup : PieceSKU
    {
        var inlet = machine.Part("inlet").RestingPlace(holds: 2);
        var cup = machine.Part("cup").RestingPlace(holds: 1);
        cup.Refilling(afterSeconds: 2.5f, typeof(TCup));

        // Fruit that is let go over the cup or the machine's belly was meant for it all the same.
        var nozzle = machine.Part("stream").LocalPosition.XY;
        machine.BareSocket<FootAnchor>("Chute", nozzle + new Vector2(0, -0.1f))
            .With(new SocketProximityPoint(), new Chute { m_Destination = inlet });

        var stream = machine.Part("back").Spray("drop", 45, Cookware.Stream(0.7f, Rgba.White), nozzle);
        var consumer = machine.Consuming(
            inlet,
            delay: 0.35f,
            seconds: 1.5f,
            new ParticlesWhileConsuming { m_Particles = stream, m_UsePieceColors = true },
            new TurnPartWhileConsuming { m_Part = machine.Part(works.Part), m_Degrees = works.Degrees },
            new AudioWhileConsuming { m_Audio = m_Set.Sound(loop) },
            new FillGlassAfterConsuming
            {
                m_GlassSocket = cup,
                m_RecipeMap = m_Recipes,
                m_OutputAudio = m_Set.Sound(done),
            },
            new ParticlesOnConsumption { m_Particles = machine.Burst("sparkle", 10, Cookware.Sparkles, nozzle / 2) });
        machine.Add(new JuiceMachineDriver
        {
            m_Inlet = inlet,
            m_GlassSocket = cup,
            m_Receptacles = m_Cups,
            m_StackConsumer = consumer,
            m_RecipeMap = m_Recipes,
            m_OnlyJuiceIfCanProduce = true,
        });
    }
}
