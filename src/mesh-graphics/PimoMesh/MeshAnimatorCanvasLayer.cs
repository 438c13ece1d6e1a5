/*
 * Shows one layer of a mesh animation on a canvas through a MeshGraphic on the same object.
 * CreateLayer adds that graphic before this component, and ApplyMesh then hands it each new mesh.
 */
using PimoUI;

namespace PimoMesh;

/// <summary>Shows an animation's layer inside a canvas.</summary>
[Requires(typeof(MeshGraphic))]
public sealed class MeshAnimatorCanvasLayer : AbstractMeshAnimatorLayer
{
    private MeshGraphic? m_Renderer;

    public MeshGraphic? Renderer => Own(ref m_Renderer);

    public override bool IsVisible => SceneObject.ActiveSelf;

    /// <summary>In the mesh's own space.</summary>
    public override Bounds Bounds => Renderer?.Mesh.OrNull()?.Bounds ?? default;

    public static MeshAnimatorCanvasLayer CreateLayer(SceneObject parent, int layerIndex, bool raycastTarget)
    {
        var place = CreateObject(parent, layerIndex);
        // Aligning and scaling are both off, so the graphic is not asked to refit the mesh.
        place.Add(new MeshGraphic
        {
            AlignMode = MeshGraphicAlignMode.None,
            ScaleMode = MeshGraphicScaleMode.None,
            RaycastTarget = raycastTarget,
        });
        return place.Add<MeshAnimatorCanvasLayer>();
    }

    public override void ApplyMesh(Mesh? mesh) => Renderer?.Mesh = mesh;
}
