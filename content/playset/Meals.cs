/*
 * Sets up two consequences of eating, each as a driver that holds the settings and an observer on
 * the root that is given the driver. AddSplats runs inside the PlaysetBuilder constructor and
 * needs the world layer to exist by then. Pooping is a separate call and needs the builder's
 * floor, air-to-floor helpers and sounds.
 */
using PimoPlayset.Eating;
using PimoPlayset.Effects.Color;
using PimoPlayset.Effects.Rain;
using PimoPlayset.Pooping;

namespace Glenmo.Content.Playset;

/// <summary>What comes of eating.</summary>
public static class Meals
{
    /// <summary>These creatures poop after every few meals that they eat standing on the floor.</summary>
    public static PoopDriver Pooping(
        this PlaysetBuilder set, Type poop, IEnumerable<Type> creatures, int everyMeals = 2)
    {
        var place = set.Root.Child("Pooping");
        var driver = place.Add(new PoopDriver
        {
            m_PoopSKU = PieceSKU.Of(poop),
            PoopingPieceList = place.KindList("Creatures", creatures),
            m_Rarity = everyMeals,
            Delay = 1.6f,
            Force = 0.16f,
            m_MinAngle = 85,
            m_MaxAngle = 110,
            Socket = set.Floor,
            Dropper = set.Dropper,
            Floorer = set.Floorer,
            Audio = set.Sound(PieceSounds.Poop),
        });
        // Whatever serves every mouth goes on the root, so the observer is there and not beside
        // its driver.
        set.Root.Add(new PoopingEatObserver { m_PoopDriver = driver });
        return driver;
    }

    internal static FoodSplatDriver AddSplats(this PlaysetBuilder set)
    {
        var driver = set.World.Child("Splats").Add(Feel.Splatting());
        // The pool is inactive, which keeps the drop beneath it out of the visible scene.
        var drop = driver.SceneObject.Child("Pool", active: false).With(new RaindropPool()).Child("Splat");
        var picture = drop.Draw(Art.Load("effects/drop").Flat);
        // Colour and scale are pointed at the picture, not at the drop that carries these
        // components.
        drop.With(
            new Moveable(),
            new Stretchable(),
            new StretchSpring(),
            new MaterialColorer { m_Renderer = picture },
            new Raindrop { ScaleTransform = picture.SceneObject, m_SizeDeviation = 0.5f, m_StretchVelocity = 0.08f });
        set.Root.Add(new SplattingEatObserver { m_SplatLayer = driver });
        return driver;
    }
}
