using System.Runtime.InteropServices;

namespace Glenmo.Engine;

/// <summary>A finished vertex: clip-space position, UV, and a colour as <see cref="Rgba.Pack"/> gives it.</summary>
public record struct Vertex(Vector2 Position, Vector2 UV, uint Color);

/// <summary>All that makes one draw call differ from the next.</summary>
/// <param name="Mode">Only the stencil and overwrite flags.</param>
/// <param name="Scissor">In clip space.</param>
public readonly record struct DrawState(Texture? Texture, Shading Mode, int StencilRef, int StencilMask, Rect? Scissor);

public readonly record struct Batch(DrawState State, int FirstIndex, int IndexCount);

/// <summary>
/// The triangles of one pass, in drawing order. Vertices are shaded here, on the processor, so that meshes share a
/// draw call whatever their tint, bend or colour swap.
/// </summary>
public sealed class DrawList
{
    private const Shading StateFlags = Shading.StencilMask | Shading.StencilTest | Shading.Overwrite;

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private readonly List<Batch> m_Batches = [];

    /// <summary>Null for the screen.</summary>
    public RenderTexture? Target { get; private set; }

    /// <summary>The share of the target that is drawn to, from (0, 0) to (1, 1).</summary>
    public Rect Viewport { get; private set; }

    public Rgba? ClearColor { get; private set; }

    public Matrix4x4 ToClip { get; private set; }

    /// <summary>Null outside a camera's pass.</summary>
    public Camera? Camera { get; internal set; }

    /// <summary>While set, what is added is cut to this rectangle of clip space.</summary>
    public Rect? Scissor { get; set; }

    public ReadOnlySpan<Vertex> Vertices => CollectionsMarshal.AsSpan(m_Vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(m_Indices);

    public ReadOnlySpan<Batch> Batches => CollectionsMarshal.AsSpan(m_Batches);

    internal List<Graphics.Queued> Queue { get; } = [];

    public void Add(
        Mesh mesh, in Matrix4x4 matrix, Material? material = null, PropertyBlock? overrides = null, Rgba? tint = null)
    {
        var shader = new Shader(material, overrides, tint ?? Rgba.White);
        if (shader.IsInvisible || mesh.Triangles.Length == 0)
        {
            return;
        }

        var state =
            new DrawState(shader.Texture, shader.Mode & StateFlags, shader.StencilRef, shader.StencilMask, Scissor);
        shader.Shade(mesh, matrix * ToClip, Reserve(state, mesh.Positions.Length, mesh.Triangles));
    }

    /// <summary>
    /// Adds triangles that are already coloured, such as text. Their positions go through the matrix.
    /// </summary>
    public void Add(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<int> triangles, in Matrix4x4 matrix, Texture? texture)
    {
        if (triangles.IsEmpty)
        {
            return;
        }

        var toClip = matrix * ToClip;
        var added = Reserve(new DrawState(texture, Shading.Plain, 0, 0, Scissor), vertices.Length, triangles);
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = vertices[i] with { Position = Vector2.Transform(vertices[i].Position, toClip) };
        }
    }

    internal void Begin(RenderTexture? target, Rect viewport, Matrix4x4 toClip, Rgba? clear) =>
        (Target, Viewport, ToClip, ClearColor) = (target, viewport, toClip, clear);

    internal void End()
    {
        (Target, Camera, Scissor) = (null, null, null);
        m_Vertices.Clear();
        m_Indices.Clear();
        m_Batches.Clear();
        Queue.Clear();
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    private Span<Vertex> Reserve(DrawState state, int vertexCount, ReadOnlySpan<int> triangles)
    {
        if (m_Batches is [.., var last] && last.State == state)
        {
            m_Batches[^1] = last with { IndexCount = last.IndexCount + triangles.Length };
        }
        else
        {
            m_Batches.Add(new Batch(state, m_Indices.Count, triangles.Length));
        }

        var indices = Extend(m_Indices, triangles.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            // An index from a damaged mesh must not reach the GPU.
            indices[i] = m_Vertices.Count + ((uint)triangles[i] < (uint)vertexCount ? triangles[i] : 0);
        }

        return Extend(m_Vertices, vertexCount);
    }
}
