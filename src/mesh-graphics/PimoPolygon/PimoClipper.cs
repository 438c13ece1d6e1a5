using System.Diagnostics.CodeAnalysis;
using Clipper2Lib;

namespace PimoPolygon;

/// <summary>
/// Exact polygon operations on fixed-point coordinates. Areas are even-odd unless a rule is given, distances are in
/// fixed-point units, and inputs are never changed.
/// </summary>
public static partial class PimoClipper
{
    public const double OffsetArcTolerance = 0.05;
    public const double FixedPointScale = 65536;
    public const double InverseFixedPointScale = 1 / FixedPointScale;

    private const double MiterLimit = 2;

    /// <summary>Halves go to the even neighbour.</summary>
    public static long ToFixedPoint(float value) => (long)Math.Round(value * FixedPointScale);

    public static float FromFixedPoint(long value) => (float)(value * InverseFixedPointScale);

    public static Point64 ToIntPoint(Vector3 vector) => new(ToFixedPoint(vector.X), ToFixedPoint(vector.Y));

    public static Vector3 ToVector3(Point64 point) => new(FromFixedPoint(point.X), FromFixedPoint(point.Y), 0);

    public static Path64 ToPolygon(IEnumerable<Vector3> points) => [.. points.Select(ToIntPoint)];

    /// <summary>From world space into the object's.</summary>
    public static Path64 ToPolygon(IEnumerable<Vector3> points, SceneObject relativeTo) =>
        ToPolygon(points.Select(relativeTo.InverseTransformPoint));

    /// <summary>Null for a path without points.</summary>
    public static Vector3[]? ToVector3(Path64? path) => path is [_, ..] ? [.. path.Select(ToVector3)] : null;

    /// <summary>Fills the caller's array, which is replaced only if it has another length.</summary>
    public static void ToVector3(Path64 path, [NotNull] ref Vector3[]? points)
    {
        Array.Resize(ref points, path.Count);
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = ToVector3(path[i]);
        }
    }

    public static Point64 Add(Point64 a, Point64 b) => a + b;

    public static Point64 Subtract(Point64 a, Point64 b) => a - b;

    /// <summary>The mesh's outlines, or null for none. Where its triangles overlap in pairs they cancel.</summary>
    public static Paths64? CreatePolygons(Mesh mesh, Matrix4x4 matrix)
    {
        var points = ToPolygon(mesh.Positions.Select(position => Vector3.Transform(position, matrix)));
        Paths64 triangles = [.. mesh.Triangles.Chunk(3).Select(corners => new Path64(corners.Select(i => points[i])))];
        Paths64 outlines = [];
        Engine([], triangles).Execute(ClipType.Union, FillRule.EvenOdd, outlines);
        return outlines.Count > 0 ? outlines : null;
    }

    public static Paths64? CreatePolygons(Mesh mesh) => CreatePolygons(mesh, Matrix4x4.Identity);

    /// <summary>In world space, or in that of the object to which it is to be relative.</summary>
    public static Paths64? CreatePolygons(Mesh mesh, SceneObject meshTransform, SceneObject? relativeTo = null) =>
        CreatePolygons(mesh, meshTransform.LocalToWorld * (relativeTo?.WorldToLocal ?? Matrix4x4.Identity));

    public static Paths64? CreatePolygons(MeshRenderer renderer, SceneObject? relativeTo = null) =>
        renderer.Mesh is { } mesh ? CreatePolygons(mesh, renderer.Transform, relativeTo) : null;

    /// <summary>The first of the mesh's outlines.</summary>
    public static Path64? CreatePolygon(Mesh mesh, Matrix4x4 matrix) => CreatePolygons(mesh, matrix)?[0];

    public static Path64? CreatePolygon(Mesh mesh) => CreatePolygons(mesh)?[0];

    public static Path64? CreatePolygon(Mesh mesh, SceneObject meshTransform, SceneObject? relativeTo = null) =>
        CreatePolygons(mesh, meshTransform, relativeTo)?[0];

    public static Path64? CreatePolygon(MeshRenderer renderer, SceneObject? relativeTo = null) =>
        CreatePolygons(renderer, relativeTo)?[0];

    public static PolyTree64 Union(Paths64 polys, Path64 polyToAdd) => Union(polys, new Paths64 { polyToAdd });

    public static PolyTree64 Union(Paths64 polys, Paths64 polysToAdd) => Clip(ClipType.Union, polys, polysToAdd);

    /// <summary>Sharing only an edge or a point is not being connected; the tree is then empty.</summary>
    public static bool UnionIfConnected(Paths64 polys, Path64 polyToAdd, out PolyTree64 newPolyTree)
    {
        var isConnected = IsTouching(polys, polyToAdd);
        newPolyTree = isConnected ? Union(polys, polyToAdd) : new PolyTree64();
        return isConnected;
    }

    public static void Intersect(Paths64 polys, Paths64 polysToAdd, out PolyTree64 newPolyTree) =>
        newPolyTree = Clip(ClipType.Intersection, polys, polysToAdd);

    public static void Intersect(Paths64 polys, Path64 polyToAdd, out PolyTree64 newPolyTree) =>
        Intersect(polys, new Paths64 { polyToAdd }, out newPolyTree);

    public static PolyTree64 Remove(Paths64 polys, Path64 polyToRemove) => Remove(polys, new Paths64 { polyToRemove });

    public static PolyTree64 Remove(Paths64 polys, Paths64 polysToRemove) =>
        Clip(ClipType.Difference, polys, polysToRemove);

    /// <summary>Also fills the list with what was removed; null if that is nothing.</summary>
    public static PolyTree64? Remove(Paths64 polys, Path64 polyToRemove, Paths64 removedIntersection)
    {
        Engine(polys, [polyToRemove]).Execute(ClipType.Intersection, FillRule.EvenOdd, removedIntersection);
        return removedIntersection.Count > 0 ? Remove(polys, polyToRemove) : null;
    }

    /// <summary>
    /// Outlines that neither cross nor touch themselves. Nothing is clipped, so only the first rule counts.
    /// </summary>
    public static Paths64 Simplify(
        Path64 polygon, FillRule subjFillType = FillRule.Positive, FillRule clipFillType = FillRule.Positive)
    {
        Paths64 outlines = [];
        Engine([polygon], []).Execute(ClipType.Union, subjFillType, outlines);
        return [.. outlines.SelectMany(SplitWhereTouching)];
    }

    public static double CalcArcTolerance(double offsetDistance) =>
        OffsetArcTolerance * (offsetDistance > 0 ? offsetDistance : -2 * offsetDistance);

    public static PolyTree64 Offset(
        Path64 polygon, double offsetDistance, JoinType joinType = JoinType.Round, EndType endType = EndType.Round) =>
        Offset(new Paths64 { polygon }, offsetDistance, joinType, endType);

    public static PolyTree64 Offset(
        Paths64 polygons, double offsetDistance, JoinType joinType = JoinType.Round, EndType endType = EndType.Round)
    {
        var tree = new PolyTree64();
        Offsetter(polygons, offsetDistance, joinType, endType).Execute(offsetDistance, tree);
        return tree;
    }

    public static void Offset(
        Path64 polygon,
        double offsetDistance,
        ref Paths64 result,
        JoinType joinType = JoinType.Round,
        EndType endType = EndType.Round) =>
        Offset(new Paths64 { polygon }, offsetDistance, ref result, joinType, endType);

    public static void Offset(
        Paths64 polygons,
        double offsetDistance,
        ref Paths64 result,
        JoinType joinType = JoinType.Round,
        EndType endType = EndType.Round) =>
        Offsetter(polygons, offsetDistance, joinType, endType).Execute(offsetDistance, result);

    /// <summary>The band of this width along the inside of the outlines; not the shrunk polygons.</summary>
    public static PolyTree64 Inset(
        Paths64 polygons,
        double insetDistance,
        JoinType joinType = JoinType.Round,
        EndType endType = EndType.Polygon) =>
        Remove(polygons, ToPolygonList(Offset(polygons, -Math.Abs(insetDistance), joinType, endType)));

    /// <summary>Every contour, holes too, depth first.</summary>
    public static Paths64 ToPolygonList(PolyTree64 tree) => Clipper.PolyTreeToPaths64(tree);

    public static PolyTree64 ToPolyTree(Paths64 polygons) => Clip(ClipType.Union, polygons, []);

    public static bool IsTouching(Paths64 polys, Path64 polyToAdd) =>
        Clip(ClipType.Intersection, polys, [polyToAdd]).Count > 0;

    /// <summary>A point on the outline is inside; one on a hole's outline is not.</summary>
    public static bool IsInside(Point64 point, Path64 polygon, Paths64? holes = null) =>
        Covers(polygon, point) && holes?.Exists(hole => Covers(hole, point)) != true;

    /// <summary>Positive for a counter-clockwise path.</summary>
    public static double Area(Path64 path) => Clipper.Area(path);

    public static double WorldArea(Path64 path) => Area(path) * InverseFixedPointScale * InverseFixedPointScale;

    private static bool Covers(Path64 polygon, Point64 point) =>
        Clipper.PointInPolygon(point, polygon) != PointInPolygonResult.IsOutside;

    private static PolyTree64 Clip(ClipType operation, Paths64 subject, Paths64 clip)
    {
        var tree = new PolyTree64();
        Engine(subject, clip).Execute(operation, FillRule.EvenOdd, tree);
        return tree;
    }

    private static Clipper64 Engine(Paths64 subject, Paths64 clip)
    {
        var engine = new Clipper64 { PreserveCollinear = false };
        engine.AddSubject(subject);
        engine.AddClip(clip);
        return engine;
    }

    private static ClipperOffset Offsetter(Paths64 polygons, double distance, JoinType joinType, EndType endType)
    {
        var offsetter = new ClipperOffset(MiterLimit, CalcArcTolerance(distance));
        offsetter.AddPaths(polygons, joinType, endType);
        return offsetter;
    }

    private static IEnumerable<Path64> SplitWhereTouching(Path64 outline)
    {
        Path64 open = [];
        foreach (var point in outline.Append(outline[0]))
        {
            if (open.IndexOf(point) is >= 0 and var start)
            {
                yield return [.. open[start..]];
                open.RemoveRange(start, open.Count - start);
            }

            open.Add(point);
        }
    }
}
