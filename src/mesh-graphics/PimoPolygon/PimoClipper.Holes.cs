using Clipper2Lib;

namespace PimoPolygon;

// Joining holes to their outline by thin bridges, for a triangulator that knows no holes.
public static partial class PimoClipper
{
    public static Paths64 MergeHoles(Paths64 polygons) => MergeHoles(ToPolyTree(polygons));

    public static Paths64 MergeHoles(PolyTree64 tree)
    {
        Paths64 result = [];
        foreach (var node in Children(tree))
        {
            MergeHoles(node, result);
        }

        return result;
    }

    /// <summary>Appends the node's outline, then those of the islands in its holes.</summary>
    public static void MergeHoles(PolyPath64 node, Paths64 result)
    {
        MergeHoles(node.Polygon!, [.. Children(node).Select(hole => hole.Polygon!)], result);
        foreach (var island in Children(node).SelectMany(Children))
        {
            MergeHoles(island, result);
        }
    }

    /// <summary>A hole with no edge of the outline to its right is left out.</summary>
    public static void MergeHoles(Path64 outerPolygon, Paths64? holePolygons, Paths64 result) =>
        result.Add(holePolygons is [_, ..] ? MergeHolesInternal(outerPolygon, holePolygons) : outerPolygon);

    private static IEnumerable<PolyPath64> Children(PolyPath64 node) =>
        Enumerable.Range(0, node.Count).Select(node.Child);

    private static Path64 MergeHolesInternal(Path64 outer, Paths64 holes)
    {
        Path64 merged = [.. outer];
        foreach (var hole in holes.Where(path => path.Count > 0).Select(path => new Hole(path)).OrderBy(h => -h.MaxX))
        {
            Bridge(merged, hole);
        }

        return merged;
    }

    private static void Bridge(Path64 outline, Hole hole)
    {
        var start = hole.Polygon[hole.MaxXIndex];
        var (edge, landing) = (-1, default(Point64));
        for (var i = 0; i < outline.Count; i++)
        {
            if (IntersectRay(start, new Point64(1L, 0L), outline[i], outline[(i + 1) % outline.Count], out var hit)
                && (edge < 0 || hit.X < landing.X))
            {
                (edge, landing) = (i, hit);
            }
        }

        if (edge < 0)
        {
            return;
        }

        // The way back is shifted by one unit, which keeps it apart from the way out.
        var corner = outline.IndexOf(landing);
        Path64 detour =
        [
            landing,
            .. hole.Polygon[hole.MaxXIndex..],
            .. hole.Polygon[..hole.MaxXIndex],
            new(start.X - 1, start.Y + 1),
            new(landing.X + 1, landing.Y + 1),
        ];
        outline.InsertRange(((corner < 0 ? edge : corner) + 1) % outline.Count, detour.Skip(corner < 0 ? 0 : 1));
    }

    /// <summary>A hole and the first of its rightmost points, from which its bridge starts.</summary>
    public sealed class Hole
    {
        public Hole(Path64 polygon)
        {
            Polygon = polygon;
            for (var i = 0; i < polygon.Count; i++)
            {
                if (polygon[i].X > MaxX)
                {
                    (MaxX, MaxXIndex) = (polygon[i].X, i);
                }
            }
        }

        public Path64 Polygon { get; set; }

        public long MaxX { get; set; } = long.MinValue;

        public int MaxXIndex { get; set; }
    }
}
