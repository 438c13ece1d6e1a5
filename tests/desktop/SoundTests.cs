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

        var heard = Listen(steps - 2);
        Assert.True(source.IsPlaying);
        heard = [.. heard, .. Listen(4)];

        Assert.False(source.IsPlaying);
        Assert.Equal(0.25, heard[0].X, tolerance: 0.001);
        Assert.Equal(steps / 60.0, heard.Count(frame => frame.X > 0) / (double)Mixer.SampleRate, tolerance: 0.001);
        Assert.All(heard, frame => Assert.Equal(0, frame.Y));
    }

    [Fact]
    public void ALoopHasNoSeamAndPausesWithoutAClick()
    {
        var source = Play(new SoundSource { Loop = true });
        var looping = Listen(70);
        source.Pause();
        var paused = Listen(2);
        source.Play();
        Vector2[] all = [.. looping, .. paused, .. Listen(2)];

        Assert.All(looping, frame => Assert.Equal(0.5, frame.X, tolerance: 0.001));
        Assert.Equal(Vector2.Zero, paused[^1]);
        Assert.Equal(0.5, all[^1].X, tolerance: 0.001);
        Assert.True(all.Zip(all.Skip(1), Vector2.Distance).Max() < 0.01f);
    }

    [Fact]
    public void ManySoundsAtOnceDoNotClip()
    {
        for (var i = 0; i < 10; i++)
        {
            Play(new SoundSource());
        }

        Assert.InRange(Listen(1)[0].X, 0.9f, 1);
    }

    /// <summary>Half a second at half of full level.</summary>
    private static SoundSource Play(SoundSource source)
    {
        source.Clip = new SoundClip { Samples = [.. Enumerable.Repeat<short>(short.MaxValue / 2, 16_000)] };
        new SceneObject("Sound").Add(source).Play();
        return source;
    }

    private Vector2[] Listen(int steps)
    {
        const int FramesPerStep = Mixer.SampleRate / World.StepsPerSecond;
        var heard = new Vector2[steps * FramesPerStep];
        for (var i = 0; i < steps; i++)
        {
            Step();
            ((Mixer)World.Ports.Sound!).Mix(heard.AsSpan(i * FramesPerStep, FramesPerStep));
        }

        return heard;
    }
}
