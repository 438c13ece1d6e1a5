/*
 * Turns Skia paths into coloured triangle meshes. Area flattens a path to polygons on an integer
 * grid, which Clipper needs, and merges them by the fill rule. Add simplifies and triangulates
 * such an area and appends it to three shared lists, later areas after earlier ones; Take empties
 * those lists into a mesh. Triangulate checks Clipper's result by its area and falls back to Slice
 * when that does not fit.
 */
using Clipper2Lib;
using SkiaSharp;

namespace Glenmo.Content.Kit.Svg;

/// <summary>Collects coloured outlines as triangles, in painting order.</summary>
internal sealed class Tessellator
{
    /// <summary>Integer steps to an SVG point.</summary>
    private const double Grid = 256;

    /// <summary>
    /// How far a straight edge may stray from its curve, in points. Triangles are the cost of a picture.
    /// </summary>
    private const float Tolerance = 0.15f;

    /// <summary>
    /// Runs parallel to m_Colors, one entry to a corner; m_Triangles holds indices into both, three
    /// to a triangle.
    /// </summary>
    private readonly List<Vector3> m_Positions = [];
    private readonly List<Rgba> m_Colors = [];
    private readonly List<int> m_Triangles = [];

    /// <summary>
    /// Y changes sign because SVG counts it downwards.
    /// </summary>
    public static Vector2 ToWorld(Vector2 points) => new(points.X * Art.Point, -points.Y * Art.Point);

    /// <summary>What the path encloses, as outlines that do not cross.</summary>
    public static Paths64 Area(SKPath path, Matrix3x2 matrix, bool evenOdd) =>
        Clipper.Union(Flatten(path, matrix), evenOdd ? FillRule.EvenOdd : FillRule.NonZero);

    public static Paths64 Union(Paths64 first, Paths64 second) => Clipper.Union(first, second, FillRule.NonZero);

    public void Add(Paths64 area, Rgba color)
    {
        // Lives for one call, so corners are shared within an area but not between areas, whose
        // colours may differ.
        Dictionary<(long, long), int> corners = [];
        // The tolerance is 0.15 * 256 / 3 = 12.8 grid steps, a twentieth of a point. Simplifying
        // can make outlines cross, which the second union resolves.
        var simpler = Clipper.Union(Clipper.SimplifyPaths(area, Tolerance * Grid / 3), FillRule.NonZero);
        foreach (var corner in Triangulate(simpler).SelectMany(triangle => triangle))
        {
            if (corners.TryAdd((corner.X, corner.Y), m_Positions.Count))
            {
                m_Positions.Add(ToWorld(new Vector2((float)(corner.X / Grid), (float)(corner.Y / Grid))).WithZ(0));
                m_Colors.Add(color);
            }

            m_Triangles.Add(corners[(corner.X, corner.Y)]);
        }
    }

    /// <summary>What was added since the last call; null if nothing.</summary>
    public Mesh? Take(string name)
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. m_Positions],
            Colors = [.. m_Colors],
            Triangles = [.. m_Triangles],
        };
        m_Positions.Clear();
        m_Colors.Clear();
        m_Triangles.Clear();
        // Tested on the copy, as the lists are already empty here.
        return mesh.Triangles is [] ? null : mesh;
    }

    private static Paths64 Triangulate(Paths64 area)
    {
        // In square grid steps. Holes run the other way and so subtract; anything under one step
        // is dropped.
        var expected = Math.Abs(Clipper.Area(area));
        // Success alone is not enough: the triangles must also add up to the area within 0.01
        // percent, so 1,000,000 may be off by 100.
        return expected < 1 ? []
            : Clipper.Triangulate(area, out var triangles) == TriangulateResult.success
            && Math.Abs(triangles.Sum(triangle => Math.Abs(Clipper.Area(triangle))) - expected) <= expected * 1e-4
                ? triangles
                : Slice(area);
    }

    /// <summary>
    /// Trapezoids between the heights of all corners: many triangles, but right where outlines touch.
    /// </summary>
    private static Paths64 Slice(Paths64 area)
    {
        var edges =
            area.SelectMany(outline => outline.Select((from, i) => (from, to: outline[(i + 1) % outline.Count])))
            .Select(edge => edge.from.Y < edge.to.Y ? (Low: edge.from, High: edge.to) : (Low: edge.to, High: edge.from))
            .ToList();
        // Edge ends are themselves heights, so an edge spans a band fully or not at all.
        // Horizontal edges span none, which keeps At from dividing by zero.
        var heights = edges.SelectMany(edge => new[] { edge.Low.Y, edge.High.Y }).Distinct().Order().ToList();
        Paths64 triangles = [];
        foreach (var (low, high) in heights.Zip(heights.Skip(1)))
        {
            // Sorting by the sum of both ends orders edges by their middle, which still works
            // where two of them meet at one height.
            var crossings = edges.Where(edge => edge.Low.Y <= low && edge.High.Y >= high)
                .Select(edge => (Low: At(edge, low), High: At(edge, high)))
                .OrderBy(crossing => crossing.Low.X + crossing.High.X);
            // From left to right, the inside lies between the first and second crossing, the third
            // and fourth, and so on.
            foreach (var sides in crossings.Chunk(2).Where(sides => sides.Length == 2))
            {
                triangles.Add([sides[0].Low, sides[1].Low, sides[1].High]);
                triangles.Add([sides[0].Low, sides[1].High, sides[0].High]);
            }
        }

        return triangles;

        // Multiplies before the integer division: from (0, 0) to (10, 4), y = 2 gives 10 * 2 / 4 =
        // 5, where 2 / 4 first would give 0.
        static Point64 At((Point64 Low, Point64 High) edge, long y) =>
            new(edge.Low.X + (edge.High.X - edge.Low.X) * (y - edge.Low.Y) / (edge.High.Y - edge.Low.Y), y);
    }

    private static Paths64 Flatten(SKPath path, Matrix3x2 matrix)
    {
        Paths64 outlines = [];
        var raw = new SKPoint[4];
        using var segments = path.CreateRawIterator();
        for (var verb = segments.Next(raw); verb != SKPathVerb.Done; verb = segments.Next(raw))
        {
            // Transforming before the curves are cut makes the tolerance hold at the final size.
            var p = Array.ConvertAll(raw, point => Vector2.Transform(new Vector2(point.X, point.Y), matrix));
            // With weight 1 the divisor below is always 1, so one formula serves quadratics and
            // conics.
            var weight = verb == SKPathVerb.Conic ? segments.ConicWeight() : 1;
            switch (verb)
            {
                case SKPathVerb.Move:
                    outlines.Add([OnGrid(p[0])]);
                    break;
                case SKPathVerb.Line:
                    outlines[^1].Add(OnGrid(p[1]));
                    break;
                case SKPathVerb.Quad or SKPathVerb.Conic:
                    Trace((p[0] - 2 * p[1] + p[2]).Length() / 4, t =>
                        ((1 - t) * (1 - t) * p[0] + 2 * t * (1 - t) * weight * p[1] + t * t * p[2])
                        / ((1 - t) * (1 - t) + 2 * t * (1 - t) * weight + t * t));
                    break;
                case SKPathVerb.Cubic:
                    // The second derivative is at most 6 times the larger difference, and an
                    // eighth of it bounds the stray: 6 / 8 = 0.75.
                    Trace(MathF.Max((p[0] - 2 * p[1] + p[2]).Length(), (p[1] - 2 * p[2] + p[3]).Length()) * 0.75f, t =>
                        (1 - t) * (1 - t) * ((1 - t) * p[0] + 3 * t * p[1]) + t * t * (3 * (1 - t) * p[2] + t * p[3]));
                    break;
            }
        }

        return outlines;

        // A curve that strays this far from its chord comes n² times closer with n edges.
        void Trace(float bulge, Func<float, Vector2> curve)
        {
            // A bulge of 1.2 gives the root of 8, about 2.83, hence 3 edges; a flat curve still
            // gets one. Counting starts at 1 because the start point is already in the outline.
            var edges = Math.Max(Maths.CeilToInt(MathF.Sqrt(bulge / Tolerance)), 1);
            outlines[^1].AddRange(Enumerable.Range(1, edges).Select(i => OnGrid(curve((float)i / edges))));
        }
    }

    private static Point64 OnGrid(Vector2 point) => new(point.X * Grid, point.Y * Grid);
}
