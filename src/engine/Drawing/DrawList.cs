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

    /// <summary>
    /// The share of the view from which a run of opaque meshes is worth a call of its own, drawn without blending,
    /// which a software rasteriser fills much faster.
    /// </summary>
    private const float OwnCallShare = 1 / 16f;

    private readonly List<Vertex> m_Vertices = [];
    private readonly List<int> m_Indices = [];
    private readonly List<Run> m_Runs = [];
    private readonly List<Batch> m_Batches = [];
    private int m_BatchedIndices;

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

    public ReadOnlySpan<Batch> Batches
    {
        get
        {
            if (m_BatchedIndices != m_Indices.Count)
            {
                Rebatch();
            }

            return CollectionsMarshal.AsSpan(m_Batches);
        }
    }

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
        var vertices = Reserve(mesh.Positions.Length, mesh.Triangles);
        shader.Shade(mesh, matrix * ToClip, vertices);
        JoinRun(state, mesh.Triangles.Length, HiddenShare(state, vertices));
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
        var added = Reserve(vertices.Length, triangles);
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = vertices[i] with { Position = Vector2.Transform(vertices[i].Position, toClip) };
        }

        JoinRun(new DrawState(texture, Shading.Plain, 0, 0, Scissor), triangles.Length, hiddenShare: null);
    }

    internal void Begin(RenderTexture? target, Rect viewport, Matrix4x4 toClip, Rgba? clear) =>
        (Target, Viewport, ToClip, ClearColor) = (target, viewport, toClip, clear);

    internal void End()
    {
        (Target, Camera, Scissor) = (null, null, null);
        m_Vertices.Clear();
        m_Indices.Clear();
        m_Runs.Clear();
        m_Batches.Clear();
        m_BatchedIndices = 0;
        Queue.Clear();
    }

    private static Span<T> Extend<T>(List<T> list, int count)
    {
        CollectionsMarshal.SetCount(list, list.Count + count);
        return CollectionsMarshal.AsSpan(list)[^count..];
    }

    /// <summary>
    /// How much of the view the mesh's bounds cover, if nothing of it shows what lies beneath; null if something does.
    /// </summary>
    private static float? HiddenShare(DrawState state, ReadOnlySpan<Vertex> vertices)
    {
        if ((state.Mode & Shading.StencilMask) != 0 || state.Texture is { IsOpaque: false })
        {
            return null;
        }

        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in vertices)
        {
            if (!Rgba.IsOpaquePacked(vertex.Color))
            {
                return null;
            }

            (min, max) = (Vector2.Min(min, vertex.Position), Vector2.Max(max, vertex.Position));
        }

        var size = Vector2.Clamp(max, -Vector2.One, Vector2.One) - Vector2.Clamp(min, -Vector2.One, Vector2.One);
        return Math.Max(size.X, 0) * Math.Max(size.Y, 0) / 4;
    }

    private Span<Vertex> Reserve(int vertexCount, ReadOnlySpan<int> triangles)
    {
        var indices = Extend(m_Indices, triangles.Length);
        for (var i = 0; i < indices.Length; i++)
        {
            // An index from a damaged mesh must not reach the GPU.
            indices[i] = m_Vertices.Count + ((uint)triangles[i] < (uint)vertexCount ? triangles[i] : 0);
        }

        return Extend(m_Vertices, vertexCount);
    }

    /// <summary>Adds the last triangles to the last run, if they are of its state and as opaque.</summary>
    private void JoinRun(DrawState state, int indexCount, float? hiddenShare)
    {
        if (m_Runs is [.., var last] && last.State == state && (last.HiddenShare is null) == (hiddenShare is null))
        {
            m_Runs[^1] = last with
            {
                IndexCount = last.IndexCount + indexCount,
                HiddenShare = last.HiddenShare + hiddenShare,
            };
        }
        else
        {
            m_Runs.Add(new Run(state, m_Indices.Count - indexCount, indexCount, hiddenShare));
        }
    }

    /// <summary>
    /// Blending a colour that is opaque gives what overwriting gives, whatever lies beneath. So a large opaque run
    /// overwrites, which is faster to fill, and a small one joins the blended triangles around it in one call.
    /// </summary>
    private void Rebatch()
    {
        m_Batches.Clear();
        foreach (var (state, first, count, hiddenShare) in m_Runs)
        {
            var drawn = hiddenShare >= OwnCallShare ? state with { Mode = state.Mode | Shading.Overwrite } : state;
            if (m_Batches is [.., var last] && last.State == drawn)
            {
                m_Batches[^1] = last with { IndexCount = last.IndexCount + count };
            }
            else
            {
                m_Batches.Add(new Batch(drawn, first, count));
            }
        }

        m_BatchedIndices = m_Indices.Count;
    }

    /// <summary>Triangles of one state, in a row, that are all opaque or not all.</summary>
    /// <param name="HiddenShare">Of the view, summed over the run's meshes; null if they are not opaque.</param>
    private readonly record struct Run(DrawState State, int FirstIndex, int IndexCount, float? HiddenShare);
}
