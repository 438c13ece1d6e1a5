/*
 * Runs the audio components in a stepped world and reads the outcome back from the speaker, the
 * sources and the completion callbacks. Clip makes silent half-second clips that are told apart by
 * name, and Sounding lists the names now playing. SetOf builds a template with one object called
 * Sound and returns its live clone, which the tests then play by that name. Time is counted in
 * steps, sixty to the second, so the length of a fade or clip decides how far a test steps before
 * it asserts.
 */
using PimoAudio;

namespace Glenmo.InputLayoutAudio.Tests;

public sealed class AudioTests : WorldTest
{
    private static AudioManager Manager => AudioManager.Instance!;

    /// <summary>
    /// The query runs again on each use, so an assertion sees what is playing at that moment.
    /// </summary>
    private static IEnumerable<string> Sounding => Speaker.Playing.Select(source => source.Clip!.Name);

    [Fact]
    public void ASoundPutInASceneToAuditionItIsGoneOnceTheSceneRuns()
    {
        var audition = new SceneObject("Audition");
        audition.Add<AudioPreview>();
        audition.Add(new SoundSource { Clip = SoundClip.Silence(2) }).Play();
        Step(2);
        Assert.False(audition.IsAlive());
    }

    [Fact]
    public void MusicFadesInOverASecondAndFallsSilentAfterFadingOut()
    {
        var set = SetOf(new AudioSetElement { AudioClip = Clip("tune"), Loop = true, Volume = 0.8f });

        var music = set.FadeIn("Sound", 1)!;
        Assert.Equal(0, music.Volume);
        Step(15);
        // The fade is eased, not linear: a quarter of the way through, the volume is an eighth of
        // 0.8, which is 0.1, where a straight line would give 0.2.
        Assert.Equal(0.1f, music.Volume, 0.001f);
        // Together with the 15 steps before, this makes 61, one past the 60 of a one-second fade.
        Step(46);
        Assert.Equal(0.8f, music.Volume);

        set.FadeOut("Sound", 0.5f);
        // Half a second is 30 steps, so the sound must still play after 29 and be gone after 31.
        Step(29);
        Assert.True(set.IsPlaying("Sound"));
        Step(2);
        Assert.Empty(Sounding);
        Assert.Null(set.Play("Unknown"));
    }

    [Fact]
    public void ANewMasterFadeGoesOnFromWhereTheOldOneWasAndOnlyItCompletes()
    {
        List<string> completed = [];
        Manager.FadeVolume(0, 1, 1, _ => completed.Add("in"));
        Step(30);

        // Current starts the new fade at the 0.5 reached after 30 of 60 steps, so the volume does
        // not jump. The replaced fade must not report, even when its own second has passed.
        Manager.FadeVolume(VolumeFadeParameters.Current, 0, 0.5f, _ => completed.Add("out"));
        Assert.Equal(0.5f, Speaker.MasterVolume, 0.001f);
        StepSeconds(1);

        Assert.Equal(0, Speaker.MasterVolume);
        Assert.Equal(["out"], completed);
    }

    [Fact]
    public void RepeatedTapsRotateThroughACollection()
    {
        var set = SetOf([.. "abc".Select(name => new AudioSetElement { AudioClip = Clip($"{name}") })]);

        var heard = string.Concat(Enumerable.Range(0, 6).Select(_ => set.Play("Sound")!.Source.Clip!.Name));

        // The heard text is the part looked for, not the whole. Six letters may start at a, b or
        // c, and the longest shift, cabcab, ends at the eighth letter.
        Assert.Contains(heard, "abcabcab");
        set.Stop("Sound");
        Assert.Empty(Sounding);
    }

    [Fact]
    public void AFullElementCutsItsOldestPlayerEvenWhenANewerOneIsIdle()
    {
        var set = SetOf(new AudioSetElement { AudioClip = Clip("knock"), MaxChannels = 2 });
        var (older, newer) = (set.Play("Sound")!, set.Play("Sound")!);
        Step(10);
        newer.Stop();

        // Both channels are taken, so the third call restarts the player begun first, although the
        // newer one has been stopped. The fourth call then gets the newer one.
        Assert.Same(older, set.Play("Sound"));
        Assert.Equal(0, older.Source.Time);
        Assert.Same(newer, set.Play("Sound"));
    }

    [Fact]
    public void AnElementCopiesItsTemplateButKeepsTheSettingsItDoesNotBorrow()
    {
        var template = SceneObject.Template("Hum")
            .Add(new SoundSource { Clip = Clip("hum"), Pitch = 2, Volume = 0.1f });
        var set = SetOf(new AudioSetElement
        {
            Type = AudioSetElementType.AudioSource,
            AudioSource = template,
            UseSourceClip = true,
        });

        var source = set.Play("Sound")!.Source;

        // Clip and pitch come from the template, while the volume is the element's own 1 and not
        // the template's 0.1.
        Assert.Equal(("hum", 2, 1, true), (source.Clip!.Name, source.Pitch, source.Volume, source.IsPlaying));
    }

    [Fact]
    public void OnlyAPlayerThatEndsByItselfReportsAndIsReused()
    {
        var completions = 0;
        var (ending, stopped) = (Manager.Play(Clip("a"))!, Manager.Play(Clip("b"))!);
        // At pitch 2 the half-second clip ends after a quarter of a second, well within the second
        // stepped below.
        ending.PlaybackCompleteDelegate = stopped.PlaybackCompleteDelegate = _ => completions++;
        (ending.Source.Pitch, ending.Volume) = (2, 0.3f);
        stopped.Stop();
        StepSeconds(1);

        Assert.Equal(1, completions);
        Assert.Null(Manager.Play(null));
        Assert.Same(ending, Manager.Play(Clip("c")));
        // A reused player must not carry over the pitch of 2 and volume of 0.3 from its last
        // sound.
        Assert.Equal((1, 1), (ending.Source.Pitch, ending.Volume));
        Assert.NotSame(stopped, Manager.Play(Clip("d")));
        Assert.Equal(["c", "d"], Sounding);
    }

    [Fact]
    public void CuesAreFoundOnlyOnFramesThatExist()
    {
        var cues = new AudioAnimation { FrameCount = 10 };
        cues.Elements = [new(null, 0, "a"), new(null, 12), new(null, 0, "b")];

        Assert.Equal(["a", "b"], cues.ElementsAt(0).Select(cue => cue.GUID));
        Assert.Empty(cues.ElementsAt(12));
        // Raising the frame count alone does not bring back the cue at frame 12, which lay beyond
        // the count when the elements were assigned.
        cues.FrameCount = 20;
        Assert.Empty(cues.ElementsAt(12));
        cues.Elements = [];
        Assert.Empty(cues.ElementsAt(0));
    }

    [Fact]
    public void AnAuditionLeavesItsSceneOnTheFirstStepWithEverythingBelowIt()
    {
        var scene = SceneObject.Template("Scene");
        var audition = new SceneObject("Audition", scene);
        audition.Add<AudioPreview>();
        new SceneObject("Sound", audition).Add(new AudioSetElement { AudioClip = Clip("try") });
        new SceneObject("Kept", scene);

        var live = scene.Clone();
        // The clone still holds the audition before the first step, which shows that the step
        // removes it and not the cloning.
        Assert.NotNull(live.Find("Audition"));
        Step();

        Assert.Null(live.Find("Audition"));
        Assert.NotNull(live.Find("Kept"));
        Assert.Empty(World.FindAll<AudioSetElement>());
    }

    private static SoundClip Clip(string name) => SoundClip.Silence(0.5f, name);

    private static AudioSet SetOf(params AudioSetElement[] elements)
    {
        // The elements are added to the template before it is cloned, so the live set starts out
        // complete. Callers get the clone's component, not the template's.
        var set = SceneObject.Template("Audio").Add<AudioSet>();
        var sound = new SceneObject("Sound", set.SceneObject);
        Array.ForEach(elements, element => sound.Add(element));
        return set.Clone();
    }
}
