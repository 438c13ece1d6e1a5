/*
 * Shows one layer of a mesh animation in the scene through a MeshRenderer on the same object.
 * CreateLayer adds the renderer with its material before this component, and ApplyMesh later
 * changes only the mesh.
 */
namespace PimoMesh;

/// <summary>Shows an animation's layer among ordinary scene objects.</summary>
[Requires(typeof(MeshRenderer))]
public sealed class MeshAnimatorLayer : AbstractMeshAnimatorLayer
{
    private MeshRenderer? m_Renderer;

    public MeshRenderer? Renderer => Own(ref m_Renderer);

    /// <summary>
    /// A missing renderer counts as not visible.
    /// </summary>
    public override bool IsVisible => Renderer is { IsVisible: true };

    /// <summary>In world space.</summary>
    public override Bounds Bounds => Renderer?.Bounds ?? default;

    public static MeshAnimatorLayer CreateLayer(SceneObject parent, int layerIndex, Material? material)
    {
        var place = CreateObject(parent, layerIndex);
        place.Add(new MeshRenderer { SharedMaterial = material });
        return place.Add<MeshAnimatorLayer>();
    }

    public override void ApplyMesh(Mesh? mesh) => Renderer?.Mesh = mesh;
}
