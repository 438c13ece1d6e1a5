namespace Glenmo.Engine.UI;

/// <summary>
/// Something seen on a canvas, one to an object. Its triangles are built after the layout, and again only when it is
/// marked dirty or its rectangle changes.
/// </summary>
public abstract class Graphic : Widget
{
    private readonly VertexBuilder m_Builder = new();
    private Vertex[] m_Shaded = [];
    private (Rgba Tint, Vector2? WhiteUV)? m_ShadedFor;
    private Rect? m_BuiltRect;
    private bool m_IsDirty = true;

    /// <summary>Raised by every <see cref="SetVerticesDirty"/> while the graphic is enabled.</summary>
    public event Action? VerticesDirtied;

    [Stored] public Rgba Color { get; set => Restyle(ref field, value); } = Rgba.White;

    /// <summary>Whether touches in its rectangle stop here.</summary>
    [Stored] public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied in when drawing, without a rebuild; controls show their state with it.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>The triangles as last built.</summary>
    public VertexBuilder Built => m_Builder;

    protected virtual Texture? MainTexture => null;

    public void SetVerticesDirty()
    {
        m_IsDirty = true;
        if (IsActiveAndEnabled)
        {
            VerticesDirtied?.Invoke();
        }
    }

    /// <summary>Builds the triangles now.</summary>
    public void Rebuild()
    {
        (m_IsDirty, m_BuiltRect, m_ShadedFor) = (false, RectTransform.Rect, null);
        m_Builder.Clear();
        OnPopulateMesh(m_Builder);
        for (var i = 0; i < SceneObject.Components.Count; i++)
        {
            if (SceneObject.Components[i] is MeshEffect { Enabled: true } effect)
            {
                effect.ModifyMesh(m_Builder);
            }
        }
    }

    internal void RebuildIfStale()
    {
        try
        {
            if (m_BuiltRect is { } built && built != RectTransform.Rect)
            {
                SetVerticesDirty();
            }

            if (m_IsDirty)
            {
                Rebuild();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    internal virtual void Draw(DrawList list, Rgba tint)
    {
        var vertices = m_Builder.Vertices;
        var texture = MainTexture.OrNull();
        var whiteUV = texture is null ? GlyphAtlas.Shared.WhiteUV : (Vector2?)null;
        if (m_ShadedFor != (tint, whiteUV))
        {
            m_ShadedFor = (tint, whiteUV);
            m_Shaded = m_Shaded.Length < vertices.Length ? new Vertex[vertices.Length] : m_Shaded;
            for (var i = 0; i < vertices.Length; i++)
            {
                var (position, color, uv) = vertices[i];
                m_Shaded[i] = new Vertex(position, whiteUV ?? uv, (color * tint).Pack());
            }
        }

        list.Add(
            m_Shaded.AsSpan(0, vertices.Length),
            m_Builder.Indices,
            Transform.LocalToWorld,
            texture ?? GlyphAtlas.Shared.Texture);
    }

    /// <summary>Adds the graphic's triangles to an empty builder.</summary>
    protected abstract void OnPopulateMesh(VertexBuilder builder);

    /// <summary>Stores a value that the triangles depend on; false if it is the same as before.</summary>
    protected bool Restyle<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
        {
            return false;
        }

        setting = value;
        SetVerticesDirty();
        return true;
    }
}
