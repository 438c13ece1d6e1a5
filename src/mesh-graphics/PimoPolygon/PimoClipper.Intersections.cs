using Clipper2Lib;

namespace PimoPolygon;

// Exact tests of rays and segments. Coordinates within 16384 units of the origin cannot overflow them.
public static partial class PimoClipper
{
    /// <summary>The edge's ends count; a parallel edge does not. The hit is a whole number of steps along.</summary>
    public static bool IntersectRay(Point64 p, Point64 dir, Point64 edge0, Point64 edge1, out Point64 intersection)
    {
        var (edge, offset) = (edge1 - edge0, p - edge0);
        var denominator = Cross(dir, edge);
        var steps = denominator == 0 ? -1 : Cross(edge, offset) / denominator;
        var isHit = steps >= 0 && IsFraction(Cross(dir, offset), denominator);
        intersection = isHit ? new Point64(p.X + steps * dir.X, p.Y + steps * dir.Y) : default;
        return isHit;
    }

    /// <summary>The ends count; segments that are parallel or lie along each other do not.</summary>
    public static bool IntersectSegments(Point64 a0, Point64 a1, Point64 b0, Point64 b1, out Point64 intersection)
    {
        var (a, b, offset) = (a1 - a0, b1 - b0, a0 - b0);
        var (denominator, along) = (Cross(a, b), Cross(b, offset));
        var isHit = denominator != 0 && IsFraction(along, denominator) && IsFraction(Cross(a, offset), denominator);
        var t = (double)along / denominator;
        intersection = isHit ? new Point64((long)(a0.X + a.X * t), (long)(a0.Y + a.Y * t)) : default;
        return isHit;
    }

    /// <summary>The hit nearest the segment's start; null for none.</summary>
    public static PolygonLineIntersection? IntersectSegment(Point64 a0, Point64 a1, Paths64 polygons)
    {
        PolygonLineIntersection? nearest = null;
        foreach (var polygon in polygons)
        {
            for (var i = 0; i < polygon.Count; i++)
            {
                var next = (i + 1) % polygon.Count;
                if (IntersectSegments(a0, a1, polygon[i], polygon[next], out var hit)
                    && (nearest is null || SquaredLength(hit - a0) < SquaredLength(nearest.Intersection - a0)))
                {
                    nearest = new PolygonLineIntersection
                    {
                        Polygon = polygon,
                        SegmentP0 = a0,
                        SegmentP1 = a1,
                        Intersection = hit,
                        PolygonIndex0 = i,
                        PolygonIndex1 = next,
                    };
                }
            }
        }

        return nearest;
    }

    public static PolygonLineIntersection? IntersectSegment(Point64 a0, Point64 a1, Path64 polygon) =>
        IntersectSegment(a0, a1, new Paths64 { polygon });

    public static bool IntersectSegment(Point64 a0, Point64 a1, Path64 polygon, out Point64 intersection) =>
        IntersectSegment(a0, a1, [polygon], out intersection, out _);

    public static bool IntersectSegment(
        Point64 a0, Point64 a1, Paths64 polygons, out Point64 intersection, out Path64? intersectedPolygon)
    {
        var hit = IntersectSegment(a0, a1, polygons);
        (intersection, intersectedPolygon) = (hit?.Intersection ?? default, hit?.Polygon);
        return hit is not null;
    }

    /// <summary>Positive when b turns left from a.</summary>
    internal static long Cross(Point64 a, Point64 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>Whether the quotient lies from 0 to 1, found without dividing.</summary>
    private static bool IsFraction(long numerator, long denominator) =>
        numerator >= Math.Min(denominator, 0) && numerator <= Math.Max(denominator, 0);

    private static double SquaredLength(Point64 v) => (double)v.X * v.X + (double)v.Y * v.Y;

    /// <summary>Where a segment meets a polygon, and on the edge between which two of its points.</summary>
    public sealed class PolygonLineIntersection
    {
        public required Path64 Polygon { get; set; }

        public Point64 SegmentP0 { get; set; }

        public Point64 SegmentP1 { get; set; }

        public Point64 Intersection { get; set; }

        public int PolygonIndex0 { get; set; }

        public int PolygonIndex1 { get; set; }
    }
}
