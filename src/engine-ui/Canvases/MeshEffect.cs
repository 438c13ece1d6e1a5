namespace Glenmo.Engine.UI;

/// <summary>
/// Changes the triangles of the graphic beside it each time they are built, in the order of the components.
/// </summary>
public abstract class MeshEffect : Widget
{
    public abstract void ModifyMesh(VertexBuilder builder);

    protected override void OnEnabled() => Get<Graphic>()?.SetVerticesDirty();

    protected override void OnDisabled() => Get<Graphic>()?.SetVerticesDirty();
}
