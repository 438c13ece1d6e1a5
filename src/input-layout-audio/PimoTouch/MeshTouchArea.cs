namespace PimoTouch;

/// <summary>
/// A touch area that is hit only on the triangles of the meshes at or below it. Each mesh is tested as if it lay on
/// the area's own object, wherever it is drawn.
/// </summary>
public class MeshTouchArea : TouchArea
{
    private List<MeshRenderer>? m_MeshFilters;

    /// <summary>While set, the meshes are looked up again for every test.</summary>
    public bool IsDirty { get; set; }

    public override bool HitTest(Vector3 screenPoint)
    {
        if (!base.HitTest(screenPoint) || Camera.OrNull() is not { } camera)
        {
            return false;
        }

        if (IsDirty || m_MeshFilters is null)
        {
            m_MeshFilters = FindAllBelow<MeshRenderer>();
        }

        var (origin, direction) = camera.ScreenPointToRay(screenPoint.XY);
        var ray = new Ray(Transform.InverseTransformPoint(origin), Transform.InverseTransformVector(direction));
        return m_MeshFilters.Exists(filter => filter.OrNull()?.Mesh.OrNull() is { } mesh
            && mesh.Raycast(ray, out var distance) && distance <= camera.Far);
    }
}
