/*
 * Plays short made-up clips through a real Mixer and judges the frames that come out, ear by ear.
 * The constructor puts the mixer into the world's ports, and the tests pull sound from it by hand:
 * the innermost Listen takes one world step, mixes one step's worth of frames and repeats, so
 * world time and sound time advance together. Play supplies a clip of constant level, which makes
 * the expected levels and lengths simple sums. The longer Listen plays two clips at once, one in
 * each ear, so that they can be compared frame by frame.
 */
using System.Runtime;

namespace Glenmo.Desktop.Tests;

public sealed class SoundTests() : WorldTest(ports => ports with { Sound = new Mixer() })
{
    [Theory]
    [InlineData(1, 30)]
    [InlineData(2, 15)]
    public void ASoundLastsAsLongInTheStepsAsInTheMix(float pitch, int steps)
    {
        var source = Play(new SoundSource { Pitch = pitch, Pan = -1 });
        Speaker.MasterVolume = 0.5f;

        // The clip holds half a second, which is 30 steps at pitch 1 and 15 at pitch 2. Two steps
        // before that end it must still play; the four steps after run two past it.
        var heard = Listen(steps - 2);
        Assert.True(source.IsPlaying);
        heard = [.. heard, .. Listen(4)];

        Assert.False(source.IsPlaying);
        // Half level times half master volume is 0.25.
        Assert.Equal(0.25, heard[0].X, tolerance: 0.001);
        Assert.Equal(steps / 60.0, heard.Count(frame => frame.X > 0) / (double)Mixer.SampleRate, tolerance: 0.001);
        Assert.All(heard, frame => Assert.Equal(0, frame.Y));
    }

    [Fact]
    public void ALoopHasNoSeamAndPausesWithoutAClick()
    {
        var source = Play(new SoundSource { Loop = true });
        // 70 steps are about 1.17 seconds, so the half-second clip wraps twice.
        var looping = Listen(70);
        source.Pause();
        var paused = Listen(2);
        source.Play();
        Vector2[] all = [.. looping, .. paused, .. Listen(2)];

        Assert.All(looping, frame => Assert.Equal(0.5, frame.X, tolerance: 0.001));
        Assert.Equal(Vector2.Zero, paused[^1]);
        Assert.Equal(0.5, all[^1].X, tolerance: 0.001);
        // A plain cut from 0.5 to silence would be a jump of at least 0.5 between neighbouring
        // frames. With less than 0.01 allowed, the fall at the pause and the rise after it must
        // each spread over more than 50 frames.
        Assert.True(all.Zip(all.Skip(1), Vector2.Distance).Max() < 0.01f);
    }

    [Fact]
    public void ManySoundsAtOnceDoNotClip()
    {
        for (var i = 0; i < 10; i++)
        {
            Play(new SoundSource());
        }

        // Ten sounds at half level add up to 5, so the mixer has to hold the sum down to 1 and
        // still stay loud.
        Assert.InRange(Listen(1)[0].X, 0.9f, 1);
    }

    /// <summary>The left ear hears the coded clip, the right one the same samples uncoded.</summary>
    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1.3f, 0.6f)]
    [InlineData(true, 0.7f, 0.2f)]
    public void ACodedClipMixesAsItsOriginalWithinTheCoding(bool loop, float pitch, float from)
    {
        short[] tune = [.. Enumerable.Range(0, 24_000).Select(Tune)];
        var coded = SoundClip.Of("Coded", 32_000, tune);
        // The coding must lose something, or the comparisons below would prove nothing.
        Assert.NotEqual(tune, coded.Decode());

        var original = Listen(coded, SoundClip.Plain("Original", 32_000, tune), loop, pitch, from);
        var decoded = Listen(coded, SoundClip.Plain("Decoded", 32_000, coded.Decode()), loop, pitch, from);

        // Mixing a coded clip has to give what mixing its decoded samples gives, also across a
        // loop's end and at pitches between samples.
        Assert.All(decoded, frame => Assert.Equal(frame.X, frame.Y, tolerance: 1e-6));
        // Both errors are relative: the root of the summed squared differences over the summed
        // squares of the uncoded sound. Mixing may add at most a fifth to what the coding lost.
        var coding = Math.Sqrt(
            tune.Zip(coded.Decode(), (a, b) => Math.Pow(a - b, 2)).Sum() / tune.Sum(a => a * (double)a));
        var mixing = Math.Sqrt(original.Sum(f => Math.Pow(f.X - f.Y, 2)) / original.Sum(f => f.Y * f.Y));
        Assert.InRange(coding, 0.001, 0.05);
        Assert.InRange(mixing, 0, coding * 1.2);
        // Fifty steps are 0.83 seconds and the clip lasts 0.75, so only a loop sounds to the end.
        // From 0.6 at pitch 1.3 the loop first wraps after 0.15 / 1.3, about 0.12 seconds.
        Assert.InRange(original.Count(frame => frame.X != 0) / (double)Mixer.SampleRate, loop ? 0.8 : 0.74, 0.84);
    }

    [Fact]
    public void MixingACodedLoopAllocatesNothing()
    {
        var coded = SoundClip.Of("Coded", 32_000, [.. Enumerable.Range(0, 24_000).Select(Tune)]);
        new SceneObject("Sound").Add(new SoundSource { Clip = coded, Loop = true, Pitch = 1.3f }).Play();
        Step();
        var mixer = (Mixer)World.Ports.Sound!;
        var frames = new Vector2[Mixer.SampleRate];

        // What the compiler allocates on this thread counts as allocated here too: the mixer's methods as they are
        // first called, and its long loops compiled anew while they run. So only a second mixed by code that was
        // compiled already is counted, and a few seconds mixed are enough for all of it to be.
        const int Seconds = 20;
        // Null until a second passes in which this thread compiled nothing; the first such second
        // ends the loop, whatever it allocated.
        long? allocated = null;
        for (var second = 0; allocated is null && second < Seconds; second++)
        {
            var compiled = JitInfo.GetCompiledMethodCount(currentThread: true);
            var before = GC.GetAllocatedBytesForCurrentThread();
            mixer.Mix(frames);
            var after = GC.GetAllocatedBytesForCurrentThread();
            allocated = JitInfo.GetCompiledMethodCount(currentThread: true) == compiled ? after - before : null;
        }

        Assert.True(allocated.HasValue, $"The mixer was still being compiled after {Seconds} seconds mixed.");
        Assert.Equal(0, allocated);
    }

    /// <summary>Half a second at half of full level.</summary>
    private static SoundSource Play(SoundSource source)
    {
        // As the level is constant, any change in what is heard comes from the mixer and not from
        // the clip.
        source.Clip = SoundClip.Plain("Half", 32_000, [.. Enumerable.Repeat<short>(short.MaxValue / 2, 16_000)]);
        new SceneObject("Sound").Add(source).Play();
        return source;
    }

    /// <summary>Swelling notes that break off, over a high tone.</summary>
    private static short Tune(int i) => (short)((i % 8_000 < 6_000 ? 8_000 : 0) * MathF.Sin(i * 0.05f)
        * MathF.Sin(i * 0.0011f) + 3_000 * MathF.Sin(i * 0.6f));

    private Vector2[] Listen(SoundClip left, SoundClip right, bool loop, float pitch, float from)
    {
        SoundSource[] sources = [new() { Clip = left, Pan = -1 }, new() { Clip = right, Pan = 1 }];
        foreach (var source in sources)
        {
            (source.Loop, source.Pitch) = (loop, pitch);
            new SceneObject("Sound").Add(source).Play();
            source.Time = from;
        }

        var heard = Listen(50);
        // The two steps after the sources are destroyed are mixed and thrown away, so that no rest
        // of this pair gets into the frames of the next call.
        Array.ForEach(sources, source => source.SceneObject.Destroy());
        Listen(2);
        return heard;
    }

    private Vector2[] Listen(int steps)
    {
        const int FramesPerStep = Mixer.SampleRate / World.StepsPerSecond;
        // Each step fills its own slice, so frame n of the result was heard n / SampleRate seconds
        // after the call.
        var heard = new Vector2[steps * FramesPerStep];
        for (var i = 0; i < steps; i++)
        {
            Step();
            ((Mixer)World.Ports.Sound!).Mix(heard.AsSpan(i * FramesPerStep, FramesPerStep));
        }

        return heard;
    }
}
