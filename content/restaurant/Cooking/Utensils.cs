using Nomsy.Audio;
using Nomsy.Force;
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
        timer.Part("hand").Twiddling(timer.Layer("Dial", timer.Part("Middle").LocalPosition.XY), 0.5f, set.Sound(RestaurantSounds.Timer));

        var book = stock.Of<Cookbook>().Sounding(PropSounds.Page);
        var hearts = Cookware.Steam with { Colors = [Palette.Pink] };
        book.WhileHeld(book.SceneObject.Plume("heart", 5, hearts, Vector2.UnitY));

        var mop = stock.Of<Mop>().Sounding(PropSounds.Mop);
        var suds = Cookware.Steam with { Direction = (20, 160), Colors = [Rgba.White, Palette.Blue.Light] };
        mop.WhileHeld(mop.SceneObject.Plume("puff", 14, suds, new Vector2(0, 0.1f)));
        var bubbling = mop.SceneObject.Music(RestaurantSounds.BoilLoop, x: 0, reach: 16);
        bubbling.Volume = 0;
        mop.With(new AudioOnGrab
        {
            Grabbable = mop.Grabbable,
            m_GrabbedAudioLoop = bubbling,
            m_FadeInDuration = 0.2f,
            m_FadeOutDuration = 0.3f,
        });
    }

    /// <summary>Swings a knob or a hand round and back, with a sound, when a finger lands near the middle of a layer.</summary>
    public static void Twiddling(this SceneObject part, SceneObject sensor, float radius, SceneObject sound)
    {
        var spring = part.With(new Rotatable(), new RigDriver(), new PartDriver())
            .Add(new RotationSpring { Stiffness = 0.03f, Damping = 0.15f });
        var gate = new InputTimeGateOnForce
        {
            m_ForceClamp = 1,
            m_InputCoolDown = 0.25f,
            m_Targets = [spring, sensor.Add(new AudioOnForce { m_Audio = sound })],
        };
        sensor.With(
            new BoxCollider2D { Size = new Vector2(2 * radius), Enabled = false },
            new PassiveTouchSensor(),
            gate,
            new ForceOnTouch
            {
                m_Direction = ForceUtil.ForceDirection.Right,
                m_ForceMagnitude = new Vector2(0.45f, 0.6f),
                m_Targets = [gate],
            });
    }

    private static void WhileHeld(this Piece piece, ParallaxParticles effect) => piece.With(new ParticlesOnGrab
    {
        Grabbable = piece.Grabbable,
        m_ParallaxParticles = effect,
        TriggerOnGrab = ParticleTrigger.TriggerType.Play,
        TriggerOnRelease = ParticleTrigger.TriggerType.Stop,
    });
}
