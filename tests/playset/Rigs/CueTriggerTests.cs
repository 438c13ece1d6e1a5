/*
 * Checks cues that answer an event on a prop: a wheel's angle, a component being enabled, or a
 * piece entering a socket. The tests flip Enabled, call Attach and Detach or step the world, then
 * look at the toggle index, the particle copies or the sound player that results. Effect builds a
 * looping effect from a template, and Clones counts the copies that playing has made below it.
 * Pebble is a plain piece for the socket and relies on a Socketable and a Moveable on its own
 * object.
 */
using Glenmo.Content.Kit;
using PimoAudio;
using PimoCore.Depth;
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Effects;
using PimoPlayset.Sockets;
using PimoPlayset.Toggles;

namespace Glenmo.Playset.Tests.Rigs;

/// <summary>What flips a prop's look, starts its effects and plays its sounds when something happens to it.</summary>
public sealed class CueTriggerTests : WorldTest
{
    [Theory]
    [InlineData(45.5f, 45, 3)]
    [InlineData(0.5f, 45, 3)]
    [InlineData(91.5f, 45, 0)]
    [InlineData(44.5f, 45, 0)]
    [InlineData(-45.5f, 45, 0)]
    [InlineData(45.5f, 0, 0)]
    public void AWheelFlipsItsToggleInEveryStepThatFindsItWithinADegreePastAMultiple(
        float degrees, float interval, int flips)
    {
        var sign = new SceneObject("Sign").Add(new Toggle { Mode = Toggle.Modes.Cycle });
        // Should the first step flip too, four flips from 0 end on index 4, so five pictures keep
        // the count from wrapping.
        for (var i = 0; i < 5; i++)
        {
            _ = new SceneObject($"Picture {i}", sign.SceneObject);
        }

        var wheel = new SceneObject("Wheel").Add<Rotatable>();
        wheel.Degrees = degrees;
        wheel.SceneObject.Add(
            new ToggleWithRotation { m_Toggle = sign, Rotatable = wheel, RotationInterval = interval });

        Step();
        // Counting starts after one step, which leaves that step's own flip out of the difference.
        var first = sign.ActiveIndex;
        Step(3);

        Assert.Equal(flips, sign.ActiveIndex - first);
    }

    [Fact]
    public void AnEffectOnEnablingPlaysOnEveryEnablingThatIsArmedAndStopsOnDisabling()
    {
        var effect = Effect("Lamp");
        var cue = effect.SceneObject.Add(new ParticlesOnEnable
        {
            m_ParallaxParticles = effect,
            TriggerOnEnable = ParticleTrigger.TriggerType.Play,
            TriggerOnDisable = ParticleTrigger.TriggerType.Stop,
        });
        Assert.True(effect.CurrentSystem?.IsEmitting);

        cue.Enabled = false;
        Assert.False(effect.CurrentSystem?.IsEmitting);
        // Unarmed skips one enabling, so the count stays at 1. The test does not arm the cue
        // again, yet the next enabling makes a second copy.
        cue.Unarmed = true;
        cue.Enabled = true;
        Assert.Equal(1, Clones(effect));

        cue.Enabled = false;
        cue.Enabled = true;
        Assert.Equal(2, Clones(effect));
        Assert.True(effect.CurrentSystem?.IsEmitting);
    }

    [Fact]
    public void AGiverGivesEachPieceOneEffectOfItsOwnAndReplaysItOnTheNextVisit()
    {
        var stove = new SceneObject("Stove").With(new Layer()).Add<Socket>();
        var steam = Effect("Steam");
        stove.SceneObject.Add(new ParticleGiver
        {
            OnAttach = ParticleGiver.TriggerType.Give,
            AddToFront = true,
            ParallaxParticles = steam,
        });
        var pot = new SceneObject("Pot").With(new Layer(), new Moveable(), new Socketable()).Add<Pebble>();
        // Without another layer the given one would be last wherever it was inserted, so the
        // handle is what puts AddToFront to the test.
        _ = new SceneObject("Handle", pot.SceneObject).Add<Layer>();

        stove.Attach(pot);
        stove.Detach(pot);
        stove.Attach(pot);

        // Two attachments leave one effect, kept in the static GivenParticles under the pot's
        // Socketable.
        var given = Assert.Single(pot.SceneObject.FindAllBelow<ParallaxParticles>());
        Assert.Equal("Steam particle system from: Stove", given.Name);
        Assert.Same(given.Get<Layer>(), pot.Get<Layer>()!.GetChildren()[^1]);
        Assert.Equal(Vector2.Zero, given.Transform.LocalPosition.XY);
        Assert.True(given.CurrentSystem?.IsEmitting);
        Assert.Same(given, ParticleGiver.GivenParticles[pot.Socketable]);
    }

    [Fact]
    public void AGiverWithoutAnEffectSaysSoAndGivesNothing()
    {
        var stove = new SceneObject("Stove").With(new Layer()).Add<Socket>();
        stove.SceneObject.Add(new ParticleGiver { OnAttach = ParticleGiver.TriggerType.Give });
        var pot = new SceneObject("Pot").With(new Layer(), new Moveable(), new Socketable()).Add<Pebble>();
        // The error has to be announced before the attach that reports it.
        ExpectError("ParticleGiver has null ParallaxParticles: Stove");

        stove.Attach(pot);

        Assert.Empty(pot.SceneObject.FindAllBelow<ParallaxParticles>());
    }

    [Fact]
    public void ASoundOnEnablingPlaysOnEveryEnablingButTheFirstWhileTheSwitchIsOn()
    {
        Assert.NotNull(AudioManager.Instance);
        var bell = new SceneObject("Bell").Add(new SoundSource { Clip = SoundClip.Silence(5) });
        var cue = new SceneObject("Door").Add(new AudioOnEnable { Audio = bell.SceneObject, StopOnDisable = true });
        AudioOnEnable.IsEnabled = true;
        Assert.Null(cue.AudioPlayer);

        cue.Enabled = false;
        AudioOnEnable.IsEnabled = false;
        cue.Enabled = true;
        // No player, yet still armed: the switch, not the rule about the first enabling, kept this
        // one silent.
        Assert.Equal((null, true), (cue.AudioPlayer, cue.IsArmed));

        cue.Enabled = false;
        AudioOnEnable.IsEnabled = true;
        cue.Enabled = true;
        // The player is held here so that it can still be asked after the cue is disabled.
        var player = Assert.IsType<AudioPlayer>(cue.AudioPlayer);
        Assert.True(player.IsPlaying);

        cue.Enabled = false;
        Assert.False(player.IsPlaying);
    }

    private static ParallaxParticles Effect(string name)
    {
        var template = SceneObject.Template(name);
        template.Add<Layer>();
        // Looping keeps the system emitting, so that a false IsEmitting can be put down to the
        // stop.
        var system = template.Add(new ParticleSystem { Burst = 3, Rate = 10, Loop = true });
        return new SceneObject($"{name} Effect").With(new Layer())
            .Add(new ParallaxParticles { ParticleSystem = system });
    }

    private static int Clones(ParallaxParticles effect) => effect.SceneObject.FindAllBelow<ParticleSystem>().Count;

    private sealed class Pebble : Component, ISocketable
    {
        public Socketable Socketable => Get<Socketable>()!;

        public Moveable Moveable => Get<Moveable>()!;

        public float Mass => 1;
    }
}
