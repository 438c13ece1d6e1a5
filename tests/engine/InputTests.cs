namespace Glenmo.Engine.Tests;

public sealed class InputTests : WorldTest
{
    [Fact]
    public void TapsInsideOneStepAreNeitherLostNorRunTogether()
    {
        for (var tap = 0; tap < 2; tap++)
        {
            World.Input.FingerDown(7, Vector2.Zero);
            World.Input.FingerUp(7, Vector2.One);
            World.Input.MouseDown(Vector2.Zero);
            World.Input.MouseUp(Vector2.One);
        }

        string[] seen = [Look(), Look(), Look(), Look(), Look(), Look()];

        Assert.Equal(["0Began 1Began down", "0Ended 1Ended up", "", "down", "up", ""], seen);
    }

    [Fact]
    public void AFingerIdRestsAStepBeforeItIsUsedAgain()
    {
        Press(Vector2.Zero);
        World.Input.FingerUp(0, Vector2.Zero);
        Assert.Equal("0Ended", Look());
        World.Input.FingerDown(0, Vector2.Zero);
        Assert.Equal("1Began", Look());
        World.Input.FingerDown(5, Vector2.Zero);
        World.Input.FingerMoved(0, Vector2.One);
        Assert.Contains("1Moved", Look());
        World.Input.ReleaseAll();
        Assert.Equal(2, Look().Split(' ').Count(finger => finger.EndsWith("Cancelled")));
    }

    [Fact]
    public void AFingerMovesWithoutAllocating()
    {
        Press(Vector2.Zero, finger: 3);
        Press(Vector2.Zero, finger: 5);
        World.Input.FingerMoved(5, Vector2.One);
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 100; i++)
        {
            World.Input.FingerMoved(5, new Vector2(i));
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Contains("1Moved", Look());
    }

    [Fact]
    public void AKeyGoesDownOnceHoweverBrieflyOrLongItIsHeld()
    {
        World.Input.KeyDown(Key.Escape);
        World.Input.KeyUp(Key.Escape);
        World.Input.KeyDown(Key.Left);
        Step();
        Assert.True(Input.WentDown(Key.Escape) && Input.WentDown(Key.Left));

        World.Input.KeyDown(Key.Left);
        Step();
        Assert.False(Input.WentDown(Key.Escape) || Input.WentDown(Key.Left));
        Assert.Equal([new Keystroke(Key.Left)], Input.Keystrokes);
    }

    [Fact]
    public void TheSameSeedAndTouchesGiveTheSameState()
    {
        var first = Scribble();
        Restart();
        Assert.Equal(first, Scribble());
        Restart();
        World.Current.Dice = new Random(2);
        Assert.NotEqual(first, Scribble());

        Particle[] Scribble()
        {
            var sparks = new SceneObject("Sparks").Add(new ParticleSystem { Mesh = Mesh.Quad() });
            World.InputRead += () => sparks.Emit(Input.Fingers.Count, Input.Fingers.FirstOrDefault().Position.WithZ(0));
            Drag(Vector2.Zero, new Vector2(300, 200));
            return sparks.Particles.ToArray();
        }
    }

    private string Look()
    {
        Step();
        var mouse = Input.MouseWentDown ? "down" : Input.MouseWentUp ? "up" : "";
        return string.Join(' ', Input.Fingers.Select(finger => $"{finger.Id}{finger.Phase}").Append(mouse)).Trim();
    }
}
