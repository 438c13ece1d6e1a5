using System.Runtime.InteropServices;

namespace Glenmo.Engine.UI;

/// <summary>A corner of a graphic's triangle, in the space of the graphic's rectangle.</summary>
public record struct CanvasVertex(Vector2 Position, Rgba Color, Vector2 UV = default);

/// <summary>Collects the triangles of a graphic.</summary>
public sealed class VertexBuilder
{
    private readonly List<CanvasVertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];

    public ReadOnlySpan<CanvasVertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_Indices);

    public void Clear()
    {
        m_Vertices.Clear();
        m_Indices.Clear();
    }

    /// <summary>The indices count from the first of these vertices.</summary>
    public void AddIndexed(List<CanvasVertex> vertices, List<int> indices) =>
        Add(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));

    public void Add(ReadOnlySpan<CanvasVertex> vertices, ReadOnlySpan<int> indices)
    {
        foreach (var index in indices)
        {
            m_Indices.Add(m_Vertices.Count + index);
        }

        m_Vertices.AddRange(vertices);
    }

    public void AddQuad(Rect area, Rgba color) => Add(
        [
            new(area.Min, color, Vector2.Zero),
            new(new Vector2(area.X, area.YMax), color, Vector2.UnitY),
            new(area.Max, color, Vector2.One),
            new(new Vector2(area.XMax, area.Y), color, Vector2.UnitX),
        ],
        [0, 1, 2, 2, 3, 0]);

    /// <summary>Every three vertices make a triangle.</summary>
    public void AddTriangles(List<CanvasVertex> stream)
    {
        foreach (var vertex in stream)
        {
            m_Indices.Add(m_Vertices.Count);
            m_Vertices.Add(vertex);
        }
    }

    /// <summary>Replaces the list's contents by three vertices for each triangle.</summary>
    public void GetTriangles(List<CanvasVertex> stream)
    {
        stream.Clear();
        foreach (var index in m_Indices)
        {
            stream.Add(m_Vertices[index]);
        }
    }
}
