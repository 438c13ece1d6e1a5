namespace PimoPolygon.Meshes;

/// <summary>Keeps only what lies under a stencil of a mesh made of regions of solid colour.</summary>
public static class StencilledMeshUtil
{
    public static Mesh? CreateStencilledMesh(Mesh? meshToBeStencilled, Mesh? stencilMesh) =>
        CreateStencilledMesh(meshToBeStencilled, Matrix4x4.Identity, stencilMesh, Matrix4x4.Identity);

    /// <summary>Null if either mesh is missing, or nothing is left.</summary>
    public static Mesh? CreateStencilledMesh(
        Mesh? meshToBeStencilled, Matrix4x4 meshToBeStencilledMatrix, Mesh? stencilMesh, Matrix4x4 stencilMeshMatrix)
    {
        if (!meshToBeStencilled.IsAlive() || !stencilMesh.IsAlive())
        {
            return null;
        }

        var stencil = PimoClipper.CreatePolygons(stencilMesh, stencilMeshMatrix) ?? [];
        var regions = ColoredMeshUtil.RegionsOf(meshToBeStencilled, meshToBeStencilledMatrix);
        return ColoredMeshUtil.Join(
            regions.Select(region => region.KeepUnder(stencil).Fill()),
            $"{meshToBeStencilled.Name}-{stencilMesh.Name}");
    }
}
