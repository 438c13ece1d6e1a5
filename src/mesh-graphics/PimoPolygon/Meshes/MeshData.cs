namespace PimoPolygon.Meshes;

/// <summary>An editable copy of a mesh. A channel is null unless it has an entry for every vertex.</summary>
public sealed class MeshData
{
    public MeshData(Mesh mesh)
    {
        (Vertices, Triangles) = ([.. mesh.Positions], [.. mesh.Triangles]);
        (Colors, Normals, UV0) = (IfWhole(mesh.Colors), IfWhole(mesh.Normals), IfWhole(mesh.UVs));

        List<T>? IfWhole<T>(T[] channel) => channel.Length == mesh.Positions.Length ? [.. channel] : null;
    }

    /// <summary>Empty, with the source's channels and room for that many vertices.</summary>
    public MeshData(int vertexCount, MeshData source)
    {
        (Vertices, Triangles) = (new(vertexCount), new(3 * vertexCount));
        (Colors, Normals, UV0) = (Like(source.Colors), Like(source.Normals), Like(source.UV0));

        List<T>? Like<T>(List<T>? channel) => channel is null ? null : new(vertexCount);
    }

    public List<Vector3> Vertices { get; }

    public List<int> Triangles { get; }

    public List<Rgba>? Colors { get; }

    public List<Vector3>? Normals { get; }

    public List<Vector2>? UV0 { get; }

    public Mesh CreateMesh(string name) => new()
    {
        Name = name,
        Positions = [.. Vertices],
        Triangles = [.. Triangles],
        Colors = [.. Colors ?? []],
        Normals = [.. Normals ?? []],
        UVs = [.. UV0 ?? []],
    };

    /// <summary>Copies one of the source's vertices in another colour, and returns its index here.</summary>
    internal int AddVertex(MeshData source, int index, Rgba color)
    {
        Vertices.Add(source.Vertices[index]);
        Colors?.Add(color);
        Normals?.Add(source.Normals![index]);
        UV0?.Add(source.UV0![index]);
        return Vertices.Count - 1;
    }
}
