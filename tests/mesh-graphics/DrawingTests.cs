/*
 * Draws on a paper quad with simulated fingers and judges the result by the pixels of the rendered
 * picture. The constructor builds a board with a camera, a textured paper that carries the
 * surface, a line tool and the controller, then launches it and steps once before a test touches
 * it. Touches go through the controller to the surface, except in the test of line geometry, which
 * renders a Line by itself.
 */
using PimoDrawing;

namespace Glenmo.MeshGraphics.Tests;

public sealed class DrawingTests : PictureTest
{
    private readonly DrawingController m_Controller;
    private readonly DrawingSurface m_Surface;

    public DrawingTests()
    {
        var board = SceneObject.Template("Board");
        // The board lies away from the origin, so a drawing that mixed up local and world
        // positions would miss the pixels the tests look at.
        board.Position = new Vector3(30, -7, 0);
        var camera = new SceneObject("Camera", board) { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        var paper = new SceneObject("Paper", board);
        paper.Add(new MeshRenderer { Mesh = Mesh.Quad(), SharedMaterial = new Material(Shading.Texture) });
        m_Surface = paper.Add(new DrawingSurface { Camera = camera });
        board.Add(new LineDrawingTool { m_Options = new LineOptions { VelocityMax = 40, Overdraw = 0.04f } });
        m_Controller = board.Add<DrawingController>();
        board.Launch();
        Step();
    }

    [Fact]
    public void StrokesThickenWithSpeed()
    {
        // The same 1000 pixels are covered at 10 pixels a step here and at 100 a step below, which
        // must double the width from 20 to 40.
        Drag(new Vector2(100, 200), new Vector2(1100, 200), steps: 100);
        Drag(new Vector2(100, 600), new Vector2(1100, 600), steps: 10);

        var picture = Picture();
        Assert.Equal(20, Enumerable.Range(100, 200).Count(y => picture[900, y] == Rgba.Black));
        Assert.Equal(40, Enumerable.Range(500, 200).Count(y => picture[900, y] == Rgba.Black));
        Assert.All(Enumerable.Range(95, 1010), x => Assert.Equal(Rgba.Black, picture[x, 600]));
    }

    [Fact]
    public void ATapLeavesARoundDotWithASoftEdge()
    {
        Tap(new Vector2(300, 500));

        var picture = Picture();
        // Points 8 and 9 pixels from the centre are solid and one at 12 is partly covered. The
        // corner point at (310, 510) is 14 pixels away and white, which a square dot would have
        // filled.
        Assert.Equal([Rgba.Black, Rgba.Black], [picture[308, 500], picture[300, 491]]);
        Assert.InRange(picture[312, 500].R, 0.1f, 0.9f);
        Assert.Equal([Rgba.White, Rgba.White], [picture[310, 510], picture[315, 500]]);
    }

    [Fact]
    public void TheDrawingSurvivesMinimisingEvenIfTheTextureIsLost()
    {
        Tap(new Vector2(300, 500));
        var before = m_Surface.SaveToTexture2D()!;

        World.SetPaused(true);
        // Wiping the surface during the pause plays the lost texture, so the dot can come back
        // only from a copy kept elsewhere.
        m_Surface.Clear();
        World.SetPaused(false);
        Step(2);

        Assert.Equal(Rgba.Black, Picture()[300, 500]);
        Assert.Equal(before.Pixels, m_Surface.SaveToTexture2D()!.Pixels);
        Assert.Null(m_Surface.TemporaryTexture);
    }

    [Fact]
    public void TwoFingersDrawTheirOwnLinesWhereTheyAreAllowedTo()
    {
        List<string> events = [];
        m_Controller.DrawingBegan += _ => events.Add("began");
        m_Controller.DrawingEnded += _ => events.Add("ended");
        m_Controller.IsAllowedToDrawWithTouch = touch => touch.Position.X > 200;

        Press(new Vector2(100, 200), finger: 1);
        Press(new Vector2(500, 600), finger: 2);
        // Finger 1 was pressed where drawing is refused, and its line starts once it passes x =
        // 200. Finger 2 is still down by then, so the two lines share one began and one ended
        // event.
        Slide(new Vector2(100, 200), new Vector2(500, 200), finger: 1);
        Lift(new Vector2(500, 600), finger: 2);
        Lift(new Vector2(500, 200), finger: 1);

        var picture = Picture();
        Assert.Equal(["began", "ended"], events);
        Assert.Equal([Rgba.Black, Rgba.Black], [picture[300, 200], picture[500, 600]]);
        Assert.Equal([Rgba.White, Rgba.White], [picture[150, 200], picture[500, 400]]);
    }

    [Fact]
    public void AStrokeThatDoublesBackKeepsItsWidth()
    {
        var line = new Line();
        var geometry = new LineGeometry();
        Array.ForEach([0, 4, -4], x => line.AddPoint(new LinePoint(Rgba.Black, new Vector2(x, 0), 0.1f)));

        line.OnRender(geometry);

        // The last segment begins with the left ends of its two edges, which must lie on one side.
        var corners = geometry.Vertices[(geometry.VertexCount - 8)..];
        // Going from 4 back to -4, the left side is at negative y. Opposite signs here would mean
        // the segment's edges cross and pinch the stroke.
        Assert.Equal((-0.1f, -0.1f), (corners[0].Y, corners[2].Y));
        Assert.True(geometry.VertexCount > 150);
    }

    [Fact]
    public void ALongStrokeRenderedInOneGoHasNoGaps()
    {
        m_Controller.m_RenderMode = DrawingControllerRenderMode.Manual;
        Drag(new Vector2(100, 200), new Vector2(1100, 200), steps: 100);
        Assert.Equal(Rgba.White, Picture()[600, 200]);

        m_Controller.Render();

        var picture = Picture();
        Assert.All(Enumerable.Range(110, 980), x => Assert.Equal(Rgba.Black, picture[x, 208]));
    }
}
