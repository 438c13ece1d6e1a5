/*
 * Gives the plunger, timer, cookbook and mop their sounds, movements and particles. Liven fetches
 * each from the stock and attaches effects that answer to a poke or last as long as the thing is
 * held; the extension methods below it do the wiring.
 */
using PimoPlayset.Effects;
using PimoPlayset.Rigs;

namespace Glenmo.Content.Restaurant;

/// <summary>The kitchen's things that cook nothing and are there to be fiddled with.</summary>
internal static class Utensils
{
    public static void Liven(Stock stock, PlaysetBuilder set)
    {
        stock.Of<Plunger>().Sounding([PropSounds.Plunger]);

        var timer = stock.Of<Timer>().SceneObject;
        // The sensor covers the bounds of the whole drawing, so a poke anywhere on the timer rings
        // it and spins the hand.
        timer.Sensor(Art.Load("pieces/things/timer").Bounds)
            .Poked(set.Sound(RestaurantSounds.Timer), timer.Part("hand").Twirling());

        var book = stock.Of<Cookbook>().Sounding(PropSounds.Page);
        // The with expression makes a changed copy, so the steam that the cookware uses keeps its
        // own colours.
        var hearts = Cookware.Steam with { Colors = [Palette.Pink] };
        book.WhileHeld(book.SceneObject.Plume("heart", 5, hearts, Vector2.UnitY));

        var mop = stock.Of<Mop>().Sounding(PropSounds.Mop);
        var suds = Cookware.Steam with { Direction = (20, 160), Colors = [Rgba.White, Palette.Blue.Light] };
        mop.WhileHeld(mop.SceneObject.Plume("puff", 14, suds, new Vector2(0, 0.1f)));
        mop.SceneObject.SoundingWhileHeld(mop.Grabbable!, RestaurantSounds.BoilLoop);
    }

    /// <summary>Lets a knob or a clock's hand swing far round and back.</summary>
    public static RotationSpring Twirling(this SceneObject part) => part
        .With(new Rotatable { LocalEndPoint = new Vector2(0, 0.1f) }, new RigDriver(), new PartDriver())
        .Add(new RotationSpring { Stiffness = 0.03f, Damping = 0.15f });

    public static void SoundingWhileHeld(this SceneObject thing, Grabbable grabbable, SoundRecipe loop)
    {
        var music = thing.Music(loop, x: 0, reach: 16);
        // The loop starts silent, and AudioOnGrab brings it in over 0.2 when the thing is grabbed
        // and out over 0.3 on release.
        music.Volume = 0;
        thing.Add(new AudioOnGrab
        {
            Grabbable = grabbable,
            m_GrabbedAudioLoop = music,
            m_FadeInDuration = 0.2f,
            m_FadeOutDuration = 0.3f,
        });
    }

    /// <summary>
    /// Takes the piece's Grabbable as it is at this call, so the piece must already have one for
    /// the grab to start the particles and the release to stop them.
    /// </summary>
    public static void WhileHeld(this Piece piece, ParallaxParticles effect) => piece.With(new ParticlesOnGrab
    {
        Grabbable = piece.Grabbable,
        m_ParallaxParticles = effect,
        TriggerOnGrab = ParticleTrigger.TriggerType.Play,
        TriggerOnRelease = ParticleTrigger.TriggerType.Stop,
    });
}
