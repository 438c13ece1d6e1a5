/*
 * Covers the polygon and coloured mesh tools with shapes small enough to work out by hand. Point
 * turns world units into clipper's integer coordinates, Outline chains such points, and Square
 * lists four of them counterclockwise. Results are mostly compared as areas, through one AreaOf
 * for clipper trees and one for meshes, so the tests do not depend on where an outline starts or
 * how it is cut into triangles. A Tile is 4 wide and 1 high, so its area equals the length that is
 * left of it.
 */
using Clipper2Lib;
using PimoPolygon;
using PimoPolygon.Meshes;

namespace Glenmo.MeshGraphics.Tests;

public sealed class PolygonTests
{
    private static readonly Rgba s_Red = new(1, 0, 0);
    private static readonly Rgba s_Blue = new(0, 0, 1);

    /// <summary>
    /// The first two rows are one square in both directions, and both give clockwise triangles of
    /// area 4. The L of six points gives four triangles and 2 + 2 = 4. Points on one line give
    /// none. The last outline crosses itself: only one triangle comes out, and it faces the other
    /// way, hence -2.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 2, 0, 2, 2, 0, 2 }, 2, 4)]
    [InlineData(new[] { 0f, 0, 0, 2, 2, 2, 2, 0 }, 2, 4)]
    [InlineData(new[] { 0f, 0, 2, 0, 2, 1, 1, 1, 1, 3, 0, 3 }, 4, 4)]
    [InlineData(new[] { 0f, 0, 1, 1, 2, 2 }, 0, 0)]
    [InlineData(new[] { 0f, 0, 2, 2, 2, 0, 0, 2 }, 1, -2)]
    public void OutlinesAreFilledClockwiseAndABrokenOneAsFarAsItGoes(float[] points, int triangles, float area)
    {
        var mesh = Triangulator.CreateMesh(Outline(points));

        Assert.Equal((triangles, area), (mesh.Triangles.Length / 3, AreaOf(mesh)));
    }

    [Fact]
    public void HolesStayEmptyAndTheirIslandsFilled()
    {
        // All five squares run the same way round, so nesting alone decides what is a hole. The
        // square at 2, 6 lies in the hole at 1, 5 and is filled again, which gives 67.
        var mesh = Triangulator.CreateMesh(
            [Square(0, 0, 10), Square(1, 1, 3), Square(5, 1, 3), Square(1, 5, 4), Square(2, 6, 1)])!;

        Assert.Equal(100 - 9 - 9 - 16 + 1, AreaOf(mesh), 0.01f);
        Assert.False(mesh.Raycast(new Ray(new Vector3(2, 3, -1), Vector3.UnitZ), out _));
    }

    [Fact]
    public void AMeshGivesItsOutlineInTheSpaceAskedFor()
    {
        var (place, other) = (SceneObject.Template("Place"), SceneObject.Template("Other"));
        (place.LocalScale, other.Position) = (new Vector3(2), new Vector3(5, 0, 0));

        // The corner at -0.5, -0.5 is doubled by place to -1, -1 and then seen from other at x =
        // 5, which gives -6, -1. The area is 1 * 2 * 2 = 4.
        var outline = PimoClipper.CreatePolygon(Mesh.Quad(), place, other)!;

        Assert.Equal((4, 4), (outline.Count, PimoClipper.WorldArea(outline)));
        Assert.Contains(Point(-6, -1), outline);
        Assert.Null(PimoClipper.CreatePolygons(new Mesh()));
    }

    [Fact]
    public void SharingAnEdgeIsNotOverlapping()
    {
        Paths64 square = [Square(0, 0, 2)];
        Paths64 removed = [];

        Assert.False(PimoClipper.UnionIfConnected(square, Square(2, 0, 2), out _));
        Assert.Null(PimoClipper.Remove(square, Square(2, 0, 2), removed));
        Assert.True(PimoClipper.UnionIfConnected(square, Square(1, 1, 2), out var union));
        // The overlap is one unit square, so the union is 4 + 4 - 1 = 7 and the rest 4 - 1 = 3.
        // Remove also adds the piece it cut to removed, and the single entry shows that the
        // earlier call added none.
        Assert.Equal((7, 3), (AreaOf(union), AreaOf(PimoClipper.Remove(square, Square(1, 1, 2), removed)!)));
        Assert.Equal(1, PimoClipper.WorldArea(Assert.Single(removed)));
    }

    [Fact]
    public void AnInsetIsTheBandAndAnOffsetLineIsRoundEnded()
    {
        // FixedPointScale stands for one world unit. The band is 100 - 8 * 8 = 36. The line
        // becomes 10 * 2 plus two half circles, about 23.14, where flat ends would give 20 and
        // square ones 24.
        Assert.Equal(36, AreaOf(PimoClipper.Inset([Square(0, 0, 10)], PimoClipper.FixedPointScale)), 0.01);
        Assert.InRange(AreaOf(PimoClipper.Offset(Outline(0, 0, 10, 0), PimoClipper.FixedPointScale)), 22.8, 23.2);
    }

    [Fact]
    public void SimplifyingPartsAnOutlineThatTouchesItself()
    {
        // The outline passes 1, 1 twice, so it is two unit squares that meet in a corner.
        var hourglass = Outline(0, 0, 1, 0, 1, 1, 2, 1, 2, 2, 1, 2, 1, 1, 0, 1);

        Assert.Equal([1, 1], PimoClipper.Simplify(hourglass).Select(PimoClipper.WorldArea));
    }

    [Fact]
    public void PointsAndSegmentsAreTestedExactly()
    {
        var (outer, hole) = (Square(0, 0, 10), Square(4, 4, 2));
        // A point on the outer edge counts as inside, and one on the edge of a hole as outside.
        Assert.True(PimoClipper.IsInside(Point(0, 5), outer, [hole]));
        Assert.False(PimoClipper.IsInside(Point(4, 5), outer, [hole]));

        // Meeting at an end point counts as crossing, but sharing a stretch of the same line does
        // not.
        Assert.True(PimoClipper.IntersectSegments(Point(0, 0), Point(1, 1), Point(1, 1), Point(2, 0), out _));
        Assert.False(PimoClipper.IntersectSegments(Point(0, 0), Point(2, 0), Point(1, 0), Point(3, 0), out _));

        // Running left from 9, 5, the segment meets the hole at x = 6 and 4 and the outer square
        // at x = 0. The hit nearest to its start is reported, on the side between the hole's
        // corners 1 and 2.
        var hit = PimoClipper.IntersectSegment(Point(9, 5), Point(-1, 5), [outer, hole])!;
        Assert.Equal((hole, Point(6, 5), 1, 2), (hit.Polygon, hit.Intersection, hit.PolygonIndex0, hit.PolygonIndex1));
    }

    /// <summary>
    /// The only matrix moves the first tile to 0..4, and the list is filled up to one per mesh.
    /// Later tiles cover earlier ones: red keeps 0..2, blue 2..5 and the last red 5..9, so red has
    /// 2 + 4 = 6 in one part and blue 3.
    /// </summary>
    [Fact]
    public void StackedMeshesCutWhatTheyCoverAndEqualColoursMerge()
    {
        List<Matrix4x4> matrices = [Matrix4x4.CreateTranslation(-1, 0, 0)];

        var stack = ColoredMeshUtil.CombineColoredMeshes(
            [Tile(1, s_Red), Tile(2, s_Blue), Tile(5, s_Red)], matrices, "Tile")!;

        Assert.Equal(
            [("Tile-0000FFFF", 3f), ("Tile-FF0000FF", 6f)],
            ColoredMeshUtil.Split(stack).Select(part => (part.Name, AreaOf(part))));
        Assert.Equal(3, matrices.Count);
    }

    /// <summary>
    /// The flag is red on 0..4 and blue on 4..8, and the cut spans 3..7. Removing leaves 3 and 1,
    /// stencilling 1 and 3, together the whole 8. Where nothing is left, the result is null and not
    /// an empty mesh.
    /// </summary>
    [Fact]
    public void CuttingAndStencillingKeepOppositeParts()
    {
        var flag = ColoredMeshUtil.Join([Tile(0, s_Red), Tile(4, s_Blue)]);
        var cut = Tile(3, Rgba.White);

        Assert.Equal([3, 1], ColoredMeshUtil.Split(ColoredMeshUtil.RemoveMesh(flag, cut)!).Select(AreaOf));
        Assert.Equal([1, 3], ColoredMeshUtil.Split(StencilledMeshUtil.CreateStencilledMesh(flag, cut)!).Select(AreaOf));
        Assert.Null(ColoredMeshUtil.RemoveMesh(flag, flag));
        Assert.Null(StencilledMeshUtil.CreateStencilledMesh(flag, new Mesh()));
    }

    private static Point64 Point(float x, float y) => PimoClipper.ToIntPoint(new Vector3(x, y, 0));

    /// <summary>
    /// Values are read as x, y pairs; an odd number of them fails on the last chunk.
    /// </summary>
    private static Path64 Outline(params float[] points) => [.. points.Chunk(2).Select(p => Point(p[0], p[1]))];

    private static Path64 Square(float x, float y, float side) =>
        Outline(x, y, x + side, y, x + side, y + side, x, y + side);

    private static Mesh Tile(float x, Rgba color) => Mesh.Quad(new Rect(x, 0, 4, 1), color);

    private static double AreaOf(PolyTree64 tree) => PimoClipper.ToPolygonList(tree).Sum(PimoClipper.WorldArea);

    /// <summary>Clockwise triangles count as positive.</summary>
    private static float AreaOf(Mesh mesh) => mesh.Triangles.Select(i => mesh.Positions[i].XY).Chunk(3)
        .Sum(p => Vector2.Cross(p[2] - p[0], p[1] - p[0]) / 2);
}
