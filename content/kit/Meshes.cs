/*
 * Derives changed meshes from a given one, with Transformed at the root: it has Mesh.Combine build
 * a result from a one-entry list and carries the name over. Moved and Scaled choose its matrix,
 * while Recolored and Subdivided pass the identity and work on what comes back.
 */
namespace Glenmo.Content.Kit;

/// <summary>New meshes from old ones.</summary>
public static class Meshes
{
    public static Mesh Transformed(this Mesh mesh, Matrix4x4 matrix)
    {
        var result = Mesh.Combine([(mesh, matrix)]);
        result.Name = mesh.Name;
        return result;
    }

    public static Mesh Moved(this Mesh mesh, Vector2 by) => mesh.Transformed(Matrix4x4.CreateTranslation(by.WithZ(0)));

    public static Mesh Scaled(this Mesh mesh, float by) => mesh.Transformed(Matrix4x4.CreateScale(by, by, 1));

    public static Mesh Recolored(this Mesh mesh, Func<Rgba, Rgba> change)
    {
        var result = mesh.Transformed(Matrix4x4.Identity);
        result.Colors = [.. result.Colors.Select(change)];
        return result;
    }

    /// <summary>Splits edges until none is longer than given, so that the mesh can bend and wave smoothly.</summary>
    public static Mesh Subdivided(this Mesh mesh, float longestEdge)
    {
        var source = mesh.Transformed(Matrix4x4.Identity);
        var (positions, colors) = (source.Positions.ToList(), source.Colors.ToList());
        List<int> triangles = [];
        // Keyed by the smaller index first, so two triangles that share an edge by index also
        // share its middle corner, whichever way round they run along it.
        Dictionary<(int, int), int> middles = [];
        foreach (var corners in source.Triangles.Chunk(3))
        {
            Split(corners[0], corners[1], corners[2]);
        }

        return new Mesh
        {
            Name = mesh.Name,
            Positions = [.. positions],
            Colors = [.. colors],
            Triangles = [.. triangles],
        };

        float Length(int a, int b) => Vector3.Distance(positions[a], positions[b]);

        void Split(int a, int b, int c)
        {
            // Turns the corners, which keeps the winding, until a-b is a longest side: sides 3, 4,
            // 5 need two turns. The strict comparisons let equal sides end the loop.
            while (Length(a, b) < Length(b, c) || Length(a, b) < Length(c, a))
            {
                (a, b, c) = (b, c, a);
            }

            // The recursion ends only here, so longestEdge must be above zero.
            if (Length(a, b) <= longestEdge)
            {
                triangles.AddRange([a, b, c]);
                return;
            }

            var edge = (Math.Min(a, b), Math.Max(a, b));
            if (middles.TryAdd(edge, positions.Count))
            {
                positions.Add((positions[a] + positions[b]) / 2);
                colors.Add(Maths.Lerp(colors[a], colors[b], 0.5f));
            }

            Split(a, middles[edge], c);
            Split(middles[edge], b, c);
        }
    }

    /// <summary>
    /// Takes three indices into Positions. The length drops the sign, so winding does not matter.
    /// </summary>
    internal static float Area(Mesh mesh, int[] corners) => Vector3.Cross(
        mesh.Positions[corners[1]] - mesh.Positions[corners[0]],
        mesh.Positions[corners[2]] - mesh.Positions[corners[0]]).Length() / 2;
}
