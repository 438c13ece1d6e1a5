/*
 * Covers the statistics windows, the graph they can draw with, and text drawn into the scene.
 * Timing is the common thread: the inherited Step advances without counting as a picture, while
 * the private Draw calls World.Step and produces one picture per call. Tests mix the two to
 * control how many pictures a window sees.
 */
using Glenmo.Engine.UI;

namespace Glenmo.DeveloperOverlay.Tests;

public sealed class StatisticsTests : OverlayTest
{
    /// <summary>
    /// Units are powers of 1024. 1280 bytes are 1.25 KB and come out as 1.2; long.MinValue is -8
    /// times 2^60 and has no positive counterpart in a long.
    /// </summary>
    [Theory]
    [InlineData(0, "0 B")]
    [InlineData(1024, "1 KB")]
    [InlineData(-1536, "-1.5 KB")]
    [InlineData(1280, "1.2 KB")]
    [InlineData(long.MinValue, "-8 EB")]
    public void BytesAreWrittenInTheirLargestUnit(long count, string text) =>
        Assert.Equal(text, MemoryStatsWindow.FormatBytes(count));

    [Fact]
    public void PicturesNotStepsAreCountedAfterAWarmUpUntilItsWindowIsClosed()
    {
        Overlay.Show();
        Tap("Settings", "External", "Frame Rate Stats", "Start");
        var window = Overlay.Get<FrameRateStatsWindow>()!;
        // The warm-up outlasts these 101 pictures and ends with the next.
        Draw(101);
        Assert.False(window.HasSampled);
        Draw(1);
        Assert.True(window.HasSampled);

        // Every other picture is skipped.
        for (var i = 0; i < 400; i++)
        {
            Step();
            Draw(1);
        }

        // One picture in every two steps gives 30 a second.
        Assert.Equal(30, window.MinFPS, 0.1);

        Tap("X");
        Draw(1);
        Assert.False(window.HasStarted);
    }

    [Theory]
    [InlineData("Stop", true)]
    [InlineData("X", false)]
    public void StoppingDuringTheWarmUpTakesTheAverageAsMinimumButClosingDoesNot(string button, bool takesMinimum)
    {
        Overlay.Show();
        Tap("Settings", "External", "Frame Rate Stats", "Start");
        var window = Overlay.Get<FrameRateStatsWindow>()!;
        Draw(10);
        Tap(button);
        Draw(1);

        Assert.True(window is { HasSampled: true, HasStarted: false });
        Assert.Equal(takesMinimum, float.IsFinite(window.MinFPS));
    }

    [Fact]
    public void AnOpenWindowKeepsTapsFromTheCanvasBeneathUntilItIsClosed()
    {
        var sheet = SheetBeneath();
        Overlay.Show();
        Tap("Settings", "External", "Memory Stats", "Close");
        // Drops clicks from the taps that opened the window, so the counts below belong to their
        // own taps.
        sheet.Clicks = 0;

        Tap("Total Allocated");
        Assert.Equal(0, sheet.Clicks);
        Tap("X");
        Tap(new Vector2(20, 780));
        Assert.Equal(1, sheet.Clicks);
    }

    [Fact]
    public void AGraphKeepsItsNewestSamplesAndReusesItsColours()
    {
        var graph = new SceneObject("Speed").Add<Graph>();
        graph.Init("Speed", "X", "Y", maxSamples: 5);
        var next = 0;
        graph.AddSeries("Count", () => ++next);
        // Twelve more series take indices 1 to 12, and the last shares its colour with index 0.
        // The point for series 99, which does not exist, is ignored.
        Enumerable.Range(0, 12).ToList().ForEach(i => graph.AddSeries($"{i}", Graph.GraphStyle.Bar));
        graph.AddPoint(99, 1f);
        Draw(8);

        // Eight pictures sample 1 to 8, and room for five leaves 4 to 8.
        Assert.Equal([4, 5, 6, 7, 8], graph.SeriesList[0].Data.Select(point => point.Y));
        Assert.Equal(graph.GetSeriesFormat(0).PrimaryColor, graph.GetSeriesFormat(12).PrimaryColor);
    }

    [Fact]
    public void SceneTextLastsOnePictureAndIsNotKeptLonger()
    {
        new SceneObject("Camera").Add<Camera>();
        var renderer = new TextRenderer();
        for (var i = 0; i < 3; i++)
        {
            Step();
            renderer.Draw("ab", Vector3.Zero, Rgba.White);
        }

        World.Draw();
        // Only the last of three requests remains: two letters of two triangles each.
        Assert.Equal((1, 4), (renderer.WaitingToDraw.Count, Graphics.Triangles));
        Draw(1);
        Assert.Equal(0, Graphics.Triangles);
    }

    private void Draw(int pictures)
    {
        for (var i = 0; i < pictures; i++)
        {
            World.Step();
        }
    }
}
