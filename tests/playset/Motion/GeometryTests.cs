/*
 * Checks segment clipping, cubic paths, tube meshes and behaviours that depend on visibility. The
 * clipping and path tests work on plain values and need no scene. The tube and visibility tests
 * build scene objects, change them and call Step() before reading the result, so an assert placed
 * ahead of its Step() would see the state before the change.
 */
using PimoPlayset.Bezier;
using PimoPlayset.Utils;
using PimoPlayset.Utils.Renderer;

namespace Glenmo.Playset.Tests.Motion;

public sealed class GeometryTests : WorldTest
{
    [Theory]
    [InlineData(-3, 0, 3, 0, -1, 0, 1, 0)]
    [InlineData(0, 0, 4, 2, 0, 0, 1, 0.5f)]
    [InlineData(-3, -3, 3, 3, -1, -1, 1, 1)]
    public void ASegmentIsClippedToTheBox(
        float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy)
    {
        // The second argument acts as a half size: the box reaches from -1 to 1 on each axis. The
        // segment from (0, 0) to (4, 2) therefore leaves it at x = 1, where y is 0.5.
        var box = new Bounds(Vector3.Zero, Vector3.One);
        // Both depths lie outside the box and must come back unchanged, because the clip looks at
        // x and y only.
        var (a, b) = (new Vector3(ax, ay, 7), new Vector3(bx, by, 9));
        Assert.True(box.ClipLine2D(ref a, ref b));
        Assert.Equal((new Vector3(cx, cy, 7), new Vector3(dx, dy, 9)), (a, b));
        // The points now hold the clipped segment, with y no higher than 1, while the moved box
        // starts at y = 4.
        Assert.False((box with { Center = new Vector3(0, 5, 0) }).ClipLine2D(ref a, ref b));
    }

    [Theory]
    [InlineData(CubicBezierPath.Type.Open, 3.5f, 2)]
    [InlineData(CubicBezierPath.Type.Closed, -2, 1)]
    public void APathIsSmoothThroughItsPointsAndClampsOrWraps(CubicBezierPath.Type type, float outside, int point)
    {
        Vector3[] points = [new(0, 0, 0), new(4, 2, 0), new(8, 0, 0)];
        var path = new CubicBezierPath(points, type);

        // An open path holds 3.5 at its last point, index 2. A closed path of three points wraps
        // -2 round to index 1.
        Assert.Equal(points[point], path.GetPoint(outside));
        // The neighbours of the middle point are equally high, so the tangent must be level both
        // just before that point and on it.
        Assert.Equal(0, path.GetTangent(0.9999f).Normalized.Y, 0.01f);
        Assert.Equal(0, path.GetTangent(1).Normalized.Y, 0.01f);
        Assert.Equal(1.3f, path.ComputeClosestParam(path.GetPoint(1.3f), 0.001f), 0.002f);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 1.094f)]
    public void AStraightTubeCoversItsLengthTimesItsWidth(bool hasKnobs, float area)
    {
        var tube = new SceneObject("Tube").Add(hasKnobs ? new KnobAndTubeBezierRenderer() : new BezierRenderer());
        tube.SampleCount = 2;
        // The control points have to exist before the next statement places them.
        tube.MenuAddControlPoints();
        (tube.StartControl!.LocalPosition, tube.EndControl!.LocalPosition) = (-Vector3.UnitX, Vector3.UnitX);
        Step();
        Assert.Equal(area, tube.Mesh.Area(), 0.001f);

        // Moving the end is enough: the next step brings the renderer's bounds up to date.
        tube.EndPoint!.LocalPosition = new Vector3(6, 0, 0);
        Step();
        Assert.Equal(6, tube.MeshRenderer!.Bounds.Max.X, 0.13f);
    }

    [Fact]
    public void BehavioursRunWhileAnyOfTheirRenderersIsInView()
    {
        new SceneObject("Camera") { LocalPosition = new Vector3(0, 0, -10) }.Add<Camera>();
        // The root stays inactive until the observers are connected and the list of behaviours is
        // filled.
        var root = new SceneObject("Bird", active: false);
        var wings = Enumerable.Range(0, 2).Select(_ => new SceneObject("Wing", root)).ToList();
        wings.ForEach(wing => wing.AddDefaultRenderer());
        var flapper = root.Add<BoxCollider2D>();
        root.Add<CompoundVisibilityObserver>().CreateAndConnectObservers();
        root.Add(new DisableInvisibleBehaviours { m_Behaviours = [flapper] });
        root.SetActive(true);

        // Positions carry over from round to round. Wing 1 is still in view in the second round,
        // both wings are out in the third, and bringing one back in the fourth is enough.
        foreach (var (wing, x, isRunning) in new[] { (0, 0, true), (0, 50, true), (1, 50, false), (0, 0, true) })
        {
            wings[wing].LocalPosition = new Vector3(x, 0, 0);
            Step();
            Assert.Equal(isRunning, flapper.Enabled);
        }
    }
}
