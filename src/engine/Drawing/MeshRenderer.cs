namespace Glenmo.Engine;

/// <summary>Draws a mesh where its object is.</summary>
public sealed class MeshRenderer : Drawable
{
    [Stored] private Material? m_Material;
    [Stored] private PropertyBlock? m_Properties;
    private bool m_OwnsMaterial;

    [Stored] public Mesh? Mesh { get; set; }

    /// <summary>Perhaps used by others too. Without one the mesh is drawn with plain shading.</summary>
    public Material? SharedMaterial
    {
        get => m_Material;
        set => (m_Material, m_OwnsMaterial) = (value, false);
    }

    /// <summary>This renderer's own copy of its material, made on first use.</summary>
    public Material OwnMaterial
    {
        get
        {
            if (!m_OwnsMaterial)
            {
                (m_Material, m_OwnsMaterial) = (m_Material?.Copy() ?? new Material(), true);
            }

            return m_Material!;
        }
    }

    /// <summary>This renderer's overrides of the material's values; changes show at once.</summary>
    public PropertyBlock Properties => m_Properties ??= new PropertyBlock();

    /// <summary>
    /// The light it is seen in, over whatever its material and overrides make, so that a tint of its own keeps
    /// showing through. It belongs to the running scene: a clone begins in white.
    /// </summary>
    public Rgba Tint { get; set; } = Rgba.White;

    public override Bounds Bounds => (Mesh.OrNull()?.Bounds ?? default).Transformed(SceneObject.LocalToWorld);

    public bool HasProperty(string name) => m_Material?.HasProperty(name) ?? name == "_Color";

    protected internal override void Draw(DrawList list)
    {
        if (Mesh.IsAlive())
        {
            list.Add(Mesh, SceneObject.LocalToWorld, m_Material, m_Properties, Tint);
        }
    }
}
