/*
 * Collects vertices, colours and indices for one mesh. A render starts with Reset; each piece then
 * calls Reserve, AddTriangles and AddVertex in that order, and CopyToMesh hands over the result.
 */
namespace PimoDrawing;

/// <summary>The triangles of one render, in arrays that are reused and grow only when they must.</summary>
public sealed class LineGeometry
{
    public Rgba[] Colors { get; private set; } = [];

    public int ColorCount { get; private set; }

    public int[] Triangles { get; private set; } = [];

    /// <summary>The indices in use, three to a triangle.</summary>
    public int TriangleCount { get; private set; }

    public Vector3[] Vertices { get; private set; } = [];

    public int VertexCount { get; private set; }

    public void AddColorCapacity(int count) => Colors = WithRoom(Colors, ColorCount, count);

    public void AddTriangleCapacity(int count) => Triangles = WithRoom(Triangles, TriangleCount, count);

    public void AddVertexCapacity(int count) => Vertices = WithRoom(Vertices, VertexCount, count);

    /// <summary>
    /// Only the counts go back to zero; the arrays keep their length and old values, which the
    /// counts hide.
    /// </summary>
    public void Reset() => (ColorCount, TriangleCount, VertexCount) = (0, 0, 0);

    public void CopyToMesh(Mesh mesh)
    {
        mesh.Clear();
        // A range of an array is a new array, so later writes here do not reach the mesh.
        mesh.Positions = Vertices[..VertexCount];
        mesh.Triangles = Triangles[..TriangleCount];
        mesh.Colors = Colors[..ColorCount];
    }

    /// <summary>
    /// Needed before adding, as the add methods do not grow the arrays. Each vertex takes one
    /// colour, so both get the same room.
    /// </summary>
    internal void Reserve(int vertices, int indices)
    {
        AddColorCapacity(vertices);
        AddVertexCapacity(vertices);
        AddTriangleCapacity(indices);
    }

    /// <summary>The indices count from the next vertex to be added.</summary>
    internal void AddTriangles(params ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            // With 8 vertices present, index 2 becomes 10; adding the piece's vertices first would
            // shift its indices.
            Triangles[TriangleCount++] = VertexCount + index;
        }
    }

    internal void AddVertex(Vector2 position, Rgba color) =>
        (Vertices[VertexCount++], Colors[ColorCount++]) = (position.WithZ(0), color);

    private static T[] WithRoom<T>(T[] array, int used, int more)
    {
        if (array.Length < used + more)
        {
            // Length 10 with 8 used and 5 more grows to 15. The resized array is a new one, so the
            // caller must store what is returned.
            Array.Resize(ref array, array.Length + more);
        }

        return array;
    }
}
