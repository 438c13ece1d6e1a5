/*
 * Checks how a rig's behaviours respond to messages, sounds and look targets. The test and its
 * helpers share one rig, and xUnit builds a new instance of the class for each case, so no case
 * sees another's. Voice prepares the rig for the sound tests. Attentive places it in a scene for
 * the attention tests, which call the scans and checks directly and read what a Listener has
 * gathered. Call Attentive before Target, because targets go under the parent that Attentive gives
 * the rig.
 */
using PimoAudio;
using PimoPlayset.Audio;
using PimoPlayset.Core;
using PimoPlayset.Looking;
using PimoPlayset.Rigs;
using PimoPlayset.Rigs.Behaviours;

namespace Glenmo.Playset.Tests;

public sealed class BehaviourTests : WorldTest
{
    private readonly SceneObject m_Rig;

    public BehaviourTests() => m_Rig = new SceneObject("Rig");

    /// <summary>
    /// The words are sent in order and the last state is compared by name. A tap during a look
    /// leaves Look in place, a tap during sleep leads to React, and waking leaves Eat alone.
    /// </summary>
    [Theory]
    [InlineData("focus", "Look")]
    [InlineData("focus defocus", "Idle")]
    [InlineData("focus tap", "Look")]
    [InlineData("focus eat", "Eat")]
    [InlineData("tap", "React")]
    [InlineData("tap timeout", "Idle")]
    [InlineData("focus night", "Sleep")]
    [InlineData("night tap", "React")]
    [InlineData("night day", "Idle")]
    [InlineData("eat day", "Eat")]
    public void MessagesSwitchTheState(string messages, string state)
    {
        var driver = m_Rig.Add(new RigBehaviourDriver { m_Behaviour = State("Idle") });
        m_Rig.Add<EyeTrackingLookBehaviour>();
        m_Rig.Add(new RigBehaviourSwitcher
        {
            IdleState = driver.Behaviour,
            LookState = State("Look"),
            EatReactionState = State("Eat"),
            FaceReactionState = State("React"),
            SleepState = State("Sleep"),
        });

        foreach (var message in messages.Split(' '))
        {
            // Words without an arm of their own become a sleep message, true for night and false
            // for day or a misspelling.
            driver.DispatchMessage(message switch
            {
                "focus" => new LookTargetFocusMessage(null),
                "defocus" => new LookTargetDefocusMessage(),
                "tap" => new TriggerFaceReactionMessage(),
                "eat" => new TriggerEatReactionMessage(null),
                "timeout" => new TimeoutMessage(),
                _ => new TriggerSleepMessage(message == "night"),
            });
        }

        Assert.Equal(state, ((Component)driver.Behaviour!).Name);

        CompoundBehaviour State(string name) => new SceneObject(name, m_Rig).Add<CompoundBehaviour>();
    }

    /// <summary>
    /// The 0.1 second clip is over after 0.3 seconds, and its player is then handed out again for a
    /// 5 second clip. Had the voice kept hold of it, Deactivate would stop that second sound.
    /// </summary>
    [Fact]
    public void AFinishedVoiceIsForgottenSoThatLeavingTheStateStopsNobodyElse()
    {
        var voice = Voice(new ProximityAudioBehaviour { AudioClip = SoundClip.Silence(0.1f) });
        voice.Activate();
        var player = voice.AudioPlayer;
        StepSeconds(0.3f);
        Assert.Empty(MusicManager.Instance!.AudioProximityPoints);

        Assert.Same(player, AudioManager.Instance!.Play(SoundClip.Silence(5)));
        voice.Deactivate();

        Assert.True(player!.IsPlaying);
        Assert.Null(player.PlaybackCompleteDelegate);
    }

    [Fact]
    public void ASoundObjectStillPlaysAfterItWasStopped()
    {
        var source = new SceneObject("Hum").Add(new SoundSource { Clip = SoundClip.Silence(5) });
        var voice = Voice(new ProximityAudioBehaviour { AudioObject = source.SceneObject });

        voice.Activate();
        voice.Deactivate();
        Assert.False(source.IsPlaying);

        voice.Activate();
        Assert.True(source.IsPlaying);
    }

    /// <summary>
    /// The switch is off at Activate, so the fading has to begin in a later UpdateBehaviour. The
    /// clip loops because the 2 second wait outlasts its 1 second.
    /// </summary>
    [Fact]
    public void ASnoreBegunBeforeTheSceneWasReadyStillFadesWithDistance()
    {
        m_Rig.LocalPosition = new Vector3(6, 0, 0);
        var snore = Voice(new ProximityAudioBehaviour { AudioClip = SoundClip.Silence(1), m_IsLoop = true });
        MusicManager.IsEnabled = false;
        snore.Activate();

        MusicManager.IsEnabled = true;
        snore.UpdateBehaviour();
        StepSeconds(2);

        Assert.Equal(0.5f, snore.AudioPlayer!.Volume, 0.01f);
    }

    /// <summary>
    /// Left and right are equally near and the first made is chosen; 6 lies outside the extent of
    /// 5. In the last scan left is excluded and right inactive, so nothing more is heard.
    /// </summary>
    [Fact]
    public void ARigLooksAtTheNearestTargetInViewButNeverAtTheOneItExcludes()
    {
        var (focuser, heard) = Attentive(new LookTargetFocuser { ViewExtent = 5 });
        var left = Target(-1);
        var right = Target(1);
        Target(6);

        focuser.Scan();
        focuser.ExcludeTarget = left;
        focuser.Scan();
        right.Deactivate();
        focuser.Scan();

        Assert.Equal([left, right], heard.Select(message => ((LookTargetFocusMessage)message).Target));
    }

    /// <summary>
    /// GetClosestTarget changes the list it is given, taking out one entry of the excluded target
    /// per call. The second copy, at 0.5, therefore wins the first call, and near, at 1, wins the
    /// next.
    /// </summary>
    [Fact]
    public void TheExcludedTargetIsTakenOutOfTheListOnceAndACopyOfItCanStillBeChosen()
    {
        var (focuser, _) = Attentive(new LookTargetFocuser { ViewExtent = 5 });
        var (own, near, far) = (Target(0.5f), Target(1), Target(3));
        focuser.ExcludeTarget = own;
        List<ILookTarget> targets = [far, own, near, own];

        Assert.Same(own, focuser.GetClosestTarget(targets));
        Assert.Equal([far, near, own], targets);
        Assert.Same(near, focuser.GetClosestTarget(targets));
        Assert.Equal([far, near], targets);
    }

    [Fact]
    public void ALookEndsOnlyOnceItsTargetHasBeenAwayForLongerThanTheAttentionSpan()
    {
        var (defocuser, heard) =
            Attentive(new LookTargetDefocuser { AttentionSpan = 1, Interval = 0.5f, ViewExtent = 3 });
        var target = Target(5);
        m_Rig.Add<EyeTrackingLookBehaviour>().Target = target;
        List<float> counted = [];

        Check(times: 2);
        target.Transform.LocalPosition = Vector3.Zero;
        Check(times: 1);
        target.Transform.LocalPosition = new Vector3(5, 0, 0);
        Check(times: 3);
        // The check that raises the count from 1 to 1.5 still sends nothing, since 1 is not longer
        // than the span. The next check finds 1.5 and sends the defocus.
        Assert.Equal([0.5f, 1, 0, 0.5f, 1, 1.5f], counted);
        Assert.Empty(heard);

        Check(times: 1);
        Assert.IsType<LookTargetDefocusMessage>(Assert.Single(heard));

        void Check(int times)
        {
            for (var i = 0; i < times; i++)
            {
                defocuser.CheckAttention();
                counted.Add(defocuser.AttentionTime);
            }
        }
    }

    /// <summary>
    /// The returned list is live, so messages sent later show up in it. The behaviour goes on last,
    /// when map, driver, listener and face are in place.
    /// </summary>
    private (T Behaviour, List<RigBehaviourMessage> Heard) Attentive<T>(T behaviour) where T : AttentionBehaviour
    {
        var scene = new SceneObject("Scene");
        scene.Add<LookTargetMap>();
        m_Rig.SetParent(scene);
        m_Rig.Add<RigBehaviourDriver>();
        var heard = m_Rig.Add<Listener>().Heard;
        behaviour.Face = new SceneObject("Face", m_Rig).Add<Face>();
        return (m_Rig.Add(behaviour), heard);
    }

    private GrabbedLookTarget Target(float x)
    {
        var target = new SceneObject("Target", m_Rig.Parent) { LocalPosition = new Vector3(x, 0, 0) }
            .Add<GrabbedLookTarget>();
        target.Activate();
        return target;
    }

    private AudioBehaviour Voice(AudioBehaviour voice)
    {
        new SceneObject("Music").Add(new MusicManager { MasterVolume = 1 });
        // The switch is static, so it is set here instead of relying on what an earlier test left.
        MusicManager.IsEnabled = true;
        voice.m_ProximityAudio.Moveable = m_Rig.Add<Moveable>();
        return m_Rig.Add(voice);
    }

    private sealed class Listener : Component, IRigBehaviourMessageReceiver
    {
        public List<RigBehaviourMessage> Heard { get; } = [];

        public void ReceiveMessage(RigBehaviourMessage message) => Heard.Add(message);
    }
}
