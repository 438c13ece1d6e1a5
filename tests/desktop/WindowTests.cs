/*
 * Checks the arithmetic between a real window and the game: how many steps a frame takes, how wide
 * the screen becomes and where a pointer lands.
 */
namespace Glenmo.Desktop.Tests;

public sealed class WindowTests
{
    [Theory]
    [InlineData(20, 3)]
    [InlineData(59.94, 2)]
    [InlineData(60, 1)]
    [InlineData(144, 1)]
    public void ThereAreSixtyStepsASecondOnAnyMonitor(double hertz, int mostAtOnce)
    {
        var pacer = new StepPacer();
        // A hundred seconds of frames; the small offset keeps their times off exact step
        // boundaries, where rounding could tip a count.
        var steps = Enumerable.Range(0, (int)(hertz * 100))
            .Select(frame => pacer.Take(frame / hertz + 1e-4, 1)).ToList();
        Assert.InRange(steps.Sum(), 5997, 6001);
        Assert.Equal(mostAtOnce, steps.Max());
    }

    [Fact]
    public void ALongHitchIsNotCaughtUpOn()
    {
        var pacer = new StepPacer();
        // Ten seconds would be 600 steps. The rest is dropped, as the next frame shows by taking
        // only one.
        Assert.InRange(pacer.Take(10, 1), 2, 6);
        Assert.Equal(1, pacer.Take(10.02, 1));
    }

    /// <summary>
    /// 800 * 1920 / 1080 is 1422; the other two shapes would give 533 and 2548 and stop at the
    /// limits.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1422)]
    [InlineData(600, 900, 1067)]
    [InlineData(3440, 1080, 1600)]
    public void TheScreenTakesTheWindowsShapeWithinLimits(int width, int height, int logicalWidth) =>
        Assert.Equal((logicalWidth, 800), Letterbox.ScreenFor(width, height));

    /// <summary>
    /// The picture is halved to 640 by 400 with bars of 200 above and below, and y is turned over:
    /// (600 - 500) * 2 is 200. Points outside are clamped to the edge.
    /// </summary>
    [Theory]
    [InlineData(0, 200, 0, 800)]
    [InlineData(160, 500, 320, 200)]
    [InlineData(700, 790, 1280, 0)]
    public void PointsOfAResizedWindowLandOnTheScreen(float x, float y, float screenX, float screenY) => Assert.Equal(
        new Vector2(screenX, screenY), new Letterbox(new(1280, 800), new(640, 800)).ToScreen(new Vector2(x, y)));
}
