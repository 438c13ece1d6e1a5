namespace Glenmo.Engine;

/// <summary>Triangles, drawn from both sides in the order given. Colours, UVs and normals may each be empty.</summary>
public sealed class Mesh : DataAsset
{
    [Stored] private Vector3[] m_Positions = [];
    private Bounds? m_Bounds;

    /// <summary>Assign again after changing the array in place, so that the bounds follow.</summary>
    public Vector3[] Positions
    {
        get => m_Positions;
        set => (m_Positions, m_Bounds) = (value, null);
    }

    /// <summary>White where there are none.</summary>
    [Stored] public Rgba[] Colors { get; set; } = [];

    [Stored] public Vector2[] UVs { get; set; } = [];

    [Stored] public Vector3[] Normals { get; set; } = [];

    /// <summary>Three indices to a triangle.</summary>
    [Stored] public int[] Triangles { get; set; } = [];

    public Bounds Bounds
    {
        get => m_Bounds ??= Bounds.Around(m_Positions);
        set => m_Bounds = value;
    }

    /// <summary>A new unit square around the origin, with UVs.</summary>
    public static Mesh Quad() => Quad(new Rect(-0.5f, -0.5f, 1, 1));

    public static Mesh Quad(Rect area, Rgba? color = null) => new()
    {
        Name = "Quad",
        Positions = [new(area.Min, 0), new(area.XMax, area.Y, 0), new(area.X, area.YMax, 0), new(area.Max, 0)],
        Colors = color is { } fill ? [fill, fill, fill, fill] : [],
        UVs = [new(0, 0), new(1, 0), new(0, 1), new(1, 1)],
        Triangles = [0, 3, 1, 3, 0, 2],
    };

    /// <summary>One mesh of several, each moved by its matrix; later ones are drawn over earlier ones.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Matrix)> parts)
    {
        List<Vector3> positions = [];
        List<Rgba> colors = [];
        List<Vector2> uvs = [];
        List<int> triangles = [];
        var hasUVs = false;
        foreach (var (mesh, matrix) in parts)
        {
            var (first, count) = (positions.Count, mesh.Positions.Length);
            triangles.AddRange(mesh.Triangles.Select(index => first + index));
            positions.AddRange(mesh.Positions.Select(position => Vector3.Transform(position, matrix)));
            colors.AddRange(mesh.Colors.Length == count ? mesh.Colors : Enumerable.Repeat(Rgba.White, count));
            uvs.AddRange(mesh.UVs.Length == count ? mesh.UVs : new Vector2[count]);
            hasUVs |= mesh.UVs.Length > 0;
        }

        return new Mesh
        {
            Positions = [.. positions],
            Colors = [.. colors],
            UVs = hasUVs ? [.. uvs] : [],
            Triangles = [.. triangles],
        };
    }

    public void Clear() => (Positions, Colors, UVs, Normals, Triangles) = ([], [], [], [], []);

    /// <summary>The nearest hit of a ray in the mesh's own space, on either side of a triangle.</summary>
    public bool Raycast(Ray ray, out float distance)
    {
        distance = float.MaxValue;
        for (var i = 0; i + 2 < Triangles.Length; i += 3)
        {
            var corner = m_Positions[Triangles[i]];
            var (ab, ac) = (m_Positions[Triangles[i + 1]] - corner, m_Positions[Triangles[i + 2]] - corner);
            var normal = Vector3.Cross(ab, ac);
            var facing = -Vector3.Dot(ray.Direction, normal);
            var offset = ray.Origin - corner;
            var across = Vector3.Cross(offset, ray.Direction);
            var (u, v) = (Vector3.Dot(ac, across) / facing, -Vector3.Dot(ab, across) / facing);
            var along = Vector3.Dot(offset, normal) / facing;
            if (u >= 0 && v >= 0 && u + v <= 1 && along >= 0)
            {
                distance = MathF.Min(distance, along);
            }
        }

        return distance < float.MaxValue;
    }
}
