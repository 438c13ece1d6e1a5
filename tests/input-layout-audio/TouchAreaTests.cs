/*
 * Drives touch areas with simulated fingers and checks which of them react, and in what order. The
 * constructor sets up a scene with a main camera over a white background. Square adds a two-unit
 * quad in the middle of the screen, with an observer that writes its events into the shared list
 * m_Heard, and returns the area. One unit is 100 pixels there, so a square reaches 100 pixels from
 * 640, 400 on each side.
 */
using PimoCore.Depth;
using PimoTouch;
using PimoTouch.Depth;
using PimoUtils;

namespace Glenmo.InputLayoutAudio.Tests;

public sealed class TouchAreaTests : PictureTest
{
    private static readonly Vector2 s_Middle = new(640, 400);
    private static readonly Vector2 s_Outside = new(100, 100);
    private static readonly Rgba s_Red = new(1, 0, 0);

    private readonly List<string> m_Heard = [];
    private readonly SceneObject m_Scene;
    private readonly Camera m_Camera;

    public TouchAreaTests()
    {
        m_Scene = new SceneObject("Scene");
        m_Camera = new SceneObject("Camera", m_Scene) { Position = new Vector3(0, 0, -10), Tag = Camera.MainTag }
            .Add(new Camera { Background = Rgba.White });
    }

    [Fact]
    public void ThePressGoesToWhatIsDrawnInFront()
    {
        var table = new SceneObject("Table", m_Scene).Add<Layer>();
        // Both squares cover the same pixels, and the one added later lies in front.
        var (plate, apple) = (Ranked("plate", Rgba.Black), Ranked("apple", s_Red));

        Tap(s_Middle);
        Assert.Equal(s_Red, Picture()[640, 400]);

        // Taking the plate out and adding it again moves it to the front, and touches must follow
        // the new drawing order.
        table.Remove(plate);
        table.Add(plate);
        Tap(s_Middle);
        Assert.Equal(Rgba.Black, Picture()[640, 400]);
        Assert.Equal(["apple down", "apple up", "plate down", "plate up"], m_Heard);

        Layer Ranked(string name, Rgba color)
        {
            var place = Square(name, new TouchArea(), color, table.SceneObject).SceneObject;
            var layer = place.Add<Layer>();
            // The ranking component goes on last, when the touch area and the layer are already on
            // the object.
            place.Add<LayerRankedTouchPriority>();
            return layer;
        }
    }

    [Fact]
    public void AButtonShrinksUnderTheFingerAndSpringsBack()
    {
        var button = Square("button", new TouchArea(), s_Red).SceneObject;
        var bounce = button.Add<BounceScaleBehaviour>();
        // Assigning the delegate replaces the recorder that Square installed, so this press is not
        // written to m_Heard.
        button.Get<TouchAreaObserver>()!.TouchDownDelegate = (_, _) => bounce.Trigger();
        StepSeconds(2);

        Press(s_Middle);
        // At 0.7 the half width is 70 pixels, which puts the right edge at 710 and leaves 730
        // white.
        Assert.Equal(0.7f, button.LocalScale.X, 0.05f);
        Assert.Equal(Rgba.White, Picture()[730, 400]);

        // The finger is still down, so the button springs back without waiting for it to lift. Its
        // edge returns to 740, between the two pixels checked.
        StepSeconds(2);
        Assert.Equal(s_Red, Picture()[738, 400]);
        Assert.Equal(Rgba.White, Picture()[742, 400]);
    }

    [Fact]
    public void ASlidingFingerEntersAndLeavesOnlyAreasThatAskForIt()
    {
        Square("plain", new TouchArea { PassTouchesThrough = true, Priority = 1 });
        Square("keen", new TouchArea { UseUnboundTouches = true, DetectTouchExit = true });

        Drag(s_Outside, s_Middle);
        // The touch began outside, so only the area that accepts unbound touches joins in.
        Assert.Equal(["keen enter", "keen up"], m_Heard);

        m_Heard.Clear();
        Drag(s_Middle, s_Outside);
        // The plain area is asked first for its priority and passes the touch on. The keen one has
        // it from the start, so it still hears the lift after the exit.
        Assert.Equal(["plain down", "keen down", "keen exit", "plain up", "keen up"], m_Heard);
    }

    [Fact]
    public void AnAreaDisabledUnderTheFingerHearsNoMore()
    {
        var area = Square("a", new TouchArea());
        Press(s_Middle);
        area.Enabled = false;
        Lift(s_Middle);

        Assert.Equal(["a down"], m_Heard);
    }

    [Fact]
    public void ItsOwnRectangleFollowsTheObjectAndNeedsACamera()
    {
        // The quarter turn moves the centre from 2, 0 to 0, 2 and stands the rectangle upright.
        // With half sizes of 1 and 0.1 it covers 500 to 700 pixels upwards, so 690 hits and the
        // unturned centre at 840, 400 misses.
        var area = Square("a", new TouchArea { UseRendererBounds = false, Center = new(2, 0), Extents = new(1, 0.1f) });
        (area.Transform.Rotation, area.Transform.Position) = (Quaternion.AboutZ(90), new Vector3(0, 0, 5));

        Assert.True(area.HitTest(new Vector3(640, 690, 0)));
        Assert.False(area.HitTest(new Vector3(840, 400, 0)));
        // The depth of 5 comes from the transform that is passed in, as a screen point has none.
        Assert.Equal(new Vector3(1, 0, 5), CameraUtils.ScreenToWorldPoint(new Vector2(740, 400), area.Transform), Near);

        area.Camera = null;
        Assert.False(area.HitTest(new Vector3(640, 690, 0)));
        // An area that takes touches anywhere needs neither a camera nor a matching position.
        area.TouchAnywhere = true;
        Assert.True(area.HitTest(Vector3.Zero));
    }

    [Fact]
    public void CollidersAndMeshesNarrowTheHitToTheirShape()
    {
        var round = Square("round", new ColliderTouchArea());
        // A disabled collider still gives the area its shape, and the hit test must leave it
        // disabled.
        var disc = round.SceneObject.Add(new CircleCollider2D { Radius = 1, Enabled = false });
        var wedge = Square("wedge", new MeshTouchArea());
        // The one triangle that remains covers the lower right of the square and leaves out its
        // upper left.
        wedge.Get<MeshRenderer>()!.Mesh!.Triangles = [0, 3, 1];

        Assert.All<TouchArea>([round, wedge], area =>
        {
            // This point is 0.71 units from the centre, inside the circle. The next is 1.27 away,
            // outside the circle yet within the square.
            Assert.True(area.HitTest(new Vector3(690, 350, 0)));
            Assert.False(area.HitTest(new Vector3(550, 490, 0)));
        });
        Assert.False(disc.Enabled);
    }

    private static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.001f;

    /// <summary>200 pixels wide, in the middle of the screen.</summary>
    private TouchArea Square(string name, TouchArea area, Rgba? color = null, SceneObject? parent = null)
    {
        var place = new SceneObject(name, parent ?? m_Scene);
        place.Add(new MeshRenderer { Mesh = Mesh.Quad(new Rect(-1, -1, 2, 2), color) });
        place.Add(new TouchAreaObserver
        {
            TouchDownDelegate = (_, _) => m_Heard.Add($"{name} down"),
            TouchUpDelegate = (_, _) => m_Heard.Add($"{name} up"),
            TouchEnterDelegate = (_, _) => m_Heard.Add($"{name} enter"),
            TouchExitDelegate = (_, _) => m_Heard.Add($"{name} exit"),
        });
        area.Camera = m_Camera;
        return place.Add(area);
    }
}
