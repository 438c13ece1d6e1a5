using Clipper2Lib;

namespace PimoPolygon.Meshes;

/// <summary>Fills polygons with triangles by clipping ears. Meant for outlines of up to some hundred points.</summary>
public static class Triangulator
{
    public static Mesh CreateMesh(Path64 polygon)
    {
        var mesh = new Mesh { Name = "polygon mesh" };
        UpdateMesh(mesh, polygon);
        return mesh;
    }

    /// <summary>Null for no polygons. Unless holes are merged, each path is filled on its own.</summary>
    public static Mesh? CreateMesh(Paths64? polygons, bool mergeHoles = true) => polygons switch
    {
        null or [] => null,
        [var only] => CreateMesh(only),
        _ => CombineMeshes((mergeHoles ? PimoClipper.MergeHoles(polygons) : polygons).Select(CreateMesh)),
    };

    public static Mesh? CreateMesh(PolyTree64 polyTree) => CreateMesh(PimoClipper.MergeHoles(polyTree), false);

    public static void UpdateMesh(Mesh mesh, Path64 mergedPolygon) =>
        (mesh.Positions, mesh.Triangles) = (PimoClipper.ToVector3(mergedPolygon) ?? [], Triangulate(mergedPolygon));

    /// <summary>Indices of clockwise triangles; only some, or none, for an outline that crosses itself.</summary>
    public static int[] Triangulate(Path64 polygon)
    {
        List<int> indices = [];
        List<int> left = [.. Enumerable.Range(0, polygon.Count)];
        if (!IsCounterClockwise(polygon))
        {
            left.Reverse();
        }

        for (int tip = left.Count - 1, budget = 2 * left.Count; left.Count > 2; budget--)
        {
            if (budget <= 0)
            {
                return [.. indices];
            }

            var before = tip < left.Count ? tip : 0;
            tip = (before + 1) % left.Count;
            var (a, b, c) = (left[before], left[tip], left[(tip + 1) % left.Count]);
            if (IsEar(polygon, left, a, b, c))
            {
                indices.AddRange(a, b, c);
                left.RemoveAt(tip);
                budget = 2 * left.Count + 1;
            }
        }

        indices.Reverse();
        return [.. indices];
    }

    /// <summary>One mesh of all that are there, where they are; null for none.</summary>
    public static Mesh? CombineMeshes(IEnumerable<Mesh?> meshes)
    {
        List<Mesh> live = [.. meshes.Select(mesh => mesh.OrNull()).OfType<Mesh>()];
        if (live.Count == 0)
        {
            return null;
        }

        var combined = Mesh.Combine(live.Select(mesh => (mesh, Matrix4x4.Identity)));
        combined.Name = "combined mesh";
        combined.Colors = live.Exists(mesh => mesh.Colors.Length > 0) ? combined.Colors : [];
        return combined;
    }

    private static bool IsCounterClockwise(Path64 polygon)
    {
        long doubledArea = 0;
        for (int p = polygon.Count - 1, q = 0; q < polygon.Count; p = q++)
        {
            doubledArea += PimoClipper.Cross(polygon[p], polygon[q]);
        }

        return doubledArea / 2 >= 1;
    }

    /// <summary>The corner turns left, and no other remaining point lies in or on its triangle.</summary>
    private static bool IsEar(Path64 polygon, List<int> left, int before, int tip, int after)
    {
        var (a, b, c) = (polygon[before], polygon[tip], polygon[after]);
        return Turn(a, b, c) >= 1 && !left.Exists(other =>
            other != before && other != tip && other != after && polygon[other] is var p
            && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
    }

    private static long Turn(Point64 from, Point64 to, Point64 point) => PimoClipper.Cross(to - from, point - from);
}
