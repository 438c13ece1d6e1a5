namespace PimoMesh.Internal;

/// <summary>Asks a mask of render layers. Layer 31 is the sign bit, and never counts as contained.</summary>
public static class LayerMaskExtensions
{
    public static bool Contains(this int mask, int layer) => (mask & (1 << layer)) > 0;

    public static bool Contains(this int mask, SceneObject? sceneObject) =>
        sceneObject.IsAlive() && mask.Contains(sceneObject.RenderLayer);

    public static bool Contains(this int mask, Component? component) =>
        component.IsAlive() && mask.Contains(component.SceneObject);
}
