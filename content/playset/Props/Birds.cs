using PimoPlayset.Effects.Scaling;
using PimoPlayset.Rigs.Bird;
using PimoPlayset.Spots;
using PimoPlayset.Spots.Air;
using PimoPlayset.Spots.Splats;

namespace Glenmo.Content.Playset;

/// <summary>Small creatures that are plain pieces rather than characters.</summary>
public static class Birds
{
    /// <summary>The piece, facing right with parts "wing-…", flaps while it is carried and glides down.</summary>
    public static Piece Flapping(this Piece bird)
    {
        var root = bird.SceneObject;
        var wings = Array.ConvertAll(root.Parts("wing-"), wing => wing
            .With(new Rotatable(), new BirdWingDriver())
            .Add(new BirdWingFlapper { IsInverted = true, Range = 42, Period = 10, m_AmountResponse = 0.2f }));
        root.Part("Rig").Add(new BirdGlider { m_Wing = wings[0] });
        var flap = root.Add(new FlapWhileAttached { Flappers = wings });
        PlaysetBuilder.Of(root).Hand.SceneObject.GetOrAdd<HandSpot>().m_NotifyAttachedDetached = true;
        bird.SpotMessageRouter = root.With(
            SpotMessageRouting.For<AirSpot, AttachedMessage>(flap),
            SpotMessageRouting.For<AirSpot, DetachedMessage>(flap),
            SpotMessageRouting.For<HandSpot, AttachedMessage>(flap),
            SpotMessageRouting.For<HandSpot, DetachedMessage>(flap)).Add<SpotMessageRouter>();
        root.Get<PieceBounce>()!.m_LandAudio = PlaysetBuilder.Of(root).Sound(OutdoorSounds.WingFlap);
        return bird;
    }

    /// <summary>The piece gulps down any food that is let go near this point of it.</summary>
    public static Piece Pecking(this Piece bird, Vector2 beak)
    {
        var mouth = bird.SceneObject.Layer("Beak", beak);
        var nod = bird.SceneObject.Part("Rig").With(new ScaleController { m_Response = 0.12f, m_Damping = 0.2f });
        mouth.With(
            new EatingMouth { SplatLayer = mouth.Get<Layer>() },
            new AlwaysHungry
            {
                m_Audio = PlaysetBuilder.Of(mouth).Sound(PieceSounds.Gulp),
                m_Bounce = nod.Add(new BounceOnTouch { m_Impulse = new(0.1f, -0.06f) }),
            });
        return bird;
    }
}
